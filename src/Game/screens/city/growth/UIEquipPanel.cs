namespace ts;

/// <summary>The worn suit round the hero, and the bag of gems beside it.</summary>
public sealed class UIEquipPanel : UIGrowthPanel
{
    const float FillDelay = 0.1f;
    const int AnimatedGems = 50;

    /// <summary>
    /// Real seconds that taps wait for the merge's list: the queue opens it at once unless another popup is showing,
    /// which needs taps to be closed.
    /// </summary>
    internal const float ListPatience = 1;

    readonly Dictionary<EEquipSlot, UIEquippingIcon> m_equipIcons = [];
    WidgetList<UIPageItem> m_pageItems = null!;
    public WidgetList<UIGemIcon> m_bagGemIcons { get; private set; } = null!;

    /// <summary>The gems of the bag in the order listed; only those in view have icons.</summary>
    public List<ItemStruct> m_shownGems { get; private set; } = [];

    FButton m_btnHelp = null!, m_btnMerge = null!;
    FText m_fightText = null!, m_title = null!;
    FImage m_heroIcon = null!;
    FGameObject m_mergeRed = null!;

    /// <summary>Merge All has been tapped and its work not yet done.</summary>
    bool m_merging;

    static EEquipSuitId suit => (EEquipSuitId)EquipSystem.getCurSuitId();

    static List<ItemStruct> gems => EquipSystem.getNonEquippingGems(suit, EEquipSlot.None);

    public static bool needRedTip() => ItemsSystem.hasEnoughItem(EModule.Equip)
        && (EquipSystem.checkEquippingCanLevelUp(suit)
            || EquipSystem.checkCanAutoMerge(EEquipSlot.None)
            || gems.Exists(gem => EquipSystem.checkGemEquipRedTips(gem.eid)));

    public static string bonusLine(string stat, float amount) =>
        stat + " " + UIColorHelper.AddGreenLabel("+" + TextTemplate.Plain(amount));

    public override void bind()
    {
        for (var slot = EEquipSlot.Helmet; slot <= EEquipSlot.Shoes; slot++)
            m_equipIcons[slot] = bindWidget<UIEquippingIcon>("Left/" + slot);
        m_pageItems = new(findObject("Left/SlotBtns"));
        m_bagGemIcons = new(findObject("Info/Scroll View/Viewport/Content"));
        m_btnHelp = findButton("Left/BtnHelp");
        m_fightText = findText("Left/FightText");
        m_heroIcon = findImage("Left/HeroIcon");
        m_title = findText("Info/Title");
        m_btnMerge = findButton("Info/BtnMerge");
        m_mergeRed = findObject("Info/BtnMerge/Red");
        m_heroIcon.Node.LocalScale = new Vector3(Math.Max(1, UIScreenScaleHelper.getRadioFactor()));
    }

    public override void onAwake(object? args)
    {
        m_title.text = G.R("我的芯片");
        m_btnMerge.text = G.R("一键合成");
        m_btnMerge.AddListener(merge);
        m_btnHelp.AddListener(UIEquipAttr.show);
        m_pageItems.fill(
            [EEquipSuitId.First, EEquipSuitId.Second, EEquipSuitId.Third],
            (row, id) => UIPageItem.create(row, layer, (int)id, switchSuit, dontPlusOne: true));
        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
        GameEventCenter.Add(GameEvent.OnEquipLevelUp, _ => refreshCurrEquipping());
        GameEventCenter.Add(GameEvent.OnSlotGemChange, onSlotGemChange);
        GameEventCenter.Add(GameEvent.OnGemLockChange, _ => refreshMergeRed());
    }

    public override void onSwitchOn()
    {
        refreshCurrEquipping();
        refreshGemIcons();
        m_heroIcon.SetSprite(LeaderDeploy.GetDeploy(LeaderSystem.getInUseLeader())?.Icon, EAtlas.IconHero);
    }

