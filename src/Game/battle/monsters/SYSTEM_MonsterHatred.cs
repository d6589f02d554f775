/*
 * Rewrites Data_StatusTarget on each unpaused run; the move, attack and teleport systems act on
 * what it holds. The team decides the rule: a monster takes its taunt point first and otherwise
 * the player, while a summon searches around itself within its configured HatredRange. Creatures
 * of other teams keep the target they have.
 */
namespace Dots;

/// <summary>Chooses targets afresh: monsters go for the wall or a taunt, summons for the nearest enemy.</summary>
public sealed class SYSTEM_MonsterHatred(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.With<Properties_Monster>().With<Data_StatusTarget>().With<Properties_Creature>().With<LocalTransform>(),
        new HatredSystem(world, world.Player.Entity, world.Global.InMonsterPause));

    readonly struct HatredSystem(BattleWorld world, Entity player, bool inMonsterPause) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref var target = ref world.Get<Data_StatusTarget>(entity);
            var team = world.Get<Properties_Creature>(entity).Team;
            if (team == TeamId.Player)
                target = TargetOfSummon(entity);
            else if (team == TeamId.Monster && !inMonsterPause)
                target = TargetOfMonster(entity) ?? target with { Value = false };
        }

        static Data_StatusTarget At(Entity target, Vector3 pos) => new() { Value = true, Target = target, Pos = pos };

        Data_StatusTarget? TargetOfMonster(Entity monster)
        {
            // A taunt is a point and no creature, so the monster stands in as its own target.
            if (world.IsEnabled<Data_StatusForceTarget>(monster))
                return At(monster, world.Get<Data_StatusForceTarget>(monster).Target);
            if (world.IsDead(player))
                return null;
            var placeAtWall = world.Get<Properties_Monster>(monster).BornLookAtPos;
            // The target entity is the player, but the position is the monster's own place at the
            // wall if it has one, so monsters spread out and do not converge on one point.
            return At(player, MathHelper.IsValid(placeAtWall) ? placeAtWall : PositionOf(player));
        }

        Data_StatusTarget TargetOfSummon(Entity summon)
        {
            if (!CacheHelper.GetMonsterConfig(world, world.Get<Properties_Monster>(summon).Id, out var cfg))
                return default;
            // The sign of HatredRange picks the search: -8 looks for the player within 8, and 8
            // looks for an enemy within 8. Zero counts as an enemy search.
            return cfg.HatredRange < 0 ? WallWithin(summon, -cfg.HatredRange) : EnemyWithin(summon, cfg.HatredRange);
        }

        Data_StatusTarget WallWithin(Entity follower, float range)
        {
            var layer = PhysicsHelper.GetLayer(TeamId.Player, EHitRule.SelfAndTeam);
            using var hits = PhysicsHelper.Overlap(world, layer, PositionOf(follower), range);
            foreach (var hit in hits)
            {
                // The layer also covers the player's team, so hits on others are passed over.
                if (world.IsPlayer(hit.Entity) && !world.IsDead(hit.Entity))
                    return At(hit.Entity, hit.Position);
            }
            return default;
        }

        Data_StatusTarget EnemyWithin(Entity summon, float range)
        {
            // Buffs widen this search only; the range in WallWithin stays as configured.
            range = BuffHelper.CalcFactor(range, BuffHelper.GetBuffAddFactor(world, summon, EBuffType.HatredRange));
            return PhysicsHelper.GetNearestEnemy(world, summon, PositionOf(summon), range, TeamId.Player, out var enemy)
                ? At(enemy, PositionOf(enemy))
                : default;
        }

        Vector3 PositionOf(Entity entity) => world.Get<LocalTransform>(entity).Position;
    }
}
