using System.Runtime.InteropServices;

namespace Palisade.Engine;

// The one way to read and write the files of the data folder, by their entries in DataFiles.
public static partial class SafeFile
{
    /// <summary>
    /// The bytes of a listed file; null when nothing at all stands at the path. Throws an <see cref="IOException"/>
    /// that names the file and why, without waiting and without reading it, when what stands there is no regular file
    /// (a folder, a pipe, a device, a socket, a broken link) or holds more than the entry's bound.
    /// </summary>
    public static byte[]? Read(string path, DataFile file) => ReadBounded(path, file.MaxBytes);

    /// <summary>
    /// Writes a listed file whole, making the folders that lead to it. More than the entry's bound is refused: the
    /// game could not read it back.
    /// </summary>
    public static void Write(string path, DataFile file, ReadOnlySpan<byte> bytes)
    {
        MakeFolders(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Store(path, file, bytes);
    }

    /// <summary>Writes a listed file whole, in a folder that exists already.</summary>
    public static void Replace(string path, DataFile file, ReadOnlySpan<byte> bytes) => Store(path, file, bytes);

    /// <summary>
    /// Adds bytes at the end of a listed file, making it if nothing stands there. Anything but a regular file is
    /// refused without waiting, a pipe that nothing reads among them.
    /// </summary>
    public static void Append(string path, DataFile file, ReadOnlySpan<byte> bytes) => AppendTo(path, bytes);

    /// <summary>
    /// Makes a file anew to write, never opening whatever stood at its name: a stale file or link there is removed as
    /// a name, an empty folder too. Others may read it while it is written, and on Windows rename it.
    /// </summary>
    public static FileStream CreateNew(string path)
    {
        Guard(path);
        return MakeAnew(path, FileShare.Read | FileShare.Delete);
    }

    /// <summary>
    /// Gives a file another name, replacing a file or a link of that name; the link's target is left as it is. A
    /// folder, a pipe or a device there is refused.
    /// </summary>
    public static void Move(string from, string to) => MoveOnto(from, to);

    /// <summary>
    /// Makes a folder and those that lead to it, unless it is there. A file in the place of one is refused, and so is
    /// a link to a folder that does not exist, which is not made.
    /// </summary>
    public static void MakeFolder(string path) => MakeFolders(path);

    /// <summary>Removes a file, or a link as a name; false when nothing stood there. A folder is refused.</summary>
    public static bool Delete(string path) => DeleteName(path);

    /// <summary>
    /// From now on, writes go only into the folder that the claim holds open: once its path names another folder, or
    /// none, every write and every folder to be made under it is refused. Disposing the answer ends that.
    /// </summary>
    public static IDisposable Confine(string folder, SafeHandle claim) => Confinement.Begin(folder, claim);
}
