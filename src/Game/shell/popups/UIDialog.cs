/*
 * Asks the player a question in a window and turns the answer into an awaited bool. show packs the
 * texts together with a new TaskCompletionSource, and ask opens the window and waits on that
 * source. Meanwhile the window's onAwake calls present, which fills the texts and wires the
 * buttons to complete the same source.
 */
namespace ts;

/// <summary>
/// What the two confirm boxes share: a title, a text, and three buttons that each close it and answer.
/// </summary>
public abstract class UIDialogBase(string window) : UIObject
{
    protected FButton m_btnConfirm = null!, m_btnCancel = null!;
    protected FText m_desc = null!;

    FGameObject m_bg = null!;
    FButton m_btnClose = null!;
    FText m_title = null!, m_btnConfirmText = null!, m_btnCancelText = null!;

    public override void bind()
    {
        // Each path starts with the name given to the constructor, so the prefab of a derived box
        // must hold these children under that object.
        m_bg = findObject(window);
        m_btnClose = findButton(window + "/BtnClose");
        m_btnConfirm = findButton(window + "/Grid/BtnOk");
        m_btnCancel = findButton(window + "/Grid/BtnCancel");
        m_title = findText(window + "/TopBar/Title");
        m_desc = findText(window + "/Text");
        m_btnConfirmText = findText(window + "/Grid/BtnOk/Text");
        m_btnCancelText = findText(window + "/Grid/BtnCancel/Text");
    }

    /// <summary>Opens a box and waits for its answer. One that cannot be opened counts as refused.</summary>
    protected static async Task<bool> ask<T>(string path, object args, TaskCompletionSource<bool> back)
        where T : UIDialogBase, new()
    {
        try
        {
            // The order matters: a window that did not open ends the test at once with false,
            // whereas waiting for its source could hang, with no button there to complete it.
            return G.UIManager.showWindow<T>(path, UILayer.tips, args) != null && await back.Task;
        }
        catch (Exception exception)
        {
            // The caller gets false in place of the exception, so a failed box never reads as a
            // confirmation.
            Dbg.Report(exception);
            return false;
        }
    }

    protected void present(
        string title, string desc, TaskCompletionSource<bool> back, string? confirmTxt = null, string? cancelTxt = null)
    {
        m_desc.text = desc;
        m_title.text = title;
        // Only null brings the default label; an empty string is kept as given.
        m_btnConfirmText.text = confirmTxt ?? G.R("确定");
        m_btnCancelText.text = cancelTxt ?? G.R("取消");
        UISound.play(EUISound.DialogOpen);
        UIAniHelper.doScaleOpen(m_bg);

        m_btnConfirm.AddListener(() => answer(true, nameof(m_btnConfirm)));
        m_btnCancel.AddListener(() => answer(false, nameof(m_btnCancel)));
        m_btnClose.AddListener(() => answer(false, nameof(m_btnClose)));

        void answer(bool yes, string button)
        {
            // Closing comes first because completing the source may run the waiting code at once,
            // and that code may open another window.
            close();
            // Only the first answer counts. A second click makes TrySetResult return false and
            // logs the earlier result; GetResult does not block there, as the task is already
            // complete.
            if (!back.TrySetResult(yes))
                Dbg.LogError($"UIDialog task {button} error, result:{back.Task.GetAwaiter().GetResult()}");
        }
    }
}

/// <summary>The general confirm box.</summary>
public sealed class UIDialog() : UIDialogBase("Popup")
{
    const string Arabic = "ar_AE";

    sealed record UIDialogArgs(
        string? title, string desc, string? confirmTxt, string? cancelTxt, bool isSingle, string? langBranch,
        TaskCompletionSource<bool> back);

    /// <param name="isSingle">Offers only the confirm button.</param>
    /// <param name="langBranch">The language whose font and reading direction the text takes.</param>
    /// <returns>Whether the player confirmed.</returns>
    public static Task<bool> show(
        string desc, bool isSingle = false, string? title = null, string? confirmText = null, string? cancelText = null,
        string? langBranch = null)
    {
        // The last argument creates the source. The window gets it inside args and ask gets it as
        // args.back, and both must hold the same one for the answer to arrive.
        var args = new UIDialogArgs(title, desc, confirmText, cancelText, isSingle, langBranch, new());
        return ask<UIDialog>("UI/Prefab/UIDialog.prefab", args, args.back);
    }

    public override void onAwake(object? args)
    {
        var given = (UIDialogArgs)args!;
        // BtnClose is not hidden here, so a box with a single button can still answer false.
        if (given.isSingle)
            m_btnCancel.SetActiveSafe(false);
        // Without a language the text keeps its font and direction. With one, ar_AE turns the
        // Arabic handling on and any other code turns it off.
        if (given.langBranch != null)
        {
            m_desc.useArabic = given.langBranch == Arabic;
            m_desc.SetArabicAlign(m_desc.useArabic);
            m_desc.SetLanguageFont(given.langBranch);
        }
        present(given.title ?? G.R("提示"), given.desc, given.back, given.confirmTxt, given.cancelTxt);
    }
}
