/*
 * Shows one offer, deals it with a short animation and reports when the player takes it. create
 * passes the offer and a callback; onAwake fills in the card, wires its buttons and starts
 * refresh, which waits its turn, lands the card and flips it. A tap goes to take, which may first
 * ask for an ad and then calls the callback, so buying or granting is the dealer's work. The
 * dealer answers by setting clicked, after which taps do nothing. Locking is written to the offer
 * itself as well as to the fight's list.
 */
namespace ts;

/// <summary>Where an offer card is dealt, and so what taking it asks for.</summary>
public enum EBattleShopIcon
{
    /// <summary>
    /// Shows the Bottom part after the flip, with price and lock buttons. The other two kinds show
    /// the Select part instead.
    /// </summary>
    Normal = 0,
    StartChoose = 1,
    /// <summary>
    /// Taken only after an ad that ends in a reward.
    /// </summary>
    StartChooseAd = 2,
}

/// <summary>The card of one offer, a gun or a battle item. Taking it is left to whoever dealt it.</summary>
public sealed partial class UIBattleShopIcon : UIObject
{
    /// <summary>
    /// Card 0 starts at once and card 3 after 3 * 0.2 = 0.6 s, so a deal lands one card after
    /// another.
    /// </summary>
    const float DealGapSeconds = 0.2f, FlipWait = 0.1f;

    /// <summary>Set once the offer is sold; the card then ignores taps.</summary>
    public bool clicked;

    /// <summary>
    /// May be null. The card then shows no upgrade arrow, treats the price as out of reach and
    /// keeps a lock only on the offer.
    /// </summary>
    SceneFight? m_sceneFight;
    Action<BattleShopItemData, UIBattleShopIcon> m_back = null!;
    EBattleShopIcon m_iconType;
    int m_idx;
    FGameObject m_bgObj = null!, m_cover = null!, m_bottom = null!, m_bottomSelect = null!, m_upgradeArrow = null!;
    FButton m_button = null!, m_btnLock = null!, m_btnUnlock = null!, m_btnSelect = null!, m_btnAd = null!;
    FImage m_btnAdIcon = null!;
    FText m_btnAdText = null!;

    sealed record UIBattleShopIconArgs(
        SceneFight? sceneFight, EBattleShopIcon iconType, BattleShopItemData data, int idx,
        Action<BattleShopItemData, UIBattleShopIcon> back);

    /// <summary>
    /// The dealer's own object, not a copy: a lock set here is seen by whoever else holds the
    /// offer.
    /// </summary>
    public BattleShopItemData m_data { get; private set; } = null!;

    public FText m_price { get; private set; } = null!;

    public static UIBattleShopIcon? create(
        SceneFight? sceneFight, Node parent, UILayer layer, EBattleShopIcon iconType, BattleShopItemData data, int idx,
        Action<BattleShopItemData, UIBattleShopIcon> back) =>
        G.UIManager.showWidget<UIBattleShopIcon>(
            BattlePanels.WidgetFolder + "UIBattleShopIcon", parent, layer,
            new UIBattleShopIconArgs(sceneFight, iconType, data, idx, back), banActive: true);

    public override void bind()
    {
        m_bgObj = findObject("Bg");
        m_button = findButton("Bg");
        m_cover = findObject("Cover");
        m_bottom = findObject("Bottom");
        m_btnLock = findButton("Bottom/BtnLock");
        m_btnUnlock = findButton("Bottom/BtnUnlock");
        m_price = findText("Bottom/Price/Text");
        m_bottomSelect = findObject("Select");
        m_btnSelect = findButton("Select/BtnSelect");
        m_btnAd = findButton("Select/BtnAd");
        m_btnAdIcon = findImage("Select/BtnAd/Icon");
        m_btnAdText = findText("Select/BtnAd/Text");
        m_upgradeArrow = findObject("Bg/Upgrade");
        bindFace();
    }

