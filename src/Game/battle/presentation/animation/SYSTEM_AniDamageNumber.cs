namespace Dots;

/// <summary>Lets each damage number swell, shrink back, rise and end.</summary>
public sealed class SYSTEM_AniDamageNumber(BattleWorld world) : BattleSystem
{
    /// <summary>How many times a second the number could grow from its start size to its peak.</summary>
    const float GrowRate = 25;

    const float ShrinkRate = 7;

    /// <summary>Up to this many numbers at once, each rises for its full time.</summary>
    const int CrowdStart = 24;

    /// <summary>The most that a crowd speeds up the rise, so even the busiest wave shows each number a moment.</summary>
    const float MostHurry = 3;

    /// <summary>How many numbers were alive in the last frame. A class, so the job can count into it.</summary>
    readonly Tally alive = new();

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        // Past a crowd the numbers' rise runs faster, so old ones leave to make room and the heap stays readable.
        var hurry = Math.Clamp(alive.Count / (float)CrowdStart, 1, MostHurry);
        alive.Count = 0;
        world.Run(world.With<Properties_DamageNumber>().With<LocalTransform>(), new NumberJob(world, dt, dt * hurry, alive));
    }

    sealed class Tally
    {
        public int Count;
    }

    readonly struct NumberJob(BattleWorld world, float dt, float riseDt, Tally alive) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            alive.Count++;
            ref var number = ref world.Get<Properties_DamageNumber>(entity);
            ref var place = ref world.Get<LocalTransform>(entity);
            if (number.MoveOver)
                commands.Append(world.Mission, new Buffer_EntityDestroy(entity));
            else if (number.IsScaleOver || number.ToScale <= number.OriginScale)
                Rise(ref number, ref place.Position);
            else
                Pop(ref number, ref place.Scale);
        }

        void Rise(ref Properties_DamageNumber number, ref Vector3 position)
        {
            if (number.CurMoveTime >= number.MaxMoveTime)
                number.MoveOver = true;
            else
                position.Y += number.MoveSpeed * dt;
            number.CurMoveTime += riseDt;
        }

        void Pop(ref Properties_DamageNumber number, ref float scale)
        {
            scale += (number.IsScaleMax ? -ShrinkRate : GrowRate) * dt * (number.ToScale - number.OriginScale);
            if (number.IsScaleMax && scale < number.OriginScale)
                (scale, number.IsScaleOver) = (number.OriginScale, true);
            else if (!number.IsScaleMax && scale > number.ToScale)
                (scale, number.IsScaleMax) = (number.ToScale, true);
        }
    }
}
