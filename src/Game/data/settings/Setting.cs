/*
 * Keeps one SettingData in memory, exposes its fields as properties, and mirrors them into
 * XSettings and, for some, into the camera or a running battle. The first use of the record loads
 * it from storage, or creates and stores defaults when nothing readable is there. Init then copies
 * the values to XSettings in one pass. After that each property setter goes through Change, which
 * skips equal values, updates the record, applies the effect and saves. Orientation stands apart:
 * it is read from and set on XPlat, not the record.
 */
namespace deploys;

/// <summary>The user's settings. Every change is applied and written at once.</summary>
public static partial class Setting
{
    const float DefaultAimSpeed = 0.5f;

    /// <summary>
    /// Null until the first read of data, and again after Clear.
    /// </summary>
    static SettingData? m_data;

    public static SettingData data => m_data ??= ReadStored() ?? CreateData();

    public static float MusicVolume
    {
        get => data.MusicVolume;
        set => Change(ref data.MusicVolume, value, () => XSettings.MusicVolume = value, writeFirst: true);
    }

    public static float AudioVolume
    {
        get => data.AudioVolume;
        set => Change(ref data.AudioVolume, value, () => XSettings.AudioVolume = value, writeFirst: true);
    }

    public static bool CameraShake
    {
        get => data.CameraShake;
        set => Change(ref data.CameraShake, value, () => XSettings.CameraShake = value);
    }

    public static bool ControllerShake
    {
        get => data.ControllerShake;
        set => Change(ref data.ControllerShake, value, () => XSettings.ControllerShake = value);
    }

    public static bool Shadow
    {
        get => data.Shadow;
        set => Change(ref data.Shadow, value, () => XSettings.Shadow = value);
    }

    public static bool BanFingerScale
    {
        get => data.BanFingerScale;
        set => Change(ref data.BanFingerScale, value, () => XSettings.BanFingerScale = value);
    }

    public static float AimSpeed
    {
        get => data.AimSpeed;
        set => Change(ref data.AimSpeed, value, () => XSettings.AimSpeedFac = value, writeFirst: true);
    }

    public static bool BanBombEffect
    {
        get => data.BanBombEffect;
        // The apply method takes no value: it reads the property back, so it relies on Change
        // having stored the field first.
        set => Change(ref data.BanBombEffect, value, ApplyBanBombEffect);
    }

    public static bool BanHurtNumber
    {
        get => data.BanHurtNumber;
        set => Change(ref data.BanHurtNumber, value, ApplyBanHurtNumber);
    }

    public static float AimHeight
    {
        get => data.AimHeight;
        set => Change(ref data.AimHeight, value, ApplyAimHeight, writeFirst: true);
    }

    public static bool Battery
    {
        get => data.Battery;
        set => Change(ref data.Battery, value, ApplyBattery);
    }

    public static bool SwitchAccountFlag
    {
        get => data.SwitchAccountFlag;
        set => Change(ref data.SwitchAccountFlag, value);
    }

    public static EResolution Resolution
    {
        get => (EResolution)data.Resolution;
        set => Change(ref data.Resolution, (int)value, () => XSettings.RefreshGameResolutions(value));
    }

    public static bool Vertical => XPlat.IsVertical;

    /// <summary>Pushes the stored values into the runtime settings. The resolution waits for the login scene.</summary>
    public static void Init()
    {
        Log.Info("XGameSetting Init");
        XSettings.AudioVolume = AudioVolume;
        XSettings.MusicVolume = MusicVolume;
        XSettings.CameraShake = CameraShake;
        XSettings.ControllerShake = ControllerShake;
        XSettings.Shadow = Shadow;
        XSettings.BanBombEffect = BanBombEffect;
        XSettings.BanHurtNumber = BanHurtNumber;
        // May also fill in LanguageId on the record when the stored one is not on offer; that
        // choice reaches storage only with the next Save.
        XSettings.LanguageBranch = GetLanguageId();
        // Sets the flag alone, whereas ApplyBattery also refreshes the resolution.
        XSettings.Fps30 = Battery;
        XSettings.BanFingerScale = BanFingerScale;
        XSettings.AimSpeedFac = AimSpeed;
        XSettings.AimHeight = AimHeight;
    }

