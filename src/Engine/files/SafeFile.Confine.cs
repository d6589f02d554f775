using System.Runtime.InteropServices;

namespace Palisade.Engine;

public static partial class SafeFile
{
    static volatile Confinement? confinement;

    /// <summary>
    /// Refuses a write under the claimed folder once its path no longer names that folder, which was renamed, deleted
    /// or replaced while the game ran: what now stands at the old path may be another game's.
    /// </summary>
    static void Guard(string path)
    {
        if (confinement is { } held && held.Covers(path))
            held.EnsureInPlace(path);
    }

    /// <summary>The data folder that the game claimed, known on Linux by its device and inode.</summary>
    sealed class Confinement : IDisposable
    {
        readonly string folder;
        readonly Entry? claimed;
        int told;

        Confinement(string folder, Entry? claimed)
        {
            this.folder = folder;
            this.claimed = claimed;
        }

        public static Confinement Begin(string folder, SafeHandle claim)
        {
            var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            // Elsewhere the claim is a file in the folder, which the system keeps the folder from being moved under.
            var held = new Confinement(full, OperatingSystem.IsLinux() ? LookAt(claim, full) : null);
            confinement = held;
            return held;
        }

        public bool Covers(string path)
        {
            var full = Path.GetFullPath(path);
            var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
            return full.StartsWith(folder, comparison)
                && (full.Length == folder.Length || full[folder.Length] == Path.DirectorySeparatorChar);
        }

        public void EnsureInPlace(string path)
        {
            if (InPlace())
                return;
            if (Interlocked.Exchange(ref told, 1) == 0)
            {
                Log.Error($"The data folder '{folder}' is no longer where the game claimed it: it was moved, deleted "
                    + "or replaced, and nothing more is written there.");
            }
            throw new IOException(
                $"'{path}' is not written: the data folder '{folder}' is no longer where the game claimed it.");
        }

        bool InPlace()
        {
            if (claimed is not { } held)
                return Directory.Exists(folder);
            var now = LookOnLinux(folder, 0);
            return now.Kind == EntryKind.Folder && now.Device == held.Device && now.Inode == held.Inode;
        }

        public void Dispose() => Interlocked.CompareExchange(ref confinement, null, this);
    }
}
