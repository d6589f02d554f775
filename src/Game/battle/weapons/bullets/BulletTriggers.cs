/*
 * Tests the trigger of one behaviour against its bullet's speed, age, position, tags and events,
 * and queues an action when it is met. SYSTEM_BulletBehaviourTrigger builds the struct anew for
 * each unfinished behaviour and calls Evaluate, which picks the test by the configured
 * TriggerAction. Timers, counters and the finished flag live in the behaviour's buffer element, so
 * they last from frame to frame. Events are read here without being removed, since the bullet's
 * other behaviours need them too; the caller clears them afterwards. SYSTEM_BulletBehaviourAction
 * performs what Fire has queued.
 */
using static deploys.BulletBehaviourTrigger;

namespace Dots;

/// <summary>Decides whether one behaviour of one bullet fires in this frame.</summary>
readonly ref struct BulletTriggers
{
    /// <summary>
    /// The arrival test is a strict less-than, so a configured distance of 0 could not be met;
    /// Evaluate raises smaller settings to this value.
    /// </summary>
    const float MinArrivalDistance = 0.3f;

    /// <summary>Which hits a behaviour counts.</summary>
    enum HitSource { Any, DirectOnly, ExplosionOnly }

    readonly BattleWorld world;
    readonly Entity bullet;
    readonly CommandBuffer commands;
    /// <summary>
    /// A reference into the bullet's buffer: timer, counters and finished flag must be written
    /// there to count in the next frame.
    /// </summary>
    readonly ref Buffer_BulletBehaviour behaviour;
    readonly ref readonly BulletBehaviourCfg cfg;

    public BulletTriggers(BattleWorld world, Entity bullet, ref Buffer_BulletBehaviour behaviour,
        in BulletBehaviourCfg cfg, CommandBuffer commands)
    {
        this.world = world;
        this.bullet = bullet;
        this.commands = commands;
        this.behaviour = ref behaviour;
        this.cfg = ref cfg;
    }

    ref Properties_Bullet State => ref world.Get<Properties_Bullet>(bullet);

    Buffer<Buffer_BulletTrigger> Events => world.Buffer<Buffer_BulletTrigger>(bullet);

    Vector3 Position => world.Get<LocalTransform>(bullet).Position;

    float Age => world.Global.Time - State.CreateTime;

    public void Evaluate(float dt)
    {
        var first = (float)cfg.TriggerParam1;
        switch (cfg.TriggerAction)
        {
            case BulletBehaviourTrigger.Delay:
                behaviour.Timer += dt;
                FireOnceIf(behaviour.Timer >= first);
                break;
            case Interval:
                Repeat(dt, period: first, startAge: (float)cfg.TriggerParam2);
                break;
            case OnVelocityLess:
                FireOnceIf(State.V1 < first);
                break;
            case OnVelocityGreater:
                FireOnceIf(State.V1 >= first);
                break;
            case OnFlyDist:
                CountDistance(every: (int)cfg.TriggerParam1, chance: (float)cfg.TriggerParam2,
                    maxFirings: (int)cfg.TriggerParam3, startAge: (float)cfg.TriggerParam4);
                break;
            case OnFlyOver:
                FireOnceIf(BulletHelper.IsTimeUp(State));
                break;
            case OnHitEnemy:
                CountHits(needed: (int)cfg.TriggerParam1, maxFirings: (int)cfg.TriggerParam2);
                break;
            // Each kill or obstacle hit of this frame fires, then the behaviour is finished; with
            // no such event it stays open.
            case OnKillEnemy or OnHitObstacle:
                behaviour.TriggerFinished = FirePerEvent();
                break;
            // The result is dropped, so later ground contacts fire as well.
            case OnHitGround:
                FirePerEvent();
                break;
            // Can still be met because SYSTEM_BulletDestroy keeps a tagged bullet for a few
            // frames.
            case BeforeDestroy:
                FireOnceIf(world.IsEnabled<Properties_BulletDestroyTag>(bullet));
                break;
            case OnExplosion:
                FireOnceIf(HasExploded());
                break;
            case HeadingTargetOver:
                FireOnceIf(HasArrived(MathF.Max(first, MinArrivalDistance)));
                break;
        }
    }

    void Repeat(float dt, float period, float startAge)
    {
        if (Age < startAge)
            return;
        behaviour.Timer -= dt;
        if (behaviour.Timer > 0)
            return;
        // The overshoot is dropped: with a period of 0.1 and frames of 0.04 the timer goes 0.06,
        // 0.02, -0.02, so it fires every 0.12 seconds.
        behaviour.Timer = period;
        Fire();
    }

    void CountDistance(int every, float chance, int maxFirings, float startAge)
    {
        if (Age < startAge)
            return;
        foreach (var happened in Events)
        {
            if (happened.Type == OnFlyDist)
                behaviour.CountFlag += happened.FlyDist;
        }
        if (behaviour.CountFlag < every)
            return;
        // Spent before the roll, so a failed chance costs the distance too. Any excess is lost:
        // with 5 needed and 3 flown per frame, it fires at 6 and starts again from 0.
        behaviour.CountFlag = 0;
        if (world.Get<RandomSeed>(bullet).NextFloat() < (chance > 0 ? chance : 1))
            FireCounted(maxFirings);
    }

    /// <summary>The count is never reset: from the needed hit on, every hit fires.</summary>
    void CountHits(int needed, int maxFirings)
    {
        foreach (var happened in Events)
        {
            // The finished flag is tested again for each hit because one frame can hold several:
            // with 3 needed and 2 firings allowed, hits 3 and 4 fire and a fifth is ignored.
            if (!behaviour.TriggerFinished && IsWantedHit(happened) && ++behaviour.CountFlag >= needed)
                FireCounted(maxFirings, happened.Enemy);
        }
    }

    bool IsWantedHit(in Buffer_BulletTrigger happened)
    {
        var critOnly = (int)cfg.TriggerParam3 == 1;
        var neededBuff = (EBuffType)(int)cfg.TriggerParam4;
        var source = (HitSource)(int)cfg.TriggerParam5;
        // An explosion hit fails for DirectOnly and a direct hit for ExplosionOnly, so Any passes
        // both. The buff is looked up now, not as it was at the hit.
        return happened.Type == OnHitEnemy
            && source != (happened.IsExplosion ? HitSource.DirectOnly : HitSource.ExplosionOnly)
            && (happened.IsCrit || !critOnly)
            && (neededBuff == 0 || BuffHelper.CheckHasBuffType(world, happened.Enemy, neededBuff));
    }

    /// <returns>Whether there was any event of the behaviour's kind.</returns>
    bool FirePerEvent()
    {
        var any = false;
        foreach (var happened in Events)
        {
            if (happened.Type != cfg.TriggerAction)
                continue;
            Fire(happened.Type == OnKillEnemy ? happened.Enemy : Entity.Null);
            any = true;
        }
        return any;
    }

    bool HasExploded()
    {
        foreach (var happened in Events)
        {
            if (happened.Type == OnExplosion)
                return true;
        }
        return false;
    }

    bool HasArrived(float distance) =>
        world.TryGet(State.HeadingToTarget, out WorldTransform target)
        && Vector3.Distance(Position, target.Position + State.HeadingOffset) < distance;

    void FireOnceIf(bool condition)
    {
        if (!condition)
            return;
        Fire();
        behaviour.TriggerFinished = true;
    }

    /// <param name="maxFirings">Below 1 there is no limit.</param>
    void FireCounted(int maxFirings, Entity enemy = default)
    {
        Fire(enemy);
        behaviour.TriggerCount++;
        behaviour.TriggerFinished = maxFirings >= 1 && behaviour.TriggerCount >= maxFirings;
    }

    void Fire(Entity enemy = default) =>
        commands.Enqueue(bullet, new Buffer_BulletAction { BehaviourId = cfg.Id, HitEntity = enemy });
}
