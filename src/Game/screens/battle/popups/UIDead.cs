/*
 * Asks the player how to go on after a fall and returns the choice as a task. show creates a
 * completion source that reaches the panel as its argument; onAwake wires the buttons, refresh
 * brings in the revive buttons after a short wait, and answer closes the panel and completes the
 * task. A press that leads to no revive, such as an unpaid ad or the VIP page opened by a
 * non-member, leaves the panel open for another choice.
 */
namespace ts;

/// <summary>What the player does about a fallen wall.</summary>
public enum UIDeadAction
{
    Back = 0,
    Vip = 1,
    Ad = 2,
}

/// <summary>Offers a revive: in full for a member, or in part for an ad.</summary>
public sealed class UIDead : UIObject
{
    const float RevealWait = 0.5f, RevealSpeed = 0.5f;

    TaskCompletionSource<UIDeadAction> m_back = null!;
    FButton m_btnExit = null!, m_btnVip = null!, m_btnAd = null!;
    FText m_txtTips = null!, m_btnVipTxt = null!, m_txtVip = null!, m_btnAdTxt = null!, m_txtNormal = null!;

    public static Task<UIDeadAction> show()
    {
        var back = new TaskCompletionSource<UIDeadAction>();
        return Panels.ask<UIDead, UIDeadAction>(BattlePanels.Folder + "UIDead", UILayer.viewTop, back, back);
    }

    public override void bind()
    {
        m_txtTips = findText("Text_Rewards");
        m_btnExit = findButton("BtnExit");
        m_btnVip = findButton("Btns/BtnVip");
        m_btnVipTxt = findText("Btns/BtnVip/Text");
        m_txtVip = findText("Btns/BtnVip/Desc");
        m_btnAd = findButton("Btns/BtnAd");
        m_btnAdTxt = findText("Btns/BtnAd/Text");
        m_txtNormal = findText("Btns/BtnAd/Desc");
    }

    public override void onAwake(object? args)
    {
        m_back = (TaskCompletionSource<UIDeadAction>)args!;
        UISound.play(EUISound.Dead);
        m_btnExit.AddListener(() => answer(UIDeadAction.Back));
        m_btnAd.AddListener(() => Dbg.Detach(reviveForAd));
        m_btnVip.AddListener(reviveAsVip);

        var material = (int)VipSystem.getPermissionParam(EVipPermission.FullRevive);
        m_txtTips.text = G.R("继续?");
        m_btnVipTxt.text = m_btnAdTxt.text = G.R("复活");
        m_txtNormal.text = G.R("立即进入商店") + "\n" + G.R("20%HP复活");
        m_txtVip.text = string.Join(
            "\n",
            G.R("立即进入商店"),
            G.R("额外获得{0}材料").Fill(UIColorHelper.AddGreenLabel(TextTemplate.Plain(material))),
            G.R("以{0}复活").Fill(UIColorHelper.AddGreenLabel("100%HP")));

        m_btnAd.SetActive(false);
        m_btnVip.SetActive(false);
        Dbg.Detach(refresh);
        GameEventCenter.Add(GameEvent.OnVipChange, onVipChange);
    }

    public override void onDispose() => GameEventCenter.RemoveListener(this);

    static void reveal(FButton button)
    {
        button.SetActiveByCanvasGroup(true);
        UIAniHelper.doScaleOpenRect(button.Node, RevealSpeed);
    }

    async Task refresh()
    {
        // False means the panel did not last through the wait, so its buttons must be left alone.
        if (!await this.outlasts(RevealWait))
            return;
        reveal(m_btnVip);
        // Holders of the full revive get no ad button, since the ad would offer them less.
        if (!VipSystem.checkHasPermission(EVipPermission.FullRevive))
            reveal(m_btnAd);
    }

    /// <summary>
    /// If the player becomes a member while the panel is open, the ad offer goes, and the next
    /// press of the VIP button answers at once.
    /// </summary>
    void onVipChange(object? change) => m_btnAd.SetActive(!VipSystem.inVip());

    async Task reviveForAd()
    {
        if (await AdSystem.ShowAd(EAdScene.Revive) == EAdBackCode.Reward)
            answer(UIDeadAction.Ad);
    }

    void reviveAsVip()
    {
        if (VipSystem.inVip())
            answer(UIDeadAction.Vip);
        else
            UIVip.show();
    }

    void answer(UIDeadAction action)
    {
        // Closing comes first because completing the source can run the waiting caller at once,
        // and it should find the panel closed. TrySetResult ignores a second answer instead of
        // throwing.
        close();
        m_back.TrySetResult(action);
    }
}
