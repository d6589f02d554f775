/*
 * Checks that battles stored by real play need no repair, and that an overlong monster skill list
 * is cut. Both tests enter a mode through Autoplay and pass a clone of Fight.data to
 * Domain.Repair, which changes its argument and returns the number of changes.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class StoredBattleDomainTests
{
    [Theory]
    [InlineData(AutoplayMode.Campaign)]
    [InlineData(AutoplayMode.Endless)]
    [InlineData(AutoplayMode.Daily)]
    [InlineData(AutoplayMode.KillMatch)]
    [InlineData(AutoplayMode.WeaponTest)]
    public void TheBattleThatEachModeStoresLiesWithinItsDomain(AutoplayMode mode)
    {
        using var game = Autoplay.Enter(mode);
        List<int> repairs = [];

        new BattlePlayer(game)
        {
            QuitAtWave = 3,
            WaveBegan = _ => repairs.Add(Domain.Repair(Json.Clone(Fight.data!), G.SAVE_FIGHT)),
        }.Play();

        Assert.NotEmpty(repairs);
        Assert.All(repairs, changed => Assert.Equal(0, changed));
        // The counts cover only the test's own calls; the log shows whether the game itself
        // repaired something on the way.
        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("Repaired"));
    }

    /// <summary>Every small monster, or every boss, carries the whole list, so a stored one is cut far shorter than
    /// a list that the battle holds once; the leading entries stay.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoredBattlesMonsterSkillsAreCutToWhatEachMonsterMayCarry(bool bosses)
    {
        using var game = Autoplay.Enter(AutoplayMode.Campaign);
        var stored = Json.Clone(Fight.data!);
        var skills = bosses ? stored.init.bossSkills : stored.init.smallSkills;
        var ids = SkillDp.GetDeployList().Select(row => row.id).ToList();
        skills.Clear();
        // Repeats the known ids in turn, so each entry is valid and only the length is out of
        // bounds.
        skills.AddRange(Enumerable.Range(0, FightBounds.Entries).Select(at => ids[at % ids.Count]));
        // Copied before Repair cuts the list in place.
        var leading = skills.Take(FightBounds.MonsterSkills).ToList();

        Domain.Repair(stored, G.SAVE_FIGHT);

        Assert.Equal(leading, bosses ? stored.init.bossSkills : stored.init.smallSkills);
    }
}
