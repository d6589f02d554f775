using System.Text;

namespace Palisade.Packer;

/// <summary>Reads text sources, whatever line endings an editor left in them.</summary>
public static class SourceText
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The lines of a UTF-8 file, without the empty ones.</summary>
    public static List<string> ReadLines(string file)
    {
        try
        {
            return [.. File.ReadLines(file, StrictUtf8).Where(line => line.Length > 0)];
        }
        catch (DecoderFallbackException)
        {
            throw new SourceException(file, "The file is not UTF-8 text.");
        }
    }
}
