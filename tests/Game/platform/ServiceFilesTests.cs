using Palisade.Dev;
using Palisade.Services;

namespace Palisade.Tests;

/// <summary>
/// What the services' own files do when something that is no file of theirs stands in their place: nothing waits on it,
/// nothing reads it whole, the log says so once, and it is left as it was.
/// </summary>
public class ServiceFilesTests
{
    /// <summary>Far longer than any of these calls takes: one still going then waits on the thing.</summary>
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    const long FewBytes = 8 << 20;

    [Theory]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.Device)]
    [InlineData(Planted.Folder)]
    [InlineData(Planted.LinkIntoNowhere)]
    [InlineData(Planted.HugeSparseFile)]
    [InlineData(Planted.NoJson)]
    public void AchievementsThatCannotBeReadCountAsNoneAndAreNeverWrittenOver(string planted)
    {
        using var game = HeadlessGame.BootToHub();
        game.Run(2);
        TableFixture.Use(
            new AchievementDeploy { id = 1, google = "one" }, new AchievementDeploy { id = 2, google = "two" });
        var file = Path.Combine(game.DataFolder, DataFiles.Achievements.Name);
        Planted.Plant(file, planted);
        var before = Planted.Describe(file);
        game.LogLines.Clear();
        List<string>? open = null;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);

        Planted.Within(Deadline, file, () =>
        {
            GPGS.GetNotCompleteAchievements(ids => open = ids);
            game.RunUntil(() => open != null);
        });
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, FewBytes);
        Assert.Equal(["one", "two"], open);
        Assert.Single(game.LogLines, line => line.Contains(DataFiles.Achievements.Name));

        Planted.Within(Deadline, file, () =>
        {
            Sdk.setAchievement(1);
            game.Run(1);
        });
        Assert.Equal(before, Planted.Describe(file));
    }

    [Theory]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.Device)]
    [InlineData(Planted.Folder)]
    [InlineData(Planted.LinkIntoNowhere)]
    public void AJournalThatCannotBeWrittenLosesItsEntriesAndSaysSoOnce(string planted)
    {
        const int Entries = 20;
        using var game = HeadlessGame.BootToHub();
        var file = game.Services.Analytics.Journal.Path;
        Planted.Plant(file, planted);
        var before = Planted.Describe(file);
        game.LogLines.Clear();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);

        Planted.Within(Deadline, file, () =>
        {
            for (var i = 0; i < Entries; i++)
                game.Services.Analytics.LogEvent("event");
        });

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, FewBytes);
        Assert.Single(game.LogLines, line => line.Contains(DataFiles.Analytics.Name));
        Assert.Equal(before, Planted.Describe(file));
        Assert.False(Path.Exists(file + Journal.OldSuffix));
    }
}
