/*
 * Decodes a stored file with the game's own FileHelper and prints its text. Create declares the
 * command, and Run does the work on writers passed in, answering 0 on success and 1 after a
 * message on the error writer.
 */
using System.CommandLine;
using System.Text;

namespace Palisade.Dev;

/// <summary><c>./dev unwrap</c>: shows the text inside one of the game's stored files.</summary>
public static class UnwrapCommand
{
    [DevCommand]
    public static Command Create()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "A file of the data folder's localstorage." };
        var command = new Command("unwrap", "Prints the text inside a stored file.") { file };
        command.SetAction(arguments => Run(arguments.GetRequiredValue(file).FullName, Console.Out, Console.Error));
        return command;
    }

    public static int Run(string path, TextWriter output, TextWriter errors)
    {
        try
        {
            var plain = FileHelper.CopyTo(File.ReadAllBytes(path));
            // No bytes after decoding counts as a failure, not as an empty text.
            if (plain.Length == 0)
                throw new InvalidDataException("The file is empty or damaged.");

            // The default decoder would replace bad bytes silently; this one throws, which leads
            // to the first catch.
            var strictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
            // GetString keeps a byte order mark, so it is trimmed here.
            output.WriteLine(strictUtf8.GetString(plain).TrimStart('\uFEFF'));
            return 0;
        }
        catch (DecoderFallbackException)
        {
            errors.WriteLine($"Cannot unwrap {path}: The file is cut short, damaged or holds no text.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Cannot unwrap {path}: {error.Message}");
        }

        return 1;
    }
}
