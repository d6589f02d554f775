/*
 * Checks how hero, gun, word and feature bonuses combine into the shown stats, and how attributes
 * and numbers are turned into text. The calculation tests run on the rig's small tables, while the
 * text tests replace single tables through TableFixture. Running battle values come from the
 * static UITransfer dictionaries, which the tests fill before calling UIAttrHelper.
 */
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

public class StatTests : HubRig
{
    [Fact]
    public void ProgressionAddsUpToAttackHpAndDamage()
    {
        var words = FightWords.Of(
        [
            (EFightWord.EquipAtkFactor, 0.2f), (EFightWord.EquipHpFactor, 0.1f),
            (EFightWord.AtkRifle, 5), (EFightWord.AtkRifleFactor, 0.1f),
        ]);
        var rifle = WeaponSystem.getGunDp(Rifle)!;
        var player = UIAttrHelper.getPlayerTotalAttr(1, words);
        Assert.Equal((138, 1464), (player.atk, player.hp));
        Assert.Equal(31, UIAttrHelper.getGunTotalAtk(Rifle, rifle, 1, words));

        UITransfer.AttrDic[EAttr.DamageBullet] = 0.1f;
        Assert.Equal(44, UIAttrHelper.getGunDamage(Rifle, rifle, 2, 1, words));
        // A Damage of -5 would push a plain 1 + sum factor below zero, yet the result stays
        // positive at 2.
        UITransfer.AttrDic[EAttr.Damage] = -5;
        Assert.Equal(2, UIAttrHelper.getGunDamage(Rifle, rifle, 2, 1, words));
    }

    [Theory]
    [InlineData(FireRifle, 25, 12)]
    [InlineData(FireRifle, 27, 14)]
    [InlineData(ChaosSniper, 40, 10)]
    [InlineData(Rifle, 40, 20)]
    public void ElementsShareTheirWordsAndTiesGoToTheEvenNumber(int gun, float fireAtk, int expected)
    {
        // Removes the hero's attack from the sum. FireRifle then takes half the fire word: 12.5
        // becomes 12 and 13.5 becomes 14, where rounding halves up would give 13 for the first.
        LeaderLevelDeploy.GetDeploy(1)!.Atk = 0;
        var words = FightWords.Of([(EFightWord.AtkFire, fireAtk)]);
        Assert.Equal(expected, UIAttrHelper.getGunTotalAtk(gun, WeaponSystem.getGunDp(gun)!, 1, words));
    }

    [Fact]
    public void EveryOwnedHerosRankCountsButOnlyTheFightersWords()
    {
        Assert.Empty(UIAttrHelper.getFullWordList(2));
        LeaderSystem.doPurchaseLeader(2);
        LeaderSystem.getLeaderInfo(2).data!.rank = 2;

        var (first, second) = (UIAttrHelper.getPlayerTotalAttr(1), UIAttrHelper.getPlayerTotalAttr(2));
        // Hero 1 is measured too because owning hero 2 at rank 2 also affects its totals. The
        // higher health of hero 2 shows what stays with the fighter.
        Assert.Equal((140, 1440, 2040), (first.atk, first.hp, second.hp));
        // The hero's own skill 6 comes before the skills passed in.
        Assert.Equal([6, 8], UIAttrHelper.getFullFightSkillList(2, [8]));
        Assert.Equal(5, LeaderSystem.getLeaderMainSkill(1)!.id);
    }

    [Theory]
    [InlineData(EWeaponFeatureCond.Self, new[] { Rifle })]
    [InlineData(EWeaponFeatureCond.GunType, new[] { Rifle, FireRifle })]
    [InlineData(EWeaponFeatureCond.BulletType, new[] { Rifle, FireRifle })]
    [InlineData(EWeaponFeatureCond.All, new[] { 0, Rifle, FireRifle, ChaosSniper })]
    public void AFeatureReachesTheGunsOfItsCondition(EWeaponFeatureCond reach, int[] reached)
    {
        WeaponFeatureDeploy.GetDeploy(1)!.addCond = reach;
        ItemsSystem.getItem(Rifle)!.ra = 2;
        int[] targets = [0, Rifle, FireRifle, ChaosSniper];
        // The feature adds 7 to a gun it reaches. Target 0 is no gun at all and is matched only by
        // All. Where keeps the order of targets, so the expected arrays must follow it.
        Assert.Equal(reached, targets.Where(gun => WeaponSystem.sumWeaponFeature(EWeaponFeature.Atk, gun) == 7));
    }

