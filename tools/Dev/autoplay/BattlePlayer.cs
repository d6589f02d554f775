namespace Palisade.Dev;

/// <summary>Plays a battle from its first panel back to the hub by taps and drags alone. It watches no advert.</summary>
public sealed class BattlePlayer(GameDriver game)
{
    /// <summary>A wave that lasts this many seconds will never end.</summary>
    const float LongestWave = 600;

    /// <summary>The firing range has no end of its own.</summary>
    const float PracticeSeconds = 30;

    const int CrowdWorthASkill = 6;
    const int FramesBetweenLooks = 15;

    readonly Gunner gunner = new();
    readonly Shopper shopper = new(game);
    FightRuntimeData record = null!;
    double startTime, waveTime;
    float lowestWall = 1;
    int wave;
    BattleOutcome? outcome;

    /// <summary>The player gives up from the pause panel when this wave begins.</summary>
    public int QuitAtWave { get; init; } = int.MaxValue;

    /// <summary>Seconds of play after which a wave is taken for one that never ends.</summary>
    public float StuckSeconds { get; init; } = LongestWave;

    /// <summary>Called as each wave begins.</summary>
    public Action<SceneFight>? WaveBegan { get; init; }

    /// <summary>Plays the battle that is running or about to open.</summary>
    public BattleOutcome Play()
    {
        PlayUntilWave(int.MaxValue);
        return outcome ?? throw game.Failure("The battle ended without a result.");
    }

    /// <summary>Plays until that wave has begun, or the battle is over.</summary>
    public void PlayUntilWave(int lastWave)
    {
        game.RunUntil(() => SceneManager.getFightScene() != null);
        startTime = waveTime = Clock.RealTime;
        while (G.SceneManager.currentScene is not SceneMainCity && wave < lastWave)
        {
            if (Clock.RealTime - waveTime > StuckSeconds)
                throw game.Failure($"Wave {wave} does not end, with {Survivors(BattleWorld.Current)}.");
            if (SceneManager.getFightScene() is { } fight && BattleWorld.Current is { } world)
                PlayAMoment(fight, world);
            else
                game.Step();
        }
        gunner.LetGo();
    }

    static string Survivors(BattleWorld? world) => world == null ? "no battle world" : string.Join(
        ", ",
        world.With<MonsterEnemy>().ToList().Select(monster =>
        {
            var creature = world.Get<Properties_Creature>(monster);
            return $"monster {creature.TableId} at {world.PositionOf(monster)}, health {creature.HpShare:P0}";
        }));

    void PlayAMoment(SceneFight fight, BattleWorld world)
    {
        Watch(fight);
        if (NextTaps(fight, world) is { } taps)
        {
            if (gunner.LetGo())
                game.Step();
            taps();
            return;
        }
        for (var frame = 0; frame < FramesBetweenLooks && BattleWorld.Current == world; frame++)
        {
            if (world.Player.Exists && world.Global.InWave && !PauseHelper.isPausing())
                gunner.Aim(world);
            else
                gunner.LetGo();
            game.Step();
        }
    }

    void Watch(SceneFight fight)
    {
        record = Fight.data?.runtime ?? record;
        if (UITransfer.MaxHp > 0)
            lowestWall = Math.Clamp(UITransfer.CurHp / UITransfer.MaxHp, 0, lowestWall);
        if (fight.waveId == wave)
            return;
        (wave, waveTime) = (fight.waveId, Clock.RealTime);
        WaveBegan?.Invoke(fight);
    }

    /// <summary>What the topmost panel asks for, or else the HUD. Null leaves the finger free to aim.</summary>
    Action? NextTaps(SceneFight fight, BattleWorld world) => game.Panels<UIObject>()
        .Where(panel => panel is UIMissionEnd or UIDead || Shopper.Asks(panel))
        .OrderBy(panel => panel.layer).LastOrDefault() switch
    {
        UIMissionEnd result => () => Leave(result, world),
        UIDead dead => () => game.TapToClose(dead, "BtnExit"),
        { } panel => shopper.Answer(panel),
        _ => outcome == null && world.Global.InWave && !PauseHelper.isPausing() ? NextHudTaps(fight, world) : null,
    };

    Action? NextHudTaps(SceneFight fight, BattleWorld world)
    {
        if (fight.mode == EFightMode.WeaponTest && Clock.RealTime - startTime > PracticeSeconds)
            return () => LeaveRange(world);
        if (wave >= QuitAtWave && record.bStartChoose)
            return Quit;

        var inNeed = UITransfer.MonsterCount >= CrowdWorthASkill || UITransfer.UIBossStatus.MonsterId > 0;
        return inNeed && game.Panel<UIMission>()?.root.Node.Find("IconSkill/effect") is { ActiveInTree: true } ready
            ? () => game.TapAt(GameDriver.CenterOf(ready))
            : null;
    }

    void Leave(UIMissionEnd result, BattleWorld world)
    {
        const float ShowSeconds = 20;
        var exit = result.root.Node.Find("Btns/BtnExit")!;
        var goOn = result.root.Node.Find("EndlessMidSave/BtnGo")!;
        game.RunUntil(() => exit.ActiveInTree, ShowSeconds);
        if (!goOn.ActiveInTree)
            Conclude(result.m_data.isWin, world);
        game.TapToClose(result, goOn.ActiveInTree ? goOn : exit);
    }

    void LeaveRange(BattleWorld world)
    {
        Conclude(won: UITransfer.Dps.Exists(source => source.Damage > 0), world);
        game.Tap("UIMission/BtnExit");
    }

    void Quit()
    {
        game.Tap("UIMission/BtnPause");
        game.Tap("UIPause/BtnExit");
        if (game.Panel<UIDialog>() != null)
            game.Tap("UIDialog/BtnOk");
        game.WaitFor<UIMissionEnd>();
    }

    void Conclude(bool won, BattleWorld world) =>
        outcome = new(won, wave, record.kill, lowestWall, (Clock.RealTime - startTime) / 60, world.StateHash());
}
