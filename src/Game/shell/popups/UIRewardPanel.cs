namespace ts;

public enum ERewardIconStyle
{
    /// <summary>Large icons.</summary>
    Default = 0,
    Small = 1,
    BattleItem = 2,
    Gem = 3,
}

/// <summary>
/// Lists what the player has just been given. When it closes, each item flies to its place in the hub.
/// </summary>
public sealed class UIRewardPanel : UIQueuedPopup<UIRewardPanel.UIRewardPanelArgs>
{
    const int StampedIcons = 16, StampMs = 100, GemStampMs = 10;
    const float GemCell = 210, GemSpacing = 10;
    const string Content = "Bg/ScrollRect/Viewport/Content";

    FGameObject m_clickClose = null!, m_bg = null!, m_grid = null!;
    WidgetList<UIObject> m_icons = null!;
    bool m_stamping;
    FButton m_bgClose = null!, m_btnClose = null!;
    FGridLayoutGroup _mFGrid = null!;
    FText m_title = null!, m_clickCloseTxt = null!;
    Node? m_effect;

    public sealed record UIRewardPanelArgs(
        List<ItemStruct>? rewards, ERewardIconStyle style, List<UIRewardBattleItemData>? battleItemData = null)
        : QueuedArgs;

    ERewardIconStyle m_style => given.style;
    public List<ItemStruct> m_rewards => given.rewards ?? [];

    /// <param name="isFirst">Goes to the head of the popup queue.</param>
    /// <param name="banHero">Leaves out the popup that each new gun otherwise gets.</param>
    /// <param name="showDebrisHero">Gives that popup also to a whole gun's worth of debris.</param>
    public static void show(
        List<ItemStruct> rewards, bool isFirst = true, ERewardIconStyle style = ERewardIconStyle.Small,
        bool banHero = false, bool showDebrisHero = false)
    {
        foreach (var reward in banHero ? [] : rewards)
        {
            if (gunOf(reward, showDebrisHero) is { } gunItemId)
                UIRewardWeapon.showInQueue(gunItemId, isFirst, isStarUp: false);
        }
        G.UIManager.AddToQueue(showQueue, new UIRewardPanelArgs(rewards, style), isFirst);
    }

    /// <summary>How many lists have opened, so that a screen can tell when the one that it queued is up.</summary>
    public static int openedCount { get; private set; }

    public static void showBattleItems(List<UIRewardBattleItemData> items, bool isFirst = true) =>
        G.UIManager.AddToQueue(showQueue, new UIRewardPanelArgs(null, ERewardIconStyle.BattleItem, items), isFirst);

    public static Task<bool> showQueue(object? args) =>
        open<UIRewardPanel>(UIHelper.oriented("UI/Prefab/UIRewardPanel"), args);

    public override void bind()
    {
        m_clickClose = findObject("Bg/ClickClose");
        m_bgClose = findButton("BtnBlack");
        m_btnClose = findButton("Bg/BtnClose");
        m_bg = findObject("Bg");
        m_grid = findObject(Content);
        m_icons = new(m_grid);
        _mFGrid = findGridLayoutGroup(Content);
        m_title = findText("Bg/Title/Text");
        m_clickCloseTxt = findText("Bg/ClickClose");
    }

    protected override void onOpen()
    {
        openedCount++;
        m_title.text = G.R("获得奖励");
        m_clickCloseTxt.text = G.R("点击关闭");
        UISound.play(EUISound.RewardView);
        m_effect = XResource.LoadResourceGameObject(EPrefabPath.UIReward);
        m_effect?.SetParent(root.Node);
        UIAniHelper.doScaleOpen(m_bg);
        Dbg.Detach(stampIcons);
        m_clickClose.SetActive(true);
        m_bgClose.AddListener(close);
        m_btnClose.AddListener(close);
    }

    protected override void onClosed()
    {
        UIAniHelper.playItemFlies(m_rewards);
        m_effect?.Destroy();
    }

    static int? gunOf(ItemStruct reward, bool showDebrisHero) => ItemsDeploy.GetDeploy(reward.id)?.category switch
    {
        EItemCategory.Gun => reward.id,
        EItemCategory.GunDebris when showDebrisHero && reward.ct == WeaponStarDeploy.GetDeploy(1)?.matCount =>
            WeaponDeploy.GetDeployByMatId(reward.id)?.id,
        _ => null,
    };

    /// <summary>
    /// Stamps the icons in. The grid holds icons only for the rewards in view, so a merge of thousands of chips lists
    /// them all at the cost of a screenful; an icon that scrolls into view later comes without a stamp.
    /// </summary>
    async Task stampIcons()
    {
        var gems = m_style == ERewardIconStyle.Gem;
        if (gems)
            (_mFGrid.CellSize, _mFGrid.Spacing) = (new Vector2(GemCell), new Vector2(GemSpacing));
        m_stamping = true;
        try
        {
            await m_icons.fillOneByOne(entries(), stamped, StampedIcons, gems ? GemStampMs : StampMs, EAniList.Stamp);
        }
        finally
        {
            m_stamping = false;
        }
    }

    IEnumerable<object> entries() => m_style switch
    {
        ERewardIconStyle.BattleItem => (given.battleItemData ?? []).Cast<object>(),
        ERewardIconStyle.Default or ERewardIconStyle.Small or ERewardIconStyle.Gem => m_rewards,
        _ => [],
    };

    UIObject? stamped(Node grid, object entry)
    {
        var icon = createIcon(grid, entry);
        if (icon != null && m_stamping)
            UISound.play(EUISound.RewardStamp);
        return icon;
    }

    UIObject? createIcon(Node grid, object entry) => (m_style, entry) switch
    {
        (_, UIRewardBattleItemData item) => UIRewardIconBattleItem.create(grid, layer, item.isChr, item.tableId),
        (ERewardIconStyle.Default, ItemStruct reward) => UIRewardIconBig.create(grid, layer, reward),
        (ERewardIconStyle.Small, ItemStruct reward)
            when ItemsDeploy.GetDeploy(reward.id)?.category == EItemCategory.Gun =>
            UIRewardIconBattleItem.create(grid, layer, isChr: true, reward.id),
        (_, ItemStruct reward) => UIRewardIcon.create(grid, layer, reward),
        _ => null,
    };
}
