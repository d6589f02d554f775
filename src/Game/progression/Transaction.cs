namespace ts;

/// <summary>The steps that the progression transactions share.</summary>
static class Transaction
{
    /// <summary>The code of a purchase that ended in an exception.</summary>
    const int Crashed = -10;

    /// <summary>The current time in Unix seconds, corrected by the server's clock.</summary>
    public static long Now => TimeUtils.GetTimeStampSec();

    public static bool IsToday(long time) => TimeUtils.IsSameDayS(time, Now);

    /// <summary>Logs why a transaction is refused and returns its code.</summary>
    public static int Refuse(int code, string error)
    {
        Dbg.LogError(error);
        return code;
    }

    /// <summary>
    /// Refuses a purchase or claim whose rewards the player could not hold in full, before anything is paid or marked
    /// as claimed: the refusal with its code, or null when they can be held.
    /// </summary>
    public static RpcResult? Unheld(int code, string transaction, IEnumerable<ItemStruct> rewards) =>
        UnheldDraws(code, transaction, rewards.Select(reward => (IReadOnlyList<ItemStruct>)[reward]));

    /// <inheritdoc cref="Unheld"/>
    /// <param name="draws">Each gives one of its choices, as a roll of a box does.</param>
    public static RpcResult? UnheldDraws(int code, string transaction, IEnumerable<IReadOnlyList<ItemStruct>> draws)
    {
        if (Holdings.ShortageOf(Player.data, draws) is not { } shortage)
            return null;

        Log.Warning($"{transaction} refused, {code}: {shortage.Why}");
        return RpcResult.Unheld(code, shortage.BagFull);
    }

    public static void RefreshRedTip(EModule module) => GameEventCenter.Send(GameEvent.RefreshRedTip, module);

    /// <summary>Ends a claim: grants the rewards, which saves, and has the feature's badge looked at again.</summary>
    public static RpcResult Grant(EReason reason, EModule module, params List<ItemStruct> rewards)
    {
        var granted = ItemsSystem.addItems(reason, rewards);
        RefreshRedTip(module);
        return RpcResult.Granted(granted);
    }

    public static ItemStruct Diamonds(int count) => ItemUtils.newStruct((int)EValueType.Diamond, count);

    public static ItemStruct Gold(int count) => ItemUtils.newStruct((int)EValueType.Gold, count);

    /// <summary>Logs an exception that ended a purchase and returns the code for it.</summary>
    public static int Crash(Exception error)
    {
        Dbg.Report(error);
        return Crashed;
    }
}
