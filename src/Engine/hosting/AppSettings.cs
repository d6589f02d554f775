using System.Text.Json;

namespace Palisade.Engine;

/// <summary>What settings.json and the command line decide.</summary>
public sealed record AppSettings
{
    /// <summary>The web API's address. Empty means that it is answered inside the process.</summary>
    public string ApiBase { get; init; } = "";

    public string TablePassword { get; init; } = "";
    public string PrivacyUrl { get; init; } = "";

    /// <summary>"android", "ios" or "standalone".</summary>
    public string Platform { get; init; } = "android";

    public bool Developer { get; init; }

    /// <summary>Reads the settings.json beside the executable. Throws if it is missing or no JSON.</summary>
    public static AppSettings Read()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "settings.json");
        return JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(file)) ?? new();
    }

    public AdUnits AndroidAdUnits { get; init; } = new();
    public AdUnits IosAdUnits { get; init; } = new();

    /// <summary>The application key of the ad mediation service: nine hexadecimal digits.</summary>
    public string MediationKey { get; init; } = "000000000";

    /// <summary>The address of a script of the web API, given its path from the root.</summary>
    public string ApiUrl(string path) => ApiBase.TrimEnd('/') + path;
}

/// <summary>The identifiers that the ad network issued for one platform, one for each format.</summary>
public sealed record AdUnits
{
    public string Rewarded { get; init; } = "local-rewarded";
    public string RewardedInterstitial { get; init; } = "local-rewarded-interstitial";
    public string Interstitial { get; init; } = "local-interstitial";
}
