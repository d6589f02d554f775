namespace Palisade.Dev;

/// <summary>
/// Plays the first waves of the first mission, from an empty save, and of a stage on each battlefield, with the
/// camera left at rest: no finger on the screen and no gun picking its own target. Counts the frames in which a
/// monster at the wall does not show whole above the stakes, inside the window and clear of the guns and the HUD.
/// </summary>
sealed class RestTrial
{
    const int Waves = 2;

    /// <summary>Seconds that a monster beats on the wall before the trial fells it, so that the waves can end.</summary>
    const float StrikeSeconds = 3;

    /// <summary>Seconds after which the trial fells a monster that never came to the wall: one that shoots from afar.</summary>
    const float LongestLife = 30;

    /// <summary>Metres from the wall's middle line within which a monster is taken to beat on it.</summary>
    const float AtWall = 1.5f;

    /// <summary>Seconds of play in which the first two waves must be over.</summary>
    const float Patience = 300;

    readonly Dictionary<Entity, (float Seen, float AtWall)> clocks = [];

    public int Battles { get; private set; }
    public int Frames { get; private set; }
    public int Hidden { get; private set; }
    public List<string> Findings { get; } = [];

    public void Run(Orientation orientation)
    {
        var screen = orientation.Pick("landscape", "portrait");
        using (var game = HeadlessGame.Boot(new GameSetup { Orientation = orientation }))
            Battle(game, $"first mission, {screen}");
        foreach (var stage in WallTrial.Stages)
        {
            using var game = SampleSave.Boot(new GameSetup { Orientation = orientation });
            if (!ItemsSystem.hasEnoughItem(stage, 1))
                ItemsSystem.addItem(stage, 1, EReason.Register);
            SampleBattle.Enter(game, stage);
            Battle(game, $"stage {stage}, {screen}");
        }
    }

    void Battle(HeadlessGame game, string name)
    {
        Console.Error.WriteLine($"{name}, at rest");
        var shopper = new Shopper(game);
        var sight = new WallSight();
        var (hidden, firstSeen, began) = (0, "", Clock.RealTime);
        clocks.Clear();
        game.RunUntil(() => SceneManager.getFightScene() != null && BattleWorld.Current != null);
        var fight = SceneManager.getFightScene()!;
        var world = BattleWorld.Current!;
        while (fight.waveId <= Waves)
        {
            if (Clock.RealTime - began > Patience)
                throw game.Failure($"{name}: wave {fight.waveId} is not over after {Patience} s.");
            if (NextTaps(game, shopper) is { } taps)
            {
                taps();
                continue;
            }
            Tamper(world);
            game.Step();
            if (!AtRest(world) || game.Panel<UIMission>() is not { } hud)
                continue;
            Frames++;
            if (sight.LooksWhole(world, hud.root.Node))
                continue;
            hidden++;
            firstSeen = firstSeen.Length > 0 ? firstSeen : $"in wave {fight.waveId}, {sight.Blame}";
        }
        Battles++;
        Hidden += hidden;
        if (hidden > 0)
            Findings.Add($"{name}, at rest: a monster at the wall is not seen whole in {hidden} frames, first {firstSeen}");
        Findings.AddRange(game.Errors.Distinct().Select(error => $"{name}, at rest: {error}"));
    }

    /// <summary>What a panel over the battle asks for; null when the battle is playing.</summary>
    static Action? NextTaps(HeadlessGame game, Shopper shopper) =>
        game.Panels<UIObject>().Where(Shopper.Asks).OrderBy(panel => panel.layer).LastOrDefault() is { } panel
            ? shopper.Answer(panel)
            : null;

    /// <summary>
    /// Keeps the camera at rest and the wall standing, and fells the monsters that have had their time at the wall:
    /// no gun is aimed, so nothing else would end a wave.
    /// </summary>
    void Tamper(BattleWorld world)
    {
        if (!world.Player.Exists)
            return;
        world.Global.BanAutoAim = true;
        ref var wall = ref world.Get<Properties_Creature>(world.Player.Entity);
        wall.CurHp = wall.FullHp;
        var (now, wallZ) = (world.Global.Time, world.PositionOf(world.Player.Entity).Z);
        foreach (var monster in world.With<MonsterEnemy>())
        {
            if (world.IsDead(monster))
                continue;
            var (seen, atWall) = clocks.GetValueOrDefault(monster, (now, float.NaN));
            if (float.IsNaN(atWall) && world.PositionOf(monster).Z - wallZ < AtWall)
                atWall = now;
            clocks[monster] = (seen, atWall);
            if (now - seen > LongestLife || now - atWall > StrikeSeconds)
                world.Enable(monster, new Data_EnterDieTag());
        }
    }

    static bool AtRest(BattleWorld world) =>
        world.Player.Exists && world.Global.InWave && !PauseHelper.isPausing() && WallSight.CanLook(world)
        && !world.Player.LookAt && !world.Player.ManualAiming;
}
