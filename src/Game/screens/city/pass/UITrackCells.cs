namespace ts;

/// <summary>One reward of a level of the fund: a count of diamonds that is locked, waiting or claimed.</summary>
public class UIFundItemCol : UIObject
{
    protected FButton m_btn = null!;

    FText m_txtCount = null!, m_getTxt = null!;
    FGameObject m_lockObj = null!, m_getObj = null!, m_redDot = null!;

    public override void bind()
    {
        m_btn = findButton("");
        m_txtCount = findText("count");
        m_lockObj = findObject("lock");
        m_getObj = findObject("get");
        m_getTxt = findText("get/txt");
        m_redDot = findObject("red");
    }

    /// <summary>Only the fund's columns give under the finger.</summary>
    protected virtual bool pressScales => true;

    public override void onAwake(object? args) => m_getTxt.text = G.R("已领取");

    public void refresh(int rewardCount, bool locked, bool hasGet, Action onClick)
    {
        m_txtCount.text = UIHelper.doTransNumTo_K_M(rewardCount);
        m_lockObj.SetActive(locked && !hasGet);
        m_getObj.SetActive(hasGet);
        m_redDot.SetActive(!locked && !hasGet);
        m_btn.clickScale = pressScales;
        m_btn.AddListener(onClick);
    }
}

/// <summary>One reward of a level of the pass, which can be any item.</summary>
public sealed class UIPassportItemCol : UIFundItemCol
{
    FImage m_bg = null!, m_icon = null!;

    protected override bool pressScales => false;

    public override void bind()
    {
        base.bind();
        m_bg = findImage("");
        m_icon = findImage("Icon");
    }

    public void refresh(ItemStruct reward, bool locked, bool hasGet, Action onClick)
    {
        refresh(reward.ct, locked, hasGet, onClick);
        m_bg.SetSprite(UIColorHelper.getCityItemRarityUrl(ItemsDeploy.GetDeploy(reward.id)?.grade ?? 1));
        UIHelper.showItemIcon(m_icon, reward.id);
    }
}
