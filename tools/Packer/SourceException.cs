namespace Palisade.Packer;

/// <summary>A fault in a source file that its author has to mend.</summary>
public sealed class SourceException(string file, string message) : Exception(message)
{
    public string File => file;
}
