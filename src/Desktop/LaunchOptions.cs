/*
 * Turns the command line into a record of choices and lays some of them over the settings. Parse
 * describes the options to System.CommandLine, whose custom parsers check sizes, seeds and
 * addresses as the arguments are read. A bad argument becomes a StartupException. Otherwise the
 * record goes back to the caller, which reads the data folder, size, fullscreen and seed from it
 * directly and passes the settings through Override for the rest.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Palisade.Desktop;

/// <summary>What the command line asks for. A null leaves the choice to settings.json or to the game.</summary>
public sealed record LaunchOptions
{
    const int SmallestSide = 200;
    const int LargestSide = 16384;

    public string? DataDir { get; init; }
    public (int Width, int Height)? Size { get; init; }
    /// <summary>
    /// Not nullable, so leaving the option out reads the same as false.
    /// </summary>
    public bool Fullscreen { get; init; }
    public int? Seed { get; init; }
    public string? Api { get; init; }
    public string? Platform { get; init; }
    public bool Developer { get; init; }

    /// <summary>
    /// Reads the arguments. Answers null when they only asked for help or the version, which it prints.
    /// </summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Where saves and logs go.", HelpName = "DIR" };
        var size = new Option<(int, int)?>("--size")
        {
            Description = "The window's size.", HelpName = "WxH", CustomParser = ParseSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };
        var seed = new Option<int?>("--seed")
        {
            Description = "Seeds every random draw.", HelpName = "N", CustomParser = ParseSeed,
        };
        var api = new Option<string>("--api")
        {
            Description = "The web API's address.", HelpName = "URL", CustomParser = ParseAddress,
        };
        var platform = new Option<string>("--platform") { Description = "What the game believes it runs on." };
        platform.AcceptOnlyFromAmong([.. AppSettings.Platforms]);
        var developer = new Option<bool>("--developer")
        {
            Description = "The Z key shows the developer panels. Implies --platform standalone, which has them.",
        };

        // Stays null unless the command's own action runs. Help and version run the library's
        // actions instead, and that is how the two cases are told apart below.
        LaunchOptions? options = null;
        var command = new RootCommand("Hold the wall.") { dataDir, size, fullscreen, seed, api, platform, developer };
        command.SetAction(given => options = new LaunchOptions
        {
            DataDir = given.GetValue(dataDir),
            Size = given.GetValue(size),
            Fullscreen = given.GetValue(fullscreen),
            Seed = given.GetValue(seed),
            Api = given.GetValue(api),
            Platform = given.GetValue(platform),
            Developer = given.GetValue(developer),
        });
        var parsed = command.Parse(args);
        // Checked before Invoke, which would otherwise answer errors with the library's own
        // report. Only the first error is told, since a StartupException is one line.
        if (parsed.Errors is [var first, ..])
            throw new StartupException($"{first.Message.Replace("\t", "")} (--help lists the options)");
        // What is printed is gathered first, so that an output stream that cannot take it ends the start refused.
        using var printed = new StringWriter(CultureInfo.InvariantCulture);
        parsed.Invoke(new InvocationConfiguration { Output = printed, EnableDefaultExceptionHandler = false });
        if (options is null && Terminal.Print(printed.ToString()) is { } reason)
            throw new StartupException($"What was asked for cannot be printed: {reason}");
        return options;
    }

    /// <summary>
    /// A platform that was asked for wins over the one that --developer implies, and that one wins
    /// over the settings. Developer can only be switched on from here, never off.
    /// </summary>
    public AppSettings Override(AppSettings settings) => settings with
    {
        ApiBase = Api ?? settings.ApiBase,
        Platform = Platform ?? (Developer ? "standalone" : settings.Platform),
        Developer = Developer || settings.Developer,
    };

    /// <summary>
    /// Both sides must pass Side, as the pattern matches no null: 1280x720 gives (1280, 720), while
    /// 100x720 and 1280x720x2 are refused. The null returned with an error never passes for an
    /// absent option, because Parse throws first.
    /// </summary>
    static (int, int)? ParseSize(ArgumentResult given)
    {
        if (given.Tokens[0].Value.Split('x', 'X') is [var width, var height]
            && (Side(width), Side(height)) is (int w, int h))
            return (w, h);
        given.AddError($"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 1280x720.");
        return null;
    }

    /// <summary>
    /// Text that is no number, or one too large for an int, gives null just as a side out of range
    /// does.
    /// </summary>
    static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;

    static int? ParseSeed(ArgumentResult given)
    {
        // Allows a sign but no spaces; 2147483648 overflows and is refused.
        if (int.TryParse(given.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
            return seed;
        given.AddError($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, such as 42.");
        return null;
    }

    static string ParseAddress(ArgumentResult given)
    {
        string address = given.Tokens[0].Value;
        if (address != "" && !AppSettings.IsWebAddress(address))
            given.AddError("--api takes an address that begins with http:// or https://.");
        // Returned even when refused: the error added above makes Parse throw before the address
        // is used.
        return address;
    }
}
