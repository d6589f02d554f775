/*
 * Drives heroes, guns, talents and technology through a new player's save and pins the codes that
 * the steps return. HubRig has logged in and HubTables sets the prices, so sums start from the 100
 * gold of ItemsInitDeploy. Statements depend on their order: a step spends what the next one finds
 * missing, and tuples and arrays run their calls from left to right. A 1 is success, while a
 * negative code has its meaning only within the method that returned it.
 */
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

public class GrowthTests : HubRig
{
    [Fact]
    public void AHeroIsUnlockedByProgressThenActivatedWithItemsOrBought()
    {
        Assert.Equal((-1, -1), (LeaderSystem.rpcActiveLeader(2), LeaderSystem.rpcChangeUse(2)));
        // The starting 100 and these 400 make the 500 gold in sum that unlocks hero 2; the next
        // refusal is -2 because the 2 medals are still missing.
        Give(GoldId, 400);
        Assert.True(LeaderSystem.checkIsNew(2));
        Assert.Equal(-2, LeaderSystem.rpcActiveLeader(2));
        Give(Medal, 4);
        Assert.True(LeaderSystem.checkNeedRedTips(2));
        Assert.Equal((1, -1), (LeaderSystem.rpcActiveLeader(2), LeaderSystem.rpcActiveLeader(2)));
        Assert.Equal((2, 1), (ItemsSystem.getItemCount(Medal), LeaderSystem.rpcChangeUse(2)));

        Assert.Equal([-1, -2, 1, -1], new[] { 1, 9, 3, 3 }.Select(id => Done(LeaderSystem.rpcPurchaseLeader(id))));
    }

    [Fact]
    public void AnExamLiftsAHerosLevelCap()
    {
        Open(EModule.LeaderLevelUp);
        Assert.Equal((-5, -4), (LeaderSystem.rpcLeaderLevelUp(1), LeaderSystem.rpcLeaderJoinExam(1)));
        Give(Medal, 1);
        Assert.Equal(-6, LeaderSystem.rpcLeaderLevelUp(1));
        // Makes 400 gold, the price of two levels: one is bought now, and the second waits at the
        // cap of 2 until the exam is passed.
        Give(GoldId, 300);
        Assert.Equal((1, -2), (LeaderSystem.rpcLeaderLevelUp(1), LeaderSystem.rpcLeaderLevelUp(1)));
        Assert.Equal((-5, -6), (LeaderSystem.rpcLeaderFinishExam(1), LeaderSystem.rpcLeaderJoinExam(1)));

        // The exam takes 3 of these medals, and the fourth pays for the level after it.
        Give(Medal, 4);
        Assert.Equal((1, -5), (LeaderSystem.rpcLeaderJoinExam(1), LeaderSystem.rpcLeaderJoinExam(1)));
        LeaderSystem.recordExamValue(1, ELeaderExamCond.KillMonster, 6, sum: true);
        // With sum false the 4 is not added: 6 stays, short of the 10 asked. The later 4 with sum
        // true makes 10.
        LeaderSystem.recordExamValue(1, ELeaderExamCond.KillMonster, 4, sum: false);
        LeaderSystem.recordExamValue(1, ELeaderExamCond.MissionWin, 9, sum: true);
        Assert.False(LeaderSystem.checkNeedRedTips(1));
        LeaderSystem.recordExamValue(1, ELeaderExamCond.KillMonster, 4, sum: true);
        Assert.True(LeaderSystem.checkNeedRedTips(1));

        Assert.Equal((1, 1), (LeaderSystem.rpcLeaderFinishExam(1), LeaderSystem.rpcLeaderLevelUp(1)));
        Assert.Equal((-2, 3, 0), (LeaderSystem.rpcLeaderJoinExam(1), LeaderSystem.getLeaderLevel(1), Gold));
    }

