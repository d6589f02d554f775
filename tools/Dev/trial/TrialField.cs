using Palisade.Content;

namespace Palisade.Dev;

/// <summary>
/// A fresh headless battle on the shipped tables, in the first mission, whose waves come only when asked for. Every
/// error logged while it runs is kept.
/// </summary>
sealed class TrialField
{
    public const int Walker = 1, PlainRifle = 1;
    const int Mission = 1;
    public const float Dt = 1f / 60;

    /// <param name="tables">Changes the shipped tables once they are loaded.</param>
    public TrialField(
        float wallHp, Func<BattleWorld, BattleSystem[]> schedule, Action? tables = null, int seed = 1)
    {
        HeadlessBattle.StartShipped(seed);
        tables?.Invoke();
        Log.Written += (level, text) => Errors.AddRange(level == LogLevel.Error ? [text] : []);

        var mission = MissionDp.GetDeploy(Mission)!;
        FightData.Clear();
        FightData.MissionId = Mission;
        FightData.Wave = FightData.PlayerProps.PlayerId = 1;
        var monsters = FightData.MonsterProps;
        (monsters.Hp, monsters.Atk, monsters.Speed) = (mission.Hp, mission.Atk, 1);
        FightData.PlayerProps.BaseHp = wallHp;
        World = HeadlessBattle.Open(Arena, schedule);
        World.Global.InWave = true;
        (World.Global.WaveHp, World.Global.WaveAtk, World.Global.WaveSpeed) = (1, 1, 1);
    }

    public Arena Arena { get; } = new();
    public BattleWorld World { get; }
    public List<string> Errors { get; } = [];
    public Entity Player => World.Player.Entity;
    public ref Properties_Creature Creature(Entity entity) => ref World.Get<Properties_Creature>(entity);

    public void Step() => World.Step(Dt);

    /// <summary>A monster row with a given number of hit points, of the monster team.</summary>
    public Entity Release(int id, Vector3 pos, float hp) => FactoryHelper.CreateMonster(
        World, new MonsterOrder(id, pos) { Hp = hp / MonsterDp.GetDeploy(id)!.Hp, Atk = World.Global.MonsterAtk });

    /// <summary>Mounts a gun. No view holds it here, so it is put where a muzzle would be.</summary>
    public void Gun(int id, int slot, int rarity = 1)
    {
        var gun = FactoryHelper.CreateGun(World, World.Player, new GunProps { GunId = id }, slot, rarity);
        World.Place(gun, LocalTransform.At(Arena.BornPos + new Vector3(0, 1.25f, 1)));
    }

    public void ArmWithEveryGun()
    {
        foreach (var (slot, gun) in GunDp.GetDeployList().Index())
            Gun(gun.id, slot);
    }

    public void Skill(Entity master, int id)
    {
        SkillHelper.AddSkill(World, master, id, World.PositionOf(master), World.Commands);
        World.Commands.Playback();
    }
}
