namespace Palisade.Services;

/// <summary>What a real service would have been told about the game in its publisher's console.</summary>
/// <param name="Achievements">The ids of all achievements.</param>
/// <param name="BoardTitle">The name that the player knows a leaderboard by, given its id.</param>
public sealed record GameListing(Func<IEnumerable<string>> Achievements, Func<string, string> BoardTitle);

/// <summary>The stand-ins for a phone's services. They keep their files in one folder and open no socket.</summary>
public sealed class LocalServices(string folder, GameListing listing)
{
    public LocalGameServices Games { get; } = new(folder, listing);
    public LocalAdConsent AdConsent { get; } = new();
    public LocalAdNetwork AdNetwork { get; } = new();
    public LocalAdMediation AdMediation { get; } = new();
    public LocalReviewPrompt Review { get; } = new();
    public LocalAnalytics Analytics { get; } = new(JournalOf(folder, DataFiles.Analytics));
    public LocalAppEvents AppEvents { get; } = new(JournalOf(folder, DataFiles.AppEvents));
    public LocalCrashReports CrashReports { get; } = new(JournalOf(folder, DataFiles.CrashReports));
    public LocalWebApi WebApi { get; } = new();

    /// <summary>Plugs them all into the running engine.</summary>
    public void Install()
    {
        PhoneServices.Games = Games;
        PhoneServices.AdConsent = AdConsent;
        PhoneServices.AdNetwork = AdNetwork;
        PhoneServices.AdMediation = AdMediation;
        PhoneServices.Review = Review;
        PhoneServices.Analytics = Analytics;
        PhoneServices.AppEvents = AppEvents;
        PhoneServices.CrashReports = CrashReports;
        WebCall.ServeLocally(WebApi);
    }

    /// <summary>
    /// Where a file of the services' folder lies, given that folder's place. Worked out from the names alone: the
    /// working folder may no longer exist.
    /// </summary>
    internal static string PathOf(string folder, DataFile file) =>
        Path.Combine(folder, file.Name[(DataFiles.Services.Name.Length + 1)..]);

    static Journal JournalOf(string folder, DataFile file) => new(PathOf(folder, file), file);
}
