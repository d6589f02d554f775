/*
 * Builds queued effects, skipping buff effects on a crowded low-quality scene and effects whose
 * parent creature is dead or whose removal was asked for.
 */
namespace Dots;

/// <summary>Builds the effects that were asked for and are still wanted.</summary>
public sealed class SYSTEM_FactoryEffect(BattleWorld world) : BattleSystem
{
    const int MaxBuffEffectsOnLowQuality = 16;

    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        // Counted once before the loop, so effects built in this pass do not tighten the limit.
        var crowded = world.Global.Quality == EResolution.Low
            && world.With<Data_BuffEffectTag>().Count() >= MaxBuffEffectsOnLowQuality;
        while (world.Global.EffectCreateBuffer.TryPop(out var request))
        {
            if (!(crowded && request.From == EffectFrom.Buff) && !IsCancelled(request))
                FactoryHelper.CreateEffects(world, request);
        }
    }

    bool IsCancelled(in Buffer_EffectCreate request)
    {
        // Without a resource id or a creature as parent, nothing here can cancel the request.
        if (request.ResourceId < 1 || !world.IsCreature(request.Parent))
            return false;
        foreach (var removal in world.Global.EffectDestroyBuffer)
        {
            if (removal.Parent == request.Parent && removal.Matches(request.Uid, request.From, request.FromId))
                return true;
        }
        return world.IsDead(request.Parent);
    }
}
