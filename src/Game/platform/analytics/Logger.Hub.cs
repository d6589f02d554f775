/*
 * Reports what the player does in the account, the hub and the shop. Apart from LogDiamond, each
 * method hands its fields to Record, which turns them into text and passes them to BaseLog for
 * posting. Many then call Track, which sends a named event to Firebase and ignores null, so null
 * stands for "no event for this act". BaseLog drops records until the server time is synced, but
 * the events still go out. Rewarded ads and early level-ups are also sent to MetaSdk.
 */
namespace ts;

/// <summary>The records of the account, the hub and the shop.</summary>
public static partial class Logger
{
    /// <summary>
    /// Inclusive: level 15 still sends its events, level 16 leaves only a record.
    /// </summary>
    const int LastTrackedLevel = 15;
    const int TrackedGunLevelStep = 5;

    public static void LoginLog(string loginType)
    {
        Record("log_login", ("act", loginType));
        Track("login");
    }

    public static void LogReg(string? model, string? gpuMemory, string? os, string? gpu, string? memory, string? lang)
    {
        // The cpu field is read from XPlat.DefaultQuality, not passed in by the caller. A null
        // text is stored as an empty one.
        var built = Record("log_reg", ("model", model), ("os", os), ("cpu", XPlat.DefaultQuality), ("memory", memory),
            ("gpu", gpu), ("gpu_memory", gpuMemory), ("lang", lang));
        // Record answers false only when a field could not be turned into text, so a record that
        // BaseLog drops still counts as built and sends the event.
        Track(built ? "register" : null);
    }

    public static void LogAd(EAdScene scene, EActAd act)
    {
        Record("log_ad", ("scene", scene), ("act", act));
        if (act != EActAd.Reward)
            return;
        // The first event counts rewards per scene, the second over all scenes; Meta gets only the
        // second.
        Track("ad_reward_" + scene);
        Track("ad_reward");
        MetaSdk.LogEvent("ad_reward");
    }

    public static void LogSign(int day)
    {
        Record("log_sign", ("day", day));
        Track("sign_" + day);
    }

    public static void LogComment(string act)
    {
        Record("log_comment", ("act", act));
        Track("comment_" + act);
    }

    public static void LogDailyTask(string act, int taskId)
    {
        Record("log_dailytask", ("act", act), ("taskId", taskId));
        Track(act == "reward" ? "daily_task_reward" : null);
    }

    public static void LogUnlikeWeapon(string act, int weaponId) =>
        Record("log_unlike", ("act", act), ("weaponId", weaponId));

    public static void LogAchievement(string act, int achievement_id)
    {
        Record("log_achievement", ("act", act), ("achievement_id", achievement_id));
        // The id follows without an underscore, so achievement 12 sends achievement_reward12.
        Track(act == "reward" ? "achievement_reward" + achievement_id : null);
    }

    public static void LogLeader(string act, int leaderId) => Record("log_leader", ("act", act), ("leader", leaderId));

    public static void LogTalent(string act, int talent_id, int level, int cost, int totalLevel)
    {
        Record("log_talent", ("act", act), ("talent_id", talent_id), ("level", level), ("cost", cost));
        // The or-pattern belongs to totalLevel alone, so "learn" is required for all four totals.
        // The record holds the talent's own level, not this total.
        Track(act == "learn" && totalLevel is 5 or 10 or 15 or 20 ? "learn_talent_" + totalLevel : null);
    }

    public static void LogWeapon(string act, int gunId, int before, int after)
    {
        Record("log_weapon", ("act", act), ("gunId", gunId), ("before", before), ("after", after));
        // Only the level reached is tested: going from 4 to 5 sends gun_levelup, while going from
        // 4 to 6 sends nothing.
        Track(act switch
        {
            "star_up" => "gun_starup",
            "level_up" when after % TrackedGunLevelStep == 0 => "gun_levelup",
            _ => null,
        });
    }

    /// <param name="extra_id">The row of the shop: a daily tab, a gold offer or a box.</param>
    public static void LogShop(string act, int extra_id, int cost_id, int cost_count, int reward_id, int reward_count)
    {
        Record("log_shop", ("act", act), ("extra_id", extra_id), ("cost_id", cost_id), ("cost_count", cost_count),
            ("reward_id", reward_id), ("reward_count", reward_count));
        Track(act switch
        {
            "buy_daily" => "daily_shop_buy",
            "buy_gold" => "buy_gold",
            "box" => "open_box",
            "box_ad" => "open_box_ad",
            _ => null,
        });
    }

    public static void LogPayReward(string? product_id, int reward_id, int reward_count) =>
        Record("log_pay_reward", ("product_id", product_id), ("reward_id", reward_id), ("reward_count", reward_count));

    public static void LogVip(string? product_id, int vip_type)
    {
        Record("log_vip", ("product_id", product_id), ("vip_type", vip_type));
        Track("buy_vip_" + vip_type);
    }

    public static void LogLevelUp(int level)
    {
        Record("log_levelup", ("level", level));
        if (level > LastTrackedLevel)
            return;
        Track("levelup_" + level);
        MetaSdk.LogEvent("levelup_" + level);
    }

    /// <summary>Diamonds change too often to post a record each time, so this only goes to the local log.</summary>
    public static void LogDiamond(EReason reason, int change, int total)
    {
        if (change != 0)
            Log.Info($"diamonds, reason:{reason} change:{change} total:{total}");
    }
}
