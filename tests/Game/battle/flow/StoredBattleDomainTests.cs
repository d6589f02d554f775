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
        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("Repaired"));
    }
}
