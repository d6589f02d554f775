/*
 * Shows one gun in a window with up to three tabs, for a battle or for the hub. showFight and
 * showCity pack their input into one record, which open passes through the UI manager to onAwake.
 * There the record decides the tabs, the sell and merge buttons and the full-auto switch, before
 * refreshInfo fills the first page. The other pages are filled when their tab is turned on. The
 * widgets found in bind must be there before onAwake runs.
 */
namespace ts;

/// <summary>Everything about one gun: one in the bag, one on offer, or one of the hub.</summary>
public sealed partial class UIBattleWeaponInfo : UIObject
{
    /// <summary>The last gun cannot be sold.</summary>
    const int GunsNeededToSell = 2;

    /// <summary>
    /// Also tells a running refreshAttrs whether it is still the current one: once its row is gone
    /// from this list, it stops.
    /// </summary>
    readonly List<UIFeatureWord> m_iconProps = [];
    /// <summary>
    /// Shared by the level and star tabs, which also share one page.
    /// </summary>
    readonly List<UIWeaponFeature> m_iconFeatures = [];
    FGameObject m_root = null!, m_statusRoot = null!, m_propsRoot = null!, m_propsGrid = null!;
    FGameObject m_featureRoot = null!, m_featureGrid = null!, m_sellRoot = null!, m_autoRoot = null!;
    FButton m_btnClose = null!, m_bgClose = null!, m_btnSell = null!, m_btnMerge = null!;
    FButton m_autoOn = null!, m_autoOff = null!;
    FToggle m_toggle1 = null!, m_toggle2 = null!, m_toggle3 = null!;
    FText m_btnSellPrice = null!, m_btnSellText = null!, m_autoText = null!;

    /// <param name="preview">The gun is not in the bag.</param>
    /// <param name="weaponItemId">Names the gun in the hub, in place of <paramref name="gunId"/>.</param>
    sealed record UIBattleWeaponInfoArgs(
        SceneFight? sceneFight, int gunId, int slotId, int rarity, bool fromShop, bool preview, int weaponItemId = 0)
    {
        /// <summary>
        /// showFight leaves weaponItemId at 0, so only a window opened by showCity with a real item
        /// id counts as the hub's.
        /// </summary>
        public bool fromCity => weaponItemId != 0;

        /// <summary>The battle whose bag holds the gun, if one does.</summary>
        public SceneFight? holder => preview ? null : sceneFight;
    }

    /// <summary>
    /// Without a fight the window still opens, but it has no holder: no trade, no full-auto switch,
    /// no record, and an empty attribute page.
    /// </summary>
    public static UIBattleWeaponInfo? showFight(
        SceneFight? sceneFight, int gunId, int slotId, int rarity, bool fromShop, bool preview) =>
        open(new(sceneFight, gunId, slotId, rarity, fromShop, preview));

    /// <summary>
    /// An unknown item gives gun id 0. The rarity is the star count but at least 1, so 0 stars give
    /// 1 and 3 stars give 3.
    /// </summary>
    public static UIBattleWeaponInfo? showCity(int weaponItemId) => open(new(
        sceneFight: null, ItemsDeploy.GetDeploy(weaponItemId)?.tableId ?? 0, slotId: 0,
        rarity: Math.Max(1, WeaponSystem.getWeaponStar(weaponItemId)), fromShop: false, preview: true, weaponItemId));

    public override void bind()
    {
        m_root = findObject("Bg");
        m_btnClose = findButton("Bg/BtnClose");
        m_bgClose = findButton("BtnBlack");
        m_toggle1 = findToggle("Bg/Toggles/Normal");
        m_toggle2 = findToggle("Bg/Toggles/Tab2");
        m_toggle3 = findToggle("Bg/Toggles/Tab3");
        m_statusRoot = findObject("Bg/StatusRoot");
        m_propsRoot = findObject("Bg/PropsRoot");
        m_propsGrid = findObject("Bg/PropsRoot/Viewport/Content");
        m_featureRoot = findObject("Bg/FeatureRoot");
        m_featureGrid = findObject("Bg/FeatureRoot/Viewport/Content");
        m_sellRoot = findObject("Bg/SellInfo");
        m_btnSell = findButton("Bg/SellInfo/Button_Sell");
        m_btnSellPrice = findText("Bg/SellInfo/Button_Sell/Price/Text");
        m_btnSellText = findText("Bg/SellInfo/Button_Sell/Text");
        m_btnMerge = findButton("Bg/SellInfo/Button_Merge");
        m_autoRoot = findObject("Bg/Auto");
        m_autoText = findText("Bg/Auto/Text");
        m_autoOn = findButton("Bg/Auto/On");
        m_autoOff = findButton("Bg/Auto/Off");
        bindInfo();
    }

