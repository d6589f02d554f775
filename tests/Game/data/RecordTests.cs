/*
 * Checks what battle and reward code gets from data tables: monster lists, weighted drops, shop
 * fallbacks, stage rewards and unlock levels. The constructor blanks the tables, and xUnit builds
 * a new instance for each test case, so a test sees the rows it plants itself. Planting comes
 * before the lookup, because the static lookups read the planted table. Tests whose method takes
 * its row as an argument plant nothing.
 */
namespace Palisade.Tests;

public sealed class RecordTests
{
    public RecordTests() => TableFixture.StartBlank();

    [Fact]
    public void AMissionListsSmallMonstersOnceAndBossesEveryTime()
    {
        // Monster 109 comes without a count and turns up in none of the lists. Monsters 101 and
        // 103 repeat across and within waves to show where duplicates are dropped.
        TableFixture.Use(
            "MonsterSpawn/Test",
            new WaveSpawnDp { id = 1, MonsterId1 = [102, 101], Count1 = 1, MonsterId2 = [109], BossId = [301] },
            new WaveSpawnDp { id = 2, MonsterId3 = [101, 103, 103], Count3 = 1, Count1 = 4, BossId = [301] });
        var mission = new MissionDp { WaveTable = "Test" };

        // Order is that of first appearance: wave 1 gives 102 and 101, and wave 2 adds just 103.
        Assert.Equal([102, 101, 103], mission.GetNormalMonsters());
        Assert.Equal([301, 301], mission.GetBossMonsters());
        Assert.Empty(mission.GetEliteMonsters());
        // Asked for by itself, wave 2 lists 101 again, since duplicates are dropped within that
        // wave alone. Wave 3 does not exist and gives empty lists, not an exception.
        Assert.Equal([101, 103], WaveMonsterData.GetWaveMonsterInfo(mission.GetWaveSpawnTable(), 2).Normal);
        Assert.Empty(WaveMonsterData.GetWaveMonsterInfo(mission.GetWaveSpawnTable(), 3).Boss);
        Assert.Equal((2, -1), (mission.GetTotalWaveCount(), new MissionDp().GetTotalWaveCount()));
    }

    [Fact]
    public void DropsArePickedByWeight()
    {
        TableFixture.Use(new DropItemDp { id = 7 }, new DropItemDp { id = 8 }, new DropItemDp { id = 9 });
        // Each entry is id, weight, count. Weights 30 and 10 give item 8 three picks in four,
        // about 750 of 1000; the allowed 50 either way is some 3.6 standard deviations.
        int[][] drops = [[7, 0, 1], [8, 30, 2], [9, 10, 3]];

        var picks = Enumerable.Range(0, 1000)
            .Select(_ => MonsterDp.RandomDropItem(drops, out var drop, out var count) ? (drop!.id, count) : default)
            .CountBy(pick => pick)
            .ToDictionary();

        // A pick of weight 0, or a failed pick counted as (0, 0), would add a key to those of 8
        // and 9.
        Assert.Equal(2, picks.Count);
        Assert.InRange(picks[(8, 2)], 700, 800);
        Assert.False(MonsterDp.RandomDropItem(null, out _, out _));
    }

    [Fact]
    public void LookingUpIdsThatATableLacksKeepsNothingOfThem()
    {
        const int MissingIds = 10_000;
        TableFixture.Use(new DropItemDp { id = 7 }, new DropItemDp { id = 8 });
        // The count is static and may already hold keys from other tests, so growth is measured,
        // not the total.
        var kept = DropItemDp.BoxedKeyCount;

        for (var id = 1_000; id < 1_000 + MissingIds; id++)
            Assert.Null(DropItemDp.GetDeploy(id));
        Assert.Equal((7, 8), (DropItemDp.GetDeploy(7)!.id, DropItemDp.GetDeploy(8)!.id));
        Assert.Null(DropItemDp.GetDeploy(1_000));

        Assert.InRange(DropItemDp.BoxedKeyCount - kept, 0, DropItemDp.GetTable()!.Count);
    }

