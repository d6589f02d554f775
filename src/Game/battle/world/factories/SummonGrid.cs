namespace Dots;

/// <summary>
/// The fixed places in front of the wall for one kind of summon, numbered row by row from the nearest.
/// </summary>
public abstract class SummonGrid
{
    const float RowSpacing = 2;
    const float OverflowHalfWidth = 3;

    public static readonly SummonGrid Landmines = new SummonGrid<Buffer_LandminePos>(slot => new(slot))
    {
        Action = SkillAction.SummonLandmine,
        Columns = [-1, 1, -3, 3, -5, 5],
        FirstRow = 8,
        Rows = 8,
        Overflow = (Near: 2, Far: 10),
    };

    public static readonly SummonGrid Drones = new SummonGrid<Buffer_DronePos>(slot => new(slot))
    {
        Action = SkillAction.SummonDrone,
        Columns = [0, -2, 2, -4, 4, -6, 6],
        FirstRow = 4,
        Rows = 8,
        Height = 7,
        Overflow = (Near: 2, Far: 10),
    };

    public static readonly SummonGrid Turrets = new SummonGrid<Buffer_TurretPos>(slot => new(slot))
    {
        Action = SkillAction.SummonTurret,
        Columns = [0, 3.5f, -3.5f],
        FirstRow = 16,
        Rows = 5,
        Overflow = (Near: 8, Far: 15),
    };

    /// <summary>The skill action that fills this grid.</summary>
    public SkillAction Action { get; private init; }

    float[] Columns { get; init; } = [];
    float FirstRow { get; init; }
    int Rows { get; init; }
    float Height { get; init; }

    /// <summary>The stretch of the lane where summons land once every place is taken.</summary>
    (float Near, float Far) Overflow { get; init; }

    public static SummonGrid? Of(SkillAction action) => action switch
    {
        SkillAction.SummonLandmine => Landmines,
        SkillAction.SummonDrone => Drones,
        SkillAction.SummonTurret => Turrets,
        _ => null,
    };

    /// <summary>The lowest free place, or none when all are taken.</summary>
    public int? FirstFree(PlayerAspect player)
    {
        for (var slot = 0; slot < Columns.Length * Rows; slot++)
        {
            if (!IsTaken(player, slot))
                return slot;
        }
        return null;
    }

    /// <summary>Where a place lies relative to the player. Without one, a point drawn at random.</summary>
    public Vector3 Offset(int? slot, ref RandomSeed random) => slot is { } place
        ? new(Columns[place % Columns.Length], Height, FirstRow + place / Columns.Length * RowSpacing)
        : new(random.NextFloat(-OverflowHalfWidth, OverflowHalfWidth), Height,
            random.NextFloat(Overflow.Near, Overflow.Far));

    public abstract void Take(PlayerAspect player, int slot);

    public abstract void Free(PlayerAspect player, int slot);

    protected abstract bool IsTaken(PlayerAspect player, int slot);
}

/// <summary>A grid whose taken places the player lists in a buffer of the given type.</summary>
sealed class SummonGrid<TSlot>(Func<int, TSlot> record) : SummonGrid
    where TSlot : struct, IBufferItem, IEquatable<TSlot>
{
    public override void Take(PlayerAspect player, int slot) => player.Buffer<TSlot>().Add(record(slot));

    public override void Free(PlayerAspect player, int slot)
    {
        if (IndexOf(player, slot) is >= 0 and var index)
            player.Buffer<TSlot>().RemoveAt(index);
    }

    protected override bool IsTaken(PlayerAspect player, int slot) => IndexOf(player, slot) >= 0;

    int IndexOf(PlayerAspect player, int slot) => player.Buffer<TSlot>().AsSpan().IndexOf(record(slot));
}
