namespace Dots;

/// <summary>Ends effects whose parent is gone, and those that a request names by their id or their origin.</summary>
public sealed class SYSTEM_FactoryEffectDestroy(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        foreach (var effect in world.With<Properties_Effect>())
        {
            var parent = world.Get<Properties_Effect>(effect).Parent;
            if (!parent.IsNull && !world.Has<WorldTransform>(parent))
                End(effect);
        }

        while (world.Global.EffectDestroyBuffer.TryPop(out var request))
        {
            foreach (var effect in world.With<Properties_Effect>())
            {
                if (Names(request, world.Get<Properties_Effect>(effect)))
                    End(effect);
            }
        }
    }

    static bool Names(in Buffer_DestroyEffectByFrom request, in Properties_Effect effect)
    {
        bool byId = request.Uid != 0 && request.Uid == effect.Uid;
        bool hasOrigin = request.From != EffectFrom.None && request.FromId != 0;
        bool byOrigin = hasOrigin && request.From == effect.From && request.FromId == effect.FromId;
        return effect.Parent == request.Parent && (byId || byOrigin);
    }

    void End(Entity effect) => Commands.Append(world.Mission, new Buffer_EntityDestroy(effect));
}