    public override void onAwake(object? args)
    {
        var given = (UIBattleWeaponInfoArgs)args!;
        this.popUp(m_root, m_bgClose, m_btnClose);
        // Shown directly, because a tab brings up its page only when its toggle changes to on.
        showPage(m_statusRoot);
        addTab(m_toggle1, G.R("枪械"), m_statusRoot);
        if (given.fromCity)
        {
            // This tab and the next fill the same page. Each clears the shared list first, so
            // level and star rows do not mix.
            addTab(m_toggle2, G.R("升级"), m_featureRoot, () => refreshLevel(given.weaponItemId));
            addTab(m_toggle3, G.R("升星"), m_featureRoot, () => refreshStar(given.weaponItemId));
        }
        else
        {
            // The rows appear one after another, so the task is detached and the toggle's handler
            // returns at once.
            addTab(m_toggle2, G.R("属性"), m_propsRoot, () => Dbg.Detach(
                () => refreshAttrs(given.sceneFight, given.gunId)));
            // A second handler on the same toggle: the full-auto switch is hidden while the
            // attributes are open and returns when they are left, provided that the gun is held.
            m_toggle2.Changed += on => m_autoRoot.SetActive(!on && given.holder != null);
            m_toggle3.SetActive(false);
        }
        // Hidden by default; offerTrade brings it back only when there is something to sell or
        // merge.
        m_sellRoot.SetActive(false);
        // A gun on offer counts as not in the bag: it may be merged but not sold.
        if (given is { fromShop: true, sceneFight: { } fight })
            offerTrade(fight, given.gunId, given.rarity, inBag: !given.preview);
        m_autoRoot.SetActive(given.holder != null);
        if (given.holder != null)
            offerFullAuto(given.gunId);
        // Detached, so that opening the window does not wait for the first page to be revealed.
        Dbg.Detach(() => refreshInfo(given));
    }

    static UIBattleWeaponInfo? open(UIBattleWeaponInfoArgs args) =>
        G.UIManager.showWindow<UIBattleWeaponInfo>(getUrl(), UILayer.tips, args);

    static string getUrl() => BattlePanels.oriented("UIBattleWeaponInfo");

    /// <summary>
    /// The page is filled anew each time its tab is turned on, so it shows the state of that
    /// moment. Turning off needs no work, since the tab turned on hides the other pages.
    /// </summary>
    void addTab(FToggle tab, string caption, FGameObject page, Action? fill = null)
    {
        tab.text = caption;
        tab.Changed += on =>
        {
            if (!on)
                return;
            showPage(page);
            fill?.Invoke();
        };
    }

    void showPage(FGameObject shown)
    {
        // Goes through all three pages, so that showing one also hides whichever was open before.
        foreach (var page in new[] { m_statusRoot, m_propsRoot, m_featureRoot })
            page.SetActive(page == shown);
    }

    void offerTrade(SceneFight fight, int gunId, int rarity, bool inBag)
    {
        // All three must hold: the gun is held, another gun remains after the sale, and the fight
        // has this gun at this rarity. With one gun left, 1 >= 2 fails and the button stays
        // hidden.
        var canSell = inBag && fight.gunCount >= GunsNeededToSell && fight.checkHasGun(gunId, rarity);
        // Asked for a gun on offer too, since it may complete a merge with guns in the bag.
        var canMerge = BattleShopHelper.checkBagGunsUpgrade(gunId, rarity, fight.gunList);
        m_sellRoot.SetActive(canSell || canMerge);
        m_btnSell.SetActive(canSell);
        m_btnMerge.SetActive(canMerge);
        m_btnSellText.text = G.R("回收");
        m_btnMerge.text = G.R("合成");
        m_btnSellPrice.text =
            TextTemplate.Plain(BattleShopHelper.getSellPrice(fight, fight.waveId, true, gunId, rarity));
        m_btnMerge.AddListener(() =>
        {
            fight.mergeGun(gunId, rarity);
            closeWith(EUISound.MergeSuccess);
        });
        m_btnSell.AddListener(() =>
        {
            // A refused sale plays no sound and leaves the window open.
            if (fight.sell(true, gunId, rarity))
                closeWith(EUISound.Sell);
        });
    }

