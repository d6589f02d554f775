/*
 * Fills the settings window and ties its controls to Setting. In onAwake, row titles a line and
 * answers its path; slider, onOff and graphicsTiers then find their controls under that path, show
 * the stored value and attach the code that saves a change. Battery saving and the graphics tier
 * depend on each other, so m_tiers keeps the toggles for showTier to redraw when battery saving is
 * switched.
 */
namespace ts;

/// <summary>The settings. Each is stored as soon as it changes.</summary>
public sealed class UISetting : UIObject
{
    /// <summary>
    /// Filled once by graphicsTiers; showTier walks through it to set the marks.
    /// </summary>
    readonly Dictionary<EResolution, FToggle> m_tiers = [];
    PopupFrame m_frame = null!;
    FText m_version = null!;
    FButton m_btnBackup = null!, m_btnPrivacy = null!, m_btnSwitchAccount = null!;

    public static void Show() =>
        G.UIManager.showWindow<UISetting>(UIHelper.oriented("UI/Prefab/UISetting"), UILayer.viewTop);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Bg", "Title");
        m_version = findText("Bg/Version");
        m_btnBackup = findButton("Bg/Btns/BackupSave");
        m_btnPrivacy = findButton("Bg/Btns/Privacy");
        m_btnSwitchAccount = findButton("Bg/Btns/SwitchAccount");
    }

    public override void onAwake(object? args)
    {
        slider(row("Area1", "Bgm", G.R("音乐")), Setting.MusicVolume, value => Setting.MusicVolume = value);
        slider(row("Area2", "Sfx", G.R("音效")), Setting.AudioVolume, value => Setting.AudioVolume = value);
        slider(row("Area5", "Aim", G.R("准心移动速度")), Setting.AimSpeed, value => Setting.AimSpeed = value);
        // The height is an offset to either side of zero, so it gets a range; the sliders above
        // keep the one they come with.
        slider(row("Area4", "AimHeight", G.R("角色高度")), Setting.AimHeight, value => Setting.AimHeight = value,
            SettingData.AimHeightReach);
        graphicsTiers(row("Area3", "Graphic", G.R("画质")));
        // Uses a method of its own because the tier toggles must be redrawn as well.
        onOff(row("Area2", "Battery", G.R("省电模式(30Fps)")), Setting.Battery, saveBattery);
        onOff(row("Area1", "Shadow", G.R("阴影")), Setting.Shadow, on => Setting.Shadow = on);
        // The setting stores the ban while the row shows the permission, so the value is inverted
        // both on reading and on saving. The two other Ban settings below work the same way.
        onOff(row("Area6", "DamageNumber", G.R("伤害数字")), !Setting.BanHurtNumber, on => Setting.BanHurtNumber = !on);
        onOff(row("Area5", "Finger", G.R("双指缩放")), !Setting.BanFingerScale, on => Setting.BanFingerScale = !on);
        onOff(row("Area6", "BombEffect", G.R("爆炸特效")), !Setting.BanBombEffect, on => Setting.BanBombEffect = !on);
        button(findButton(row("Area4", "Language", G.R("语言")) + "/BtnLang"), G.R("更换"), UISettingLanguage.Show);

        var rotate = row("AreaRotate", "ScreenRotate", G.R("屏幕方向"));
        orientation(rotate + "/Horiz", G.R("横屏"), vertical: false);
        orientation(rotate + "/Vert", G.R("竖屏"), vertical: true);

        m_version.text = App.Version;
        m_btnPrivacy.AddListener(() => TSManager.DoOpenURL(App.Settings.PrivacyUrl));
        button(m_btnBackup, G.R("备份数据"), () => Dbg.Detach(CloudBackup.run));
        button(m_btnSwitchAccount, G.R("切换账号"), switchAccount);
        m_btnSwitchAccount.SetActiveSafe(LoginSystem.MultiCloudData);
        m_frame.open(G.R("设置"));
    }

    static void button(FButton button, string caption, Action onClick)
    {
        button.text = caption;
        button.AddListener(onClick);
    }

    /// <summary>Without the flag, the next login asks again which save to play.</summary>
    static void switchAccount()
    {
        // Must be stored before the restart, since the login that follows reads it.
        Setting.SwitchAccountFlag = false;
        TSManager.RestartApplication();
    }

    /// <summary>Titles a row and answers its path. Only in landscape are the rows grouped in areas.</summary>
    string row(string area, string rowName, string title)
    {
        // The Bgm row in Area1 ends in "Bgm" in portrait and in "Area1/Bgm" in landscape, so both
        // names must match the prefab.
        var path = "Bg/Scroll View/Viewport/Content/" + (Setting.Vertical ? rowName : $"{area}/{rowName}");
        findText(path + "/Text").text = title;
        return path;
    }

    void slider(string path, float value, Action<float> store, float? range = null)
    {
        var control = findSlider(path + "/Slider");
        // The range is set before the value, so that a negative value is not judged by the old
        // limits.
        if (range is { } reach)
            (control.Min, control.Max) = (-reach, reach);
        control.Value = value;
        // Attached after the value is set, so that showing the stored value does not save it
        // again.
        control.Changed += store;
    }

    /// <summary>The button that shows is the present state, and a tap on it changes to the other.</summary>
    void onOff(string path, bool isOn, Action<bool> store)
    {
        var (on, off) = (findButton(path + "/On"), findButton(path + "/Off"));
        button(on, G.R("开"), () => change(false));
        button(off, G.R("关"), () => change(true));
        show(isOn);

        // Runs on a tap only; the first drawing calls show directly and stores nothing.
        void change(bool state)
        {
            store(state);
            show(state);
        }

        void show(bool state)
        {
            on.SetActiveByCanvasGroup(state);
            off.SetActiveByCanvasGroup(!state);
        }
    }

    void orientation(string path, string caption, bool vertical)
    {
        button(findButton(path), caption, () => Setting.ChangeVertical(vertical));
        // Marks the button of the present orientation: in portrait that is Vert.
        findObject(path + "/On").SetActive(Setting.Vertical == vertical);
    }

    void graphicsTiers(string path)
    {
        add(EResolution.Low, G.R("低"));
        add(EResolution.Mid, G.R("中"));
        add(EResolution.High, G.R("高"));
        showTier();

        void add(EResolution tier, string caption)
        {
            // The toggle's object is found by the enum member's name, so renaming a member of
            // EResolution breaks the path.
            var toggle = m_tiers[tier] = findToggle($"{path}/{tier}");
            toggle.text = caption;
            toggle.Changed += on =>
            {
                // Changing tiers also turns the old toggle off, and that report is ignored. While
                // battery saving is on nothing is stored, so the forced Low cannot replace the
                // player's choice.
                if (on && !Setting.Battery)
                    Setting.Resolution = tier;
            };
        }
    }

    void saveBattery(bool on)
    {
        Setting.Battery = on;
        // Comes after the store because showTier reads Setting.Battery.
        showTier();
    }

    /// <summary>Battery saving overrides the stored tier without changing it.</summary>
    void showTier()
    {
        foreach (var (tier, toggle) in m_tiers)
        {
            // With High stored, battery saving marks Low and locks the toggles; switching it off
            // marks High again.
            toggle.SetQuietly(tier == (Setting.Battery ? EResolution.Low : Setting.Resolution));
            toggle.SetEnable(!Setting.Battery);
        }
    }
}
