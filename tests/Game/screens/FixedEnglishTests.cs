/*
 * Boots a sample save in German or Arabic, then opens the weapon list, the two level-up windows
 * and the mission result in turn. Each gets some running time before its labels are read by node
 * path. The language branch is checked first, because English labels would prove nothing if the
 * game had fallen back to English.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The labels that read the same English whatever the player's language.</summary>
public sealed class FixedEnglishTests
{
    [Theory]
    [InlineData("de_DE")]
    [InlineData("ar_AE")]
    public void LevelUpRowsGunTypesAndTheWaveReachedReadTheSameInEveryLanguage(string language)
    {
        using var game = SampleSave.Boot(new GameSetup { BeforeBoot = _ => Setting.data.LanguageId = language });
        Assert.Equal(language, XSettings.LanguageBranch);

        // The weapon must be a submachine gun that the save owns enough of.
        var smg = WeaponDeploy.GetDeployList().First(row => GunDp.GetDeploy(ItemsDeploy.GetDeploy(row.id)!.tableId)
            is { GunType: GunType.Smg } && ItemsSystem.hasEnoughItem(row.id)).id;
        UIWeapon.show((int)GunType.Smg, smg);
        game.Run(0.5f);
        Assert.Equal("SMG", game.TextOf("UIWeapon/Sort/BtnSmg/Txt"));
        UIWeaponLevelUp.show(smg);
        game.Run(0.5f);
        Assert.Equal(("LEVEL", "ATK", "SMG"), (Title("UIWeaponLevelUp/Lv"), Title("UIWeaponLevelUp/Atk"),
            Markup.Strip(game.TextOf("UIWeaponLevelUp/WeaponIcon/Type")!)));

        var worn = EquipSystem.getSuitData((EEquipSuitId)EquipSystem.getCurSuitId()).list.First(slot => slot.eid > 0);
        UIEquipLevelUp.show(worn);
        game.Run(0.5f);
        Assert.Equal("LEVEL", Title("UIEquipLevelUp/Lv"));
        // The worn piece decides which stat its row names, so either label is accepted.
        Assert.Contains(Title("UIEquipLevelUp/Atk"), new[] { "ATK", "HP" });

        _ = UIMissionEnd.show(new MissionEndData { currWave = 5 }, EFightMode.Normal);
        game.Run(1);
        Assert.Equal("Wave 5", game.TextOf("UIMissionEnd/Top/Wave"));
        Assert.Empty(game.Errors);

        string? Title(string row) => game.TextOf(row + "/Title");
    }
}
