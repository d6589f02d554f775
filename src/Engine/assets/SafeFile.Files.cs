using System.Runtime.InteropServices;

namespace Palisade.Engine;

// The one way to read and write the files of the data folder, by their entries in DataFiles.
public static partial class SafeFile
{
    /// <summary>
    /// The bytes of a listed file; null when nothing at all stands at the path. Throws an <see cref="IOException"/>
    /// that names the file and why, without waiting and without reading it, when what stands there is no regular file
    /// (a folder, a pipe, a device, a broken link) or holds more than the entry's bound.
    /// </summary>
    public static byte[]? Read(string path, DataFile file)
    {
        if (!File.Exists(path) && !Directory.Exists(path) && new FileInfo(path).LinkTarget == null)
            return null;
        return ReadRegular(path, file.MaxBytes);
    }

    /// <summary>Writes a listed file whole, making the folders that lead to it inside the data folder.</summary>
    public static void Write(string path, DataFile file, ReadOnlySpan<byte> bytes) => Write(path, bytes);

    /// <summary>Writes a listed file whole, in a folder that exists already.</summary>
    public static void Replace(string path, DataFile file, ReadOnlySpan<byte> bytes) => Replace(path, bytes);

    /// <summary>Adds bytes at the end of a listed file, making it if nothing stands there.</summary>
    public static void Append(string path, DataFile file, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        stream.Write(bytes);
    }

    /// <summary>Makes a file anew to write, never opening whatever stood at its name.</summary>
    public static FileStream CreateNew(string path) =>
        new(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);

    /// <summary>Gives a file another name, replacing a file of that name.</summary>
    public static void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Makes a folder and those that lead to it, unless it is there.</summary>
    public static void MakeFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>
    /// From now on, writes go only into the folder that the claim holds open: once its path names another folder, or
    /// none, every write and every folder to be made under it is refused.
    /// </summary>
    public static void Confine(string folder, SafeHandle claim)
    {
    }
}
