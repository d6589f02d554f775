/*
 * Hosts the endless, kill match and daily mission panels in one scroll view and passes the
 * window's life cycle on to them. bind attaches the panels, and onAwake then has each one draw
 * itself from current data. Updates and disposal go on to the daily mission alone, as the other
 * two panels override neither. withHero is the shared way into a battle for the endless and kill
 * match panels.
 */
namespace ts;

/// <summary>The window of the three challenge modes.</summary>
public sealed class UIChallenge : UIObject
{
    const string Content = "ScrollRect/Viewport/Content";

    ScreenFrame m_frame = null!;
    UIEndlessPanel m_endless = null!;
    UIKillMatchPanel m_killMatch = null!;
    UIDailyMissionPanel m_dailyMission = null!;

    public static void show() =>
        G.UIManager.showWindow<UIChallenge>(UIHelper.oriented("UI/Prefab/UIChallenge"), UILayer.viewTop);

    public static bool needRedTip() => UIKillMatchPanel.needRedTips() || UIDailyMissionPanel.needRedTips();

    /// <summary>Starts a battle with the hero in use, or with the one picked if there is a choice.</summary>
    /// <returns>False if the picker was closed.</returns>
    public static async Task<bool> withHero(Action<int> enter)
    {
        if (await UIHeroSelect.showIfSeveral() is not { } hero)
            return false;
        // The callback returns nothing, so true means that a hero was chosen and enter was called,
        // not that the battle was accepted.
        enter(hero);
        return true;
    }

    public override void bind()
    {
        m_frame = new ScreenFrame(this);
        m_endless = bindWidget<UIEndlessPanel>(Content + "/Endless");
        m_killMatch = bindWidget<UIKillMatchPanel>(Content + "/Killing");
        m_dailyMission = bindWidget<UIDailyMissionPanel>(Content + "/DailyMission");
    }

    public override void onAwake(object? args)
    {
        UISound.play(EUISound.OpenView);
        m_frame.open(G.R("挑战"), EValueType.Diamond);
        m_endless.refreshEndlessInfo();
        m_killMatch.refresh();
        m_dailyMission.refresh();
    }

    public override void onUpdate(float deltaTime) => m_dailyMission.update(deltaTime);

    public override void onDispose()
    {
        m_frame.dispose();
        m_dailyMission.onDispose();
    }
}