    [Theory]
    [InlineData(false, true, 0.02f, "1", "2%")]
    [InlineData(true, true, 2f, "1%", "2%")]
    [InlineData(true, true, 0.4f, "2.5%", "1%")]
    [InlineData(true, false, 200f, "1%", "2")]
    [InlineData(true, false, 50f, "2%", "1")]
    [InlineData(false, false, 0.5f, "2", "1")]
    [InlineData(false, false, 0f, "1", "0")]
    public void ALinkNamesTheStepThatReallyGivesItsChange(
        bool fromPercent, bool toPercent, float p, string step, string change)
    {
        TableFixture.Use<AttrDp>(
            new() { id = EAttr.Armor, Name = "A", IsPercent = fromPercent },
            new() { id = EAttr.Crit, Name = "B", IsPercent = toPercent });
        // The step is 1, or 1% for a percent source, unless that gives less than one unit of
        // change; then the step grows until the change is 1. With p at 0.4 between percents, 1 /
        // 0.4 gives 2.5% for 1%. With p at 50 from percent to plain, 1% gives 0.5, so 2% is named.
        // A p of 0 keeps the step at 1 and avoids the division.
        var sentence = UIAttrHelper.processItemLinkAttr(EAttr.Armor, EAttr.Crit, p);
        // Only green tags are stripped, so a step or change in another colour fails the
        // comparison.
        Assert.Equal(
            $"属性A每增加或减少{step},则B增加或减少{change}",
            sentence.Replace($"<color={UIColorHelper.Green}>", "").Replace("</color>", ""));
    }

    [Theory]
    [InlineData(EAttr.ElementInterval, -0.2f, "-20%", EAttrColor.Green, "元素的伤害间隔减少20%")]
    [InlineData(EAttr.EnemyCount, 0.125f, "13%", EAttrColor.White, "敌袭出现的敌人数量增加13%")]
    [InlineData(EAttr.HitDist, -1.5f, "-1.5", EAttrColor.Red, "命中敌人时造成击退距离降低1.5米")]
    [InlineData(EAttr.Armor, -3f, "-3", EAttrColor.Red, "受到伤害提升10%")]
    public void AnAttributeIsWordedByItsSign(EAttr id, float value, string shown, EAttrColor color, string tip)
    {
        // Just one attribute row is loaded, so the ArmorPercent value set below adds no second
        // line. It feeds the Armor tip instead, which reads 10% while the shown value is -3.
        TableFixture.Use(new AttrDp { id = id });
        UITransfer.AttrDic[id] = value;
        UITransfer.AttrDic[EAttr.ArmorPercent] = -0.1f;
        // The colour follows the benefit and not the sign: a shorter ElementInterval is green. A
        // value of 0.125 shows as 13%, so this half is rounded up and not to the even 12.
        var line = Assert.Single(UIAttrHelper.getAttrData());
        Assert.Equal((shown, color, tip), (line.value, line.color, line.tipsStr));
    }

    [Fact]
    public void AnItemsAttributesShowTheRunningModifier()
    {
        TableFixture.Use(new AttrDp { id = EAttr.Crit, Name = "Crit", IsPercent = true });
        TableFixture.Use(new SkillDp
        {
            id = 1, TriggerMethod = SkillTrigger.OnCreate,
            End_2 = SkillAction.AddAttr, End_2_Param1 = (int)EAttr.AutoUpgradeGun,
            End_6 = SkillAction.AddAttr, End_6_Param1 = (int)EAttr.Crit, End_6_Param2 = 0.1,
        });
        UITransfer.Clear();
        UITransfer.AttrModifyDic[EAttr.Crit] = 0.5f;

        // The modifier of 0.5 appears as 150% and scales the skill's value: 0.1 * 1.5 = 0.15,
        // shown as +15%. The AutoUpgradeGun action must produce no line of its own, or Single
        // fails.
        var line = Assert.Single(UIAttrHelper.getItemAttrStrList(new BattleItemDp { skillId = 1 }));
        Assert.Equal(("Crit<color=#E78F25>(150%)</color>", "<color=#A4FF00>+15%</color>"), (line.key, line.value));
    }

    [Theory]
    [InlineData(9999.9f, "9999")]
    [InlineData(10_000f, "10K")]
    [InlineData(20_000f, "20K")]
    [InlineData(123_400f, "123.4K")]
    [InlineData(150_040f, "150K")]
    [InlineData(1_050_000f, "1.05M")]
    public void LargeNumbersAreShortened(float number, string text) =>
        Assert.Equal(text, UIHelper.doTransNumTo_K_M(number));
}
