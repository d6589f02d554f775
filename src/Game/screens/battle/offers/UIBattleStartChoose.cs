/*
 * Lets the player pick free guns, one deal of cards per pick, and completes the task from show
 * when the panel is disposed. onAwake lists the picks in m_randomRules, and m_currCount is both
 * the number made and the index of the current one. refresh deals cards for that pick; a tapped
 * card calls take, which gives the gun to the fight and either deals the next pick or closes. In
 * the first mission the offers come from firstMissionOffers, otherwise from randomWeapon under the
 * pick's rule.
 */
namespace ts;

/// <summary>Offers a gun for nothing: at the start of a battle, and after each wave of the first one.</summary>
public sealed partial class UIBattleStartChoose : UIObject
{
    const float FlightSeconds = 0.75f;

    /// <summary>
    /// One entry per pick, so its count is the number of guns to be had. In the first mission only
    /// the count matters, as the rules themselves are not read.
    /// </summary>
    readonly List<RandomRule> m_randomRules = [];
    readonly List<UIBattleShopIcon> m_children = [];
    readonly List<UIBattleItemIcon> m_flyIcons = [];
    TaskCompletionSource<bool> m_backFunc = null!;
    SceneFight m_sceneFight = null!;
    FGameObject m_grid = null!, m_refreshObj = null!, m_endPosObj = null!;
    FButton m_btnRefresh = null!;
    FText m_txtRefresh = null!, m_title = null!;
    bool m_isFirst;
    /// <summary>
    /// m_currAdCount goes up with each tap on the refresh button and is not reset between picks, so
    /// the limit holds for the whole panel.
    /// </summary>
    int m_waveId = 1, m_currAdCount, m_currCount;

    sealed record UIBattleStartChooseArgs(
        SceneFight sceneFight, bool isFirst, int waveId, TaskCompletionSource<bool> back);

    bool isRefreshMax => m_currAdCount >= BattlePanels.maxAdCount;

    /// <param name="isFirst">This is the first mission, whose offers are scripted.</param>
    /// <param name="waveId">The wave that comes next.</param>
    public static Task<bool> show(SceneFight sceneFight, bool isFirst, int waveId)
    {
        var args = new UIBattleStartChooseArgs(sceneFight, isFirst, waveId, new());
        return Panels.ask<UIBattleStartChoose, bool>(
            BattlePanels.oriented("UIBattleStartChoose"), UILayer.view, args, args.back);
    }

    public override void bind()
    {
        m_grid = findObject("Bg/Grid");
        m_refreshObj = findObject("Bg/BtnRefresh");
        m_btnRefresh = findButton("Bg/BtnRefresh");
        m_txtRefresh = findText("Bg/BtnRefresh/Text");
        m_title = findText("Bg/Title");
        m_endPosObj = findObject("Bg/EndPos");
    }

    public override void onAwake(object? args)
    {
        (m_sceneFight, m_isFirst, m_waveId, m_backFunc) = (UIBattleStartChooseArgs)args!;
        // Comes first because the title needs the number of picks and refresh needs the rule at
        // index 0. The first mission gives two picks at wave 1 and one at later waves.
        m_randomRules.AddRange(picks());
        // Deals the same pick again, since m_currCount stays as it is. The count goes up first,
        // because refresh prints what is left and hides the button at the limit.
        m_btnRefresh.AddListener(() =>
        {
            m_currAdCount++;
            refresh();
        });
        refreshTitle();
        refresh();
    }

    public override void onDispose()
    {
        // An icon may still be in flight when the panel closes.
        m_flyIcons.closeAll();
        m_backFunc.TrySetResult(true);
    }

    /// <summary>
    /// The first number is picks already made: two picks read 0/2 and then 1/2. A single pick shows
    /// no numbers.
    /// </summary>
    void refreshTitle() => m_title.text =
        m_randomRules.Count > 1 ? G.R("选择初始枪械({0}/{1})").Fill(m_currCount, m_randomRules.Count)
        : m_waveId == 1 ? G.R("选择初始枪械")
        : G.R("选择枪械");

    void refreshRefreshText() => m_txtRefresh.text = G.R("刷新({0})").Fill(BattlePanels.maxAdCount - m_currAdCount);

    void refresh()
    {
        refreshRefreshText();
        destroyChildren();
        // The first mission's offers are fixed by the wave, so it has no refresh button.
        m_btnRefresh.SetActive(!isRefreshMax && !m_isFirst);
        UIAniHelper.doScaleOpen(m_refreshObj);

        var offers = m_isFirst ? firstMissionOffers() : randomWeapon(m_randomRules[m_currCount]);
        // Without cards the player could never leave, so the panel closes itself. The loop below
        // then has nothing to go through.
        if (offers.Count == 0)
        {
            Dbg.LogError("UIBattleStartChoose error, no weapon can choose");
            close();
        }
        foreach (var (index, offer) in offers.Index())
        {
            var kind = offer.isAd ? EBattleShopIcon.StartChooseAd : EBattleShopIcon.StartChoose;
            // Only kind, id and rarity are filled in; a gift is not paid for, so the price keeps
            // its default.
            var gift = new BattleShopItemData { isGun = true, tableId = offer.gunId, rarity = (int)offer.rarity };
            UIBattleShopIcon.create(m_sceneFight, m_grid.Node, layer, kind, gift, index, take).keptIn(m_children);
        }
    }

    /// <summary>The cards last to the end of the frame, in which a second finger could still take one.</summary>
    void destroyChildren()
    {
        // UIBattleShopIcon.take looks at this flag after its ad as well, so an ad that ends after
        // a new deal cannot hand out an old card's gun.
        m_children.ForEach(card => card.clicked = true);
        m_children.closeAll();
    }

    void take(BattleShopItemData gift, UIBattleShopIcon card)
    {
        // Read before the cards are destroyed, as the flight has to start where the card stood.
        var from = card.root.Node.Position;
        destroyChildren();
        m_sceneFight.addBattleGun(gift.tableId, gift.rarity);
        // With two picks, the first tap makes this 1 and goes on, and the second makes it 2 and
        // closes, without a flight. This also keeps m_currCount a valid index for refresh.
        if (++m_currCount >= m_randomRules.Count)
        {
            close();
            return;
        }
        refreshTitle();
        UISound.play(EUISound.BuySuccess);
        // Not awaited, so the next cards are dealt while the icon is still flying.
        Dbg.Detach(() => playFlyAnimation(gift.tableId, gift.rarity, from));
        refresh();
    }

    async Task playFlyAnimation(int gunId, int rarity, Vector3 from)
    {
        // Kept in m_flyIcons so that onDispose can remove it if the panel closes in mid-flight.
        var icon = UIBattleItemIcon.createSimple(m_sceneFight, isGun: true, gunId, rarity).keptIn(m_flyIcons)!;
        icon.root.Node.Position = from;
        await UIAniHelper.doMove(icon.root, m_endPosObj.Node.Position, FlightSeconds);
        icon.dispose();
    }
}
