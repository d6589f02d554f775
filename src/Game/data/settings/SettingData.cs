namespace deploys;

/// <summary>
/// The stored settings. Field names and their order are the stored form. Each value is kept within what its control on
/// the settings screen offers.
/// </summary>
public sealed class SettingData
{
    /// <summary>The aim height goes this far either way from the middle.</summary>
    public const float AimHeightReach = 0.5f;

    /// <summary>Branch names have five characters; a text far longer is none.</summary>
    const int BranchLength = 16;

    [Fraction(0, 1)] public float MusicVolume;
    [Fraction(0, 1)] public float AudioVolume;
    public bool CameraShake;
    public bool ControllerShake;
    [Whole((int)EResolution.Low, (int)EResolution.High)] public int Resolution;

    /// <summary>The language branch; empty to follow the system's language.</summary>
    [Text(BranchLength)] public string? LanguageId;

    public bool IsFirstStart;
    public bool Shadow;
    public bool BanBombEffect;
    public bool BanHurtNumber;
    public bool BanFingerScale;
    [Fraction(0, 1)] public float AimSpeed;
    [Fraction(-AimHeightReach, AimHeightReach)] public float AimHeight;

    /// <summary>The player has picked one of several saves, so the login does not ask again.</summary>
    public bool SwitchAccountFlag;

    public bool Battery;
}
