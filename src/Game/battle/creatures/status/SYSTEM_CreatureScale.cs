/*
 * Sets each creature's scale anew every update from its stored base scale and the summed factor of
 * its scale buffs.
 */
namespace Dots;

/// <summary>Sizes every creature by its base scale and its scale buffs.</summary>
public sealed class SYSTEM_CreatureScale(BattleWorld world) : BattleSystem
{
    public override void Update(float dt) =>
        world.Run(world.With<Properties_StatusOriginScale>().With<LocalTransform>(), new ScaleJob(world));

    readonly struct ScaleJob(BattleWorld world) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            // Starting from the stored base, not the current scale, keeps buffs from compounding
            // frame after frame.
            var origin = world.Get<Properties_StatusOriginScale>(creature).Value;
            var factor = BuffHelper.GetBuffAddFactor(world, creature, EBuffType.CreatureScale);
            world.Get<LocalTransform>(creature).Scale = BuffHelper.CalcFactor(origin, factor);
        }
    }
}
