/*
 * Lengthens each beam frame by frame from the progress stored in its
 * Properties_EntityStretchAnimation. Update skips beams past their time and asks for the end of
 * those whose master has no WorldTransform; Grow advances the others and writes their position,
 * rotation and size.
 */
namespace Dots;

/// <summary>Grows each beam level from its start towards its target, for as long as its master lives.</summary>
public sealed class SYSTEM_AniEntityStretch(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        foreach (var effect in world.With<Properties_EntityStretchAnimation>().With<LocalTransform>()
            .With<Data_ScaleXZData>())
        {
            ref var beam = ref world.Get<Properties_EntityStretchAnimation>(effect);
            // This comes before the master check, so a beam that has finished growing is not ended
            // here when its master goes.
            if (beam.CurTime > beam.NeedTime)
                continue;
            if (world.Has<WorldTransform>(beam.Master))
                Grow(effect, ref beam, dt);
            else
                Commands.Append(world.Mission, new Buffer_EntityDestroy(effect));
        }
    }

    void Grow(Entity effect, ref Properties_EntityStretchAnimation beam, float dt)
    {
        float distance = MathHelper.DistanceXZ(beam.TargetPos, beam.StartPos);
        var direction = MathHelper.ForwardXZ(beam.TargetPos, beam.StartPos);
        // A distance of 10 over a NeedTime of 0.5 adds 2 in a frame of 0.1. A NeedTime of zero
        // covers the whole distance at once and avoids the division.
        beam.AddedDist = beam.NeedTime > 0 ? beam.AddedDist + dt * distance / beam.NeedTime : distance;
        beam.CurTime += dt;

        ref var place = ref world.Get<LocalTransform>(effect);
        // The beam is placed by its middle: with 4 covered, it sits 2 from StartPos and gets a
        // length of 5.
        place.Position = beam.StartPos + direction * (beam.AddedDist / 2);
        place.Rotation = MathHelper.forward2RotationSafe(direction);
        world.Set(effect, new Data_ScaleXZData(beam.Width, beam.AddedDist + 1));
    }
}
