using System.Globalization;

/// <summary>
/// The developer overlay, which the Z key switches on and off. It is there in every run, yet only a developer's run
/// on a desktop draws its tools; any other shows the frame rate alone.
/// </summary>
public sealed class DebugGUI : Component
{
    const float Left = 10, MaxTimeScale = 3, TimeScaleTolerance = 0.01f;
    const double BytesPerMb = 1_000_000;

    public static bool IsDebug;

    float m_UpdateShowDeltaTime, m_FrameUpdate, m_FPS;
    string m_fpsStr = "", m_memory = "", m_resolution = "";

    /// <summary>
    /// What the last second measured, kept as numbers until the tools show it: writing the texts each second would
    /// allocate in every battle, though the overlay is shut in nearly all of them.
    /// </summary>
    (long Bytes, int Width, int Height) measured;

    bool textsBehind;

    Node _sliderBg = null!, _thumbBg = null!;
    float _timeScale = 1;
    string _addSkillId = "0";

    /// <summary>Whether this platform has the whole overlay and the command panel, or the frame rate alone.</summary>
    public static bool HasTools => XPlat.Platform is EPlatform.Editor or EPlatform.Standalone;

    /// <summary>Whether the tools and the command panel are open to this run: they change the game at will.</summary>
    public static bool ToolsAllowed => HasTools && App.Settings.Developer;

    /// <summary>A picture of one colour.</summary>
    public static Node MakeTex(int width, int height, float r, float g, float b, float a) =>
        new Node { SizeDelta = new Vector2(width, height) }.With(new Image { Color = new Color(r, g, b, a) });

    protected override void OnAwake()
    {
        _sliderBg = Stage.Keep(MakeTex(150, 20, 1, 1, 1, 1));
        _thumbBg = Stage.Keep(MakeTex(20, 20, 1, 0, 0, 1));
    }

    protected override void OnDestroy()
    {
        _sliderBg.Destroy();
        _thumbBg.Destroy();
    }

    protected override void OnUpdate(float dt)
    {
        if (Input.WasPressed(Key.Z))
            IsDebug = !IsDebug;
        Measure();

        if (IsDebug && ToolsAllowed)
            DrawTools();
        else if (IsDebug)
            GUIHelper.GUIString(Plain(MathF.Round(m_FPS)), Left, App.Screen.Height - 35, 200, 30, EGUIStyle.Cyan);
        GUIHelper.EndPass();
    }

    static string Plain(double number) => number.ToString("0.##", CultureInfo.InvariantCulture);

    static void Restart()
    {
        TabDB.ClearCache();
        TSManager.Restart();
    }

    static void DrawLine(string text, float y) => GUIHelper.GUIString(text, Left, y, 500, 30, EGUIStyle.Cyan);

    void Measure()
    {
        m_FrameUpdate++;
        m_UpdateShowDeltaTime += Clock.RealDelta;
        if (m_UpdateShowDeltaTime < 1)
            return;

        m_FPS = m_FrameUpdate / m_UpdateShowDeltaTime;
        m_FrameUpdate = m_UpdateShowDeltaTime = 0;
        measured = (GC.GetTotalMemory(false), App.Screen.Width, App.Screen.Height);
        textsBehind = true;
    }

    /// <summary>Writes the texts of the last measurement, once each.</summary>
    void CatchUpTexts()
    {
        if (!textsBehind)
            return;
        textsBehind = false;
        m_fpsStr = "Fps:" + Plain(MathF.Round(m_FPS));
        m_memory = "Memory:" + Plain(Math.Round(measured.Bytes / BytesPerMb, 2)) + "M";
        m_resolution = measured.Width + " X " + measured.Height;
    }

    void DrawTools()
    {
        CatchUpTexts();
        GUIHelper.GUIButton("Restart", Left, 150, 150, 40, Restart);
        DrawLine(m_resolution, 220);
        DrawLine(m_memory, 255);
        DrawLine(m_fpsStr, 290);
        if (UITransfer.Dps.Find(row => row.Type == PlayerDps.Gun) is { } gun)
            DrawLine("Dmg:" + gun.Damage + "  Dps:" + gun.Dps, 325);

        _addSkillId = GUIHelper.GUITextField(Left, 360, 120, 20, _addSkillId);
        GUIHelper.GUIButton("AddSkill", Left, 395, 120, 30, AddSkills);

        _timeScale = GUIHelper.GUISlider(Left, 535, _timeScale, MaxTimeScale, _sliderBg, _thumbBg);
        GUIHelper.GUIButton("R", 170, 530, 30, 30, () => _timeScale = 1);
        if (Math.Abs(Clock.TimeScale - _timeScale) > TimeScaleTolerance)
            Clock.TimeScale = _timeScale;
        GUIHelper.GUIString("TimeScale:{0}".Fill(Plain(_timeScale)), Left, 570, 120, 30, EGUIStyle.Small);
    }

    void AddSkills()
    {
        foreach (var part in _addSkillId.Split(','))
        {
            if (int.TryParse(part, CultureInfo.InvariantCulture, out var skillId))
                UITransfer.UIEvents.Add(new EventData_ToWorld(EventToWorld.AddSkill, skillId));
        }
    }
}
