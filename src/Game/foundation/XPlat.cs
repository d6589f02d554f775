using System.Text.RegularExpressions;

/// <summary>The platforms that the game tells apart.</summary>
public enum EPlatform
{
    Editor = 1,
    Standalone = 3,
    Android = 4,
    Ios = 5,
    WebGL = 6,
}

/// <summary>Which platform and device the game runs on, how strong it is and which way up it is held.</summary>
public static partial class XPlat
{
    public const string OrientationKey = "horiz";
    public const string LandscapeValue = "1";
    public const string PortraitValue = "0";
    const string storageKey = "keyDeviceId";

    static readonly string[] WeakGraphics =
    [
        "PowerVR Rogue GE8320", "PowerVR Rogue GM9446", "Adreno (TM) 505", "Mali-T830", "Mali-G52", "Mali-G52 MC2",
        "Adreno (TM) 506", "Adreno (TM) 512", "Adreno (TM) 612", "Adreno (TM) 642L", "Adreno (TM) 610",
    ];

    static bool initialised;
    static bool? vertical;
    static string? deviceId;

    public static EPlatform Platform { get; set; } = EPlatform.Android;

    /// <summary>The tier that suits this device.</summary>
    public static EResolution DefaultQuality { get; private set; }

    /// <summary>Whether tables are read from loose files rather than from the archive.</summary>
    public static bool IsWindowsBuildDebug => false;

    public static bool IsMobile => Platform is EPlatform.Android or EPlatform.Ios;

    /// <summary>Whether the game is laid out for portrait. Read once, until <see cref="ResetVerticalFlag"/>.</summary>
    public static bool IsVertical => vertical ??= ReadVertical();

    /// <summary>The area, in reference units, that the interface is laid out for.</summary>
    public static Vector2 ReferenceResolution => IsVertical ? new(1440, 2560) : new(2560, 1440);

    public static void Init()
    {
        if (initialised)
            return;
        initialised = true;
        Platform = Enum.Parse<EPlatform>(App.Settings.Platform, ignoreCase: true);
        App.Host.TargetFrameRate = 60;
        InitDefault();
    }

    public static void InitDefault()
    {
        var device = App.Host.Device;
        Log.Info($"CPU Cores: {device.Processors}");
        Log.Info($"RAM Size: {device.MemoryMb} MB");
        Log.Info("GPU Name: " + device.GraphicsName);
        Log.Info($"GPU Memory Size: {device.GraphicsMemoryMb} MB");
        Log.Info($"Max Texture Size: {device.MaxTextureSize}");

        if (WeakGraphics.Any(device.GraphicsName.Contains))
        {
            DefaultQuality = EResolution.Low;
            Log.Warning("force set quality low, gpuName:" + device.GraphicsName);
            return;
        }

        DefaultQuality = device switch
        {
            { Processors: >= 8, MemoryMb: >= 7000, GraphicsMemoryMb: >= 4000 } => EResolution.High,
            { Processors: >= 4, MemoryMb: >= 4000, GraphicsMemoryMb: >= 2000 } => EResolution.Mid,
            _ => EResolution.Low,
        };
        Log.Warning("DefaultQuality:" + DefaultQuality);
    }

    /// <summary>Stores the orientation. It takes effect after <see cref="ResetVerticalFlag"/> or a restart.</summary>
    public static void SetIsVertical(bool b) =>
        LocalStorage.TryWrite(OrientationKey, b ? PortraitValue : LandscapeValue);

    public static void ResetVerticalFlag() => vertical = null;

    /// <summary>An identifier that never changes once it is stored.</summary>
    public static string GetDeviceId()
    {
        if (string.IsNullOrEmpty(deviceId))
            deviceId = LocalStorage.Read(storageKey);
        if (!string.IsNullOrEmpty(deviceId))
            return deviceId;

        deviceId = AskDeviceId();
        if (BlankDeviceId().IsMatch(deviceId))
            deviceId = AskDeviceId();
        LocalStorage.TryWrite(storageKey, deviceId);
        return deviceId;
    }

    public static string GetPlatform() => Platform.ToString();

    public static float DeviceDiagonalSizeInInches() => App.Screen.Size.Length() / App.Screen.Dpi;

    public static bool CheckIsTablet()
    {
        var (width, height) = (App.Screen.Width, App.Screen.Height);
        var aspect = (float)Math.Max(width, height) / Math.Min(width, height);
        var inches = DeviceDiagonalSizeInInches();
        Log.Info(FormattableString.Invariant($"check tablet inch:{inches} aspectRadio:{aspect}"));
        return aspect < 2 && inches > 6.5f;
    }

    /// <summary>
    /// Whether the orientation stored in a storage folder is portrait. Only the landscape value means landscape, so a
    /// damaged file, or anything in the file's place that cannot be read, means portrait; nothing stored means the
    /// default, landscape. The desktop shapes its window by this before the game starts, and the game lays itself out
    /// by it, so the two always agree.
    /// </summary>
    public static bool StoredVertical(string storageFolder) =>
        LocalStorage.ContainsIn(storageFolder, OrientationKey)
        && LocalStorage.ReadIn(storageFolder, OrientationKey) != LandscapeValue;

    static bool ReadVertical()
    {
        if (!LocalStorage.Contains(OrientationKey))
            SetIsVertical(false);
        return StoredVertical(LocalStorage.StoragePath);
    }

    static string AskDeviceId() => App.Host.Device.UniqueId is { Length: > 0 } id ? id : "unkown";

    [GeneratedRegex("^(imei_0+|mac_[0:]+)$")]
    private static partial Regex BlankDeviceId();
}
