using System.CommandLine;
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>
/// Times Merge All on the Gear screen of the headless hub, from the tap until the list of what it made shows: on a
/// bag of chips of every slot, and on one ten times as full, at the bag's bound. First with plain chips on the sample
/// save; then with chips of mixed rarities and nothing to raise a level with, so that the red dots that the merge
/// refreshes look through the whole bag before they find a reason to show. Then full bags stored as an earlier build
/// stored them, each entry holding two chips, or the chips of one slot one and the others two, which the read makes
/// entries of one and cuts to the bag, until what the merge made or why it made nothing shows. Last, bags of 800 and
/// 8,000 filled as a day of sign-in or a row of the rare chip case fills them: by grants of three random chips.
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

    /// <summary>The random chip that a day of sign-in and a row of the rare chip case give three at a time.</summary>
    const int GrantedChip = 612, ChipsAGrant = 3;

    /// <summary>Seconds of play that a merge, or the bag's fill before it, may take.</summary>
    const float Patience = 120;

    /// <param name="Chips">Chips in the bag as the merge was tapped; <paramref name="Made"/> those that it made.</param>
    sealed record Result(int Chips, int Made, double Ms, double[] RunsMs);

    [DevCommand("bench")]
    static Command Merge()
    {
        var command = new Command(
            "merge", "Times Merge All on 800 chips, on ten times as many, on full bags of several to an entry, and on "
            + "bags filled by grants of three.");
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
        var (threesSmall, threesLarge) = (MeasureGranted(SmallChips, problems), MeasureGranted(LargeChips, problems));
        var (ratio, mixedRatio) = (Ratio(small, large, problems), Ratio(mixedSmall, mixedLarge, problems));
        var threesRatio = Ratio(threesSmall, threesLarge, problems);
        problems.ForEach(problem => Console.Error.WriteLine("finding: " + problem));
        return DevCommand.Report(
            new
            {
                chips800Ms = small.Ms, chips8000Ms = large.Ms, ratio,
                mixed800Ms = mixedSmall.Ms, mixed8000Ms = mixedLarge.Ms, mixedRatio, twoToAnEntry8000Ms = several.Ms,
                someSingle8000Ms = someSingle.Ms, threes800Ms = threesSmall.Ms, threes8000Ms = threesLarge.Ms,
                threesRatio, small, large, mixedSmall, mixedLarge, twoToAnEntry = several, someSingle, threesSmall,
                threesLarge, problems = problems.Count,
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
        return Timed(save, held, problems);
    }

    static Result MeasureGranted(int chips, List<string> problems)
    {
        var save = Granted(chips, out var held);
        Console.Error.WriteLine($"{held} entries of chips granted {ChipsAGrant} at a time in the bag");
        return Timed(save, held, problems);
    }

    /// <summary>Merges the save on a fresh game <see cref="Runs"/> times.</summary>
    static Result Timed(byte[] save, int held, List<string> problems)
    {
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
        return Saved(game);
    }

    /// <summary>
    /// The sample save with random chips granted by the game's own grant, three at a time as a day of sign-in gives
    /// them, while the bag has room for the chips of a grant and holds fewer than that many.
    /// </summary>
    static byte[] Granted(int chips, out int held)
    {
        using var game = SampleSave.Start();
        game.RunUntil(() => LoginSystem.m_inited);
        while (Gems().Count + ChipsAGrant <= chips
            && Holdings.NoRoomFor(Player.data, ChipsAGrant, ChipsAGrant) == null
            && ItemsSystem.addItem(GrantedChip, ChipsAGrant, EReason.Sign).Count > 0)
        {
        }
        held = Gems().Count;
        return Saved(game);
    }

    static byte[] Saved(HeadlessGame game)
    {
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
