/*
 * Checks that the window's shape and the game's layout come from the same reading of one stored
 * file. Plant puts a value, a damaged value or something that is no file at the path of the
 * orientation key; the tests then compare what Wiring reads with what a headless game does in the
 * same folder. A missing file means landscape, while one that cannot be read means portrait.
 */
using Palisade.Desktop;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// The window is shaped before the game starts, from the same stored orientation that the game then lays itself out by:
/// whatever stands in the file's place, the two must agree.
/// </summary>
public sealed class StoredOrientationTests : IDisposable
{
    static readonly Vector2 LandscapeLayout = new(2560, 1440);
    static readonly Vector2 PortraitLayout = new(1440, 2560);

    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;

    string StoredFile => HeadlessGame.StoredFile(folder, XPlat.OrientationKey);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("nothing", Orientation.Landscape)]
    [InlineData("1", Orientation.Landscape)]
    [InlineData("1 without its container", Orientation.Landscape)]
    [InlineData("0", Orientation.Portrait)]
    [InlineData("2", Orientation.Portrait)]
    [InlineData("an empty container", Orientation.Portrait)]
    [InlineData("a damaged 1", Orientation.Portrait)]
    [InlineData("a folder", Orientation.Portrait)]
    [InlineData("a pipe", Orientation.Portrait)]
    [InlineData("a broken link", Orientation.Portrait)]
    public void TheWindowIsShapedForTheOrientationThatTheGameLaysItselfOutFor(string stored, Orientation expected)
    {
        Plant(stored);

        // Asked before the game boots, as in a real start, so that nothing the game writes can
        // influence the answer.
        var window = Wiring.StoredOrientation(folder);
        using var game = HeadlessGame.Boot(new GameSetup { DataFolder = folder });

        Assert.Equal(expected, window);
        Assert.Equal(window == Orientation.Portrait, XPlat.IsVertical);
        // The layout has to follow too: a stored 1 gives 2560 by 1440, a folder in its place 1440
        // by 2560.
        Assert.Equal(
            window.Pick(LandscapeLayout, PortraitLayout), game.Find("UIRoot")!.Get<CanvasScaler>()!.ReferenceResolution);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [InlineData("a broken link")]
    public void AFirstStartInAPortraitWindowLeavesWhatStandsInTheOrientationsPlace(string stored)
    {
        Plant(stored);

        Wiring.ChooseFirstOrientation(folder, (720, 1280));

        // A stored choice would have left a regular file here.
        Assert.False(SafeFile.IsRegular(StoredFile));
        Assert.Equal(Orientation.Portrait, Wiring.StoredOrientation(folder));
    }

    void Plant(string stored)
    {
        if (stored == "nothing")
            return;
        // The game has not run yet, so the parent folder may be missing.
        Directory.CreateDirectory(Path.GetDirectoryName(StoredFile)!);
        switch (stored)
        {
            case "1 without its container":
                File.WriteAllText(StoredFile, XPlat.LandscapeValue);
                break;
            case "an empty container":
                File.WriteAllBytes(StoredFile, FileHelper.WrapText(""));
                break;
            case "a damaged 1":
                var damaged = FileHelper.WrapText(XPlat.LandscapeValue, FileHelper.ChecksumVersion);
                // Flipping one bit always changes the byte, so the checksum no longer fits and the
                // 1 must not be believed.
                damaged[^1] ^= 1;
                File.WriteAllBytes(StoredFile, damaged);
                break;
            case "a folder":
                Directory.CreateDirectory(StoredFile);
                break;
            case "a pipe":
                Planted.MakePipe(StoredFile);
                break;
            case "a broken link":
                File.CreateSymbolicLink(StoredFile, Path.Combine(folder, "nowhere"));
                break;
            default:
                // Any other name is itself the stored text, as with "0", "1" and "2"; a misspelt
                // case name would end up here unnoticed.
                File.WriteAllBytes(StoredFile, FileHelper.WrapText(stored));
                break;
        }
    }
}
