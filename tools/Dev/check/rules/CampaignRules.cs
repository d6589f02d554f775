/*
 * Checks that a new player can get through the tutorial, that the stages open one after another,
 * and that the offers between waves have enough to draw from. ContentCheck.RunRules calls the
 * marked methods through reflection, and they report into the check they are given. They mix rows
 * taken from the check with the game's own lookups, both of which rest on the same source tables.
 * StartingItems is shared: the tutorial rule here and the daily task rule in EconomyRules both use
 * it to tell what a newcomer owns.
 */
namespace Palisade.Dev;

/// <summary>What the tutorial, the chain of stages and the offers between waves take for granted.</summary>
static class CampaignRules
{
    /// <summary>
    /// The fewest attributes open at level 1 that ANewPlayerHasEnoughOffers accepts.
    /// </summary>
    const int LevelUpCards = 4;

    /// <summary>The battle rows of the guns that the tutorial offers.</summary>
    static readonly int[] TutorialGuns = [1, 3, 11, 25, 27, 36, 55];

    /// <summary>
    /// Each value is also used as an item id, so a module counts as unlocked when that id is among
    /// the starting items.
    /// </summary>
    static readonly EModule[] ChallengeModules = [EModule.Challenge, EModule.DailyMission, EModule.DeathMatch];

    /// <summary>What a player holds after the first login, the features of level 1 included.</summary>
    public static List<int> StartingItems() =>
    [
        .. ItemsInitDeploy.GetDeployList().Select(row => row.id),
        .. RoleLevelDeploy.GetDeploy(1) is { } first ? RoleLevelDeploy.getRewards(first).Select(item => item.id) : [],
    ];

    [CheckRule]
    static void TheTutorialCanBePlayed(ContentCheck check)
    {
        // The tutorial names guns by battle row, but starting items go by item id, so each number
        // is translated first. A gun without an item falls back to id 0 and is looked up as that.
        var missing = TutorialGuns.Where(gunId =>
            ItemsInitDeploy.GetDeploy(ItemsDeploy.GetDeployByTableId(EItemCategory.Gun, gunId)?.id ?? 0) == null);
        check.Require<ItemsInitDeploy>(
            !missing.Any(), $"the tutorial offers guns that a new player lacks: {string.Join(", ", missing)}");

        foreach (var module in ChallengeModules)
        {
            check.Require<ItemsInitDeploy>(
                !StartingItems().Contains((int)module),
                $"{module} must stay locked until a stage is won: the tutorial's rules hold until then");
        }

        // Its skill comes after wave 3, and its gun slots are full after wave 4.
        if (MissionOf(check, StageSystem.FIRST_MISSION_ITEM_ID) is { } tutorial)
        {
            // Skipped when MissionOf finds no mission for the first stage.
            var waves = tutorial.GetTotalWaveCount();
            check.Require(waves is 4 or 5, tutorial, nameof(tutorial.WaveTable), "the tutorial has 4 or 5 waves");
        }
    }

    [CheckRule]
    static void StagesFormOneRisingChain(ContentCheck check)
    {
        // The sort column sets the order that Idx and openItemId are then held to. OrderBy is
        // stable, so stages with equal sort values keep the order of the list.
        var stages = ItemsDeploy.GetListByCategory(EItemCategory.Mission).OrderBy(stage => stage.sort).ToList();
        // place counts from 0 and Idx from 1: the stage at place 2 must have Idx 3, and its reward
        // must open the stage at place 3.
        foreach (var (place, stage) in stages.Index())
        {
            check.RequireIds<MissionRewardDeploy>(stage, nameof(stage.id), stage.id);
            if (MissionOf(check, stage.id) is { } mission)
                check.Require(mission.Idx == place + 1, mission, nameof(mission.Idx), $"by sort it is {place + 1}");

            // The last stage has no successor, so next is 0 and its reward must open 0.
            var next = stages.ElementAtOrDefault(place + 1)?.id ?? 0;
            if (MissionRewardDeploy.GetDeploy(stage.id) is { } reward)
                check.Require(reward.openItemId == next, reward, nameof(reward.openItemId), $"by sort it is {next}");
        }

        foreach (var mode in new[] { EFightMode.Endless, EFightMode.DailyMission })
        {
            var hasScene = check.Rows<MissionDp>().Any(mission => mission.RandomMode == mode);
            check.Require<MissionDp>(hasScene, $"one mission at least needs the RandomMode {mode}");
        }
    }

