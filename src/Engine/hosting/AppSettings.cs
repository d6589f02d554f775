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
    public static AppSettings Read() =>
        JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json")))
        ?? new();
}
