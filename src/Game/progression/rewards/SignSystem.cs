using static ts.Transaction;

namespace ts;

/// <summary>A sign-in day is claimed, claimable now, or still to come.</summary>
public enum ESignStage
{
    Get,
    Claim,
    Lock,
}

/// <summary>One day of the sign-in cycle, as the screen shows it.</summary>
public sealed class UISignData
{
    public int day;
    public ESignStage state;
    public List<ItemStruct> rewards = [];
}

/// <summary>Daily sign-in. The cycle moves on only after a claim, so a missed day is not lost.</summary>
public static class SignSystem
{
    static SignStruct Sign => Player.data.sign;

    /// <summary>Moves the cycle on when a new day has come, then lists it.</summary>
    public static List<UISignData> getSignList()
    {
        if (Sign.claim && !IsToday(Sign.lastTime))
        {
            Sign.claim = false;
            Sign.currDay = Sign.currDay + 1 < SignDeploy.getMaxDay() ? Sign.currDay + 1 : 0;
            Player.save();
        }

        var days = SignDeploy.GetDeployList().OrderBy(row => row.id);
        return [.. days.Select((row, i) => new UISignData { day = i + 1, state = StateOf(i), rewards = Rewards(row) })];
    }

    public static bool needRedTips() => getSignList().Exists(day => day.state == ESignStage.Claim);

    public static RpcResult rpcGetSignReward()
    {
        if (Sign.claim)
            return -1;
        if (SignDeploy.GetDeploy(Sign.currDay + 1) is not { } row)
            return -2;

        var rewards = Rewards(row);
        if (Unheld(-3, nameof(rpcGetSignReward), rewards) is { } refusal)
            return refusal;

        Sign.claim = true;
        Sign.lastTime = Now;
        var result = Grant(EReason.Sign, EModule.Sign, rewards);
        Logger.LogSign(row.id);
        return result;
    }

    static ESignStage StateOf(int index)
    {
        if (index > Sign.currDay)
            return ESignStage.Lock;

        return index == Sign.currDay && !Sign.claim ? ESignStage.Claim : ESignStage.Get;
    }

    static List<ItemStruct> Rewards(SignDeploy row) => row.GetDrops()
        .ConvertAll(drop => drop.id == (int)EValueType.Gold ? Gold(ItemsSystem.getLevelGold(drop.ct)) : drop);
}
