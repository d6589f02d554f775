/*
 * Shows a battle item's picture, texts and stats in a window with two modes. Opened through show,
 * it can be closed freely and lists the item's damage record or its unlock progress. Opened
 * through showAirBox, it carries a completion source, hides the ways to close it and offers a
 * recycle and a take button. onAwake picks the mode by whether m_back is null, and the widgets it
 * fills are the ones that bind has looked up.
 */
namespace ts;

/// <summary>Everything about one battle item. For one that was found, also the choice to keep or recycle it.</summary>
public sealed class UIBattleItemInfo : UIObject
{
    /// <summary>
    /// The share of an item's price that recycling is worth, and the seconds the stat list stays
    /// hidden while it is laid out.
    /// </summary>
    const float RecycleShare = 0.8f, LayoutWait = 0.05f;

    /// <summary>
    /// Null when the window is opened outside a battle; the damage text then uses the leader in
    /// use, and the record stays blank.
    /// </summary>
    SceneFight? m_sceneFight;

    /// <summary>Only there when the item is to be kept or recycled.</summary>
    TaskCompletionSource<int>? m_back;

    FGameObject m_root = null!, m_attrGrid = null!, m_descRoot = null!, m_unlockPanel = null!;
    FGameObject m_killRoot = null!, m_sellRoot = null!;
    FButton m_btnClose = null!, m_bgClose = null!, m_sellBtn = null!, m_getBtn = null!;
    FImage m_iconFrame = null!, m_iconItem = null!;
    FText m_name = null!, m_textType = null!, m_damageTxt = null!, m_txtAttrDesc = null!;
    FText m_unlockTitle = null!, m_unlockProgress = null!, m_unlockDesc = null!;
    FText m_damageText = null!, m_killText = null!, m_sellBtnTxt = null!, m_sellPrice = null!;
    FSlider m_unlockSlider = null!;
    FVerticalLayoutGroup m_attrRoot = null!;
    UIElementIcon m_elementIcon = null!;

    sealed record UIBattleItemInfoArgs(
        SceneFight? sceneFight, int battleItemId, bool showUnlock, TaskCompletionSource<int>? back);

    /// <param name="showUnlock">Tells which achievement unlocks the item.</param>
    public static void show(SceneFight? sceneFight, int battleItemId, bool showUnlock) =>
        G.UIManager.showWindow<UIBattleItemInfo>(
            getUrl(), UILayer.tips, new UIBattleItemInfoArgs(sceneFight, battleItemId, showUnlock, back: null));

    /// <returns>The scrap that is due for recycling the item, or 0 when it went into the bag.</returns>
    public static Task<int> showAirBox(SceneFight sceneFight, int battleItemId)
    {
        // The source travels in the arguments and is also what Panels.ask waits on, so both must
        // be the same object.
        var args = new UIBattleItemInfoArgs(sceneFight, battleItemId, showUnlock: false, new());
        return Panels.ask<UIBattleItemInfo, int>(getUrl(), UILayer.tips, args, args.back!);
    }

    public override void bind()
    {
        m_root = findObject("Bg");
        m_btnClose = findButton("Bg/BtnClose");
        m_bgClose = findButton("BtnBlack");
        m_iconFrame = findImage("Bg/Icon");
        m_iconItem = findImage("Bg/Icon/IconItem");
        m_elementIcon = bindWidget<UIElementIcon>("Bg/Icon/IconElement");
        m_name = findText("Bg/TextName");
        m_textType = findText("Bg/TextType");
        m_damageTxt = findText("Bg/DamageTxt");
        m_attrRoot = findVerticalLayoutGroup("Bg/Group_Stats");
        m_attrGrid = findObject("Bg/Group_Stats/Attrs");
        m_descRoot = findObject("Bg/Group_Stats/Desc");
        m_txtAttrDesc = findText("Bg/Group_Stats/Desc/Text");
        m_unlockPanel = findObject("Bg/LockPanel");
        m_unlockTitle = findText("Bg/LockPanel/Title");
        m_unlockSlider = findSlider("Bg/LockPanel/Slider");
        m_unlockProgress = findText("Bg/LockPanel/Slider/Txt");
        m_unlockDesc = findText("Bg/LockPanel/Desc");
        m_killRoot = findObject("Bg/KillInfo");
        m_damageText = findText("Bg/KillInfo/dmg");
        m_killText = findText("Bg/KillInfo/kill");
        m_sellRoot = findObject("Bg/SellInfo");
        m_sellBtn = findButton("Bg/SellInfo/Button_Sell");
        m_sellBtnTxt = findText("Bg/SellInfo/Button_Sell/Text");
        m_sellPrice = findText("Bg/SellInfo/Button_Sell/Price/Text");
        m_getBtn = findButton("Bg/SellInfo/Button_Get");
    }

