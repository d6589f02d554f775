using System.CommandLine;
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>
/// Times Merge All on the Gear screen of the headless hub, from the tap until the list of what it made shows: on a
/// bag of chips of every slot, and on one ten times as full, at the bag's bound. First with plain chips on the sample
/// save; then with chips of mixed rarities and nothing to raise a level with, so that the red dots that the merge
/// refreshes look through the whole bag before they find a reason to show. Last, the full bag with its chips two to an
/// entry, where a merge frees no entry by taking one chip from each, until what it made or why it made nothing shows;
/// and with the chips of one slot single, whose merges free the room in which only some of the others fit.
/// </summary>
static class MergeBench
{
    const int SmallChips = 800, LargeChips = 8_000;

    /// <summary>Each bag is merged on a fresh game this many times; the median counts.</summary>
    const int Runs = 3;

    /// <summary>What ten times the chips may cost beside the small bag: in proportion, and some noise.</summary>
    const double AllowedRatio = 12;

    /// <summary>The plainest chips; the mixed bag cycles through the rarities up to the highest that still merges.</summary>
    const int PlainRarity = 1, HighestMixed = 4;

    /// <summary>The chips that each entry of the last bags holds, by slot; the first slot's in the mixed one.</summary>
    static readonly int[] SeveralToAnEntry = [2], SomeSingle = [1, 2, 2, 2, 2, 2];

    /// <summary>Seconds of play that a merge, or the bag's fill before it, may take.</summary>
    const float Patience = 120;

    /// <param name="Chips">Chips in the bag as the merge was tapped; <paramref name="Made"/> those that it made.</param>
    sealed record Result(int Chips, int Made, double Ms, double[] RunsMs);

