using System.Collections.Concurrent;

namespace Palisade.Dev;

// The lists that play grows without end, each grown to its bound by the game's own transactions: a save that the
// description must take as it stands, which the hub must show and a battle must carry, within the memory of any save.
public sealed partial class ValuesTrial
{
    /// <summary>One case for each list that play grows, and one with all of them at their bounds at once.</summary>
    static IEnumerable<ValueCase> GrownCases(string? only) => ValueGrowth.Lists.Append(ValueGrowth.Every)
        .Select(list => new ValueCase(ValueGrowth.Root, list, ValueKind.Grown, null))
        .Where(grown => only == null || grown.ToString().Contains(only, StringComparison.Ordinal));

    /// <summary>Grows the saves of the sample's grown cases here, before the real games start side by side.</summary>
    void GrowForTheRealGame(List<ValueCase> sample, SoundFiles sound)
    {
        var grown = sample.Where(planted => planted.Kind is ValueKind.Grown or ValueKind.FullBag).ToList();
        if (grown.Count == 0)
            return;
        foreach (var planted in grown)
        {
            var save = ValueGrowth.Files(planted, sound)[G.SAVE_PLAYER];
            GrownBytes = Math.Max(GrownBytes, save.Length);
            var data = Player.parseSave(FileHelper.DecodeUTF8CopyTo(save))!;
            Console.Error.WriteLine($"{planted}: {data.items.Count} items, {data.gemLocks.Count} gem locks, "
                + $"{data.orderList.Count} orders, {save.Length} bytes written");
        }

        HeadlessBattle.StartShipped();
    }

    /// <summary>The largest save that play grew, as the game wrote it.</summary>
    public int GrownBytes { get; private set; }

    /// <summary>
    /// The real game on each grown save, calm, one at a time: the hub as a start shows it, where its badges look
    /// through every item. The battle is the resumed one of the sample's starts.
    /// </summary>
    void StartRealHubs(List<ValueCase> sample, SoundFiles sound)
    {
        foreach (var planted in sample.Where(planted => planted.Kind == ValueKind.Grown))
        {
            var (problems, peakMb) = StartRealHub(planted, sound);
            RealStarts++;
            RealHubPeakMb = Math.Max(RealHubPeakMb, peakMb);
            problems.ForEach(problem => Found(planted, "on the real game's hub, " + problem));
            Console.Error.WriteLine($"the real game's hub on {planted}: {peakMb} MB");
        }
    }

    (List<string> Problems, long PeakMb) StartRealHub(ValueCase planted, SoundFiles sound)
    {
        var files = new SortedDictionary<string, byte[]>(sound.Calm, StringComparer.Ordinal)
        {
            [G.SAVE_PLAYER] = ValueGrowth.Files(planted, sound)[G.SAVE_PLAYER],
        };
        using var installation = new ListedInstallation(
            files.ToDictionary(file => $"{DataFiles.Storage.Name}/{file.Key}", file => file.Value));
        var problems = new List<string>();
        using var game = new RealGame(installation.Data);
        if (!SpinWait.SpinUntil(() => game.Process.HasExited || RealGame.HasBackup(installation.Data), LoginPatience))
            problems.Add($"the game made no backup within {LoginPatience.TotalSeconds:0} s");
        if (!game.Process.HasExited)
            Thread.Sleep(HubPlay);
        problems.AddRange(game.StopJudged(out var byItself, out _));
        if (byItself)
            problems.Add("the game stopped by itself: " + game.Errors.Split('\n')[0]);
        if (game.PeakMb > ValueRun.PeakBoundMb)
            problems.Add($"the game held {game.PeakMb} MB");
        return (problems, game.PeakMb);
    }

    /// <summary>The most memory that the real game held on the hub of a grown save.</summary>
    public long RealHubPeakMb { get; private set; }

    static readonly TimeSpan HubPlay = TimeSpan.FromSeconds(10);
}

/// <summary>
/// Grows the lists of a late save by the transactions that the shop's buttons call, as the fastest player would over
/// hundreds of hours: chips from boxes, each an entry of its own; every chip locked; and diamond packs, each recording
/// an order until the purchases recorded reach their bound.
/// </summary>
public static class ValueGrowth
{
    public const string Root = "player";

    public const string Items = nameof(PlayerData.items), GemLocks = nameof(PlayerData.gemLocks),
        Orders = nameof(PlayerData.orderList);

    /// <summary>The path of the case that grows every list at once.</summary>
    public const string Every = "*";

    public static readonly string[] Lists = [Items, GemLocks, Orders];

    /// <summary>The diamond pack that gives the most, which the fastest player buys.</summary>
    const int RichestPack = 3;

    /// <summary>Chips from the cheapest box of chips: the rarity of its commonest prize.</summary>
    const int ChipRarity = 1;