    public override void onAwake(object? args)
    {
        (m_sceneFight, var battleItemId, var showUnlock, m_back) = (UIBattleItemInfoArgs)args!;
        this.popUp(m_root, m_bgClose, m_btnClose);
        var item = BattleItemDp.GetDeploy(battleItemId)!;
        // A null achievement hides the unlock panel, both when it was not asked for and when no
        // achievement guards the item.
        refreshUnlockInfo(showUnlock ? AchievementDeploy.GetDeployByBattleItemId(battleItemId) : null);
        // Not awaited: the stat list appears after its layout delay while the rest of the window
        // is set up.
        Dbg.Detach(() => refresh(item));
        // The record and the choice buttons exclude each other.
        m_killRoot.SetActive(m_back == null);
        m_sellRoot.SetActive(m_back != null);
        if (m_back == null)
            refreshDpsInfo(item);
        else
            refreshSellInfo(m_sceneFight!, item);
    }

    /// <summary>
    /// A window that goes away without an answer would otherwise leave its caller waiting forever.
    /// In the plain mode there is no source to complete.
    /// </summary>
    public override void onDispose() => m_back?.TrySetResult(0);

    static string getUrl() => BattlePanels.oriented("UIBattleItemInfo");

    void refreshUnlockInfo(AchievementDeploy? achievement)
    {
        m_unlockPanel.SetActive(achievement != null);
        if (achievement == null)
            return;
        var entry = TaskSystem.rpcGetAchievementList().Find(task => task.id == achievement.id);
        // Past the open state the full goal is shown, because the stored progress can overshoot:
        // 48 plus a report of 5 is 53, but a goal of 50 shows as 50/50.
        var progress = entry == null ? 0 : entry.fin != 0 ? achievement.sum : (int)entry.p;
        m_unlockTitle.text = G.R("解锁条件:");
        UIHelper.showProgress(m_unlockSlider, m_unlockProgress, progress, achievement.sum);
        m_unlockDesc.text = TaskSystem.getTaskDesc(achievement);
    }

    Task refresh(BattleItemDp item)
    {
        m_iconFrame.SetSprite(UIColorHelper.getBattleRarityUrl(item.rarity));
        m_iconItem.SetSprite(item.icon, EAtlas.IconItem);
        m_name.text = G.R(item.name);
        m_textType.text = UIAttrHelper.getItemTypeName(item);
        WarePicture.showElement(m_elementIcon, item);
        m_damageTxt.text = BattleTexts.itemDamage(m_sceneFight, item);
        // Attack lines come before the item's other attributes.
        foreach (var line in BattleTexts.itemAttack(item).Concat(UIAttrHelper.getItemAttrStrList(item)))
            UIBattleItemAttr.create(m_attrGrid.Node, layer, line);
        var description = UIAttrHelper.getItemDesc(item);
        m_txtAttrDesc.text = description;
        // Hides the box as well, so an empty description leaves no gap in the list.
        m_descRoot.SetActive(description != "");
        return this.revealLaidOut(m_attrRoot, LayoutWait);
    }

    void refreshDpsInfo(BattleItemDp item)
    {
        m_damageText.text = m_killText.text = "";
        // A skill id goes first; an item without one is recorded under the monster it summons.
        var (kind, id) = item.checkSkillId > 0
            ? (PlayerDps.Skill, item.checkSkillId)
            : (PlayerDps.Summon, item.checkMonsterId);
        // Without a fight or an id there is nothing to look up, and both texts keep the blank set
        // above.
        if (m_sceneFight != null && id > 0)
            BattleTexts.showRecord(m_killText, m_damageText, m_sceneFight.getDpsInfo(kind, id, 0));
    }

    void refreshSellInfo(SceneFight fight, BattleItemDp item)
    {
        // The player has to choose, so both ways of closing that popUp was given are switched off.
        // This must come after popUp.
        m_bgClose.Enabled = false;
        m_btnClose.SetActive(false);
        // A wave without a price row uses the plain price. With a factor of 1.5 and a price of 33,
        // the value is 1.5 * 33 * 0.8 = 39.6, floored to 39.
        var priceFactor = BattleShopPriceDeploy.GetDeploy(fight.waveId)?.priceFactor ?? 1;
        var value = (int)MathF.Floor(priceFactor * item.price * RecycleShare);
        m_sellBtnTxt.text = G.R("回收");
        m_getBtn.text = G.R("领取");
        m_sellPrice.text = TextTemplate.Plain(value);
        m_sellBtn.AddListener(() => answer(value));
        m_getBtn.AddListener(() =>
        {
            // Taking the item puts it into the fight's bag, so the answer is 0 scrap.
            fight.addBattleItem(item.id);
            answer(0);
        });
    }

    void answer(int material)
    {
        // Both buttons are disarmed first, so a second click cannot add the item again or answer
        // twice.
        m_sellBtn.RemoveAllListeners();
        m_getBtn.RemoveAllListeners();
        dispose();
        m_back?.TrySetResult(material);
    }
}
