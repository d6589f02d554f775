/*
 * Empties each creature's Buffer_DamageNumber into Buffer_DamageNumberCreate requests on the
 * mission entity. For each entry StyleOf picks the look and PlaceOf the position, with a random
 * offset from the creature's own RandomSeed in most cases. Execute then clears and disables the
 * buffer, so that no number is shown twice.
 */
namespace Dots;

/// <summary>Chooses the place and style of each number that a creature has collected, and asks for it.</summary>
public sealed class SYSTEM_CreatureDamageNumber(BattleWorld world) : BattleSystem
{
    /// <summary>How far a number strays on each axis, so that a burst of hits stays readable.</summary>
    const float Scatter = 0.7f;

    /// <summary>
    /// Added to the feet position as it stands, without scale or scatter: feet at (10, 0, 5) give
    /// (7, 2, 6).
    /// </summary>
    static readonly Vector3 OwnHealOffset = new(-3, 2, 1);

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.Enabled<Buffer_DamageNumber>().With<RandomSeed>().With<Properties_Creature>().With<LocalTransform>(),
        new DamageNumberCreateJob(world));

    /// <summary>
    /// The first match wins: a dodge outranks a cure, and on the player's team neither range nor
    /// element affects the style.
    /// </summary>
    static DamageNumberType StyleOf(in Buffer_DamageNumber number, in Properties_Creature creature)
    {
        if (number.IsDodge)
            return creature.Type == CreatureType.LocalPlayer ? DamageNumberType.Miss : DamageNumberType.MissMonster;
        if (number.IsCure)
            return DamageNumberType.Cure;
        if (creature.Team == TeamId.Player)
            return DamageNumberType.Character;
        if (number.OverDist)
            return DamageNumberType.OverDist;

        // The plain elements share their numbers with their styles.
        var element = number.ElementData.Value2 > 0 ? number.ElementData.Value2 : number.ElementData.Value1;
        // The second element wins when it is set. The cast relies on equal values in both enums
        // from Fire to Rubber, so renumbering one would mix up the styles.
        return element is >= EElementType.Fire and <= EElementType.Rubber
            ? (DamageNumberType)element
            : DamageNumberType.Default;
    }

    readonly struct DamageNumberCreateJob(BattleWorld world) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref readonly var creature = ref world.Get<Properties_Creature>(entity);
            var numbers = world.Buffer<Buffer_DamageNumber>(entity);
            foreach (ref readonly var number in numbers)
            {
                // A zero ForcePos means that no place was given, so the entity's own position is
                // needed; without a WorldTransform the number is dropped and the loop goes on.
                if (MathHelper.IsZero(number.ForcePos) && !world.Has<WorldTransform>(entity))
                {
                    Dbg.LogError("damage number error, no local to world??");
                    continue;
                }
                commands.Append(world.Mission, new Buffer_DamageNumberCreate
                {
                    Id = StyleOf(number, creature),
                    Value = number.Value,
                    BanValue = number.IsDodge,
                    Position = PlaceOf(number, entity, creature),
                    IsCrit = number.IsCrit,
                    IsPlayer = creature.Type == CreatureType.LocalPlayer,
                });
            }
            numbers.Clear();
            commands.Disable<Buffer_DamageNumber>(entity);
        }

        Vector3 PlaceOf(in Buffer_DamageNumber number, Entity entity, in Properties_Creature creature)
        {
            if (MathHelper.IsValid(number.ForcePos))
                return Scattered(number.ForcePos, entity);
            var feet = world.PositionOf(entity);
            return number.IsCure && creature.Team == TeamId.Player
                ? feet + OwnHealOffset
                : Scattered(BodyPoint.At(feet, creature.HeadLocal, world.Get<LocalTransform>(entity).Scale), entity);
        }

        Vector3 Scattered(Vector3 pos, Entity entity)
        {
            // By ref, so that the draws move the stored seed on; a copy would give each number the
            // same offset.
            ref var random = ref world.Get<RandomSeed>(entity);
            var draws = new Vector3(random.NextFloat(), random.NextFloat(), random.NextFloat());
            // Maps a draw of 0.25 to -0.5 and then to -0.35; a draw of 0.5 adds nothing.
            return pos + (draws * 2 - Vector3.One) * Scatter;
        }
    }
}
