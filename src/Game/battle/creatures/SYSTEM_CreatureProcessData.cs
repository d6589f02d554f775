/*
 * Empties each creature's queue of status operations and applies them one by one. Update pops an
 * operation and Execute picks the change by its type, using the operation's general-purpose fields
 * in a different way for each. Simple changes are written in place, while health, shields, summons
 * and bullets have their own methods. Changes to the world's components take effect at once, so an
 * operation sees the results of those popped before it; requests to other systems go through
 * Commands.
 */
namespace Dots;

/// <summary>Carries out the operations queued on creatures, newest first, even in a pause. None kills.</summary>
public sealed partial class SYSTEM_CreatureProcessData(BattleWorld world) : BattleSystem
{
    // What the operations rely on; every creature that the factories build has all of it.
    Query Queued => world.Enabled<Buffer_CreatureStatusProcess>()
        .With<Properties_Creature>()
        .With<Properties_StatusOriginScale>()
        .With<Data_StatusForward>()
        .With<LocalTransform>()
        .With<Buffer_SummonEntities>()
        .With<Buffer_ShieldList>();

    public override void Update(float dt)
    {
        foreach (var creature in Queued)
        {
            var queue = world.Buffer<Buffer_CreatureStatusProcess>(creature);
            while (queue.TryPop(out var operation))
                Execute(creature, operation);
            // The query only finds creatures on which the queue is enabled, so this one is passed
            // over until something enables it again.
            Commands.Disable<Buffer_CreatureStatusProcess>(creature);
        }
    }

    // A write to a component that the creature lacks, such as the player's on a monster, goes nowhere.
    void Execute(Entity creature, in Buffer_CreatureStatusProcess operation)
    {
        // A reference, not a copy: the cases below change the stored component through it.
        ref var state = ref world.Get<Properties_Creature>(creature);
        switch (operation.Type)
        {
            // The condition belongs to Cure alone. Under DisableCure a Cure matches no case and is
            // dropped, while Cure2 still heals.
            case CreatureDataProcess.Cure when !BuffHelper.GetHasBuff(world, creature, EBuffType.DisableCure):
            case CreatureDataProcess.Cure2:
                Cure(creature, ref state, operation);
                break;
            case CreatureDataProcess.AddScale:
                ref var scale = ref world.Get<Properties_StatusOriginScale>(creature);
                // The flat part is added first, so the percentage applies to the sum.
                scale.Value = BuffHelper.CalcFactor(scale.Value + operation.AddValue, operation.AddPercent);
                break;
            case CreatureDataProcess.AddMaxHp:
                // The share is taken from the full hit points before they change: 10 percent of
                // 200 adds 20.
                AddMaxHp(ref state, AmountOf(operation, state));
                break;
            case CreatureDataProcess.AddShield:
                AddShield(creature, state.FullHp, operation);
                break;
            case CreatureDataProcess.SummonEntitiesDie:
                ForgetSummon(creature, operation.EntityValue);
                break;
            case CreatureDataProcess.Teleport:
                world.Get<LocalTransform>(creature).Position = operation.Float3Value;
                break;
            case CreatureDataProcess.CastBulletAction:
                // AddValue carries the behaviour's id here, and the cast cuts off any fraction.
                CastBulletAction(creature, (int)operation.AddValue, operation.IntValue1, operation.IntValue2);
                break;
            case CreatureDataProcess.UnbindBullet:
                UnbindBullet(creature, operation.IntValue1);
                break;
            case CreatureDataProcess.AddSellPrice:
                world.Get<Data_Player>(creature).SellPriceFactor += operation.FloatValue1;
                break;
            case CreatureDataProcess.LostHpPercent:
                // The loss is a share of full, not current, hit points. At 50 of 200, a loss of
                // 0.3 takes 60 and leaves 1.
                state.CurHp = Surviving(state.CurHp - operation.FloatValue1 * state.FullHp);
                break;
            case CreatureDataProcess.SetHpPercent:
                // Only ever lowers: with 0.5 of 200, a creature at 150 drops to 100 and one at 80
                // stays there.
                state.CurHp = MathF.Min(state.CurHp, operation.FloatValue1 * state.FullHp);
                break;
            case CreatureDataProcess.SetMoveSpeed:
                world.Get<Data_MonsterMove>(creature).MoveSpeed = operation.FloatValue1;
                break;
            case CreatureDataProcess.RevertMoveSpeed:
                ref var move = ref world.Get<Data_MonsterMove>(creature);
                // SetMoveSpeed leaves OriginSpeed alone, which is why the old speed can be
                // restored from it.
                move.MoveSpeed = move.OriginSpeed;
                break;
            // Takes the full and the current value as they come, without the limits that AddMaxHp
            // applies.
            case CreatureDataProcess.SetHp:
                (state.FullHp, state.CurHp) = (operation.IntValue1, operation.IntValue2);
                break;
            case CreatureDataProcess.SetMasterActive:
                world.Set(creature, new Data_StatusActive(operation.BoolValue));
                break;
        }
    }

    void ForgetSummon(Entity creature, Entity summon)
    {
        var summons = world.Buffer<Buffer_SummonEntities>(creature);
        // Runs backwards because RemoveAt shifts the later entries down, and goes on after a match
        // so that duplicates leave too.
        for (var i = summons.Count - 1; i >= 0; i--)
        {
            if (summons[i].Value == summon)
                summons.RemoveAt(i);
        }
    }

    /// <summary>Gives a behaviour to the creature's bullets of one id or of one class.</summary>
    void CastBulletAction(Entity creature, int behaviourId, int bulletId, int classId)
    {
        // Looks through the bullets of all creatures, so the master is checked first. A bullet
        // without a configuration row is skipped.
        foreach (var entity in world.With<Properties_Bullet>().With<Properties_BulletTriggerData>())
        {
            ref readonly var bullet = ref world.Get<Properties_Bullet>(entity);
            if (bullet.MasterCreature != creature || !world.Cache.GetBulletConfig(bullet.BulletId, out var row))
                continue;
            // One match is enough: a bullet is passed over only if both its id and its class
            // differ.
            if (row.Id != bulletId && row.ClassId != classId)
                continue;
            BulletHelper.AddBehaviour(world, behaviourId, entity, Commands);
        }
    }

    void UnbindBullet(Entity creature, int bulletId)
    {
        var bound = world.Buffer<Buffer_BindingBullet>(creature);
        for (var i = bound.Count - 1; i >= 0; i--)
        {
            // A bound entity may no longer have its bullet component, so TryGet guards the read.
            if (!world.TryGet(bound[i].Value, out Properties_Bullet bullet) || bullet.BulletId != bulletId)
                continue;
            // The bullet is only marked for destruction through Commands, but its binding goes at
            // once.
            Commands.Enable<Properties_BulletDestroyTag>(bound[i].Value);
            bound.RemoveAt(i);
        }
    }
}
