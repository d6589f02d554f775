namespace Palisade.Dev;

/// <summary>The popups that announce a gain.</summary>
static class RewardShots
{
    [Shot(Settle = 3)]
    static void Rewards(HeadlessGame game) => UIRewardPanel.show(OneOfEachKind(), banHero: true);

    /// <summary>Every place that an item opens, each named in its tile, which is where long words would overrun.</summary>
    [Shot(Settle = 4)]
    static void RewardsModules(HeadlessGame game) => UIRewardPanel.show(
        [.. ItemsDeploy.GetDeployList().Where(IsModule).Select(item => ItemUtils.newStruct(item.id, 1))], banHero: true);

    [Shot]
    static void RewardsBig(HeadlessGame game) => UIRewardPanel.show(Purse(), style: ERewardIconStyle.Default);

    [Shot(Settle = 0.5f)]
    static void RewardsFlying(HeadlessGame game)
    {
        UIRewardPanel.show(Purse());
        game.WaitFor<UIRewardPanel>().close();
    }

    [Shot]
    static void RewardSelect(HeadlessGame game)
    {
        _ = UIRewardSelect.Show(ERewardSelectType.LevelupDebris, 12);
        game.Run(0.5f);
        game.Tap("UIRewardSelect/RewardIcon");
    }

    [Shot]
    static void PlayerLevelUp(HeadlessGame game)
    {
        // The level that opens the most places, whose named tiles are the widest texts this popup shows.
        var level = RoleLevelDeploy.GetDeployList().MaxBy(row => RoleLevelDeploy.getRewards(row).Count(IsModule))!;
        UILevelUp.showInQueue(level.level, RoleLevelDeploy.getRewards(level));
        UIAchievementFinished.show(AchievementDeploy.GetDeployList()[0].id);
    }

    static bool IsModule(ItemStruct reward) => ItemsDeploy.GetDeploy(reward.id) is { } item && IsModule(item);

    static bool IsModule(ItemsDeploy item) => item.category == EItemCategory.Module;

    static List<ItemStruct> Purse() =>
        [ItemUtils.newStruct((int)EValueType.Gold, 25_000), ItemUtils.newStruct((int)EValueType.Diamond, 120)];

    static List<ItemStruct> OneOfEachKind() =>
    [
        .. Purse(),
        .. ItemsDeploy.GetDeployList().Where(item => item.category != EItemCategory.Mission)
            .GroupBy(item => item.category).Select(kind => kind.Last())
            .Select(item => ItemUtils.newStruct(item.id, CountOf(item))),
    ];

    /// <summary>Three of an item that counts, and one of a chip or piece of equipment: an entry holds one.</summary>
    static int CountOf(ItemsDeploy item) => Holdings.TakesBagRoom(item.id) ? 1 : 3;
}
