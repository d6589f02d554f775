/// <summary>The game services on Android: sign-in, achievements, leaderboards and profiles.</summary>
public static partial class GPGS
{
    /// <summary>Real seconds that any request may take.</summary>
    public const float TIME_OUT = 7;

    /// <summary>
    /// TryLogin sets these three together from the platform's answer. The rank, score, leaderboard,
    /// profile and save-picker calls test GP_LOGIN first and refuse without asking the platform
    /// while it is false.
    /// </summary>
    public static bool GP_LOGIN;
    public static string GP_USER_ID = "";
    public static string GP_USER_NAME = "";

    /// <summary>
    /// Looked up at each use, not kept, so a change of PhoneServices.Games takes effect at the next
    /// call.
    /// </summary>
    static IGameServices Service => PhoneServices.Games;

    /// <summary>Calls back when the attempt is over; the outcome is in <see cref="GP_LOGIN"/>.</summary>
    public static void TryLogin(Action callBack)
    {
        var request = Begin("TryLogin", _ => callBack(), false);
        request.Send(() => Service.SignIn(request.Then<bool>(success =>
        {
            // The fields must be set before Answer: the callback gets no argument, and
            // Sdk.onAndroidLogin reads the outcome from them.
            GP_LOGIN = success;
            GP_USER_ID = Service.LocalUser?.Id ?? "";
            GP_USER_NAME = Service.LocalUser?.Name ?? "";
            request.Answer(success);
        })));
    }

    /// <summary>
    /// The platform's report is ignored, so nobody learns whether the achievement was recorded; the
    /// request only carries the call and its error text.
    /// </summary>
    public static void SetAchievement(string id) =>
        Untimed<bool>("SetAchievement", _ => { }, false)
            .Send(() => Service.ReportAchievement(id, percent: 100, _ => { }));

    public static void GetNotCompleteAchievements(Action<List<string>> callBack)
    {
        var request = Begin("GetNotCompleteAchievements", callBack, []);
        // Keeps the ids of unfinished achievements: with A completed and B not, the list holds
        // only B. A reply without a value gives an empty list, the same as when all are completed.
        request.Send(() => Service.LoadAchievements(request.Then<Reply<AchievementState[]>>(reply =>
            request.Answer([.. (reply.Value ?? []).Where(state => !state.Completed).Select(state => state.Id)]))));
    }

    public static void GetMyRank(string board, Action<Business_MyRankData?> callback)
    {
        if (!GP_LOGIN)
        {
            callback(null);
            return;
        }

        Log.Warning("try get my rank, board:" + board);
        var request = Untimed("GetMyRank", callback, null);
        request.Send(() => Service.LoadOwnScore(board, request.Then<Reply<BoardScore>>(reply =>
        {
            Log.Warning($"my rank, status:{reply.Status} rank:{reply.Value?.Rank} value:{reply.Value?.Value}");
            // A reply without a score answers null, which Sdk.getMyRankInfo passes on as no entry;
            // IosGameCenter turns a successful but empty reply into rank 0 instead.
            request.Answer(reply.Value is { } score ? new() { Rank = score.Rank, Value = (int)score.Value } : null);
        })));
    }

    public static void ReportRankScore(int score, string board, Action<bool> callback)
    {
        if (!GP_LOGIN)
        {
            callback(false);
            return;
        }

        var request = Untimed("ReportRankScore", callback, false);
        request.Send(() => Service.ReportScore(board, score, request.Then<bool>(request.Answer)));
    }

    public static bool ShowLeaderboardUI(string board)
    {
        if (!GP_LOGIN)
            return false;
        // There is no reply to wait for, so true means only that the call returned without
        // throwing. On false, Sdk.openRank advises the player to sign in.
        try
        {
            Service.ShowLeaderboard(board);
            return true;
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, "google play ShowLeaderboardUI error ");
            return false;
        }
    }

    public static void GetUserInfo(string userId, Action<Business_SdkUserInfo> callback)
    {
        if (!GP_LOGIN)
        {
            callback(new Business_SdkUserInfo());
            return;
        }

        var request = Begin("GetUserInfo", callback, new(), "google play get user info error");
        request.Send(() => Service.LoadUser(userId, request.Then<Reply<UserProfile>>(reply =>
        {
            if (reply.Value is { } user)
                request.Answer(new() { Success = true, Id = user.Id, Name = user.Name, IsFriend = user.IsFriend });
            else
                request.Fail();
        })));
    }

    /// <summary>
    /// The operation names the request in both messages: GetSaveList gives "google play GetSaveList
    /// error" and "GPGS GetSaveList TIME_OUT". The failure value is what the caller receives in
    /// place of a result, so it must be one that the caller can tell from success.
    /// </summary>
    static ServiceRequest<T> Begin<T>(string operation, Action<T> callback, T failure, string? errorText = null) =>
        new ServiceRequest<T>(callback, failure, errorText ?? ErrorText(operation))
            .Within(TIME_OUT, $"GPGS {operation} TIME_OUT");

    /// <summary>A request that waits as long as the platform takes; whoever asks shows something meanwhile.</summary>
    static ServiceRequest<T> Untimed<T>(string operation, Action<T> callback, T failure) =>
        new(callback, failure, ErrorText(operation));

    static string ErrorText(string operation) => $"google play {operation} error";
}
