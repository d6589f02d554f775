namespace ts;

/// <summary>The player's level. It is not stored: it follows from the experience item.</summary>
public static class LevelSystem
{
    /// <summary>A level-up in battle opened a feature, so the hub should show itself and not the campaign.</summary>
    public static bool OpenModule;

    public static int currLevel => Math.Max(1, getLevel(ItemsSystem.data));

    /// <summary>0 for a list without an experience entry.</summary>
    public static int getLevel(List<ItemStruct> items)
    {
        var level = 0;
        var threshold = 0;
        while (RoleLevelDeploy.GetDeploy(level + 1) is { } next)
        {
            threshold += next.costCount1;
            if (!ItemUtils.hasEnoughItem(items, next.costId1, threshold))
                break;

            level++;
        }

        return level;
    }

    /// <summary>The experience at which a level begins.</summary>
    public static int getLevelExp(int level) =>
        RoleLevelDeploy.GetDeployList().Where(row => row.level <= level).Sum(row => row.costCount1);

    public static float getLevelPercent()
    {
        var level = currLevel;
        var start = getLevelExp(level);
        var span = RoleLevelDeploy.GetDeploy(level + 1)?.costCount1 ?? start;
        return span > 0 ? (ItemsSystem.getItemCount(EValueType.Exp) - start) / (float)span : 0;
    }

    public static void onItemChange(ItemChangeData data)
    {
        if (data.item.id != (int)EValueType.Exp)
            return;

        // Fixed before the loop: a reward of experience comes back in here and handles its own levels.
        var before = getLevel([ItemUtils.newStruct(data.item.id, data.item.ct - data.change)]);
        var after = getLevel([data.item]);
        for (var level = before + 1; level <= after; level++)
            Reach(RoleLevelDeploy.GetDeploy(level)!);
    }

    static void Reach(RoleLevelDeploy row)
    {
        var rewards = RoleLevelDeploy.getRewards(row);
        foreach (var reward in rewards)
        {
            if (ItemsDeploy.GetDeploy(reward.id) is not { } item || reward.ct <= 0)
                continue;

            ItemUtils.addItem(Player.data, EReason.LevelUpReward, reward.id, reward.ct);
            OpenModule |= UITransfer.InFight && item.category == EItemCategory.Module;
        }

        UILevelUp.showInQueue(row.level, rewards);
        GameEventCenter.Send(GameEvent.OnLevelUp, row.level);
        Logger.LogLevelUp(row.level);
        Player.save();
    }
}
