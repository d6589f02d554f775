using static ts.Transaction;

namespace ts;

/// <summary>Heroes: unlocking, activating and choosing them.</summary>
public static partial class LeaderSystem
{
    public const int FirstLeaderId = 1;

    /// <summary>A hero's state, with its record when it is owned.</summary>
    public sealed class LeaderInfoClass
    {
        public ELeaderLockState unlock;
        public LeaderData? data;
    }

    public static LeaderStruct getData() => Player.data.leaderData;

    public static int getInUseLeader() => getData().inUseLeader;

    /// <summary>The owned heroes, in table order.</summary>
    public static List<int> getCanUseList() =>
        [.. LeaderDeploy.GetDeployList().Select(row => row.id).Where(id => Owned(id) != null)];

    public static LeaderInfoClass getLeaderInfo(int leaderId)
    {
        if (Owned(leaderId) is { } leader)
            return new() { unlock = ELeaderLockState.Active, data = leader };

        var isUnlocked = LeaderDeploy.GetDeploy(leaderId) is { } row && getUnlockProgress(leaderId) >= row.UnlockParam;
        return new() { unlock = isUnlocked ? ELeaderLockState.Unlock : ELeaderLockState.Lock };
    }

    public static float getUnlockProgress(int leaderId) => LeaderDeploy.GetDeploy(leaderId)?.UnlockCond switch
    {
        ELeaderUnlock.None => 1,
        ELeaderUnlock.FireGunCount => WeaponSystem.getCountByBulletElement(EElementType.Fire),
        ELeaderUnlock.IceGunCount => WeaponSystem.getCountByBulletElement(EElementType.Ice),
        ELeaderUnlock.LightingGunCount => WeaponSystem.getCountByBulletElement(EElementType.Lighting),
        ELeaderUnlock.SnipeGunCount => WeaponSystem.getCountByType(GunType.Snipe),
        ELeaderUnlock.GunCount => WeaponSystem.getAllHasWeaponList().Count,
        ELeaderUnlock.BuyDrone => getData().buyDroneFlag,
        ELeaderUnlock.SumGold => getData().sumGoldFlag,
        ELeaderUnlock.PassHard => StagesPassed(Difficult.Hard),
        ELeaderUnlock.PassEvil => StagesPassed(Difficult.Evil),
        ELeaderUnlock.EndlessWave => Player.data.endless.bestWave,
        ELeaderUnlock.GunStar => WeaponSystem.getAllHasWeaponList().MaxBy(gun => gun.ra)?.ra ?? 0,
        ELeaderUnlock.BattleItemCount => CardsSystem.getItemActiveCount(),
        ELeaderUnlock.MonsterCardCount => CardsSystem.getMonsterActiveCount(),
        var unknown => Refuse(0, $"leader getUnlockProgress error, cond:{unknown}"),
    };

    public static string getUnlockDesc(int leaderId) => LeaderDeploy.GetDeploy(leaderId) is { } row
        ? G.R(row.UnlockDesc).Fill(UIHelper.doTransNumTo_K_M(row.UnlockParam))
        : "";

    /// <summary>Whether a hero comes from the store, and not from an activation with items.</summary>
    public static bool isForSale(LeaderDeploy row) => !string.IsNullOrEmpty(row.ProductId);

    public static int rpcActiveLeader(int leaderId)
    {
        if (getLeaderInfo(leaderId).unlock != ELeaderLockState.Unlock)
            return -1;

        var row = LeaderDeploy.GetDeploy(leaderId)!;
        if (!ItemsSystem.hasEnoughItem(row.ActiveNeedItem, row.ActiveNeedCount))
            return -2;
        if (!ItemsSystem.costItem(row.ActiveNeedItem, row.ActiveNeedCount, EReason.Leader))
            return -3;

        doPurchaseLeader(leaderId);
        return 1;
    }

    public static Task<int> rpcPurchaseLeader(int leaderId)
    {
        try
        {
            return Task.FromResult(Purchase(leaderId));
        }
        catch (Exception error)
        {
            return Task.FromResult(Crash(error));
        }
    }

    public static void doPurchaseLeader(int leaderId)
    {
        getData().activeList.Add(new LeaderData { id = leaderId, level = 1 });
        Player.save();
        TaskSystem.onTaskEvent(ETaskCondition.BuyLeader, 1);
        Logger.LogLeader("active", leaderId);
        GameEventCenter.Send(GameEvent.OnLeaderActive, leaderId);
    }

    public static int rpcChangeUse(int leaderId)
    {
        if (Owned(leaderId) == null)
            return -1;

        getData().inUseLeader = leaderId;
        return Announce(GameEvent.OnLeaderChange, leaderId);
    }

    public static bool checkNeedRedTips(int leaderId)
    {
        if (getLeaderInfo(leaderId).unlock != ELeaderLockState.Unlock)
            return checkLeaderLevelUpRed(leaderId, true);

        var row = LeaderDeploy.GetDeploy(leaderId)!;
        return !isForSale(row) && ItemsSystem.hasEnoughItem(row.ActiveNeedItem, row.ActiveNeedCount);
    }

    public static bool checkIsNew(int leaderId) =>
        !getData().newList.Contains(leaderId) && getLeaderInfo(leaderId).unlock == ELeaderLockState.Unlock;

    /// <summary>Marks a hero as seen.</summary>
    public static void pushToNew(int leaderId)
    {
        if (getData().newList.Contains(leaderId))
            return;

        getData().newList.Add(leaderId);
        RefreshRedTip(EModule.Hero);
        Player.save();
    }

    public static void onItemChange(ItemChangeData data)
    {
        if (data.item.id != (int)EValueType.Gold || data.change <= 0)
            return;

        var leaders = getData();
        leaders.sumGoldFlag = Tally.Add<LeaderStruct>(nameof(LeaderStruct.sumGoldFlag), leaders.sumGoldFlag, data.change);
        Player.save();
    }

    static LeaderData? Owned(int leaderId) => getData().activeList.Find(leader => leader.id == leaderId);

    static int StagesPassed(Difficult difficulty) =>
        ItemsSystem.getMissions().Count(stage => StageSystem.checkPassed(stage.id, difficulty));

    static int Purchase(int leaderId)
    {
        if (Owned(leaderId) != null)
            return -1;
        if (LeaderDeploy.GetDeploy(leaderId) is not { } row || !isForSale(row))
            return -2;

        doPurchaseLeader(leaderId);
        PurchaseSystem.completePurchase();
        return 1;
    }

    static int Announce(string gameEvent, int leaderId)
    {
        Player.save();
        GameEventCenter.Send(gameEvent, leaderId);
        return 1;
    }
}