    /// <summary>
    /// JSON text of a bare null parses to no object, so it is turned into an exception, which
    /// ReadStored handles like any other unreadable text.
    /// </summary>
    public static SettingData parseJson(string source) =>
        Json.Read<SettingData>(source) ?? throw new InvalidDataException("The text holds no settings.");

    /// <summary>
    /// The result of the write is dropped: after a failure the new values still hold in memory for
    /// this run.
    /// </summary>
    public static void Save() => SaveFile.TryWrite(G.SAVE_SETTING, data);

    /// <summary>
    /// Writes nothing; the next read of data loads from storage again.
    /// </summary>
    public static void Clear() => m_data = null;

    public static SettingData CreateData()
    {
        // Must be assigned before Save, which reads data: with the field still null, that read
        // would enter CreateData again without end.
        m_data = new SettingData
        {
            MusicVolume = 1,
            AudioVolume = 1,
            CameraShake = true,
            ControllerShake = true,
            Resolution = (int)XPlat.DefaultQuality,
            LanguageId = "",
            IsFirstStart = true,
            Shadow = true,
            AimSpeed = DefaultAimSpeed,
        };
        Save();
        return m_data;
    }

    /// <summary>Asks first, because a new orientation needs a restart.</summary>
    public static void ChangeVertical(bool bVertical) => Dbg.Detach(async () =>
    {
        if (bVertical == Vertical)
            return;

        if (!await UIDialog.show(G.R("更换屏幕方向需要重新进入游戏, 是否继续?")))
            return;
        // Set before the restart, so that the restarted game can come up in the new orientation.
        XPlat.SetIsVertical(bVertical);
        TSManager.RestartApplication();
    });

    static SettingData? ReadStored()
    {
        // Declared outside the try because the catch quotes the text in its log entry.
        var text = LocalStorage.Read(G.SAVE_SETTING);
        try
        {
            if (string.IsNullOrEmpty(text))
                return null;

            // A value that no control offers, such as an aim speed of 3e38, would break what reads it every frame.
            var stored = parseJson(text);
            Domain.Repair(stored, G.SAVE_SETTING);
            return stored;
        }
        catch (Exception error)
        {
            Dbg.LogException(error);
            var cause = LogText.Exception(error);
            Dbg.LogError($"SettingDataMgr load data from storage parse error! {LogText.Quote(text)} excep:{cause}");
            // Null makes data fall back to CreateData, whose Save writes the defaults over the
            // text that failed.
            return null;
        }
    }

    /// <param name="writeFirst">
    /// The sliders write before they apply, so that a value whose effect fails is still kept; the switches after.
    /// </param>
    static void Change<T>(ref T field, T value, Action? apply = null, bool writeFirst = false) where T : struct
    {
        // Floats count as equal when approximately so, other types only when exactly equal.
        // Setting a switch that is already true to true neither applies nor writes.
        if (field is float before && value is float after ? Maths.Approximately(before, after) : field.Equals(value))
            return;

        // The ref points into the record itself, so appliers that read their property, and Save,
        // see the new value.
        field = value;
        if (writeFirst)
            Save();
        // Null for SwitchAccountFlag, which is only stored. If a switch's effect throws here, the
        // save below is not reached, though the record already holds the new value.
        apply?.Invoke();
        if (!writeFirst)
            Save();
    }

    static void ApplyBanBombEffect()
    {
        XSettings.BanBombEffect = BanBombEffect;
        TellBattle(EventToWorld.BanBombEffect, BanBombEffect);
    }

    static void ApplyBanHurtNumber()
    {
        XSettings.BanHurtNumber = BanHurtNumber;
        TellBattle(EventToWorld.BanHurtNumber, BanHurtNumber);
    }

    static void ApplyAimHeight()
    {
        XSettings.AimHeight = AimHeight;
        CameraMain.OnAimHeightChange(AimHeight);
    }

    static void ApplyBattery()
    {
        XSettings.Fps30 = Battery;
        XSettings.RefreshGameResolutions(Resolution);
    }

    static void TellBattle(EventToWorld command, bool flag)
    {
        // Outside a battle nothing is queued, and the value in XSettings is all that changes. The
        // flag travels as 1 or 0.
        if (SceneManager.getFightScene() != null)
            UITransfer.UIEvents.Add(new EventData_ToWorld { Command = command, Param1 = flag ? 1 : 0 });
    }
}
