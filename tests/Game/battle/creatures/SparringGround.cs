namespace Palisade.Tests;

/// <summary>A battle in which hits are dealt by hand, and nothing drains the events that they raise.</summary>
public abstract class SparringGround
{
    protected const int Round = 1;

    protected SparringGround() => BulletRow();

    protected BattleRig Rig { get; } = new();

    protected BattleWorld World => Rig.World;

    protected void BulletRow(Action<BulletDp>? change = null, int id = Round)
    {
        var row = new BulletDp
        {
            id = id, ResourceId = BattleRig.Res, Scale = 0.2f, DamageCalc = DamageCalc.RoleDamage, DamageFactor = 1,
        };
        change?.Invoke(row);
        Rig.Rows(row);
    }

    /// <summary>Starts the creature and monster systems alone, and answers a monster 20 from the wall.</summary>
    protected Entity Start(int monsterId = BattleRig.Dummy)
    {
        Rig.Start(BattleRig.Only(world =>
        [
            new SYSTEM_CreatureAddForce(world),
            .. BattleSchedule.CreatureGroup(world),
            .. BattleSchedule.MonsterGroup(world),
        ]));
        return Rig.Monster(new(0, 0, 20), monsterId);
    }

    /// <summary>Queues a hit by the player, or by whatever bullet is described.</summary>
    protected void Hit(Entity victim, float atk, Properties_Bullet bullet = default, float force = 0)
    {
        var entity = World.Create();
        World.Add(entity, bullet with
        {
            Atk = atk,
            BulletId = bullet.BulletId > 0 ? bullet.BulletId : Round,
            MasterCreature = bullet.MasterCreature.IsNull ? Rig.Player : bullet.MasterCreature,
        });
        World.Enqueue(victim, new Buffer_Damage
        {
            Bullet = entity, DamageFactor = 1, HitForward = Vector3.UnitZ, HitForce = force,
        });
    }

    /// <summary>Gives a creature a buff that is already in effect.</summary>
    protected void Buff(Entity master, EBuffType type, float factor = 0, int id = 1)
    {
        var buff = World.Create();
        World.Add(buff, new Properties_BuffTag { BuffId = id, BuffType = type, Master = master });
        World.Add(buff, new Properties_BuffCommonData { AddFactor = factor });
        World.Enqueue(master, new Buffer_BuffEntities(buff));
        World.Get<Data_BuffKinds>(master).Add(type);
    }

    /// <summary>Answers the list in which a creature's skill events collect from now on.</summary>
    protected Buffer<Buffer_SkillTriggerData> Listen(Entity creature, SkillTrigger trigger)
    {
        var id = (int)trigger;
        Assert.True(World.Cache.GetSkillConfig(id, out _));
        Rig.Skill(creature, id);
        Rig.Step();
        var events = World.Buffer<Buffer_SkillTriggerData>(World.Buffer<Buffer_SkillEntities>(creature)[^1].Value);
        events.Clear();
        return events;
    }

    /// <summary>Adds the rows that <see cref="Listen"/> needs.</summary>
    protected void SkillRows(params SkillTrigger[] triggers) =>
        Rig.Rows([.. triggers.Select(trigger => new SkillDp { id = (int)trigger, TriggerMethod = trigger })]);

    protected float Hp(Entity creature) => Rig.Creature(creature).CurHp;

    protected Vector3 PositionOf(Entity entity) => World.Get<LocalTransform>(entity).Position;

    protected Buffer_UIUpdate[] Reports(EventToTS type) =>
        [.. World.Buffer<Buffer_UIUpdate>(Rig.Player).ToArray().Where(update => update.Type == type)];
}
