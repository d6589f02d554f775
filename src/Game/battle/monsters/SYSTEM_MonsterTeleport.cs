/*
 * Compares a leashed monster's horizontal distance from a centre with its OverDist and, beyond
 * that, moves it at once to a random spot on its shape around the centre. Frozen, held and dead
 * monsters stay put, and so does one without a target, even if it follows its summoner.
 */
namespace Dots;

/// <summary>Puts a leashed monster that has strayed too far back near its target, or near its summoner.</summary>
public sealed class SYSTEM_MonsterTeleport(BattleWorld world) : BattleSystem
{
    /// <summary>It comes back on a smaller figure than the one it was born on.</summary>
    const float AreaShare = 0.8f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.With<Data_MonsterTeleport>().With<LocalTransform>().With<RandomSeed>().NotEnabled<Data_StatusDead>(),
        new MonsterTeleportJob(world));

    readonly struct MonsterTeleportJob(BattleWorld world) : IJob
    {
        public void Execute(Entity monster, CommandBuffer commands)
        {
            ref readonly var target = ref world.Get<Data_StatusTarget>(monster);
            if (!target.Value || world.IsFrozen(monster) || world.IsHeldByMonsterPause(monster))
                return;

            ref readonly var leash = ref world.Get<Data_MonsterTeleport>(monster);
            var summoner = world.Get<Properties_Creature>(monster).SummonParent;
            // A summoner that no longer has a WorldTransform cannot serve as centre, so the
            // target's position takes over.
            var followsSummoner = leash.CheckMaster && world.Has<WorldTransform>(summoner);
            var centre = followsSummoner ? world.PositionOf(summoner) : target.Pos;
            ref var position = ref world.Get<LocalTransform>(monster).Position;
            if (MathHelper.DistanceXZ(position, centre) <= leash.OverDist)
                return;
            // Width and height shrink, so a 10 by 5 area becomes 8 by 4, but RandomRange is passed
            // unscaled.
            position = CreatureHelper.GetRandomShapePosition(
                world, leash.Shape, centre, ref world.Get<RandomSeed>(monster),
                leash.Width * AreaShare, leash.Height * AreaShare, leash.RandomRange, world.Global.PlayerBornPos);
        }
    }
}
