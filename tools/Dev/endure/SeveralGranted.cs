namespace Palisade.Dev;

/// <summary>
/// Grants of several chips through the claims that give them, each found in the tables by what it gives: a day of
/// sign-in, a row of a chip case, a guide task, and first clears. Each is claimed at a bag emptied of chips, at one
/// with room for one chip fewer than it gives, and at one with room for exactly them, and the chips are merged after
/// it. A grant of several makes as many entries of one, which share their slot, rarity and word; one that the bag
/// cannot hold whole is refused before anything is paid, and a first clear waits for the next win.
/// </summary>
public static class SeveralGranted
{
    /// <summary>Begins every case's name, so that the cases can be run alone.</summary>
    public const string Prefix = "grant, ";

    /// <summary>Openings of a case before the row of several comes, far more than its chance needs.</summary>
    const int CaseTries = 40;

    public enum Claim
    {
        SignIn,
        Case,
        Task,
        FirstClear,
    }

    public enum Room
    {
        Emptied,
        OneShort,
        Exact,
    }

    /// <summary>One claim of a row that gives several chips, at a bag with that room.</summary>
    /// <param name="Row">The day, the case, the task or the stage.</param>
    /// <param name="Prize">Of a case, the row of its contents.</param>
    public sealed record Grant(Claim Claim, int Row, int Prize, int Item, int Count, Room Room)
    {
        /// <summary>The room first, and short, for a finding names its cases by their first 40 characters.</summary>
        public string Name => Prefix + Room switch
        {
            Room.Emptied => "empty bag",
            Room.OneShort => "one short",
            _ => "exact room",
        } + ": " + Claim switch
        {
            Claim.SignIn => $"sign-in day {Row}",
            Claim.Case => $"case {Row} row {Prize}",
            Claim.Task => $"guide task {Row}",
            _ => $"clear of {Row}",
        } + $", {Item} x{Count}";

        /// <summary>The room that the bag has for chips before the claim.</summary>
        public int Free => Room == Room.OneShort ? Count - 1 : Count;

        /// <summary>The rarity of each chip: the item's own, or the one that a random chip stands for.</summary>
        public int Rarity => ItemsDeploy.GetDeploy(Item)!.grade;

        public bool Held => Room != Room.OneShort;
    }

    /// <summary>Every row of the tables that gives several chips at once, at each room, from the tables read.</summary>
    public static IEnumerable<Grant> All()
    {
        var rows = new List<(Claim, int, int, ItemStruct)>();
        rows.AddRange(SignDeploy.GetDeployList()
            .SelectMany(day => Several(day.GetDrops()).Select(chips => (Claim.SignIn, day.id, 0, chips))));
        foreach (var box in ShopBoxDeploy.GetDeployList())
        {
            rows.AddRange(ShopBoxRewardDeploy.GetDeployList(box.rewardTab)
                .SelectMany(prize => Several([ItemUtils.newStruct(prize.rewardId, prize.rewardCount)])
                    .Select(chips => (Claim.Case, box.id, prize.id, chips))));
        }
        rows.AddRange(GuideTaskListDeploy.GetDeployList()
            .SelectMany(task => Several(task.GetDrops()).Select(chips => (Claim.Task, task.id, 0, chips))));
        rows.AddRange(MissionRewardDeploy.GetDeployList()
            .SelectMany(stage => Several([MissionRewardDeploy.getFirstPassReward(stage, Difficult.Normal)])
                .Select(chips => (Claim.FirstClear, stage.id, 0, chips))));
        return rows.SelectMany(row => Enum.GetValues<Room>().Select(room =>
            new Grant(row.Item1, row.Item2, row.Item3, row.Item4.id, row.Item4.ct, room)));
    }

    static IEnumerable<ItemStruct> Several(IEnumerable<ItemStruct?> rewards) =>
        rewards.OfType<ItemStruct>().Where(reward => reward.ct > 1 && Holdings.GoesInBag(reward.id));

    /// <summary>The sample's save with its chips gone, or with the bag filled up to the room of the case.</summary>
    public static PastBounds.Layout LayoutOf(Grant grant) => grant.Room == Room.Emptied
        ? new(0, OthersFirst: true, PastBounds.Place.None, Damage: (save, _) => Emptied(save))
        : new(Holdings.MostInBag - grant.Free, OthersFirst: true, PastBounds.Place.None);

    static void Emptied(PlayerData save)
    {
        var chips = save.items.Where(IsChip).Select(chip => chip.eid).ToHashSet();
        save.items.RemoveAll(IsChip);
        save.gemLocks.RemoveAll(chips.Contains);
        foreach (var slot in save.equips.SelectMany(suit => suit.list))
            slot.gemList.RemoveAll(chips.Contains);
    }

