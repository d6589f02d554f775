namespace ts;

public static partial class UIAniHelper
{
    const int DiamondsPerIcon = 10, GoldPerIcon = 200;
    const float FlyIconSize = 180, FlySpread = 80, FlySeconds = 1.25f;

    /// <summary>Flies copies of a reward's icon to where it belongs in the hub.</summary>
    public static void playItemFly(ItemStruct itemData)
    {
        if (ItemsDeploy.GetDeploy(itemData.id) is not { } row)
            return;
        var icon = UIFlyIcon.showIcon(itemData, row.category != EItemCategory.Value);
        if (icon == null || G.UIManager.getLayerRect(UILayer.tips) is not { } layer)
            return;
        icon.root.SetActiveByCanvasGroup(false);

        var perIcon = (EValueType)row.id switch
        {
            EValueType.Diamond => DiamondsPerIcon,
            EValueType.Gold => GoldPerIcon,
            _ => 1,
        };
        new IconFlyAnimation
        {
            OnAllStartFly = icon.dispose,
            OnPlaySound = () => UISound.play(EUISound.RewardIcon1),
            OnOneFlyFinish = () => UISound.play(EUISound.RewardIcon2),
        }.DoStart(
            icon.root.Node, new Vector2(FlyIconSize), layer, flyTarget(row), Math.Max(1, itemData.ct / perIcon),
            FlySpread, stayTime: 0, FlySeconds, isIndependentUpdate: false);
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
