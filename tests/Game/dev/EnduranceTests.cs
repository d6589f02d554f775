/*
 * Runs short versions of the kill and damage trials, and checks LastSecond, the judge of what a
 * stored save may lack after a kill. LastSecond is fed one note a frame with the save and the
 * wave, and answers null when what came back is acceptable.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class EnduranceTests
{
    [Fact]
    public void APowerCutLosesNoMoreThanASecondOrAWave()
    {
        var trial = new KillTrial(seed: 1);
        trial.Run(kills: 8);
        Assert.True(trial.Findings.Count == 0, string.Join('\n', trial.Findings));
        Assert.Equal(8, trial.Kills);
    }

    const string Old = "{\"playTime\":5,\"gold\":1}", New = "{\"playTime\":6,\"gold\":2}";

    /// <summary>A second of play on the old save, then one on the new.</summary>
    static LastSecond Played(int framesOnNew, int waveOnNew = 3)
    {
        // Sixty frames make a second, so the old save fills the window before the new one begins
        // to push it out.
        var played = new LastSecond();
        for (var frame = 0; frame < 60; frame++)
            played.Note(LastSecond.Comparable(Old), wave: 2);
        for (var frame = 0; frame < framesOnNew; frame++)
            played.Note(LastSecond.Comparable(New), waveOnNew);
        return played;
    }

    /// <summary>
    /// After 59 frames on the new save one old frame is still within the second, so the old save
    /// passes; after 60 it does not. The last case differs from the old save only in playTime,
    /// which the comparison leaves out.
    /// </summary>
    [Theory]
    [InlineData(59, Old, true)]
    [InlineData(60, Old, false)]
    [InlineData(60, New, true)]
    [InlineData(60, null, false)]
    [InlineData(0, "{\"playTime\":99,\"gold\":1}", true)]
    public void TheStoredSaveMayLagTheGameByASecond(int framesOnNew, string? stored, bool kept) =>
        Assert.Equal(kept, Played(framesOnNew).CheckStored(stored) is null);

    [Fact]
    public void NoSaveIsJudgedBeforeASecondHasBeenPlayedSinceTheLogin()
    {
        var played = Played(framesOnNew: 60);
        Assert.NotNull(played.CheckStored(null));
        // A note without a save starts the count afresh, so after 59 more frames even a missing
        // save is not judged.
        played.Note(save: null, wave: 0);
        for (var frame = 0; frame < 59; frame++)
            played.Note(New, wave: 1);
        Assert.Null(played.CheckStored(null));
        Assert.Null(played.CheckResumed(0));
    }

    /// <summary>
    /// After 60 frames in wave 3 the battle may resume in 3 or in the next wave, 4, but not in 2 or
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(59, 2, true)]
    [InlineData(60, 2, false)]
    [InlineData(60, 3, true)]
    [InlineData(60, 4, true)]
    [InlineData(60, 5, false)]
    public void ABattleComesBackInAWaveOfTheLastSecond(int framesOnNew, int resumed, bool kept) =>
        Assert.Equal(kept, Played(framesOnNew).CheckResumed(resumed) is null);

    [Fact]
    public void ADamagedFileNeitherCrashesTheGameNorCostsTheSave()
    {
        var trial = new DamageTrial(seed: 1);
        trial.Run(copies: 30);
        Assert.True(trial.Findings.Count == 0, string.Join('\n', trial.Findings));
        // Of 30 damaged copies at least one must be refused and at least one accepted, so the
        // trial has met both outcomes.
        Assert.InRange(trial.Refused, 1, 29);
    }
}
