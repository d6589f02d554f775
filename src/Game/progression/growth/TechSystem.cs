/*
 * Learns technology nodes in the order of their idx and turns the learned ones into battle
 * effects. Progress is the list of learned ids in Player.data.tech. checkCanLearnTech compares it
 * with the table, and rpcLearnTech adds the payment to that check. Fight words and fight skills
 * are both derived from getLearnedList, so a lower node of an upgrade group stops counting once a
 * better one is learned.
 */
namespace ts;

/// <summary>Technology: a chain of nodes learned one after another.</summary>
public static class TechSystem
{
    public static TechStruct getData() => Player.data.tech;

    public static bool hasLearned(int techId) => getData().learned.Contains(techId);

    /// <summary>Whether a node is next in the chain. Its cost is not looked at.</summary>
    public static bool checkCanLearnTech(int techId)
    {
        if (hasLearned(techId) || TechDeploy.GetDeploy(techId) is not { } row)
            return false;

        // A node with idx 5 needs the one with idx 4. An idx of 1 or less, or a gap in the table
        // just before the node, needs nothing.
        return row.idx <= 1 || TechDeploy.GetDeployByIdx(row.idx - 1) is not { } previous || hasLearned(previous.id);
    }

    public static string getDesc(TechDeploy techDp) => G.R(techDp.desc).Fill(techDp.descParam);

    /// <summary>
    /// Gives 1 on success, -1 when already learned, -2 when unknown or not next, -4 when the cost
    /// cannot be met and -5 when paying fails.
    /// </summary>
    public static int rpcLearnTech(int techId)
    {
        if (hasLearned(techId))
            return -1;
        if (!checkCanLearnTech(techId))
            return -2;

        var row = TechDeploy.GetDeploy(techId)!;
        if (!ItemsSystem.hasEnoughItem(row.costId, row.costCount))
            return -4;
        if (!ItemsSystem.costItem(row.costId, row.costCount, EReason.Tech))
            return -5;

        getData().learned.Add(techId);
        Player.save();
        // Listeners get the position in the chain, not the tech id.
        GameEventCenter.Send(GameEvent.OnLearnTech, row.idx);
        return 1;
    }

    /// <summary>
    /// Looks at the cost of the first learnable node in table order only.
    /// </summary>
    public static bool checkRedDot() =>
        ItemsSystem.hasEnoughItem(EModule.Tech)
        && TechDeploy.GetDeployList().Find(row => checkCanLearnTech(row.id)) is { } next
        && ItemsSystem.hasEnoughItem(next.costId, next.costCount);

    /// <summary>The learned nodes that count: those that stand alone, then the best of each upgrade group.</summary>
    public static List<TechDeploy> getLearnedList()
    {
        // Learned ids without a table row are dropped here.
        var learned = getData().learned.Select(TechDeploy.GetDeploy).OfType<TechDeploy>().ToList();
        // With nodes of groupMax 1, 2 and 3 learned in one group, only the last is kept.
        var bestOfGroups = learned.Where(row => row.groupId != 0)
            .GroupBy(row => row.groupId, (_, group) => group.MaxBy(row => row.groupMax)!);
        return [.. learned.Where(row => row.groupId == 0), .. bestOfGroups];
    }

    public static List<FightWordData> getFightWordList() =>
        FightWords.Of(getLearnedList().Select(row => (row.key, row.param)));

    public static List<int> getFightSkillList() =>
        [.. getLearnedList().Select(row => row.skillId).Where(skillId => skillId > 0)];
}