    /// <summary>Stages on one battlefield still differ in light, weather and props, so no two share a picture.</summary>
    [CheckRule]
    static void EachStageHasALookOfItsOwn(ContentCheck check)
    {
        // TryAdd keeps the first stage of a scene, so when three share one, the second and third
        // are reported and both name the first.
        var stageBySceneId = new Dictionary<int, MissionDp>();
        foreach (var stage in check.Rows<MissionDp>().Where(mission => mission.RandomMode == EFightMode.Normal))
        {
            if (!stageBySceneId.TryAdd(stage.SceneId, stage))
                check.Report(stage, nameof(stage.SceneId), $"stage {stageBySceneId[stage.SceneId].id} looks the same");
        }
    }

    [CheckRule]
    static void ANewPlayerHasEnoughOffers(ContentCheck check)
    {
        check.Require<AttrDp>(
            check.Rows<AttrDp>().Count(attr => attr is { CanLevelUp: true, OpenLevel: <= 1 }) >= LevelUpCards,
            $"a level-up needs {LevelUpCards} attributes that are open at level 1");
        check.Require<BattleShopPriceDeploy>(check.Rows<BattleShopPriceDeploy>().Any(), "needs at least one row");

        // An item that an achievement refers to has yet to be earned, so the offers must be filled
        // from the items without one.
        var unlocked = BattleItemDp.GetDeployList()
            .FindAll(item => AchievementDeploy.GetDeployByBattleItemId(item.id) == null);
        // A maxLimit of 0 or below means no limit. The loop that follows starts at the second
        // rarity, so the lowest value is not asked for.
        check.Require<BattleItemDp>(unlocked.Exists(item => item.maxLimit <= 0), "needs items without a limit");
        foreach (var rarity in Enum.GetValues<ERarity>()[1..])
            check.Require<BattleItemDp>(unlocked.Exists(item => item.rarity == (int)rarity), $"needs a {rarity} item");
    }

    [CheckRule]
    static void EveryElementAndComboOfAGunIsBacked(ContentCheck check)
    {
        // A tag cell of "fire|ice" counts as two tags. The comparison is case-sensitive and
        // element names are put in lower case, so a tag written "Fire" would not match.
        var tags = check.Rows<BattleItemDp>().SelectMany(item => item.tag?.Split('|') ?? []).ToHashSet();
        var elements = check.Rows<GunDp>().SelectMany(UIAttrHelper.getGunBulletElements).Except([EElementType.Chaos]);
        foreach (var tag in elements.Select(element => element.ToString().ToLowerInvariant()))
            check.Require<BattleItemDp>(tags.Contains(tag), $"a gun fires \"{tag}\", but no item has that tag");

        foreach (var combo in check.Rows<GunComboDp>())
            check.Require(AttrDp.GetDeploy(combo.id) != null, combo, nameof(combo.id), $"Attr has no row {combo.id}");
    }

    [CheckRule]
    static void NoModifierContradictsItself(ContentCheck check)
    {
        foreach (var word in check.Rows<DailyMissionWordDp>())
        {
            check.Require(
                word.Act != EFightWord.LimitExplosionAndBullet, word, nameof(word.Act),
                "with this word the shop offers only the guns that the start choice bans");
        }
    }

    /// <summary>
    /// Goes from the stage's item to its tableId and on to the battle row. An unknown item is
    /// looked up as 0, and callers take null to mean that there is no mission to check.
    /// </summary>
    static MissionDp? MissionOf(ContentCheck check, int stageItemId) =>
        MissionDp.GetDeploy(check.Rows<ItemsDeploy>().FirstOrDefault(item => item.id == stageItemId)?.tableId ?? 0);
}