    [Fact]
    public void DamageTextsBecomeGlyphsButDigitsDoNot()
    {
        Assert.Equal([10, 15, 28, 24, 34, 67], DamageNumberLetterLib.GetIndexByString("+*MISz"));
        Assert.Throws<ArgumentException>(() => DamageNumberLetterLib.GetIndexByString("+5"));
    }

    [Fact]
    public void TheBattleShopFallsBackOnItsLastPriceAndDefaultRule()
    {
        // Id 5 stands in the middle, so the answer for the missing id 4 cannot come from taking
        // the row planted last, which is 3.
        TableFixture.Use<BattleShopPriceDeploy>(new() { id = 1 }, new() { id = 5 }, new() { id = 3 });
        TableFixture.Use<BattleShopRuleDeploy>(new() { id = 0 }, new() { id = 7 });

        Assert.Equal((3, 5), (BattleShopPriceDeploy.GetDeploy(3)!.id, BattleShopPriceDeploy.GetDeploy(4)!.id));
        Assert.Equal(7, BattleShopRuleDeploy.GetDeploy(7, isEndless: false)!.id);
        Assert.Equal(0, BattleShopRuleDeploy.GetDeploy(7, isEndless: true)!.id);
        Assert.Equal(0, BattleShopRuleDeploy.GetDeploy(8, isEndless: false)!.id);
    }

    [Fact]
    public void BattleItemsAreIndexedUnderEachOfTheirTags()
    {
        TableFixture.Use<BattleItemDp>(new() { id = 1, rarity = 2, tag = "rifle|odd" }, new() { id = 2 });
        BattleItemCache.doCacheItemsByTag();
        // The second run must rebuild the index: adding to it would list item 1 twice.
        BattleItemCache.doCacheItemsByTag();

        Assert.Equal([1], BattleItemCache.cachedTag["rifle"][2]);
        Assert.Equal([1], BattleItemCache.cachedTagNoRarity["odd"]);
        Assert.Empty(BattleItemCache.cachedTag["smg"]);
    }

    /// <summary>
    /// Count 3 scales and loses its fraction: 4.5 becomes 4, and 0.6 becomes 0 but stays listed.
    /// Reward 1 stays at 100, and the Hard and Evil extras keep their counts. Evil gets both
    /// extras.
    /// </summary>
    [Theory]
    [InlineData(Difficult.Normal, 1.5f, "1x100 2x4")]
    [InlineData(Difficult.Hard, 0.2f, "1x100 2x0 5x1")]
    [InlineData(Difficult.Evil, 2f, "1x100 2x6 5x1 6x2")]
    public void StageRewardsScaleExceptExperienceAndExtras(Difficult difficulty, float factor, string expected)
    {
        var row = new MissionRewardDeploy
        {
            reward1 = 1, count1 = 100, reward2 = 2, count2 = 3, reward3 = 4,
            rewardHard = 5, countHard = 1, rewardEvil = 6, countEvil = 2, hardFirst = 5,
        };

        var rewards = MissionRewardDeploy.getRewards(row, difficulty, factor);
        Assert.Equal(expected, string.Join(' ', rewards.Select(item => $"{item.id}x{item.ct}")));
        Assert.Null(MissionRewardDeploy.getFirstPassReward(row, difficulty));
    }

    [Fact]
    public void AModuleOpensAtTheLevelThatListsItEvenWithoutACount()
    {
        TableFixture.Use<RoleLevelDeploy>(new() { level = 1 }, new() { level = 2, rewardId2 = 105 });
        Assert.Equal((2, 1), (RoleLevelDeploy.getModuleOpenLevel(105), RoleLevelDeploy.getModuleOpenLevel(106)));
    }

    [Fact]
    public void LevelFeaturesKeepTheirGapsAndStarFeaturesDoNot()
    {
        var weapon = new WeaponDeploy { level40 = 7, level60 = 8, star2 = 3, star4 = 4 };
        // Level 45 is short of 60, so 8 is missing, while the 0 keeps the place of an unset lower
        // step. Stars drop such places.
        Assert.Equal([0, 7], WeaponDeploy.getPropsByLevel(weapon, 45));
        Assert.Equal([3], WeaponDeploy.getPropsByStar(weapon, 3));
    }
}
