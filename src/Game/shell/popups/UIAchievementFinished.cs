namespace ts;

/// <summary>The banner that slides in for a completed achievement. Several follow one another.</summary>
public sealed class UIAchievementFinished : UIObject
{
    const float SlideDistance = 1500, SlideSeconds = 0.5f, StaySeconds = 3;

    static readonly List<int> _queue = [];
    static bool _showing;
    // Counts the banners whose template came up, to tell a missing template from one that closed as it woke.
    static int _made;

    FGameObject m_bg = null!, m_finished = null!;
    FText m_name = null!, m_title = null!;

    public static void show(int id)
    {
        _queue.Add(id);
        tryShowNext();
    }

    public static void tryShowNext()
    {
        if (_showing || _queue.Count == 0)
            return;
        var id = _queue[0];
        _queue.RemoveAt(0);
        _showing = true;
        // One that closes while it wakes has already cleared the flag and opened the next in its disposal.
        var made = _made;
        if (G.UIManager.showWindow<UIAchievementFinished>(
                "UI/Prefab/UIAchievementFinished.prefab", UILayer.loading, id) == null && made == _made)
            _showing = false;
    }

    public override void bind()
    {
        _made++;
        m_bg = findObject("Bg");
        m_name = findText("Bg/Text");
        m_title = findText("Bg/Name");
        m_finished = findObject("Bg/Finish");
    }

    public override void onAwake(object? args)
    {
        if (AchievementDeploy.GetDeploy((int)args!) is not { } achievement)
        {
            Dbg.LogError("AchievementDeploy error, id:" + args);
            close();
            return;
        }
        m_title.text = G.R("完成成就");
        m_name.text = TaskSystem.getTaskDesc(achievement);
        Dbg.Detach(slideInAndOut);
    }

    public override void onDispose()
    {
        _showing = false;
        tryShowNext();
    }

    async Task slideInAndOut()
    {
        var target = m_bg.Node.Position;
        var start = m_bg.Node.Position = target + SlideDistance * Vector3.UnitX;
        m_finished.SetActive(false);
        await UIAniHelper.doMove(m_bg, target, SlideSeconds, EAniFade.FadeIn, Ease.OutBack);

        m_finished.SetActive(true);
        UISound.play(EUISound.AchievementFinish);
        await UIAniHelper.doScaleOpenWait(m_finished);
        await Delay.RealSeconds(StaySeconds);

        await UIAniHelper.doMove(m_bg, start, SlideSeconds, EAniFade.FadeOut, Ease.InBack);
        close();
    }
}
