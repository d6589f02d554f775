/// <summary>The settings as the running game reads them, with what it takes to apply each.</summary>
public static class XSettings
{
    public static string LanguageBranch = "";
    public static bool CameraShake;

    /// <summary>Vibration is on.</summary>
    public static bool ControllerShake;

    public static bool BanBombEffect;
    public static bool BanHurtNumber;
    public static float AimSpeedFac;
    public static float AimHeight;

    /// <summary>Zooming by pinch and by wheel is off.</summary>
    public static bool BanFingerScale;

    public static float AudioVolume
    {
        get;
        set
        {
            field = value;
            Sound.GlobalAudioVolume = value;
        }
    }

    public static float MusicVolume
    {
        get;
        set
        {
            field = value;
            Sound.GlobalMusicVolume = value;
        }
    }

    public static bool Shadow
    {
        get;
        set
        {
            field = value;
            CameraMain.EnableShadow(value);
        }
    }

    public static bool Fps30
    {
        get;
        set
        {
            field = value;
            App.Host.TargetFrameRate = value ? 30 : 60;
        }
    }

    /// <summary>The pixels along the picture's shorter side at a tier.</summary>
    public static int GetXResolution(EResolution xResolution) => xResolution switch
    {
        EResolution.Low => 540,
        EResolution.High => 1080,
        _ => 720,
    };

    /// <summary>Applies a tier to the 3D picture. The window keeps its size.</summary>
    public static void RefreshGameResolutions(EResolution xResolution)
    {
        var tier = Fps30 ? EResolution.Low : xResolution;
        var shortSide = GetXResolution(tier);
        if (shortSide == GraphicsSettings.ShortSide)
            return;

        GraphicsSettings.ShortSide = shortSide;
        var (width, height) = GraphicsSettings.PictureSize(App.Screen.Width, App.Screen.Height);
        Log.Info($"SetResolution:{width} {height}");
        if (Enum.IsDefined(tier))
            GraphicsSettings.QualityLevel = EResolution.High - tier;
    }

    /// <summary>The English name of the system's language.</summary>
    public static string GetSystemLanguage() => App.Host.Device.Language;
}
