using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Palisade.Tests;

/// <summary>Once the claimed data folder is moved away, nothing is written at its old path.</summary>
public sealed class SafeFileConfineTests : IDisposable
{
    static readonly DataFile Save = new("localstorage/player", FileKind.Save, 1 << 10);

    readonly Planted planted = new();
    readonly List<string> errors = [];
    readonly string data;
    readonly SafeFileHandle claim;
    readonly IDisposable confined;

    public SafeFileConfineTests()
    {
        data = Directory.CreateDirectory(planted.In("data")).FullName;
        claim = new SafeFileHandle(Open(data, SafeFile.FolderFlags), ownsHandle: true);
        Assert.False(claim.IsInvalid);
        confined = SafeFile.Confine(data, claim);
        Log.Written += Note;
    }

    public void Dispose()
    {
        Log.Written -= Note;
        confined.Dispose();
        claim.Dispose();
        planted.Dispose();
    }

    void Note(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            errors.Add(text);
    }

    string Player => Path.Combine(data, "localstorage/player");

    [Theory]
    [InlineData("renamed, and another folder made at its path")]
    [InlineData("deleted")]
    public void AFolderMovedAwayGetsNothingWrittenAtItsOldPath(string what)
    {
        SafeFile.Write(Player, Save, "mine"u8);
        var moved = planted.In("moved");
        Directory.Move(data, moved);
        if (what == "deleted")
            Directory.Delete(moved, recursive: true);
        else
        {
            // A second game, which claimed the new folder.
            Directory.CreateDirectory(Path.GetDirectoryName(Player)!);
            File.WriteAllText(Player, "the other game's");
        }
        var before = Path.Exists(data) ? Planted.Describe(Player) : null;

        // The game that claimed the folder saves, appends to its journal, makes its folders and clears its stumps.
        Assert.Throws<IOException>(() => SafeFile.Write(Player, Save, "mine, later"u8));
        Assert.Throws<IOException>(() => SafeFile.Replace(Player, Save, "mine, later"u8));
        Assert.Throws<IOException>(() => SafeFile.Append(Path.Combine(data, "journal"), Save, "entry"u8));
        Assert.Throws<IOException>(() => SafeFile.MakeFolder(Path.Combine(data, "logs")));
        Assert.Throws<IOException>(() => SafeFile.CreateNew(Path.Combine(data, "latest.log.partial")).Dispose());
        Assert.Throws<IOException>(() => SafeFile.Delete(Player));
        SafeFile.DeleteQuietly(Player);

        Assert.Equal(before, Path.Exists(data) ? Planted.Describe(Player) : null);
        Assert.Equal(what == "deleted" ? [] : ["localstorage"], Path.Exists(data)
            ? Directory.GetFileSystemEntries(data).Select(Path.GetFileName) : []);
        Assert.Single(errors, line => line.Contains("no longer where the game claimed it"));
    }

    [Fact]
    public void AFolderPutBackIsWrittenAgainAndOthersAreNeverHeld()
    {
        Directory.Move(data, planted.In("moved"));
        Assert.Throws<IOException>(() => SafeFile.Write(Player, Save, "mine"u8));
        SafeFile.Write(planted.In("elsewhere"), Save, "free"u8);

        Directory.Move(planted.In("moved"), data);
        SafeFile.Write(Player, Save, "mine"u8);
        Assert.Equal("mine", File.ReadAllText(Player));
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open(string path, int flags);
}
