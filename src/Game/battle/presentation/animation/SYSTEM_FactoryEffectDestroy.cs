/*
 * Asks for the end of effects in two passes: first those whose parent has lost its WorldTransform,
 * then those matched by the requests waiting in the global EffectDestroyBuffer.
 */
namespace Dots;

/// <summary>Ends effects whose parent is gone, and those that a request names by their id or their origin.</summary>
public sealed class SYSTEM_FactoryEffectDestroy(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        foreach (var effect in world.With<Properties_Effect>())
        {
            var parent = world.Get<Properties_Effect>(effect).Parent;
            // An effect with a null parent was tied to nothing, so it does not count as orphaned.
            if (!parent.IsNull && !world.Has<WorldTransform>(parent))
                End(effect);
        }

        // Each request is taken off the buffer and tried on all effects, so one that matches
        // nothing is used up too.
        while (world.Global.EffectDestroyBuffer.TryPop(out var request))
        {
            foreach (var effect in world.With<Properties_Effect>())
            {
                var known = world.Get<Properties_Effect>(effect);
                if (known.Parent == request.Parent && request.Matches(known.Uid, known.From, known.FromId))
                    End(effect);
            }
        }
    }

    void End(Entity effect) => Commands.Append(world.Mission, new Buffer_EntityDestroy(effect));
}
