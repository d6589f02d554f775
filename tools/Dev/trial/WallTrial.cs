namespace Palisade.Dev;

/// <summary>
/// Plays the boss's wave on each battlefield with one to six guns, on a landscape and a portrait screen, and counts
/// the frames in which a monster at the wall is more than a quarter hidden behind a gun or the HUD, and the lines of
/// fire from a muzzle to a monster at the wall that pass through the wall's own stakes.
/// </summary>
sealed class WallTrial
{
    public const float MostHidden = 0.25f;

    /// <summary>A stage on each battlefield.</summary>
    public static readonly int[] Stages = [203, 206, 209, 212, 215];

    /// <summary>
    /// Guns of every family, large and small, taken in turn so that each slot sees several of them. Those that the
    /// sample player has not are passed over.
    /// </summary>
    static readonly int[] Guns = [1, 55, 25, 36, 11, 58, 27, 3, 60, 39, 13, 57, 28, 40, 16, 6];

    const float Seconds = 40;

    /// <summary>For the camera to glide in and the new guns to take their slots.</summary>
    const float SettleSeconds = 1.5f;

    const int MostGuns = 6;

    public int Battles { get; private set; }
    public int Frames { get; private set; }
    public int Hidden { get; private set; }
    public int AtWall { get; private set; }
    public int BehindStakes { get; private set; }
    public float Worst { get; private set; }
    public int LinesOfFire { get; private set; }
    public int Blocked { get; private set; }
    public int Shots { get; private set; }
    public int Struck { get; private set; }
    public List<string> Findings { get; } = [];

    /// <summary>Shots through the stakes, which come of the guns' own spread, homing and bouncing.</summary>
    public List<string> Notes { get; } = [];

    public void Run(Orientation orientation)
    {
        foreach (var (field, stage) in Stages.Index())
        {
            for (var guns = 1; guns <= MostGuns; guns++)
                Battle(orientation, stage, first: field * MostGuns + guns, guns);
        }
    }

    /// <summary>
    /// Leaves in a data folder a battle stored at the boss's wave of the first battlefield, with so many guns, for
    /// <c>./play --data-dir</c> to resume: to look at the fight at the wall in the real window.
    /// </summary>
    public static void StoreBattle(string folder, Orientation orientation, int count)
    {
        using var game = SampleSave.Boot(new GameSetup { Orientation = orientation, DataFolder = folder });
        var fight = SampleBattle.StartEquipped(game, stageItem: Stages[0]);
        fight.gunList.Where(gun => gun.slot >= count).ToList().ForEach(gun => fight.removeGun(gun.slot));
        Fight.data!.runtime.waveId = Fight.data.init.totalWaveCount;
        Fight.save();
        game.Run(SettleSeconds);
    }

    /// <param name="first">Where in the list of guns to begin.</param>
    void Battle(Orientation orientation, int stage, int first, int count)
    {
        using var game = SampleSave.Boot(new GameSetup { Orientation = orientation });
        SampleBattle.LastWave(game, stage);
        var fight = SampleBattle.Scene;
        var owned = Guns.Where(gun => fight.getGunProps(gun) != null).ToList();
        var guns = Enumerable.Range(first, count).Select(slot => owned[slot % owned.Count]).ToList();
        var name = $"stage {stage}, {orientation.Pick("landscape", "portrait")}, guns {string.Join(' ', guns)}";
        Console.Error.WriteLine(name);
        fight.gunList.ToList().ForEach(gun => fight.removeGun(gun.slot));
        foreach (var gun in guns)
            fight.addBattleGun(gun, rarity: 1);
        var world = BattleWorld.Current!;
        var hud = game.Panel<UIMission>()!.root.Node;
        var sight = new WallSight();
        var (hidden, firstSeen) = (0, "");
        game.Run(SettleSeconds);
        for (var frame = 0; frame < Seconds / HeadlessHost.FrameSeconds; frame++)
        {
            ref var wall = ref world.Get<Properties_Creature>(world.Player.Entity);
            wall.CurHp = wall.FullHp;
            game.Step();
            if (!WallSight.CanLook(world))
                continue;
            Frames++;
            var share = sight.Look(world, hud);
            if (share <= MostHidden)
                continue;
            hidden++;
            firstSeen = firstSeen.Length > 0 ? firstSeen :
                $"{share:P0} hidden at {frame * HeadlessHost.FrameSeconds:0.0} s, {sight.Blame}";
        }
        Tally(name, hidden, firstSeen, sight);
        Findings.AddRange(game.Errors.Distinct().Select(error => $"{name}: {error}"));
    }

    void Tally(string name, int hidden, string firstSeen, WallSight sight)
    {
        Battles++;
        Hidden += hidden;
        (AtWall, BehindStakes, Worst) =
            (AtWall + sight.AtWall, BehindStakes + sight.BehindStakes, MathF.Max(Worst, sight.Worst));
        (LinesOfFire, Blocked) = (LinesOfFire + sight.LinesOfFire, Blocked + sight.Blocked);
        (Shots, Struck) = (Shots + sight.Shots, Struck + sight.Struck.Values.Sum(struck => struck.Count));
        if (hidden > 0)
            Findings.Add($"{name}: a monster at the wall is hidden in {hidden} frames, first {firstSeen}");
        if (sight.Blocked > 0)
            Findings.Add($"{name}: {sight.Blocked} of {sight.LinesOfFire} lines of fire pass through the stakes");
        if (sight.Struck.Count > 0)
        {
            Notes.Add($"{name}: shots through the stakes: " + string.Join(", ",
                sight.Struck.Select(pair => $"{pair.Value.Count} from {pair.Key}, {pair.Value.Deepest:0.00} m deep")));
        }
    }
}