    public override void onAwake(object? args)
    {
        (m_sceneFight, m_iconType, m_data, m_idx, m_back) = (UIBattleShopIconArgs)args!;
        m_btnLock.text = G.R("锁定");
        m_btnUnlock.text = G.R("解锁");
        m_btnSelect.text = m_btnAdText.text = G.R("选择");
        m_btnAdIcon.SetSprite(UIHelper.getAdIcon(AdSystem.IsNoAds()));
        // Just one of the two buttons is on. A Normal card also switches BtnSelect on, but its
        // parent Select stays hidden.
        m_btnAd.SetActive(m_iconType == EBattleShopIcon.StartChooseAd);
        m_btnSelect.SetActive(m_iconType != EBattleShopIcon.StartChooseAd);
        refreshInfo();
        refreshLock();
        refreshPrice();
        updateCanUpgrade();

        // A tap on the card's body counts the same as its button, so on an ad card it asks for the
        // ad too.
        foreach (var button in new[] { m_button, m_btnSelect, m_btnAd })
            button.AddListener(() => Dbg.Detach(take));
        m_btnLock.AddListener(() => setLocked(true));
        m_btnUnlock.AddListener(() => setLocked(false));
        // Any change of material can bring the price within reach or out of it, so the price is
        // drawn again each time.
        GameEventCenter.Add(GameEvent.BattleMaterialChange, onMaterialChange);
        Dbg.Detach(refresh);
    }

    public override void onDispose() => GameEventCenter.RemoveListener(this);

    public Vector3 getIconPos() => m_picture.position;

    /// <summary>Marks an offer that a full bag would merge into one of its guns.</summary>
    public void updateCanUpgrade() => m_upgradeArrow.SetActive(
        m_sceneFight is { } fight && fight.checkGunFull()
        && BattleShopHelper.checkShopItemUpgrade(m_data, fight.gunList) >= 0);

    /// <summary>Waits for its turn, lands face down and turns over.</summary>
    async Task refresh()
    {
        // The parts are switched off, but root is only made invisible, so it stays active and
        // keeps its place in the grid while it waits.
        m_bgObj.SetActive(false);
        m_bottom.SetActive(false);
        m_bottomSelect.SetActive(false);
        root.SetActiveByCanvasGroup(false);
        // False means that the card was gone before its turn came, and nothing on it may be
        // touched.
        if (!await this.outlasts(m_idx * DealGapSeconds))
            return;
        root.SetActiveByCanvasGroup(true);
        UISound.play(EUISound.PaperDown);
        await UIAniHelper.doStamp(root);
        if (!await this.outlasts(FlipWait))
            return;
        m_attrRoot.SetActiveByCanvasGroup(false);
        UISound.play(EUISound.PaperUp);
        await UIAniHelper.doFlipCardShop(m_cover, m_bgObj);
        // The flip is awaited without outlasts, so whether the card is still there has to be
        // checked by hand.
        if (!root.IsValid())
            return;
        (m_iconType == EBattleShopIcon.Normal ? m_bottom : m_bottomSelect).SetActive(true);
        m_attrRoot.UpdateLayoutGroup();
    }

    /// <summary>
    /// An ad without a reward ends here quietly, and the card stays for another try.
    /// </summary>
    async Task take()
    {
        if (m_iconType == EBattleShopIcon.StartChooseAd
            && await AdSystem.ShowAd(EAdScene.StartChoose) != EAdBackCode.Reward)
        {
            return;
        }
        // Checked after the ad, not before: while it ran, the card may have been taken, replaced
        // by a refresh or closed with its panel.
        if (!clicked && root.IsValid())
            m_back(m_data, this);
    }

    /// <summary>
    /// The flag has to be set before refreshLock, which reads it to choose between the two buttons.
    /// </summary>
    void setLocked(bool locked)
    {
        m_data.locked = locked;
        refreshLock();
        if (locked)
            m_sceneFight?.addToLockList(m_data);
        else
            m_sceneFight?.removeFromLockList(m_data);
    }

    void refreshLock()
    {
        m_btnLock.SetActive(!m_data.locked);
        m_btnUnlock.SetActive(m_data.locked);
    }

    void onMaterialChange(object? change) => refreshPrice();

    void refreshPrice()
    {
        // A refusal leaves the text tinted red, which would outlast the shortage.
        m_price.Color = Color.White;
        // Having just the price is enough: 30 material pays for 30. With no fight the comparison
        // is false.
        m_price.text = BattleTexts.price(m_data.price, m_sceneFight?.material >= m_data.price);
    }
}
