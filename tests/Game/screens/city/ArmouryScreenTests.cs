/*
 * Plays the gun screen through taps on the hub that CityRig boots: levelling, starring, trying
 * out, unlocking, the help page and the type filter. A test opens the screen by tapping BtnWeapon
 * or by calling UIWeapon.show, then compares what the widgets show with what WeaponSystem and
 * ItemsSystem hold. The rig's Dispose runs after each test and fails it if an error was logged.
 */
namespace Palisade.Tests;

public class ArmouryScreenTests : CityRig
{
    /// <summary>
    /// Read anew at each use from the guns held, so the list must have at least one entry.
    /// </summary>
    static int FirstGun => WeaponSystem.getAllHasWeaponList()[0].id;

    [Fact]
    public void A_gun_gains_a_level_and_a_star_and_is_tried_out()
    {
        Tap("BtnWeapon", "Sort/BtnRifle", "Left/BtnLevelUp", "Popup/BtnLevelUp", "UIWeaponLevelUp/BtnClose");
        Tap("Left/BtnStarUp", "Popup/BtnStarUp", "UIRewardWeapon/BtnClose");
        Assert.Equal((2, 2), (WeaponSystem.getWeaponLevel(FirstGun), WeaponSystem.getWeaponStar(FirstGun)));

        Tap("BtnTry");
        Game.RunUntil(() => SceneManager.getFightScene() != null && Game.Panel<UIMission>() != null);
        Assert.Equal((FirstGun, (int)GunType.Rifle), (UIWeapon.TEST_WEAPON_ID, UIWeapon.TEST_WEAPON_TAB));
    }

    [Fact]
    public void Too_little_gold_is_named_costs_nothing_and_puts_the_red_dot_out()
    {
        var material = WeaponDeploy.GetDeploy(FirstGun)!.costItemId;
        var held = ItemsSystem.getItemCount(material);
        Tap("BtnWeapon");
        Assert.True(Shows("Left/BtnLevelUp/Red"));

        // The red dot was lit a moment ago. Changing gold alone, down to 1, makes gold the one
        // thing lacking.
        Hold((int)EValueType.Gold, 1);
        Tap("Left/BtnLevelUp", "Popup/BtnLevelUp");
        Assert.False(Shows("Left/BtnLevelUp/Red"));
        Assert.Equal(G.R("金币不足"), Game.TextOf("UITips/BgRed/Text"));
        Assert.Equal((1, held, 1), (Gold, ItemsSystem.getItemCount(material), WeaponSystem.getWeaponLevel(FirstGun)));
    }

    [Fact]
    public void A_locked_gun_is_unlocked_for_diamonds_and_stays_selected()
    {
        // First throws if the save already holds each gun in the table.
        var gun = WeaponDeploy.GetDeployList().First(row => !ItemsSystem.hasEnoughItem(row.id)).id;
        UIWeapon.show(selectItemId: gun);
        Tap("BtnPurchaseDiamond", "UIDialogCost/BtnOk", "UIRewardWeapon/BtnClose");
        Assert.True(ItemsSystem.hasEnoughItem(gun));
        Assert.Equal(UIHelper.itemName(gun), Game.TextOf("Left/TxtName"));
        Assert.True(Shows("Left/BtnLevelUp"));
    }

    [Fact]
    public void The_bench_help_is_as_short_as_its_rule_and_a_long_rule_stops_at_full_height()
    {
        const float FullHeight = 880;
        Tap("BtnWeapon", "Left/Unlike/BtnLikeHelp");
        Game.Run(0.5f);
        var shortPage = Game.Find("UIHelp/Bg")!.Height;
        Tap("UIHelp/Bg/BtnClose");

        // Forty copies of the rule overfill the page, so its height must stop at 880, while the
        // single rule stays within 440.
        UIHelp.Show("", string.Join('\n', Enumerable.Repeat(G.R(WeaponUnlikeDeploy.GetDeploy(1)!.desc), 40)));
        Game.Run(0.5f);
        Assert.InRange(shortPage, 1, FullHeight / 2);
        Assert.Equal(FullHeight, Game.Find("UIHelp/Bg")!.Height);
    }

    [Fact]
    public void A_filter_that_leaves_no_gun_selects_nothing()
    {
        const int NoSuchType = 99;
        UIWeapon.show(NoSuchType);
        Assert.False(Shows("UIWeapon/Left"));
        // Sorting by a type that has guns must select one again and bring the Left panel back.
        Tap("Sort/BtnSmg");
        Assert.True(Shows("UIWeapon/Left"));
    }
}
