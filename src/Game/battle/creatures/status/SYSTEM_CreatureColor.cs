/*
 * Works out a target tint from each creature's buffs, stores it, and moves the shown colour and
 * blend value a little closer to it each frame.
 */
namespace Dots;

/// <summary>Eases each creature's tint towards that of its first coloured buff, or towards none.</summary>
public sealed class SYSTEM_CreatureColor(BattleWorld world) : BattleSystem
{
    const float EasePerSecond = 2;
    const float CloseEnough = 0.01f;

    public override void Update(float dt) =>
        world.Run(world.With<Data_MaterialBlend>().With<Data_StatusBlendColor>(), new ColorJob(world, dt));

    readonly struct ColorJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            var target = TintOf(creature);
            world.Set(creature, target);

            // EasePerSecond is a share of the remaining gap for the colour but a plain amount for
            // the blend value: at a dt of 0.02 the colour closes 4% of its gap, while the value is
            // given a step of 0.04.
            ref var shown = ref world.Get<Data_MaterialBlend>(creature);
            var gap = Vector4.Abs(target.Color.ToVector() - shown.Color.ToVector());
            if (Vector4.GreaterThanAny(gap, new Vector4(CloseEnough)))
                shown.Color = Color.Lerp(shown.Color, target.Color, EasePerSecond * dt);
            if (MathF.Abs(target.Alpha - shown.Value) > CloseEnough)
                shown.Value = Maths.MoveTowards(shown.Value, target.Alpha, EasePerSecond * dt);
        }

        Data_StatusBlendColor TintOf(Entity creature)
        {
            // The first match in buffer order wins. A buff whose row is black counts as
            // uncoloured, and the search goes on past it.
            foreach (var buff in world.Buffer<Buffer_BuffEntities>(creature))
            {
                if (world.TryGet(buff.Value, out Properties_BuffTag tag)
                    && CacheHelper.GetBuffConfig(world, tag.BuffId, out var row)
                    && row.Color is not { R: 0, G: 0, B: 0 })
                    return new() { Color = row.Color.WithAlpha(1), Alpha = row.Color.A, InBuffColor = true };
            }
            return new() { Color = Color.White };
        }
    }
}