    [DevCommand("bench")]
    static Command Merge()
    {
        var command = new Command(
            "merge", "Times Merge All on 800 chips, on ten times as many, and on full bags of several to an entry.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var problems = new List<string>();
        var (small, large) = (Measure(SmallChips, mixed: false, problems), Measure(LargeChips, mixed: false, problems));
        var (mixedSmall, mixedLarge) = (Measure(SmallChips, mixed: true, problems), Measure(LargeChips, true, problems));
        var several = Measure(LargeChips, mixed: false, problems, SeveralToAnEntry);
        var someSingle = Measure(LargeChips, mixed: false, problems, SomeSingle);
        var (ratio, mixedRatio) = (Ratio(small, large, problems), Ratio(mixedSmall, mixedLarge, problems));
        problems.ForEach(problem => Console.Error.WriteLine("finding: " + problem));
        return DevCommand.Report(
            new
            {
                chips800Ms = small.Ms, chips8000Ms = large.Ms, ratio,
                mixed800Ms = mixedSmall.Ms, mixed8000Ms = mixedLarge.Ms, mixedRatio, twoToAnEntry8000Ms = several.Ms,
                someSingle8000Ms = someSingle.Ms, small, large, mixedSmall, mixedLarge, twoToAnEntry = several,
                someSingle, problems = problems.Count,
            },
            problems.Count == 0);
    }

    static double Ratio(Result small, Result large, List<string> problems)
    {
        var ratio = Math.Round(large.Ms / small.Ms, 2);
        if (ratio > AllowedRatio)
            problems.Add($"{large.Chips} chips took {ratio} times as long as {small.Chips}, past {AllowedRatio}");
        return ratio;
    }

    static Result Measure(int chips, bool mixed, List<string> problems, int[]? perEntry = null)
    {
        perEntry ??= [1];
        var save = Filled(chips, mixed, perEntry, out var held);
        var counts = string.Join(" or ", perEntry.Distinct());
        Console.Error.WriteLine($"{held} entries of {counts} {(mixed ? "mixed" : "plain")} chips in the bag");
        var (times, made) = (new double[Runs], 0);
        for (var run = 0; run < Runs; run++)
            (times[run], made) = Merged(save, problems);
        Console.Error.WriteLine($"  merged into {made} in {string.Join(", ", times.Select(ms => $"{ms:F0}"))} ms");
        return new(held, made, times.Order().ElementAt(Runs / 2), times);
    }

    /// <summary>
    /// The sample save with chips added by the game's own grant, up to that many or the bag's bound, each entry then
    /// holding the chips given for its slot, by the slots' order.
    /// </summary>
    static byte[] Filled(int chips, bool mixed, int[] perEntry, out int held)
    {
        using var game = SampleSave.Start();
        // Before the hub opens, whose badges would look again at each chip granted.
        game.RunUntil(() => LoginSystem.m_inited);
        var slots = EquipSlotDeploy.GetDeployList();
        for (var chip = Gems().Count; chip < chips && Holdings.InBag(Player.data) < Holdings.MostInBag; chip++)
        {
            var rarity = mixed ? PlainRarity + chip / slots.Count % HighestMixed : PlainRarity;
            if (EquipSystem.rpcAddGem(slots[chip % slots.Count].id, rarity, EReason.Register).ret != 1)
                break;
        }
        if (mixed)
        {
            foreach (var cost in ItemsSystem.getEquipBlueprints().Append((int)EValueType.Gold))
                ItemsSystem.costItem(cost, ItemsSystem.getItemCount(cost), EReason.GM);
        }
        var gems = Gems();
        foreach (var gem in gems)
            gem.ct = perEntry[slots.FindIndex(slot => slot.gemItemId == gem.id) % perEntry.Length];
        held = gems.Count;
        Player.save();
        GameMain.writePendingSaves();
        return File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER));
    }

    /// <summary>
    /// Opens Gear on the save, taps Merge All and plays until the list of what it made shows, or the toast that says
    /// why it made nothing.
    /// </summary>
    /// <returns>The real milliseconds from the tap, and how many chips were made.</returns>
    static (double Ms, int Made) Merged(byte[] save, List<string> problems)
    {
        using var game = HeadlessGame.Start(new GameSetup
        {
            BeforeBoot = booting =>
            {
                Directory.CreateDirectory(booting.StoredFile(""));
                File.WriteAllBytes(booting.StoredFile(G.SAVE_PLAYER), save);
            },
        });
        SampleSave.ReachQuietHub(game);
        game.Tap("MainBtns/BtnEquip");
        var panel = game.WaitFor<UIEquip>().pages.OfType<UIEquipPanel>().Single();
        var expected = Gems().Count;
        if (!game.TryRunUntil(() => panel.m_shownGems.Count == expected, Patience))
            problems.Add($"the bag listed {panel.m_shownGems.Count} of {expected} chips");
        var button = game.WaitFor("Info/BtnMerge");
        game.RunUntil(() => GameDriver.IsReachable(button));

        // A toast already showing says nothing of this merge.
        var toast = game.Panel<UITips>();
        var clock = Stopwatch.StartNew();
        game.TapAt(GameDriver.CenterOf(button));
        if (!game.TryRunUntil(Answered, Patience))
            problems.Add($"{expected} chips: no list of what the merge made, nor why not, in {Patience} s of play");
        var ms = Math.Round(clock.Elapsed.TotalMilliseconds, 1);
        problems.AddRange(game.Errors.Distinct().Select(error => "logged: " + error.Split('\n')[0]));
        return (ms, game.Panel<UIRewardPanel>()?.m_rewards.Count ?? 0);

        bool Answered() => game.Panel<UIRewardPanel>() is { } made && Shown(made) > 0
            || game.Panel<UITips>() is { } tip && tip != toast;
    }

    static int Shown(UIRewardPanel panel) =>
        panel.root.Node.Find("Bg/ScrollRect")?.Get<ScrollView>()?.Content?.Get<ListWindow>()?.Count ?? 0;

    static List<ItemStruct> Gems() => ItemsSystem.getItemsByCategory(EItemCategory.Gem);
}
