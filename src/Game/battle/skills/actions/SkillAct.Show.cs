/*
 * Requests what a skill shows and plays: effects, warnings on the ground, sounds and the master's
 * animation. Effect fills in the fields that effects share, and its callers add the place and the
 * parent before requesting it. An id below 1 means that nothing is wanted and is passed over
 * without an error.
 */
namespace Dots;

readonly partial struct SkillAct
{
    /// <summary>
    /// The values an action's attach point can take; any other sets neither flag.
    /// </summary>
    const int AtHead = 1, AtFeet = 2;
    const int WarningLineResource = 903;

    /// <summary>A warning line stands at its full length for this long before it goes.</summary>
    const float WarningLineRest = 0.1f;

    static Buffer_EffectCreate Effect(double id, double seconds, float scale, double attachPoint = 0) => new()
    {
        ResourceId = id.AsInt,
        DelayDestroy = seconds.AsFloat,
        Scale = scale,
        ParentInHead = attachPoint.AsInt == AtHead,
        ParentInFoot = attachPoint.AsInt == AtFeet,
    };

    void ShowEffect(double id, double seconds, bool unparented, float scale, double attachPoint)
    {
        if (id.AsInt >= 1)
        {
            Request(Effect(id, seconds, scale, attachPoint) with
            {
                Pos = Spot, Parent = unparented ? default : Target,
            });
        }
    }

    void AttachEffect(double id, double seconds, float scale, double attachPoint)
    {
        // The target is checked before the id, so a target without a transform is logged even when
        // no effect is named.
        if (Locate(Target) == null)
            Dbg.LogError($"bind effect error, no entity, skillId:{State.Id}");
        else if (id.AsInt >= 1)
            Request(Effect(id, seconds, scale, attachPoint) with { Parent = Target, IgnoreParentScale = true });
    }

    void DetachEffects(int id)
    {
        if (!world.IsCreature(Target))
        {
            Dbg.LogError("RemoveEffect error, 选择目标为坐标点， 目标点必须是Creature才生效");
            return;
        }
        // Looks at the target's direct children only, and removes each that shows this resource,
        // not just the first.
        foreach (var child in world.Buffer<Child>(Target))
        {
            if (world.TryGet(child.Value, out Properties_Effect effect) && effect.ResourceId == id)
                Request(new Buffer_EntityDestroy(child.Value));
        }
    }

    /// <summary>With a bullet named, the circle shows the true reach of that bullet's blast.</summary>
    void WarnWithCircle(double seconds, double id, float radius, bool unparented, int bulletId)
    {
        if (id.AsInt < 1)
            return;
        // If the bullet's config is not found, the radius given by the action stays in use.
        if (bulletId > 0 && CacheHelper.GetBulletConfig(world, bulletId, out var bullet))
            radius = BulletHelper.CalcBulletBombRadius(world, bullet, master, false, default, 0);
        var parent = unparented ? default : Target;
        // Under a parent the position is an offset, so zero centres the circle on it; without one,
        // the spot itself is needed.
        var pos = Locate(parent) == null ? Spot : Vector3.Zero;
        // The scale is the diameter: a radius of 3 gives 6.
        Request(Effect(id, seconds, 2 * radius) with { Pos = pos, Parent = parent });
    }

    void WarnWithLine(float seconds, float width, float extension)
    {
        if (!world.TryGet(master, out WorldTransform pose))
            return;
        // Points from the master to the spot. The line starts half the master's scale along it, 2
        // units out for a scale of 4, and ends past the spot by the extension, with a negative one
        // taken as 0.
        var direction = MathHelper.ForwardXZ(Spot, pose.Position);
        // The stretching ends before the effect does: of 1.5 seconds, the line grows for 1.4 and
        // rests for 0.1.
        Request(Effect(WarningLineResource, seconds, scale: 0) with
        {
            Pos = pose.Position,
            StretchInfo = new AnimationStretchInfo
            {
                Enable = true,
                Master = master,
                TargetPos = Spot + Math.Max(0, extension) * direction,
                StartPos = pose.Position + direction * pose.Scale / 2,
                Time = seconds - WarningLineRest,
                Width = width,
            },
        });
    }

    void PlayOneSoundOf(params ReadOnlySpan<double> soundIds)
    {
        // A pick of 0 or less plays nothing, so a row can leave a chance of silence.
        if (OneOf(soundIds) is > 0 and var soundId)
            Request(new Buffer_PlaySound { From = SoundFrom.SkillAction, SoundId = soundId });
    }

    void Animate(MonsterAnimator clip, float seconds, float speed)
    {
        // A master without this buffer has no animation to drive, so the action does nothing.
        if (world.Has<Event_MonsterAnimator>(master))
        {
            commands.Enqueue(master, new Event_MonsterAnimator
            {
                Event = clip, SpeedFactor = speed, SkillContTime = seconds,
            });
        }
    }
}
