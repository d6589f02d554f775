/*
 * Shows the rating popup with its reward and pays that reward after the player has been sent to
 * the store. Both show methods pass through open, either at once or by way of the UI manager's
 * queue. onOpen fills the texts and wires the buttons: two of them lead to leave, the third to
 * goToStore, which itself ends in leave once the reward is settled.
 */
namespace ts;

/// <summary>
/// Asks the player to rate the game. The reward comes for opening the store's page, whatever happens there.
/// </summary>
public sealed class UIComment : UIQueuedPopup<UIComment.UICommentArgs>
{
    const string TemplatePath = "UI/Prefab/UIComment.prefab";
    const float RewardDelay = 1;

    FGameObject m_bg = null!, m_rewardRoot = null!;
    FText m_desc = null!, m_desc2 = null!;
    FButton m_btnGo = null!, m_btnCancel = null!, m_btnClose = null!;

    public sealed record UICommentArgs : QueuedArgs;

    static CommentDeploy Row => CommentDeploy.GetDeploy()!;

    public static void showWindow() => _ = show(new UICommentArgs());

    public static void showInQueue() => G.UIManager.AddToQueue(show, new UICommentArgs());

    public static Task<bool> show(object? args) => open<UIComment>(TemplatePath, args);

    public override void bind()
    {
        m_bg = findObject("Popup");
        m_desc = findText("Popup/Text");
        m_desc2 = findText("Popup/Split/Text");
        m_rewardRoot = findObject("Popup/Mid/Grid");
        m_btnGo = findButton("Popup/BtnGo");
        m_btnCancel = findButton("Popup/BtnGiveup");
        m_btnClose = findButton("Popup/BtnClose");
    }

    protected override void onOpen()
    {
        m_desc.text = G.R(Row.desc);
        m_desc2.text = G.R(Row.desc2);
        m_btnGo.text = G.R("好的");
        m_btnCancel.text = G.R("下次再说");
        Row.GetDrops().ForEach(item => UIRewardIcon.create(m_rewardRoot.Node, layer, item));
        UISound.play(EUISound.OpenView);
        UIAniHelper.doScaleOpen(m_bg);
        m_btnCancel.AddListener(leave);
        m_btnClose.AddListener(leave);
        m_btnGo.AddSequence(goToStore);
    }

    /// <summary>
    /// Besides closing, this asks for the Comment red dot to be worked out again, because the
    /// reward may just have been taken.
    /// </summary>
    void leave()
    {
        close();
        GameEventCenter.Send(GameEvent.RefreshRedTip, EModule.Comment);
    }

    async Task goToStore()
    {
        // Disabled first, so that the button does not take a second tap during the wait below.
        m_btnGo.SetEnable(false);
        // Android and the editor share one address and iOS has its own. On another platform no
        // page opens, but the reward step still follows.
        if (XPlat.Platform is EPlatform.Android or EPlatform.Editor or EPlatform.Ios)
            TSManager.DoOpenURL(XPlat.Platform == EPlatform.Ios ? Row.ios : Row.android);
        await Delay.RealSeconds(RewardDelay);

        // The popup may have been closed and opened again while an earlier tap was waiting.
        if (CommentSystem.RewardTaken
            || Claims.show(CommentSystem.rpcCommentReward(), "CommentSystem rpcCommentReward error, ret:"))
            leave();
    }
}
