/*
 * Equips a fresh entity with the components that creature code looks up, in one call to
 * InitAsCreature. It sets the movement, facing and effect values itself, then lets three helpers
 * add the statuses, the requests and the lists. Much of it is added disabled: the component is
 * there, but IsEnabled says no until something switches it on. Properties_Creature is not among
 * these components, though the buff and damage rules read it from creatures.
 */
namespace Dots;

public static partial class CreatureHelper
{
    /// <summary>Gives a new entity every status, request and list that systems expect of a creature.</summary>
    public static void InitAsCreature(
        BattleWorld world, Entity entity, CreatureType type, float moveSpeed, Vector3 facing, float effectScale)
    {
        // Both speeds start equal; a result left at its default of 0 would mean no movement until
        // it is computed.
        world.Add(entity, new Data_StatusMove { MoveSpeedSource = moveSpeed, MoveSpeedResult = moveSpeed });
        // Facing and movement start in the same direction, and ImmTurn is set for the local player
        // alone.
        world.Add(entity, new Data_StatusForward
        {
            FaceForward = facing,
            MoveForward = facing,
            ImmTurn = type == CreatureType.LocalPlayer,
        });
        world.Add<Data_StatusAttacking>(entity);
        world.Add<Data_StatusTarget>(entity);
        world.Add<Data_StatusBlendColor>(entity);
        world.Add(entity, new Data_StatusActive(true));
        world.Add(entity, new Data_EffectScaleTag(effectScale));
        AddStatuses(world, entity);
        AddRequests(world, entity);
        AddLists(world, entity);
    }

    static void AddStatuses(BattleWorld world, Entity entity)
    {
        // Being off is what leaves a new creature unrestricted: with Data_DisableBuffTag enabled,
        // for example, AddBuff turns every buff away.
        world.AddDisabled<Data_StatusAbsorb>(entity);
        world.AddDisabled<Data_StatusForceTarget>(entity);
        world.AddDisabled<Data_StatusRepelCd>(entity);
        world.AddDisabled<Data_StatusDead>(entity);
        world.AddDisabled<Data_StatusRepel>(entity);
        world.AddDisabled<Data_StatusDash>(entity);
        world.AddDisabled<Data_DisableHurtTag>(entity);
        world.AddDisabled<Data_DisableBuffTag>(entity);
        world.AddDisabled<Data_DisableMoveTag>(entity);
        world.AddDisabled<Data_DisableBulletHitTag>(entity);
        world.AddDisabled<Data_DisableAutoTargetTag>(entity);
        world.AddDisabled<Data_DisableAbsorbTag>(entity);
        world.AddDisabled<Data_CreatureProgressBar>(entity);
    }

    static void AddRequests(BattleWorld world, Entity entity)
    {
        // Added in the off state, so that a creature does not begin with a death, hit or dash
        // already asked for.
        world.AddDisabled<Data_EnterDieTag>(entity);
        world.AddDisabled<Data_EnterHitTag>(entity);
        world.AddDisabled<Data_RepelStartTag>(entity);
        world.AddDisabled<Data_EnterFreezeTag>(entity);
        world.AddDisabled<Data_ExitFreezeTag>(entity);
        world.AddDisabled<Data_EnterReviveTag>(entity);
        world.AddDisabled<Data_EnterDashTag>(entity);
        world.AddDisabled<Data_CreatureAddForceTag>(entity);
    }

    static void AddLists(BattleWorld world, Entity entity)
    {
        // Starts empty, in step with the empty buff list below. BuffWalk trusts this set when it
        // is present, so a buff listed without its kind being added here would go unseen; a stale
        // kind merely costs a walk.
        world.Add<Data_BuffKinds>(entity);
        world.AddBuffer<Data_StatusFreeze>(entity);
        world.AddBuffer<Buffer_SummonEntities>(entity);
        world.AddBuffer<Buffer_SkillEntities>(entity);
        world.AddBuffer<Buffer_BuffEntities>(entity);
        world.AddBuffer<Buffer_ShieldList>(entity);
        world.AddBuffer<Buffer_BindingBullet>(entity);
        world.AddBuffer<Buffer_DamageNumber>(entity);
        // Unlike the lists above, these three start disabled, so a new creature has no shots,
        // damage or status changes pending.
        world.AddBuffer<Buffer_ShootBullet>(entity, enabled: false);
        world.AddBuffer<Buffer_Damage>(entity, enabled: false);
        world.AddBuffer<Buffer_CreatureStatusProcess>(entity, enabled: false);
    }
}
