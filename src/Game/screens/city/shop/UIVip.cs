/*
 * Sells VIP and lists its perks. UIVipShow fills the perk list; UIVip inherits that and adds two
 * purchase buttons, each wired by a UIVipBtnData to one EVipType. A click awaits the purchase
 * call, and on success closes the window and, outside a battle, opens the daily reward.
 */
namespace ts;

/// <summary>The button that takes VIP for one length of time.</summary>
public sealed class UIVipBtnData(UIObject panel, string path)
{
    readonly FButton btn = panel.findButton(path);
    readonly FText day = panel.findText(path + "/day");

    /// <summary>Outside a battle, a purchase leads on to the day's VIP reward.</summary>
    public void offer(EVipType type, Action onPurchased)
    {
        day.text = G.R(VipDeploy.GetDeploy(type)?.name);
        btn.AddSequence(() => clickPurchaseVip(type, onPurchased));
    }

    static async Task clickPurchaseVip(EVipType type, Action onPurchased)
    {
        // A failed purchase stops here, so the offer stays open and the player can try again.
        if (!Claims.succeeded(await VipSystem.rpcPurchaseVip(type, isLevelUp: false), "purchase vip error:"))
            return;
        // UIVip passes its own close as onPurchased, so the offer goes before the reward window
        // comes.
        onPurchased();
        if (SceneManager.getFightScene() == null)
            UIVipReward.show();
    }
}

/// <summary>The list of VIP's perks.</summary>
public class UIVipShow : UIObject
{
    PopupFrame m_frame = null!;
    WidgetList<UIVipPermissionItem> m_perks = null!;

    public static void show() => G.UIManager.showWindow<UIVipShow>("UI/Prefab/UIVipShow.prefab", UILayer.viewTop);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text");
        m_perks = new(findObject("Popup/List"));
    }

    public override void onAwake(object? args)
    {
        m_perks.popIn(
            VipPermissionDeploy.GetDeployList(), (grid, perk) => UIVipPermissionItem.create(grid, layer, perk));
        m_frame.open(G.R("VIP"));
    }
}

/// <summary>The perks with the offer of VIP, for a player who has none.</summary>
public sealed class UIVip : UIVipShow
{
    FText m_tips = null!;
    UIVipBtnData m_day30 = null!, m_endless = null!;

    public static new void show() =>
        G.UIManager.showWindow<UIVip>(UIHelper.oriented("UI/Prefab/UIVip"), UILayer.viewTop);

    public override void bind()
    {
        // The base finds the frame and the perk grid that base.onAwake uses, so the UIVip prefab
        // must hold the same paths as the one of UIVipShow.
        base.bind();
        m_tips = findText("Popup/Tips");
        m_day30 = new UIVipBtnData(this, "Popup/List_2/30day");
        m_endless = new UIVipBtnData(this, "Popup/List_2/Lifetime");
    }

    public override void onAwake(object? args)
    {
        base.onAwake(args);
        m_tips.text = G.R("立即成为VIP获得以下特权");
        m_day30.offer(EVipType.Month, close);
        m_endless.offer(EVipType.LifeTime, close);
    }
}
