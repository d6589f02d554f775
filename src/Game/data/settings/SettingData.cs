namespace deploys;

/// <summary>The stored settings. Field names and their order are the stored form.</summary>
public sealed class SettingData
{
    public float MusicVolume;
    public float AudioVolume;
    public bool CameraShake;
    public bool ControllerShake;
    public int Resolution;

    /// <summary>The language branch; empty to follow the system's language.</summary>
    public string? LanguageId;

    public bool IsFirstStart;
    public bool Shadow;
    public bool BanBombEffect;
    public bool BanHurtNumber;
    public bool BanFingerScale;
    public float AimSpeed;
    public float AimHeight;

    /// <summary>The player has picked one of several saves, so the login does not ask again.</summary>
    public bool SwitchAccountFlag;

    public bool Battery;
}
