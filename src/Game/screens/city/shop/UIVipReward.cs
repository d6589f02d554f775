/*
 * Hands out the VIP's reward of the day and offers a time-limited VIP the upgrade for life.
 * onAwake sets the fixed texts, calls refresh for what depends on the state in VipSystem, then
 * wires the buttons. A successful upgrade runs refresh again in the open window, while a
 * successful claim closes it.
 */
namespace ts;

/// <summary>A VIP's daily reward, the time left, and the upgrade to VIP for life.</summary>
public sealed class UIVipReward : UIObject
{
    /// <summary>
    /// Popup heights without and with the upgrade section, which refresh hides for a lifelong VIP.
    /// </summary>
    const float HeightForLife = 810, HeightWithUpgrade = 1150;
    /// <summary>
    /// A double, so that the division in refresh keeps its fraction for the rounding up.
    /// </summary>
    const double DaySeconds = 86_400;

    PopupFrame m_frame = null!;
    WidgetList<UIRewardIcon> m_icons = null!;
    FButton m_btnGet = null!, m_btnInfo = null!, m_btnBuyVip = null!;
    FText m_tips = null!, m_leftTime = null!, m_txtGet = null!, m_splitTitle = null!, m_buyDay = null!;
    FGameObject m_split = null!;

    public static void show() => G.UIManager.showWindow<UIVipReward>("UI/Prefab/UIVipReward.prefab", UILayer.viewTop);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text");
        m_icons = new(findObject("Popup/ScrollRect/Viewport/Content"));
        m_btnGet = findButton("Popup/BtnGetReward");
        m_btnInfo = findButton("Popup/BtnInfo");
        m_tips = findText("Popup/Tips");
        m_leftTime = findText("Popup/leftTime");
        m_txtGet = findText("Popup/txtGet");
        m_split = findObject("Popup/Split");
        m_splitTitle = findText("Popup/Split/Text");
        m_btnBuyVip = findButton("Popup/Split/BtnBuyVip");
        m_buyDay = findText("Popup/Split/BtnBuyVip/day");
    }

    public override void onAwake(object? args)
    {
        m_btnGet.text = G.R("领取奖励");
        m_splitTitle.text = G.R("升级为永久VIP");
        m_tips.text = G.R("这是你今天的VIP奖励");
        m_buyDay.text = G.R("永久");
        refresh();
        m_frame.open(G.R("领取VIP奖励"));
        m_btnInfo.AddListener(UIVipShow.show);
        m_btnGet.AddSequence(onClickGet);
        m_btnBuyVip.AddSequence(async () =>
        {
            if (Claims.succeeded(
                await VipSystem.rpcPurchaseVip(EVipType.LifeTime, isLevelUp: true), "purchase vip error:"))
                refresh();
        });
    }

    public override void onDispose() => m_icons.clear();

    void refresh()
    {
        if (!VipSystem.inVip())
        {
            close();
            return;
        }

        var forLife = VipSystem.isEndlessVip();
        m_split.SetActive(!forLife);
        m_frame.m_bg.Height = forLife ? HeightForLife : HeightWithUpgrade;
        // Part of a day counts as a whole one: 90,000 seconds left is about 1.04 days and reads as
        // 2, while 86,400 reads as 1.
        m_leftTime.text = forLife
            ? G.R("剩余时间: 永久")
            : G.R("剩余时间: {0}天").Fill((long)Math.Ceiling(VipSystem.getLeftTime() / DaySeconds));

        var claimable = VipSystem.checkCanGetDailyReward();
        m_btnGet.SetEnable(claimable);
        m_btnGet.SetActiveSafe(claimable);
        // This text takes the place of the button, which is hidden when there is nothing to claim.
        m_txtGet.text = claimable ? "" : G.R("今日已领取");
        m_icons.popIn(VipSystem.getVipDailyRewards(), (grid, item) => UIRewardIcon.create(grid, layer, item));
    }

    async Task onClickGet()
    {
        // The claim is sent only if the reconnect succeeds, since && stops at the first false. If
        // either fails, the window stays open for another try.
        if (await Claims.reconnect() && Claims.show(VipSystem.rpcGetDailyReward(), "get vip daily error, ret:"))
            close();
    }
}