    /// <summary>Seconds of play in which the bag of chips fills, far more than it takes.</summary>
    const float BagPatience = 20;

    /// <summary>Seconds of play on the hub's screens that list the items.</summary>
    const float ScreenSeconds = 3;

    static readonly ConcurrentDictionary<string, SortedDictionary<string, byte[]>> grown = [];

    /// <summary>
    /// The stored files of a game in a battle, with the player's save grown from the calm one; grown once in a
    /// process. The start resumes the battle, so that it is fought on the grown save as well as the hub's.
    /// </summary>
    public static SortedDictionary<string, byte[]> Files(ValueCase planted, SoundFiles sound) =>
        grown.GetOrAdd(planted.Path, list => new(sound.InBattle, StringComparer.Ordinal)
        {
            [G.SAVE_PLAYER] = Grow(sound.Calm, list),
        });

    /// <summary>A player's save with the bag filled to its bound by chips from boxes.</summary>
    public static byte[] FullBag(byte[] save) =>
        Grow(new SortedDictionary<string, byte[]>(StringComparer.Ordinal) { [G.SAVE_PLAYER] = save }, Items);

    /// <summary>The player's save, grown.</summary>
    static byte[] Grow(SortedDictionary<string, byte[]> calm, string list)
    {
        var setup = new GameSetup
        {
            BeforeBoot = booting =>
            {
                Directory.CreateDirectory(booting.StoredFile(""));
                foreach (var (key, bytes) in calm)
                    File.WriteAllBytes(booting.StoredFile(key), bytes);
            },
        };
        using var game = HeadlessGame.Start(setup);
        // Before the hub opens: its badges look through every item at each one granted.
        game.RunUntil(() => LoginSystem.m_inited);
        if (list is Orders or Every)
            Buy();
        if (list is Items or GemLocks or Every)
            Chips();
        if (list is GemLocks or Every)
            Lock();
        Player.save();
        GameMain.writePendingSaves();
        return File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER));
    }

    /// <summary>Packs until their orders are all that the purchases record.</summary>
    static void Buy()
    {
        while (Player.data.orderList.Count < SaveBounds.RecordedOrders)
            _ = ShopSystem.rpcRechargeDiamond(RichestPack, bDouble: false);
    }

    /// <summary>Chips until the items are at their bound, or the game refuses another.</summary>
    public static void Chips()
    {
        var slots = EquipSlotDeploy.GetDeployList();
        for (var chip = 0; Holdings.InBag(Player.data) < Holdings.MostInBag; chip++)
        {
            if (EquipSystem.rpcAddGem(slots[chip % slots.Count].id, ChipRarity, EReason.ShopBox).ret != 1)
                break;
        }
    }

    /// <summary>
    /// Every chip locked: the first by the lock's own transaction, the rest as it locks them, one instance id each in
    /// the bag's order. Through the transaction each lock would look through every lock and chip before it.
    /// </summary>
    static void Lock()
    {
        var gems = ItemsSystem.getItemsByCategory(EItemCategory.Gem);
        if (gems.Count == 0 || EquipSystem.rpcLockGem(gems[0].eid) != 1)
            return;
        var locked = Player.data.gemLocks.ToHashSet();
        Player.data.gemLocks.AddRange(gems.Select(gem => gem.eid).Where(locked.Add));
    }

    /// <summary>
    /// Judges the start on a grown save: the description takes it as it stands. Then the screens that list what it
    /// holds: the chips and equipment, and the guns.
    /// </summary>
    public static void Judge(HeadlessGame game, List<string> problems)
    {
        if (game.LogLines.Find(line => line.StartsWith("Repaired ", StringComparison.Ordinal)) is { } repair)
            problems.Add("the start repaired a save that play grew: " + repair.Split('\n')[0]);
        var hands = new HubHands(game);
        hands.Visit("MainBtns/BtnEquip", () => Bag(game, problems));
        hands.Visit("MainBtns/BtnWeapon", () => game.Run(ScreenSeconds));
    }

    /// <summary>The bag of chips, until it lists every chip held.</summary>
    static void Bag(HeadlessGame game, List<string> problems)
    {
        if (game.Find("TabLeftRoot/TabEquip") is { } tab)
            game.Tap(tab);
        var gems = ItemsSystem.getItemsByCategory(EItemCategory.Gem).Count;
        // The bag makes icons only for the chips in view; it lists them all.
        int Listed() => game.Panel<UIEquip>()?.pages.OfType<UIEquipPanel>().Single().m_bagGemIcons.count ?? 0;
        if (!game.TryRunUntil(() => Listed() >= gems, BagPatience))
            problems.Add($"the bag lists {Listed()} of {gems} chips after {BagPatience} s");
        game.Run(ScreenSeconds);
    }
}
