/*
 * Takes each damage number through its stages by flags kept in its Properties_DamageNumber. Pop
 * grows the scale to ToScale, which sets IsScaleMax, then shrinks it to OriginScale, which sets
 * IsScaleOver. Rise then lifts the number until it sets MoveOver, and a later frame asks for its
 * destruction.
 */
namespace Dots;

/// <summary>Lets each damage number swell, shrink back, rise and end.</summary>
public sealed class SYSTEM_AniDamageNumber(BattleWorld world) : BattleSystem
{
    /// <summary>How many times a second the number could grow from its start size to its peak.</summary>
    const float GrowRate = 25;

    const float ShrinkRate = 7;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.With<Properties_DamageNumber>().With<LocalTransform>(), new NumberJob(world, dt));

    readonly struct NumberJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref var number = ref world.Get<Properties_DamageNumber>(entity);
            ref var place = ref world.Get<LocalTransform>(entity);
            // Equal scales must skip Pop: its step would be zero, so a number starting at that
            // scale would never pass ToScale.
            if (number.MoveOver)
                commands.Append(world.Mission, new Buffer_EntityDestroy(entity));
            else if (number.IsScaleOver || number.ToScale <= number.OriginScale)
                Rise(ref number, ref place.Position);
            else
                Pop(ref number, ref place.Scale);
        }

        void Rise(ref Properties_DamageNumber number, ref Vector3 position)
        {
            // The time is checked before it advances: with a MaxMoveTime of 0.25 and frames of
            // 0.125, the number moves twice and the third call sets MoveOver.
            if (number.CurMoveTime >= number.MaxMoveTime)
                number.MoveOver = true;
            else
                position.Y += number.MoveSpeed * dt;
            number.CurMoveTime += dt;
        }

        void Pop(ref Properties_DamageNumber number, ref float scale)
        {
            // The step is a share of the span between the scales. From 1 to 2 with a dt of 0.03,
            // the scale goes to 1.75, then 2.5 is cut to 2, and five steps of 0.21 bring it back
            // to 1.
            scale += (number.IsScaleMax ? -ShrinkRate : GrowRate) * dt * (number.ToScale - number.OriginScale);
            if (number.IsScaleMax && scale < number.OriginScale)
                (scale, number.IsScaleOver) = (number.OriginScale, true);
            else if (!number.IsScaleMax && scale > number.ToScale)
                (scale, number.IsScaleMax) = (number.ToScale, true);
        }
    }
}
