namespace Dots;

/// <summary>
/// One bullet during its turn in a job: its own data, written in place, and the commands for everything else.
/// </summary>
public readonly ref struct BulletAspect
{
    public readonly BattleWorld World;
    public readonly Entity Entity;
    public readonly CommandBuffer Commands;
    public readonly ref readonly BulletCfg Cfg;
    public readonly ref Properties_Bullet State;

    public BulletAspect(BattleWorld world, Entity entity, in BulletCfg cfg, CommandBuffer commands)
    {
        World = world;
        Entity = entity;
        Commands = commands;
        Cfg = ref cfg;
        State = ref world.Get<Properties_Bullet>(entity);
    }

    public ref LocalTransform Transform => ref World.Get<LocalTransform>(Entity);

    public Vector3 Position => Transform.Position;

    public ref RandomSeed Random => ref World.Get<RandomSeed>(Entity);

    public Buffer<Properties_BulletHitCreature> HitList => World.Buffer<Properties_BulletHitCreature>(Entity);

    public Entity Master => State.MasterCreature;

    /// <summary>The gun that fired the bullet, or the null entity.</summary>
    public Entity Gun => State.From == BulletFrom.Gun ? State.FromEntity : Entity.Null;

    /// <summary>The layers of the creatures that the bullet can hit.</summary>
    public uint TargetLayers => PhysicsHelper.GetLayer(State.Team, State.HitSameTeam);

    /// <summary>An attribute of the gun that fired the bullet; 0 when no gun did.</summary>
    public float GunAttr(EGunAttr type) => AttrHelper.GetGunAttr(World, type, Gun);

    public bool RecentlyHit(Entity creature)
    {
        foreach (var hit in HitList)
        {
            if (hit.Value == creature)
                return true;
        }
        return false;
    }

    public void Explode() => Commands.Enable<Properties_BulletBombTag>(Entity);

    /// <summary>Tells the bullet's behaviours what has happened to it.</summary>
    public void Report(BulletBehaviourTrigger type, Entity enemy = default) =>
        Commands.Append(Entity, new Buffer_BulletTrigger { Type = type, Enemy = enemy });

    /// <summary>An event for the master's skills that names this kind of bullet.</summary>
    public Buffer_SkillTriggerData SkillEvent(SkillTrigger type) =>
        new(type) { IntValue1 = Cfg.Id, IntValue2 = Cfg.ClassId };

    public void TellSkills(in Buffer_SkillTriggerData data) =>
        SkillHelper.DoSkillTrigger(World, Master, data, Commands);

    /// <summary>Asks for an effect, unless the id names none.</summary>
    public void ShowEffect(int resourceId, Vector3 pos, float scale = 0)
    {
        if (resourceId > 0)
            Commands.Append(
                World.Mission, new Buffer_EffectCreate { ResourceId = resourceId, Pos = pos, Scale = scale });
    }

    /// <summary>Asks for a buff on a creature, credited to the bullet's master and gun.</summary>
    public void GiveBuff(Entity creature, int buffId, float atkFactor, float availableRange) =>
        BuffHelper.AppendCreateBuffData(Commands, World.Mission, buffId, creature, Master, 0,
            EBuffFrom.Bullet, State.BulletId, Gun, atkFactor, availableRange);
}