    /// <summary>
    /// The trade buttons go before the window closes, so that a second tap cannot sell or merge
    /// again on the way out.
    /// </summary>
    void closeWith(EUISound sound)
    {
        UISound.play(sound);
        m_sellRoot.SetActive(false);
        close();
    }

    void offerFullAuto(int gunId)
    {
        m_autoText.text = G.R("手动干预射击");
        RefreshIsManual(gunId);
        m_autoOn.AddListener(() => set(true));
        m_autoOff.AddListener(() => set(false));

        void set(bool fullAuto)
        {
            // The setting is stored first, because RefreshIsManual reads it back to pick the
            // button. Refreshing earlier would show the old state. The bridge is then told the
            // same value, so that the running battle follows.
            WeaponSystem.SetFullAuto(gunId, fullAuto);
            RefreshIsManual(gunId);
            DotsBridge.changeGunManual(gunId, fullAuto);
        }
    }

    /// <summary>
    /// Leaves exactly one button visible, the one that leads to the other state: with full auto on,
    /// only m_autoOff is shown.
    /// </summary>
    void RefreshIsManual(int gunId)
    {
        var fullAuto = WeaponSystem.checkIsFullAuto(gunId);
        m_autoOn.SetActive(!fullAuto);
        m_autoOff.SetActive(fullAuto);
    }

    /// <summary>
    /// Lists the gun's attributes row by row, waiting for each row's animation before it adds the
    /// next.
    /// </summary>
    async Task refreshAttrs(SceneFight? fight, int gunId)
    {
        // Clearing the list also ends an earlier run that is still waiting on one of these rows.
        m_iconProps.closeAll();
        if (fight == null)
            return;
        if (fight.getGunProps(gunId) is not { } props)
        {
            Dbg.LogError("scene fight 找不到英雄属性:" + gunId);
            return;
        }
        foreach (var line in UIAttrHelper.getWeaponPropsDesc(props))
        {
            var row = UIFeatureWord.create(m_propsGrid.Node, layer, line, null).keptIn(m_iconProps);
            // The page may be refilled during the wait. If the tab is reopened while row 2 of 5
            // plays, the old run finds its row gone and returns, and the new run lists all five.
            // Without the check, both would add rows to the same grid.
            if (await UIAniHelper.waitListItemAni(row, m_propsGrid) || !m_iconProps.Contains(row!))
                return;
        }
    }

    /// <summary>
    /// A feature is active from its own level on: at weapon level 5, those of levels 3 and 5 are
    /// active and that of level 10 is not.
    /// </summary>
    void refreshLevel(int weaponItemId) => listFeatures(weaponItemId, weapon =>
        WeaponDeploy.getLevelPropsList(weapon).Select(feature => new WeaponFeatureData
        {
            lv = feature.level,
            propId = feature.propId,
            active = WeaponSystem.getWeaponLevel(weaponItemId) >= feature.level,
        }));

    /// <summary>
    /// Works as refreshLevel does, but compares stars and marks the rows as star features.
    /// </summary>
    void refreshStar(int weaponItemId) => listFeatures(weaponItemId, weapon =>
        WeaponDeploy.getStarPropsList(weapon).Select(feature => new WeaponFeatureData
        {
            isStar = true,
            star = feature.star,
            propId = feature.propId,
            active = WeaponSystem.getWeaponStar(weaponItemId) >= feature.star,
        }));

    /// <summary>
    /// The two callers differ only in featuresOf, which turns the weapon's row into features. The
    /// old rows go before the lookup, so an unknown weapon leaves the page empty.
    /// </summary>
    void listFeatures(int weaponItemId, Func<WeaponDeploy, IEnumerable<WeaponFeatureData>> featuresOf)
    {
        m_iconFeatures.closeAll();
        if (WeaponDeploy.GetDeploy(weaponItemId) is not { } weapon)
        {
            Dbg.LogError("get weapon deploy error, id:" + weaponItemId);
            return;
        }
        foreach (var feature in featuresOf(weapon))
            UIWeaponFeature.create(m_featureGrid.Node, layer, weaponItemId, feature, feature.active)
                .keptIn(m_iconFeatures);
    }
}