    static bool IsChip(ItemStruct item) => ItemsDeploy.GetDeploy(item.id)?.category == EItemCategory.Gem;

    /// <summary>
    /// At the hub: the claim made ready and made, what it gave or kept back, and Merge All after it.
    /// </summary>
    public static void Judge(HeadlessGame game, Grant grant, List<string> problems)
    {
        if (!Ready(grant, problems))
            return;
        if (grant.Room != Room.Emptied && Holdings.RoomInBag(Player.data) is var room && room != grant.Free)
            problems.Add($"the bag had room for {room} chips before the claim, not {grant.Free}");

        var (before, worth, paid) = (Entries(), BagCount.Worth(Player.data), Paid(grant));
        var (code, listed, bagFull) = Made(grant, ref before, ref worth, ref paid);
        var made = Player.data.items.FindAll(item => Holdings.TakesBagRoom(item.id) && !before.Contains(item.eid));
        if (grant.Held)
            problems.AddRange(Given(grant, code, listed, made, worth));
        else
            problems.AddRange(KeptBack(grant, code, bagFull, made, paid));
        problems.AddRange(DamagedEntries.Held(Player.data, "after the claim"));
        DamagedEntries.MergeAll(problems);
        if (game.Errors.FirstOrDefault() is { } error)
            problems.Add("logged the error " + error.Split('\n')[0].Trim());
    }

    /// <summary>Makes the row claimable, as play would have: the day come, the case's keys, the task done.</summary>
    static bool Ready(Grant grant, List<string> problems)
    {
        switch (grant.Claim)
        {
            case Claim.SignIn:
                (Player.data.sign.currDay, Player.data.sign.claim) = (grant.Row - 1, false);
                break;
            case Claim.Case:
                ItemsSystem.addItem(ShopBoxDeploy.GetDeploy(grant.Row)!.costItemId, CaseTries, EReason.GM);
                break;
            case Claim.Task:
                var tasks = TaskSystem.getGuideTaskList();
                if (tasks.Find(task => task.id == grant.Row) is not { } task)
                    tasks.Add(task = new TaskItemStruct { id = grant.Row });
                task.fin = TaskState.Done;
                break;
            default:
                if (!ItemsSystem.hasEnoughItem(grant.Row))
                    ItemsSystem.addItem(grant.Row, 1, EReason.GM);
                if (!StageSystem.hasFirstReward(grant.Row, Difficult.Normal))
                {
                    problems.Add($"the first clear of stage {grant.Row} was won before the claim");
                    return false;
                }
                break;
        }

        return true;
    }

    /// <summary>
    /// Claims the row: the code, what the result listed, and whether a refusal named the bag. A case is opened again,
    /// its chips of another row given back, until the row of several comes.
    /// </summary>
    static (int Code, List<ItemStruct> Listed, bool BagFull) Made(
        Grant grant, ref HashSet<int> before, ref Dictionary<EEquipSlot, long> worth, ref string paid)
    {
        switch (grant.Claim)
        {
            case Claim.SignIn:
                return Of(SignSystem.rpcGetSignReward());
            case Claim.Task:
                return Of(TaskSystem.rpcGetGuideTaskReward(grant.Row));
            case Claim.FirstClear:
                var end = Settled(grant.Row);
                var given = end.ret == 1 && end.data.firstRewardWaits == null;
                return (given ? 1 : end.ret == 1 ? 0 : end.ret, end.data?.rewards ?? [], false);
        }

        for (var tries = 1; ; tries++)
        {
            var opened = Of(ShopSystem.rpcOpenBox(grant.Row, isAd: false));
            var chips = opened.Listed.FindAll(item => Holdings.TakesBagRoom(item.id));
            var ofTheRow = chips.Exists(chip => ItemUtils.getGrade(chip) == grant.Rarity);
            if (opened.Code != 1 || tries == CaseTries || ofTheRow)
                return opened;
            foreach (var chip in chips)
                ItemsSystem.costItemByEid(chip.eid, chip.ct, EReason.GM);
            (before, worth, paid) = (Entries(), BagCount.Worth(Player.data), Paid(grant));
        }
    }

    static (int Code, List<ItemStruct> Listed, bool BagFull) Of(RpcResult result) =>
        (result.ret, result.data ?? [], result.bagFull);

    /// <summary>The campaign's settlement of a win of the stage on Normal, as the battle's end calls it.</summary>
    static FightSystem.RpcMissionEndRet Settled(int stage)
    {
        var mission = MissionDp.GetDeploy(ItemsDeploy.GetDeploy(stage)!.tableId)!;
        var waves = mission.GetWaveCount();
        var fight = new FightStruct
        {
            init = new()
            {
                itemId = stage, missionId = mission.id, leaderId = LeaderSystem.getInUseLeader(), playerProps = new(),
                mode = (int)EFightMode.Normal, difficult = (int)Difficult.Normal, totalWaveCount = waves,
            },
            runtime = new() { waveId = waves },
        };
        Fight.data = fight;
        return FightSystem.rpcMissionEnd(new SceneFight(fight), fight.runtime, waves, isWin: true, fps: 60);
    }

