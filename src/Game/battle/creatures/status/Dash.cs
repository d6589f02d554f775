/*
 * Moves creatures in a straight line for a time fixed at the start. SYSTEM_CreatureDashEnter turns
 * a Data_EnterDashTag into a Data_StatusDash with a move lock and perhaps a trail effect;
 * SYSTEM_CreatureDashUpdate then steps the position each frame. The clock or death ends the dash,
 * not arrival at the target. The trail is found again by Parent, From and FromId, so AttachTrail
 * and End must fill these alike.
 */
namespace Dots;

/// <summary>Starts the dashes asked for. The creature's own walking is locked for as long.</summary>
public sealed class SYSTEM_CreatureDashEnter(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        foreach (var creature in world.Enabled<Data_EnterDashTag>().With<LocalTransform>().With<Properties_Creature>())
        {
            // Spends the request even if the creature is dead or Start refuses it.
            Commands.Disable<Data_EnterDashTag>(creature);
            if (!world.IsDead(creature))
                Start(creature, world.Get<Data_EnterDashTag>(creature));
        }
    }

    void Start(Entity creature, in Data_EnterDashTag request)
    {
        var position = world.Get<LocalTransform>(creature).Position;
        // Height is ignored: from (0, 0, 0) to (3, 5, 4) is 5 units, which at speed 10 takes 0.5
        // seconds. A speed of zero gives infinity or NaN, caught below.
        var seconds = MathHelper.DistanceXZ(position, request.Pos) / request.Speed;

        // A lock of no length, or of no end, would hold the creature for ever.
        if (!float.IsFinite(seconds) || seconds <= 0)
            return;

        Commands.Enable(creature, new Data_StatusDash
        {
            TotalTime = seconds,
            Speed = request.Speed,
            Forward = MathHelper.ForwardXZ(request.Pos, position),
            StartPos = position,
        });
        // Has its own duration; End does not lift it when death cuts the dash short.
        Commands.Enable(creature, new Data_DisableMoveTag { ContTime = seconds });
        MonsterAnimation.Keep(Commands, creature, MonsterAnimator.Run);
        if (request.EffectId > 0)
            AttachTrail(creature, request.EffectId);
    }

    void AttachTrail(Entity creature, int effectId) => Commands.Append(world.Mission, new Buffer_EffectCreate
    {
        ResourceId = effectId,
        Scale = 1,
        Parent = creature,
        From = EffectFrom.Dash,
        FromId = world.Get<Properties_Creature>(creature).TableId,
        Loop = true,
    });
}

/// <summary>Carries dashing creatures along their line, until the time is up or they die.</summary>
public sealed class SYSTEM_CreatureDashUpdate(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        foreach (var creature in world.Enabled<Data_StatusDash>().With<LocalTransform>().With<Data_StatusMove>())
        {
            // A dead creature is not moved again, as the first test skips Advance.
            if (world.IsDead(creature) || !Advance(creature, dt))
                End(creature);
        }
    }

    /// <summary>Takes a step, and answers whether there is another to take.</summary>
    bool Advance(Entity creature, float dt)
    {
        ref var dash = ref world.Get<Data_StatusDash>(creature);
        var step = dash.Speed * dt;
        CreatureHelper.CountMoveDist(world, creature, ref world.Get<Data_StatusMove>(creature), step, Commands);
        // Whole steps only: 5 units at speed 10 and 0.2 seconds a frame make three steps of 2, so
        // the creature stops at 6.
        world.Get<LocalTransform>(creature).Position += dash.Forward * step;
        dash.CurTime += dt;
        return dash.CurTime < dash.TotalTime;
    }

    void End(Entity creature)
    {
        Commands.Append(world.Mission, new Buffer_DestroyEffectByFrom
        {
            Parent = creature,
            From = EffectFrom.Dash,
            FromId = world.Get<Properties_Creature>(creature).TableId,
        });
        Commands.Disable<Data_StatusDash>(creature);
    }
}
