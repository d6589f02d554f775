/*
 * Checks two tools of the damage trial for listed files. ListedCase.All pairs the entries of the
 * file list with hostile things and gives patterns real names from the names passed in, adding to
 * a list the entries it finds no name for. Fingerprint describes a folder tree so that two states
 * can be compared, with null for no difference.
 */
using Palisade.Dev;
using Palisade.Engine;

namespace Palisade.Tests;

public class ListedDamageTests
{
    [Fact]
    public void EveryFileOfTheListIsTriedWithEachHostileThingAndAStarTakesARealName()
    {
        var unnamed = new List<DataFile>();
        var cases = ListedCase.All(
            ["localstorage/player", "localstorage/probe", "services/saved-games/phone~1.save"], unnamed);

        Assert.Empty(unnamed);
        Assert.All(DataFiles.All, entry => Assert.Contains(cases, listed => listed.Entry == entry));
        // The player's save is tried with all kinds of hostile thing but one.
        Assert.Equal(
            Enum.GetValues<Hostile>().Length - 1,
            cases.Where(listed => listed.Entry == DataFiles.Player).Select(listed => listed.Hostile).Distinct().Count());
        Assert.Contains(cases, listed => listed.Relative == "services/saved-games/phone~1.save");
        // A listed key keeps its own entry: only a key that none names is tried as any other.
        Assert.Equal(["localstorage/probe"], cases.Where(listed => listed.Entry == DataFiles.OtherKey)
            .Select(listed => listed.Relative).Distinct());
        // The list was empty until now. With only the player's key to draw on, the two entries
        // that need a real name are added to it, in this order.
        ListedCase.All(["localstorage/player"], unnamed);
        Assert.Equal([DataFiles.OtherKey, DataFiles.Backup], unnamed);
    }

    [Fact]
    public void AFolderTreeShowsAnyWriteReplacementOrNewFile()
    {
        var folder = Directory.CreateTempSubdirectory("palisade-fingerprint-").FullName;
        try
        {
            var (file, pipe) = (Path.Combine(folder, "kept"), Path.Combine(folder, "pipe"));
            File.WriteAllText(file, "one");
            Fingerprint.MakePipe(pipe);
            // The link points into a folder that does not exist, so taking the fingerprint must
            // cope with a dangling link.
            File.CreateSymbolicLink(Path.Combine(folder, "link"), Path.Combine(folder, "missing", "absent"));
            var before = Fingerprint.Tree(folder);
            Assert.Null(Fingerprint.Difference(before, Fingerprint.Tree(folder)));

            File.Delete(pipe);
            // Puts an empty ordinary file under the pipe's name, so only the kind of the entry
            // tells the two apart.
            File.WriteAllText(pipe, "");
            Assert.Contains("pipe was a pipe", Fingerprint.Difference(before, Fingerprint.Tree(folder)));

            // A new baseline is taken after each change, or the earlier difference would still be
            // there to report.
            var replaced = Fingerprint.Tree(folder);
            // The new text is as long as the old, so a comparison of lengths alone would miss it.
            File.WriteAllText(file, "two");
            Assert.Contains("kept was", Fingerprint.Difference(replaced, Fingerprint.Tree(folder)));

            var written = Fingerprint.Tree(folder);
            Directory.CreateDirectory(Path.Combine(folder, "missing"));
            Assert.Contains("missing was made", Fingerprint.Difference(written, Fingerprint.Tree(folder)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
