using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// Battles stored beyond what their tables allow, resumed by a start on the sample save and played by autoplay: each
/// must bring its wave to an end.
/// </summary>
public sealed class ResumedBattleTests
{
    /// <summary>Slows the monsters by 7 % a jar; its row allows four.</summary>
    const int Honey = 37;

    /// <summary>A wave of the sample battle's eight that the sample save's guns win.</summary>
    const int Wave = 6;

    /// <summary>Seconds of play, several times what the wave takes.</summary>
    const float WavePatience = 240;

    static readonly Dictionary<string, Action<FightStruct>> Breaches = new()
    {
        ["15 jars of honey"] = fight => fight.runtime.items.AddRange(Enumerable.Repeat(Honey, 15)),
        ["a level-up bonus that slows the monsters by 200 %"] = fight =>
            fight.runtime.levelUpSave.Add(new FightAttrInfo { id = (int)EAttr.EnemySpeed, value = -2 }),
    };

    public static TheoryData<string> Battles => [.. Breaches.Keys];

    [Theory]
    [MemberData(nameof(Battles))]
    public void AResumedBattleEndsItsWave(string breach)
    {
        using var game = SampleSave.Boot();
        SampleBattle.StartEquipped(game);
        var fight = Fight.data!;
        fight.runtime.waveId = Wave;
        Breaches[breach](fight);
        Fight.save();
        game.Restart().FinishBooting();
        game.WaitFor<UIMission>();

        List<int> waves = [];
        new BattlePlayer(game) { StuckSeconds = WavePatience, WaveBegan = scene => waves.Add(scene.waveId) }
            .PlayUntilWave(Wave + 1);

        Assert.Equal([Wave, Wave + 1], waves);
    }
}
