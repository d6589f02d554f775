using System.Text;
using System.Text.Json;

namespace Palisade.Engine;

/// <summary>What settings.json and the command line decide.</summary>
public sealed record AppSettings
{
    /// <summary>The web API's address. Empty means that it is answered inside the process.</summary>
    public string ApiBase { get; init; } = "";

    public string TablePassword { get; init; } = "";
    public string PrivacyUrl { get; init; } = "";

    /// <summary>What the game may be told that it runs on.</summary>
    public static readonly IReadOnlyList<string> Platforms = ["android", "ios", "standalone"];

    /// <summary>One of <see cref="Platforms"/>.</summary>
    public string Platform { get; init; } = "android";

    public bool Developer { get; init; }

    /// <summary>
    /// Reads the settings.json beside the executable. Throws if it is missing, no JSON, or no settings.
    /// </summary>
    public static AppSettings Read() => Read(AppContext.BaseDirectory);

    /// <summary>
    /// Reads the settings.json in a folder. Throws an <see cref="IOException"/> naming the file and why when it is
    /// missing or no regular file within its bound, and as <see cref="Parse"/> does when it holds no settings.
    /// </summary>
    public static AppSettings Read(string folder)
    {
        var path = PathIn(folder);
        var bytes = SafeFile.Read(path, DataFiles.Settings)
            ?? throw new FileNotFoundException($"'{path}' is not there.", path);
        // As a text editor may have saved it: UTF-8 with or without its mark, or UTF-16 with its mark.
        using var reader = new StreamReader(
            new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Where <see cref="Read(string)"/> looks for the settings in a folder.</summary>
    public static string PathIn(string folder) => Path.Combine(folder, DataFiles.Settings.Name);

    /// <summary>
    /// Reads settings from JSON. Throws <see cref="JsonException"/> for text that is no JSON, and
    /// <see cref="InvalidDataException"/> for JSON that holds no settings or a value the game cannot use.
    /// </summary>
    public static AppSettings Parse(string json)
    {
        // A null that stood for "the defaults" would leave the table password empty without a word.
        var settings = JsonSerializer.Deserialize<AppSettings>(json, Strict)
            ?? throw new InvalidDataException("it holds null instead of the settings.");
        if (!Platforms.Contains(settings.Platform))
        {
            throw new InvalidDataException(
                $"\"Platform\" is \"{LogText.Quote(settings.Platform)}\"; it may be {string.Join(", ", Platforms)}.");
        }
        if (settings.ApiBase != "" && !IsWebAddress(settings.ApiBase))
            throw new InvalidDataException("\"ApiBase\" is no address that begins with http:// or https://.");
        return settings;
    }

    /// <summary>An absolute http or https address.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>A null where a text or a group belongs is refused, like any other wrong type.</summary>
    static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true };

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
