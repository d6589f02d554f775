/*
 * Shows short texts in a bubble beside the last touch, one fixed and one that refreshes itself.
 * Both kinds share the prefab, the lookups in bind and the delayed placing in appear. Each static
 * show closes the earlier bubble of its own kind, takes the touch point and opens the window;
 * onAwake then records the instance, sets the text and calls appear. The two kinds keep separate
 * Inst fields, so one does not replace the other.
 */
namespace ts;

/// <summary>A bubble of text at the point the player last touched. It stays unseen until it has been placed.</summary>
public abstract class UIBubble : UIObject
{
    protected const string TemplatePath = "UI/Prefab/Comps/FloatingTips.prefab";
    const float AboveFinger = 40;

    protected FImage m_bg = null!;
    protected FText m_text = null!;
    FButton m_btnClose = null!;

    /// <summary>
    /// Read in show and carried in the arguments, so a touch made during the wait does not move the
    /// bubble.
    /// </summary>
    protected static Vector3 touchPoint => UITouchManager.StartTouchPos + AboveFinger * Vector3.UnitY;

    public override void bind()
    {
        m_bg = findImage("");
        m_text = findText("Text");
        m_btnClose = findButton("BtnClose");
    }

    /// <summary>Pops the bubble in, and after a wait gives it its size and place.</summary>
    protected void appear(Vector3 touchPos, float wait, Func<float> height)
    {
        m_bg.SetActiveByCanvasGroup(false);
        UIAniHelper.doScaleOpen(root);
        Dbg.Detach(async () =>
        {
            await Delay.RealSeconds(wait);
            // The bubble can be closed during the wait, for instance by another show, and its
            // nodes must not be touched after that.
            if (!root.IsValid())
                return;
            // The size has to be set before the position, which is worked out from it.
            m_bg.Height = height();
            m_bg.SetActiveByCanvasGroup(true);
            root.Node.Position = UIHelper.touchPos2CanvasPos(touchPos, m_bg.Node.Size);
            m_btnClose.AddListener(close);
        });
    }
}

/// <summary>The bubble that describes an item or a skill.</summary>
public sealed class UIFloatingTips : UIBubble
{
    const float LayoutWait = 0.05f, Padding = 80;

    static UIFloatingTips? Inst;

    sealed record UIFloatingTipsArgs(string text, Vector3 touchPos);

    public static UIFloatingTips? show(string text)
    {
        Inst?.close();
        Inst = null;
        var args = new UIFloatingTipsArgs(text, touchPoint);
        return G.UIManager.showWindow<UIFloatingTips>(TemplatePath, UILayer.tips, args, banActive: true);
    }

    public override void onAwake(object? args)
    {
        var (text, touchPos) = (UIFloatingTipsArgs)args!;
        Inst = this;
        m_text.text = text;
        // The height is read when the wait is over, not here, so it reflects the new text: a text
        // 120 high gives a bubble of 200.
        appear(touchPos, LayoutWait, () => m_text.Node.Height + Padding);
    }

    public override void onDispose()
    {
        // A newer bubble may already be registered when this one is disposed, and its reference
        // must survive.
        if (Inst == this)
            Inst = null;
    }
}

/// <summary>The bubble that counts down to the next point of stamina.</summary>
public sealed class UIFloatingTipsPower : UIBubble
{
    const float PlaceWait = 0.1f, RefreshSeconds = 0.5f;

    static UIFloatingTipsPower? Inst;

    float m_timer;

    sealed record UIFloatingTipsPowerArgs(Vector3 touchPos);

    public static UIFloatingTipsPower? show()
    {
        Inst?.close();
        Inst = null;
        var args = new UIFloatingTipsPowerArgs(touchPoint);
        return G.UIManager.showWindow<UIFloatingTipsPower>(TemplatePath, UILayer.tips, args, banActive: true);
    }

    public override void onAwake(object? args)
    {
        Inst = this;
        m_text.text = describe();
        // Passing the background's own height back keeps the prefab's size, unlike the bubble that
        // fits its text.
        appear(((UIFloatingTipsPowerArgs)args!).touchPos, PlaceWait, () => m_bg.Height);
    }

    public override void onUpdate(float deltaTime)
    {
        m_timer += deltaTime;
        // Rebuilds the text about twice a second instead of on each frame.
        if (m_timer <= RefreshSeconds)
            return;
        m_timer = 0;
        m_text.text = describe();
    }

    public override void onDispose()
    {
        if (Inst == this)
            Inst = null;
    }

    static string describe()
    {
        if (PowerSystem.getCurrPower() >= PowerSystem.getMaxPower())
            return G.R("体力已满");
        // Either -1, shown as having no connection, or a time in seconds: 1090 at a present time
        // of 1000 leaves 90 seconds to format.
        var next = PowerSystem.getNextTime();
        return next == -1
            ? G.R("未连接网络")
            : G.R("距离下次恢复时间:{0}").Fill(TimeUtils.FormatTime(next - TimeUtils.GetTimeStampSec(), "mm:ss"));
    }
}
