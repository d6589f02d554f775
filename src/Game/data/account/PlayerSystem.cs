/*
 * Builds the account part of a new save, changes the nickname, and sends finished achievements to
 * the platform's game service again. The nickname members work on the loaded save through Account,
 * so Player.data must be set before they are used. create needs no loaded account: it returns a
 * fresh save and leaves storing it to the caller.
 */
namespace ts;

/// <summary>The account: making a new save, the nickname, and the platform's copy of the achievements.</summary>
public static partial class PlayerSystem
{
    const int NickNumberLimit = 10000;

    /// <summary>
    /// Looked up at each use rather than cached, so it follows Player.data when another save takes
    /// its place.
    /// </summary>
    static PlayerStruct Account => Player.data.player;

    public static string nickName => Account.nick;

    public static int headId => Account.head;

    /// <summary>
    /// A nickname from the platform wins over the saved one, so rpcChangeNick does not alter this
    /// result while m_sdkNick is set.
    /// </summary>
    public static string getNick() => string.IsNullOrEmpty(Sdk.m_sdkNick) ? nickName : Sdk.m_sdkNick;

    /// <summary>A bare save; <see cref="loginFixData"/> adds the other parts and the starting items.</summary>
    public static PlayerData create()
    {
        var account = NewAccount();
        Log.Warning($"player.createTime :{account.createTime}");
        return new PlayerData { player = account, guideTask = new GuideTaskStruct { activeTime = account.createTime } };
    }

    /// <summary>
    /// Returns 1, or the code of the first check that fails: -1 cooldown, -2 length, -3 same name,
    /// -4 too few items, -5 payment refused. Payment comes last, so a name refused by the rules
    /// costs nothing.
    /// </summary>
    public static int rpcChangeNick(string nick)
    {
        var rules = NickDeploy.GetDeploy(1)!;
        var now = TimeUtils.GetTimeStampSec();
        if (now - Account.lastNickTime < rules.cd)
            return -1;
        if (nick.Length < rules.minLen || nick.Length > rules.maxLen)
            return -2;
        if (nick == Account.nick)
            return -3;

        // nickCount holds the changes already made: with freeCount 1, the first (0 >= 1) is free
        // and the second (1 >= 1) is paid.
        var isPaid = Account.nickCount >= rules.freeCount;
        if (isPaid && !ItemsSystem.hasEnoughItem(rules.costId, rules.costCount))
            return -4;
        if (isPaid && !ItemsSystem.costItem(rules.costId, rules.costCount, EReason.ChangeNick))
            return -5;

        Account.nickCount = Tally.Add<PlayerStruct>(nameof(PlayerStruct.nickCount), Account.nickCount, 1);
        Account.nick = nick;
        Account.lastNickTime = now;
        Player.save();
        GameEventCenter.Send(GameEvent.OnNickChange, null);
        return 1;
    }

    /// <summary>Reports again the achievements that were finished while the game service was out of reach.</summary>
    public static void tryFixAchievement()
    {
        if (Sdk.m_sdkPlatform == ESdkPlatform.GooglePlayGame)
        {
            GPGS.GetNotCompleteAchievements(ids => ids.ForEach(ReportIfFinished));
        }
        else if (Sdk.m_sdkPlatform == ESdkPlatform.AppleGameCenter)
        {
            // Unlike the Google branch, this asks for no list of incomplete achievements first, so
            // each call sends every finished one again.
            foreach (var entry in TaskSystem.rpcGetAchievementList().Where(entry => entry.fin > TaskState.Open))
                IosGameCenter.SetAchievement(Sdk.getSDKAchievementName(entry.id));
        }
    }

    static void ReportIfFinished(string googleId)
    {
        if (AchievementDeploy.GetDeployByGoogleId(googleId) is not { } row)
            Dbg.LogError($"get achievement by google id error, name:{googleId}");
        else if (TaskSystem.rpcCheckAchievementFinished(row.id))
            GPGS.SetAchievement(googleId);
    }

    static PlayerStruct NewAccount()
    {
        var deviceId = XPlat.GetDeviceId();
        return new PlayerStruct
        {
            deviceId = deviceId,
            deviceModel = App.Host.Device.Model,
            name = deviceId,
            nick = $"Soldier_{RandomHelper.randomInt(1, NickNumberLimit)}",
            createTime = TimeUtils.GetTimeStampSec(),
        };
    }
}
