/// <summary>The game services on iOS. There is no cloud store here: those requests fail at once.</summary>
public static class IosGameCenter
{
    /// <summary>Real seconds that any request may take.</summary>
    public const float TIME_OUT = 7;

    /// <summary>
    /// TryLogin sets these three for Sdk.onIosLogin to copy. The other calls here do not read them;
    /// those that need a signed-in player ask IsAuthenticated.
    /// </summary>
    public static bool GAMECENTER_LOGIN;
    public static string GAMECENTER_USER_ID = "";
    public static string GAMECENTER_USER_NAME = "";

    public static bool _bInit { get; private set; }

    static IGameServices Service => PhoneServices.Games;

    /// <summary>
    /// Reads the platform's present state, not GAMECENTER_LOGIN, so the two can differ once the
    /// local user changes after TryLogin.
    /// </summary>
    static bool IsAuthenticated => Service.LocalUser != null;

    public static void Init() => _bInit = true;

    /// <summary>Calls back when the attempt is over; the outcome is in <see cref="GAMECENTER_LOGIN"/>.</summary>
    public static void TryLogin(Action callBack)
    {
        var request = new ServiceRequest<bool>(_ => callBack(), false, "ios TryLogin error")
            .Within(TIME_OUT, "GameCenter TryLogin TIME_OUT");
        request.Send(() => Service.SignIn(request.Then<bool>(success =>
        {
            // Answer runs the callback, which gets no argument and relies on these fields, so they
            // must be filled first. A missing local user makes the id and name empty, not null.
            GAMECENTER_LOGIN = success;
            GAMECENTER_USER_ID = Service.LocalUser?.Id ?? "";
            GAMECENTER_USER_NAME = Service.LocalUser?.Name ?? "";
            request.Answer(success);
        })));
    }

    public static void SetAchievement(string id)
    {
        // No time limit is set here: no caller waits for the result, which only reaches the log.
        var request = new ServiceRequest<bool>(
            success => Log.Info(success ? "Reported achievement" : "Failed to report achievement"),
            false,
            "ios SetAchievement error");
        request.Send(() =>
        {
            if (!IsAuthenticated)
            {
                Dbg.LogError("GameCenter SetAchievement: the local player is not authenticated");
                return;
            }

            Log.Info("GameCenter SetAchievement:" + id);
            Service.ReportAchievement(id, percent: 100, request.Then<bool>(request.Answer));
        });
    }

    public static void GetMyRank(string board, Action<Business_MyRankData?> callback)
    {
        Log.Warning("[GameCenter] GetMyRank start");
        var request = new ServiceRequest<Business_MyRankData?>(callback, null, "GameCenter GetMyRank error")
            .Within(TIME_OUT, "GameCenter GetMyRank TIME_OUT");
        // The sign-in check runs inside Send and refuses through the request, so a signed-out
        // player's caller is answered by the same path as one whose load failed.
        request.Send(() =>
        {
            if (!IsAuthenticated)
            {
                Refuse(request, "## Error, GameCenter,GetMyRank.authenticated = false");
                return;
            }

            Log.Warning("[GameCenter] GetMyRank start load scores");
            Service.LoadOwnScore(board, request.Then<Reply<BoardScore>>(OnLoaded));
        });

        void OnLoaded(Reply<BoardScore> reply)
        {
            // Ok is tested, not Value, because a successful reply may hold no score, and that case
            // is answered below. An unsuccessful one is refused, and the callback gets null.
            if (!reply.Ok)
            {
                Refuse(request, "## Error, GameCenter leaderboard.LoadScores failed");
                return;
            }

            // No entry becomes rank 0 and score 0, which Sdk.getMyRankInfo turns into "/" and "0".
            var score = reply.Value ?? new BoardScore(Rank: 0, Value: 0);
            Log.Warning($"[GameCenter] GetMyRank success, local:{score.Rank} value:{score.Value}");
            request.Answer(new Business_MyRankData { Rank = score.Rank, Value = (int)score.Value });
        }
    }

    public static void ReportRankScore(int score, string board, Action<bool> callback)
    {
        var request = new ServiceRequest<bool>(callback, false, "GameCenter ReportRankScore error")
            .Within(TIME_OUT, "GameCenter ReportRankScore TIME_OUT");
        request.Send(() =>
        {
            if (IsAuthenticated)
                Service.ReportScore(board, score, request.Then<bool>(OnReported));
            else
                Refuse(request, "## Error, GameCenter,ReportRankScore authenticated = false");
        });

        // The callback gets the outcome as true or false either way; going through Refuse adds the
        // error to the log.
        void OnReported(bool success)
        {
            if (success)
                request.Answer(true);
            else
                Refuse(request, "## Error, GameCenter ReportRankScore failed");
        }
    }

    /// <summary>Shows the general leaderboard screen, whichever board is asked for.</summary>
    public static bool ShowLeaderboardUI(string board)
    {
        // The sign-in check sits inside the try, so an exception from reading the local user is
        // also reported and returned as false.
        try
        {
            if (!IsAuthenticated)
                return false;
            Service.ShowLeaderboard(null);
            return true;
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, "GameCenter ShowLeaderboardUI error ");
            return false;
        }
    }

    /// <summary>
    /// Calls back before it returns. Sdk.ask can take that, since its completion source exists
    /// before the call and keeps the answer for the await that follows.
    /// </summary>
    public static void GetSaveList(Action<Business_CloudSaveInfo> callback) => callback(new() { Success = false });

    public static void LoadGame(string name, Action<Business_CloudSaveData> callback) =>
        callback(new() { Success = false });

    /// <summary>
    /// The same code that Sdk.saveCloudData gives when no platform is set, so its callers see one
    /// outcome for both.
    /// </summary>
    public static void SaveGame(string name, string? text, Action<int> callback) =>
        callback(CloudSaveCode.NothingSent);

    public static void saveJsonToList(string text)
    {
    }

    public static string? loadJsonFromList() => null;

    public static void TryAddFileName(string fileName)
    {
    }

    /// <summary>
    /// Logs the specific reason, then fails the request, which hands the caller the failure value
    /// chosen when the request was made: null for a rank, false for a score report.
    /// </summary>
    static void Refuse<T>(ServiceRequest<T> request, string error)
    {
        Dbg.LogError(error);
        request.Fail();
    }
}
