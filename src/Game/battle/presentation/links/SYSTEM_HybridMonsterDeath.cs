namespace Dots;

/// <summary>
/// Bursts a monster the moment that a blow throws it dead. Its body still flies on and bursts again where it comes to
/// rest, but by then it lies far down the lane; without this the kill would read as a monster that merely fell over.
/// </summary>
public sealed class SYSTEM_HybridMonsterDeath(BattleWorld world) : BattleSystem
{
    /// <summary>A corpse that stays longer than this was thrown; a shorter stay already ends in its burst.</summary>
    const float ThrownAtLeast = 0.1f;

    /// <summary>The first burst is the smaller, so that the one where the body lands still tells its end.</summary>
    const float FirstBurstShare = 0.7f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        foreach (var monster in world.Enabled<Data_HybridEventDie>().With<Properties_Creature>().With<LocalTransform>())
        {
            Commands.Disable<Data_HybridEventDie>(monster);
            if (world.IsEnabled<Tag_MonsterDestroy>(monster)
                && world.Get<Tag_MonsterDestroy>(monster) is { DestroyDelay: > ThrownAtLeast, DieEffectId: > 0 } removal)
                Burst(monster, removal);
        }
    }

    void Burst(Entity monster, in Tag_MonsterDestroy removal)
    {
        var (feet, _, scale) = world.Get<LocalTransform>(monster);
        Commands.Append(world.Mission, new Buffer_EffectCreate
        {
            ResourceId = removal.DieEffectId,
            Pos = BodyPoint.At(feet, world.Get<Properties_Creature>(monster).CenterLocal, scale),
            Rotation = MathHelper.forward2RotationSafe(-removal.HitForward),
            Scale = removal.DieEffectScale * FirstBurstShare,
        });
    }
}