    /// <summary>The chips and pieces of equipment held, by instance id.</summary>
    static HashSet<int> Entries() =>
        Player.data.items.Where(item => Holdings.TakesBagRoom(item.id)).Select(item => item.eid).ToHashSet();

    /// <summary>What a refused claim must leave as it was: the claim's own record and every entry's count.</summary>
    static string Paid(Grant grant) => grant.Claim switch
    {
        Claim.SignIn => Json.Write(Player.data.sign),
        Claim.Case => Json.Write(Player.data.shopBox),
        Claim.Task => Json.Write(Player.data.guideTask),
        _ => $"{StageSystem.hasFirstReward(grant.Row, Difficult.Normal)}",
    } + (grant.Claim == Claim.FirstClear ? "" : string.Join(",", Player.data.items.Select(Counted)));

    static string Counted(ItemStruct item) => $"{item.eid}:{item.ct}";

    /// <summary>A claim that the bag can hold: an entry of one for each chip, alike, listed and worth them.</summary>
    static IEnumerable<string> Given(
        Grant grant, int code, List<ItemStruct> listed, List<ItemStruct> made, Dictionary<EEquipSlot, long> worth)
    {
        if (code != 1)
        {
            yield return $"the claim was refused with {code} where the bag had room for its {grant.Count} chips";
            yield break;
        }
        if (made.Count != grant.Count || made.Exists(chip => chip.ct != 1))
        {
            yield return $"the claim of {grant.Count} chips made {made.Count} entries, holding "
                + string.Join(", ", made.Select(chip => chip.ct));
        }
        if (made.Select(chip => (chip.id, chip.lv, chip.ra)).Distinct().Count() > 1)
            yield return "the chips of one claim differ in their slot, rarity or word";
        if (made.Find(chip => ItemUtils.getGrade(chip) != grant.Rarity) is { } other)
            yield return $"a chip of the claim is of rarity {ItemUtils.getGrade(other)}, not {grant.Rarity}";
        var chipsListed = listed.FindAll(item => Holdings.TakesBagRoom(item.id));
        if (chipsListed.Count != grant.Count || chipsListed.Exists(chip => chip.ct != 1))
        {
            yield return $"the claim's result listed {chipsListed.Count} entries of chips for its {grant.Count}, "
                + "holding " + string.Join(", ", chipsListed.Select(chip => chip.ct));
        }
        if (grant.Room == Room.Exact && Holdings.InBag(Player.data) is var bag and not Holdings.MostInBag)
            yield return $"the bag holds {bag} after a claim of as many chips as it had room for, not its bound";

        var added = made.Sum(chip => chip.ct * WorthOf(chip));
        if (added != grant.Count * BagCount.WorthOf(grant.Rarity))
        {
            yield return $"the claim's chips are worth {added} chips of the first rarity, not "
                + $"{grant.Count * BagCount.WorthOf(grant.Rarity)}";
        }
        var expected = new Dictionary<EEquipSlot, long>(worth);
        foreach (var chip in made)
        {
            if (EquipSlotDeploy.GetDeployByGemId(chip.id) is { } slot)
                expected[slot.id] = expected.GetValueOrDefault(slot.id) + chip.ct * WorthOf(chip);
        }
        foreach (var changed in BagCount.WorthChanged(expected, BagCount.Worth(Player.data), "the claim"))
            yield return changed;
    }

    static long WorthOf(ItemStruct chip) => BagCount.WorthOf(ItemUtils.getGrade(chip));

    /// <summary>A claim that the bag cannot hold whole: refused, the bag named, and nothing paid or given.</summary>
    static IEnumerable<string> KeptBack(Grant grant, int code, bool bagFull, List<ItemStruct> made, string paid)
    {
        if (code == 1)
            yield return $"the claim of {grant.Count} chips was carried out where the bag had room for {grant.Free}";
        else if (grant.Claim == Claim.FirstClear ? code != 0 : !bagFull)
            yield return $"the claim was refused with {code}, without the full bag's tip";
        if (made.Count > 0)
            yield return $"the claim made {made.Count} entries of chips where the bag had room for {grant.Free} of its "
                + $"{grant.Count}";
        if (Paid(grant) != paid)
            yield return grant.Claim == Claim.FirstClear ? "the first clear was spent" : "the claim was paid or marked";
    }
}