    public override void onSwitchOff() => m_bagGemIcons.clear();

    void switchSuit(int id)
    {
        EquipSystem.rpcSwitchSuit((EEquipSuitId)id);
        refreshCurrEquipping();
    }

    void refreshCurrEquipping()
    {
        m_pageItems.items.ForEach(button => button.setSelect(button.m_pageIdx == (int)suit));
        foreach (var worn in EquipSystem.getSuitData(suit).list)
            m_equipIcons[(EEquipSlot)worn.slot].refresh(worn);
        refreshFightNumber();
    }

    void refreshFightNumber()
    {
        var total = EquipSystem.getEquipTotalAttr();
        m_fightText.text = bonusLine("ATK", total.atk) + "\n" + bonusLine("HP", total.hp);
    }

    void refreshMergeRed() => m_mergeRed.SetActive(EquipSystem.checkCanAutoMerge(EEquipSlot.None));

    void refreshGemIcons() => Dbg.Detach(async () =>
    {
        refreshMergeRed();
        if (!await m_bagGemIcons.clearAndWait(FillDelay))
            return;
        m_shownGems = [.. gems.OrderByDescending(gem => gem.ra).ThenBy(gem => gem.id)];
        await m_bagGemIcons.fillOneByOne(
            m_shownGems,
            (grid, gem) =>
                UIGemIcon.create(grid, layer, gem.eid, eid => UIGemInfo.show(eid), UIGemIcon.suitsOf(gem.eid)),
            AnimatedGems, waitMs: 1);
    });

    void merge()
    {
        if (m_merging)
            return;
        // A merge that the bag or the instance ids refuse is tried all the same, so that its tip says why.
        if (!EquipSystem.hasGemsToMerge(EEquipSlot.None))
        {
            UITips.show(G.R("没有可合成的芯片"));
            return;
        }

        Dbg.Detach(mergeInSight);
    }

    /// <summary>
    /// A full bag's merge holds the frame for a moment: the grey button is put on screen before the work. Taps made
    /// during the work reach the game only in the frames after it, and the list of what was made opens a moment later
    /// still, so every tap goes unanswered until what the merge did is on screen: the tip that says why it made
    /// nothing, or its list.
    /// </summary>
    async Task mergeInSight()
    {
        setMerging(true);
        using var held = Input.HoldPresses();
        try
        {
            await Delay.FrameShown();
            if (m_disposed)
                return;
            var opened = UIRewardPanel.openedCount;
            var listed = mergeNow();
            await Delay.FrameShown();
            if (!listed)
                return;
            await Task.WhenAny(Delay.Until(() => UIRewardPanel.openedCount > opened), Delay.RealSeconds(ListPatience));
            await Delay.FrameShown();
        }
        finally
        {
            setMerging(false);
        }
    }

    void setMerging(bool merging)
    {
        m_merging = merging;
        if (!m_disposed)
            m_btnMerge.SetGray(merging);
    }

    /// <returns>Whether a list of the new chips was queued.</returns>
    bool mergeNow()
    {
        var result = EquipSystem.rpcAutoMergeGems(EEquipSlot.None);
        if (Claims.tellUnheld(result) || !Claims.succeeded(result.ret, "EquipSystem.rpcAutoMergeGems error, ret:"))
            return false;
        UIRewardPanel.show([.. result.data.OrderByDescending(gem => gem.ra)], style: ERewardIconStyle.Gem);
        refreshGemIcons();
        return true;
    }

    void onItemChange(object? _) => ItemChangeBatch.Refresh(refreshSlotRedTips);

    void refreshSlotRedTips()
    {
        foreach (var icon in m_equipIcons.Values)
            icon.refreshRedTips();
    }

    void onSlotGemChange(object? slot)
    {
        m_equipIcons[(EEquipSlot)(int)slot!].refreshGemIcons();
        refreshMergeRed();
    }
}
