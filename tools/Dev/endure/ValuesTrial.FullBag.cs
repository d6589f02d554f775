namespace Palisade.Dev;

// A battle won with the bag at its bound: what it gives and cannot be held must not cost the player anything held,
// nor the next stage, and a first clear that could not be held must still be there to be won once there is room.
public sealed partial class ValuesTrial
{
    /// <summary>The case of a stage with a first clear of chips, won by autoplay with the bag full.</summary>
    static IEnumerable<ValueCase> FullBagCases(string? only) =>
        new[] { new ValueCase(ValueGrowth.Root, ValueGrowth.Items, ValueKind.FullBag, null) }
            .Where(planted => only == null || planted.ToString().Contains(only, StringComparison.Ordinal));

    /// <summary>The calm files with the bag filled to its bound by the shop's transactions, as the items case grows it.</summary>
    public static SortedDictionary<string, byte[]> InstalledFullBag(SoundFiles sound) =>
        new(ValueGrowth.Files(new(ValueGrowth.Root, ValueGrowth.Items, ValueKind.Grown, null), sound)
            .Where(file => file.Key == G.SAVE_PLAYER)
            .Concat(sound.Calm.Where(file => file.Key != G.SAVE_PLAYER))
            .ToDictionary(), StringComparer.Ordinal);

    /// <summary>
    /// From the hub: a stage whose first clear gives chips, won by autoplay at the full bag, then again once a merge has
    /// made room. The first clear must wait the first time and be given the second; nothing held may go.
    /// </summary>
    public static void WinAtAFullBag(HeadlessGame game, List<string> problems)
    {
        if (StageWithChipsFirst() is not { } stage)
        {
            problems.Add("the save holds no stage whose first clear of chips is still to be won");
            return;
        }
        if (ts.Holdings.InBag(Player.data) is var full and < ts.Holdings.MostInBag)
            problems.Add($"the bag holds {full} chips and pieces of equipment, short of its bound");
        Train();
        var held = Player.data.items.ToDictionary(item => item.eid, item => (item.id, item.ct));
        var next = MissionRewardDeploy.GetDeploy(stage)!.openItemId;

        if (!WinStage(game, stage, "at a full bag", problems))
            return;
        foreach (var (eid, (id, count)) in held)
        {
            if (ItemsSystem.getItemByEid(eid)?.ct >= count)
                continue;
            var what = ts.Holdings.TakesBagRoom(id) ? "chip or piece of equipment" : "entry";
            problems.Add($"the win at a full bag lost the {what} {eid} (item {id}, {count} held)");
            break;
        }
        if (next > 0 && !ItemsSystem.hasEnoughItem(next))
            problems.Add($"the win at a full bag did not open the next stage, item {next}");
        if (!StageSystem.hasFirstReward(stage, Difficult.Normal))
            problems.Add($"the first clear of stage {stage} was spent at a full bag, where its chips cannot be held");

        if (EquipSystem.rpcAutoMergeGems(EEquipSlot.None).ret != 1)
        {
            problems.Add("the chips of the full bag could not be merged to make room");
            return;
        }
        var room = ts.Holdings.InBag(Player.data);
        if (!WinStage(game, stage, "after a merge", problems))
            return;
        if (StageSystem.hasFirstReward(stage, Difficult.Normal) || ts.Holdings.InBag(Player.data) <= room)
            problems.Add($"the first clear of stage {stage} was not given once the bag had room");
    }

    /// <summary>
    /// The sample's player has not yet won this stage, and autoplay wins it only with the guns raised as a player who
    /// has played the stages before would have them: given the gold and parts that such play gathers, then raised one
    /// level at a time, each gun in turn, as far as their stars allow. Neither takes room in the bag.
    /// </summary>
    static void Train()
    {
        ItemsSystem.addItem(EValueType.Gold, GoldForTheGuns, EReason.GM);
        foreach (var parts in ItemsSystem.getWeaponComponents())
            ItemsSystem.addItem(parts, PartsOfEachKind, EReason.GM);
        var guns = WeaponSystem.getAllHasWeaponList().ConvertAll(gun => gun.id);
        while (guns.RemoveAll(gun => WeaponSystem.doLevelUp(gun) != 1) < guns.Count)
        {
        }
    }

    /// <summary>A stage held, and not yet won on Normal, whose first clear gives what goes in the bag.</summary>
    static int? StageWithChipsFirst() => ItemsSystem.getMissions()
        .Select(stage => stage.id)
        .Where(stage => MissionRewardDeploy.GetDeploy(stage) is { } row && ts.Holdings.GoesInBag(row.normalFirst)
            && StageSystem.hasFirstReward(stage, Difficult.Normal))
        .Cast<int?>()
        .FirstOrDefault();

    static bool WinStage(HeadlessGame game, int stage, string when, List<string> problems)
    {
        var code = FightSystem.rpcEnterFight(stage, Difficult.Normal, LeaderSystem.getInUseLeader());
        if (code != 1)
        {
            problems.Add($"the battle of stage {stage} {when} was refused with code {code}");
            return false;
        }

        var won = ValueRun.Fought(game, $"the battle of stage {stage} {when}", mustWin: true, problems) == true;
        if (!game.TryRunUntil(() => G.SceneManager.currentScene is SceneMainCity))
            problems.Add($"the hub did not open after the battle of stage {stage} {when}");
        SampleSave.ReachQuietHub(game, MostGreetingsAfterAWin);
        return won;
    }

    /// <summary>Enough, with what the sample holds, to raise every gun to the most that its stars allow.</summary>
    const int PartsOfEachKind = 1_000, GoldForTheGuns = 100_000;

    /// <summary>Rounds in which the hub may greet the player after a win: a level reached, a stage opened.</summary>
    const int MostGreetingsAfterAWin = 40;
}
