namespace ts;

/// <summary>The game layer's one component: it sets the layer up, runs its main loop and tears it down.</summary>
public sealed class GameMain : Component
{
    /// <summary>Null while the game layer is not running.</summary>
    public static GameMain? Inst { get; private set; }

    /// <summary>Set once the stored saves have been wiped: the teardown must not write the old ones back.</summary>
    static bool m_discardSaves;

    /// <summary>Writes the player's and the battle's save now if either is waiting for its turn.</summary>
    public static void writePendingSaves()
    {
        if (m_discardSaves)
            return;
        Player.Flush();
        Fight.Flush();
    }

    /// <summary>Drops every write still to come until the game layer has been torn down.</summary>
    public static void discardPendingSaves() => m_discardSaves = true;

    public void onEvent(TSEvent eventName, EventData_ToTS eventParam)
    {
        G.SceneManager?.onEvent(eventName, eventParam);
        G.UIManager?.onEvent(eventName, eventParam);
    }

    public void onAdEvent(TSAdEvent eventName)
    {
        AdSystem.onEvent(eventName);
    }

    protected override void OnAwake()
    {
        Inst = this;
        Log.Info("The game layer starts.");
        App.FocusChanged += onFocusChanged;
        App.Quitting += stop;
        BattleItemCache.doCacheItemsByTag();
        CardsSystem.doCacheMonsterList();
        G.initGame();
        G.SceneManager.enterLogin();
    }

    protected override void OnUpdate(float dt)
    {
        if (!m_discardSaves)
        {
            Player.update(dt);
            Fight.update();
        }
        PowerSystem.OnUpdate(dt);
        G.SceneManager?.onUpdate(dt);
        G.UIManager?.update(dt);
        TimeUtils.UpdateCheck();
    }

    protected override void OnDestroy()
    {
        App.FocusChanged -= onFocusChanged;
        App.Quitting -= stop;
        GameEventCenter.Clear();
        G.SceneManager?.unloadCurrentScene();
        G.UIManager?.clear();
        G.SceneManager = null!;
        G.UIManager = null!;
        LoginSystem.dispose();
        Log.Info("The game layer has stopped.");

        writePendingSaves();
        m_discardSaves = false;
        Player.Clear();
        Fight.Clear();
        Setting.Clear();
        Inst = null;
    }

    /// <summary>The layer goes before the interface does, or a closing popup would try to open the next.</summary>
    void stop()
    {
        writePendingSaves();
        Node.DestroyNow();
    }

    // A window is never suspended; losing the focus is the nearest thing it has to a phone's pause.
    static void onFocusChanged(bool focused)
    {
        Log.Info($"Application paused: {!focused}");
        if (!focused)
            G.SceneManager?.onLoseFocus();
    }
}
