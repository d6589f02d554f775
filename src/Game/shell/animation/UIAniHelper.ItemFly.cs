namespace ts;

public static partial class UIAniHelper
{
    const int DiamondsPerIcon = 10, GoldPerIcon = 200;
    const float FlyIconSize = 180, FlySpread = 80, FlySeconds = 1.25f;

    /// <summary>Flies copies of a reward's icon to where it belongs in the hub.</summary>
    public static void playItemFly(ItemStruct itemData)
    {
        if (ItemsDeploy.GetDeploy(itemData.id) is { } row)
            fly(itemData, row, copiesOf(itemData, row));
    }

    /// <summary>
    /// Flies what a popup gave, in its order. Rewards that look alike fly together, as many copies as they would
    /// have flown apart: a merge of thousands of chips flies a few icons to the gear button, not thousands at once.
    /// </summary>
    public static void playItemFlies(IEnumerable<ItemStruct> rewards)
    {
        var rows = rewards.Select(reward => (reward, row: ItemsDeploy.GetDeploy(reward.id)))
            .Where(pair => pair.row != null);
        foreach (var alike in rows.GroupBy(pair => (pair.reward.id, ItemUtils.getGrade(pair.reward))))
        {
            var (first, row) = alike.First();
            fly(first, row!, alike.Sum(pair => copiesOf(pair.reward, pair.row!)));
        }
    }

    static int copiesOf(ItemStruct itemData, ItemsDeploy row)
    {
        var perIcon = (EValueType)row.id switch
        {
            EValueType.Diamond => DiamondsPerIcon,
            EValueType.Gold => GoldPerIcon,
            _ => 1,
        };
        return Math.Max(1, itemData.ct / perIcon);
    }

    static void fly(ItemStruct itemData, ItemsDeploy row, int copies)
    {
        var icon = UIFlyIcon.showIcon(itemData, row.category != EItemCategory.Value);
        if (icon == null || G.UIManager.getLayerRect(UILayer.tips) is not { } layer)
            return;
        icon.root.SetActiveByCanvasGroup(false);
        new IconFlyAnimation
        {
            OnAllStartFly = icon.dispose,
            OnPlaySound = () => UISound.play(EUISound.RewardIcon1),
            OnOneFlyFinish = () => UISound.play(EUISound.RewardIcon2),
        }.DoStart(
            icon.root.Node, new Vector2(FlyIconSize), layer, flyTarget(row), copies, FlySpread, stayTime: 0,
            FlySeconds, isIndependentUpdate: false);
    }

    static Vector3 flyTarget(ItemsDeploy row) => (EValueType)row.id switch
    {
        EValueType.Diamond => UIMainCity.getDiamondPos(),
        EValueType.Gold => UIMainCity.getGoldPos(),
        _ when moduleOf(row) is { } module => UIMainCity.getModulePos(module),
        _ => UIMainCity.getHeadPos(),
    };

    /// <summary>The feature of the hub in which an item is used.</summary>
    static EModule? moduleOf(ItemsDeploy row) => (row.category, (EValueType)row.id) switch
    {
        (EItemCategory.Gun or EItemCategory.GunDebris, _) => EModule.Weapon,
        _ when ItemsSystem.isWeaponComponent(row.id) => EModule.Weapon,
        (EItemCategory.Gem or EItemCategory.RandomGem, _) => EModule.Equip,
        _ when ItemsSystem.isEquipBlueprint(row.id) => EModule.Equip,
        (_, EValueType.KeyNormal or EValueType.KeyGolden) => EModule.Shop,
        (_, EValueType.TechPoint or EValueType.GemRefiningItem) => EModule.Equip,
        (_, EValueType.Medal) => EModule.LeaderLevelUp,
        (EItemCategory.Module, _) => (EModule)row.id,
        _ => null,
    };
}