    [Fact]
    public void AGunsStarCapsItsLevel()
    {
        Assert.Equal([-1, -3], new[] { FireRifle, Rifle }.Select(WeaponSystem.checkWeaponCanLevelUp));
        Give(GoldId, 200);
        Assert.Equal(-4, WeaponSystem.checkWeaponCanLevelUp(Rifle));
        Give(RifleParts, 4);
        Assert.Equal((1, -2), (WeaponSystem.doLevelUp(Rifle), WeaponSystem.checkWeaponCanLevelUp(Rifle)));
        Assert.Equal(-1, WeaponSystem.doStarUp(Rifle));

        Give(RifleDebris, 40);
        Assert.Equal((1, -1), (WeaponSystem.doStarUp(Rifle), WeaponSystem.doStarUp(Rifle)));
        Assert.Equal((1, 0), (WeaponSystem.doLevelUp(Rifle), Gold));
        // Level 3 gives 60, and the feature that the second star brings adds 7.
        Assert.Equal(3 * 20 + 7, WeaponSystem.getWeaponTotalAtk(Rifle));
    }

    [Fact]
    public void ABoughtGunStartsAtItsShownStarAndMakesRoomToSetOneAside()
    {
        Assert.Equal(
            (-3, -2), (WeaponSystem.rpcPurchaseWeaponDiamond(FireRifle).ret, WeaponSystem.doUnlikeWeapon(Rifle)));
        Give(DiamondId, 2000);
        Assert.Equal(
            [-1, -2, 1], new[] { 9, Rifle, FireRifle }.Select(id => WeaponSystem.rpcPurchaseWeaponDiamond(id).ret));
        Assert.Equal((1000, 2), (Diamonds, WeaponSystem.getWeaponStar(FireRifle)));

        // Two guns owned open one place, which the rifle takes; the membership below adds a
        // second.
        Assert.Equal([-1, 1, -2], new[] { ChaosSniper, Rifle, FireRifle }.Select(WeaponSystem.doUnlikeWeapon));
        VipSystem.doVipReward(EVipType.Week);
        Assert.Equal([-3, 1], new[] { Rifle, FireRifle }.Select(WeaponSystem.doUnlikeWeapon));
        Assert.Equal([1, -2], new[] { Rifle, Rifle }.Select(WeaponSystem.doUnlikeWeaponCancel));
        Assert.Equal([-2, 1, -1, 1], new[] { false, true, true, false }.Select(on => WeaponSystem.SetFullAuto(1, on)));
    }

    [Fact]
    public void TalentsGetDearerUntilAllAreLearnedAndThenCostNothing()
    {
        Assert.Equal((-1, -2), (TalentSystem.rpcRandomTalents(false, 3), TalentSystem.rpcRandomTalents(true, 3)));
        Give(GoldId, 900);
        // Talent 1 has two levels and talent 2 has one, so the draws show 1, 1 and 2, at 200, 250
        // and 300 gold.
        foreach (var expected in new[] { 1, 1, 2 })
        {
            Assert.Equal(1, TalentSystem.rpcRandomTalents(false, 3));
            Assert.Equal([expected, expected, expected], TalentSystem.getTalentLastRandom());
            Assert.Equal((1, -1), (TalentSystem.rpcLearnTalent(expected), TalentSystem.rpcLearnTalent(expected)));
        }

        Give(GoldId, 100);
        Assert.Equal((-3, -3), (TalentSystem.rpcRandomTalents(false, 3), TalentSystem.rpcRandomAd(3)));
        Assert.Equal(1100 - 200 - 250 - 300, Gold);
        Assert.Equal(120, UIAttrHelper.getSumWordValue(EFightWord.BaseHp, 1));
    }

    [Fact]
    public void TechnologyIsLearnedInOrderAndOnlyTheBestOfAGroupCounts()
    {
        Assert.Equal([-2, -4], new[] { 2, 1 }.Select(TechSystem.rpcLearnTech));
        Give(TechPoint, 40);
        Assert.Equal([1, -1, 1, 1, 1], new[] { 1, 1, 2, 3, 4 }.Select(TechSystem.rpcLearnTech));
        // Techs 1, 3 and 4 share a group, where the highest groupMax wins: 3, although 4 has the
        // larger value. Hence 10 * (1 - 0.25) = 7.5, given as 8, and a cooldown of 0 comes out as
        // 1.
        Assert.Equal([2, 3], TechSystem.getLearnedList().Select(row => row.id));
        Assert.Equal((8, 1), (LeaderSystem.calcSkillCd(10), LeaderSystem.calcSkillCd(0)));
    }
}
