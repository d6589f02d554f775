using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Palisade.Engine;

/// <summary>
/// An x-z grid that lists each solid in every cell that it covers. Solids as wide as the ground are kept apart
/// and offered to every search. Places beyond the grid's edge share its outermost cells.
/// </summary>
sealed class SolidGrid
{
    const float CellSize = 2;
    const float HalfExtent = 160;
    const int MaxCellsPerSolid = 200;

    /// <summary>A block of cells, both ends included.</summary>
    readonly record struct Block(int MinX, int MinZ, int MaxX, int MaxZ)
    {
        public int CellCount => (MaxX - MinX + 1) * (MaxZ - MinZ + 1);
    }

    /// <summary>
    /// Whether a cell lies in the first column or row of a block. Two blocks share exactly one cell in which
    /// they lead in both between them, and only that cell reports their meeting.
    /// </summary>
    [Flags]
    enum Leading { None = 0, Column = 1, Row = 2, Both = Column | Row }

    /// <summary>A solid in a cell. With its layers at hand, a search for the wall skips the crowd before it.</summary>
    readonly record struct Entry(int Solid, Leading Leads, uint Layers);

    readonly List<int> wide = [];
    Bounds3[] bounds = [];
    Block[] blocks = [];
    Entry[] entries = [];
    (int, int)[] pairs = [];
    int[] cellStart = new int[2];
    uint[] cellLayers = new uint[1];
    Block area;
    int columns = 1;

    /// <param name="falls">How far each of the first solids has just dropped; their bounds reach back up.</param>
    public void Build(ReadOnlySpan<Solid> solids, ReadOnlySpan<float> falls = default)
    {
        Measure(solids, falls);
        columns = area.MaxX - area.MinX + 1;
        int cells = area.CellCount;
        Reserve(ref cellStart, cells + 1);
        Reserve(ref cellLayers, cells);
        Array.Clear(cellStart, 0, cells + 1);
        Array.Clear(cellLayers, 0, cells);
        CountEntries(solids);
        for (int cell = 1; cell <= cells; cell++)
            cellStart[cell] += cellStart[cell - 1];
        Reserve(ref entries, cellStart[cells]);
        FillEntries(solids);
    }

    /// <summary>Adds, once each, the solids whose bounds touch a region; some may be on other layers.</summary>
    public void Search(in Bounds3 region, uint layers, List<int> found)
    {
        foreach (int solid in wide)
        {
            if (bounds[solid].Touches(region))
                found.Add(solid);
        }
        var block = BlockOf(region);
        int minX = Math.Max(block.MinX, area.MinX);
        int minZ = Math.Max(block.MinZ, area.MinZ);
        int maxX = Math.Min(block.MaxX, area.MaxX);
        int maxZ = Math.Min(block.MaxZ, area.MaxZ);
        for (int z = minZ; z <= maxZ; z++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                int cell = CellAt(x, z);
                if ((cellLayers[cell] & layers) == 0)
                    continue;
                var leads = LeadsOf(x == minX, z == minZ);
                foreach (var entry in EntriesOf(cell))
                {
                    if ((entry.Layers & layers) != 0 && (entry.Leads | leads) == Leading.Both
                        && bounds[entry.Solid].Touches(region))
                        found.Add(entry.Solid);
                }
            }
        }
    }

    /// <summary>Pairs each of the first solids, once, with every later one whose bounds touch its own.</summary>
    public ReadOnlySpan<(int, int)> Neighbours(int firstSolids)
    {
        int count = 0;
        for (int cell = 0; cell < area.CellCount; cell++)
        {
            if (cellStart[cell + 1] - cellStart[cell] > 1)
                count = PairWithin(EntriesOf(cell), firstSolids, count);
        }
        foreach (int other in wide)
        {
            var room = RoomForPairs(count + firstSolids);
            for (int solid = 0; solid < Math.Min(firstSolids, other); solid++)
            {
                if (bounds[solid].Touches(bounds[other]))
                    room[count++] = (solid, other);
            }
        }
        return pairs.AsSpan(0, count);
    }

    int PairWithin(ReadOnlySpan<Entry> cell, int firstSolids, int count)
    {
        var room = RoomForPairs(count + cell.Length * cell.Length / 2);
        var all = bounds;
        for (int i = 0; i < cell.Length && cell[i].Solid < firstSolids; i++)
        {
            var a = cell[i];
            var region = all[a.Solid];
            foreach (var b in cell[(i + 1)..])
            {
                // Always written and only sometimes kept: a branch here would be guessed wrong half the time.
                room[count] = (a.Solid, b.Solid);
                count += (a.Leads | b.Leads) == Leading.Both & region.Touches(all[b.Solid]) ? 1 : 0;
            }
        }
        return count;
    }

    Span<(int, int)> RoomForPairs(int length)
    {
        if (pairs.Length < length)
            Array.Resize(ref pairs, length * 2);
        return pairs;
    }

    void Measure(ReadOnlySpan<Solid> solids, ReadOnlySpan<float> falls)
    {
        Reserve(ref bounds, solids.Length);
        Reserve(ref blocks, solids.Length);
        wide.Clear();
        int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
        for (int i = 0; i < solids.Length; i++)
        {
            var own = solids[i].Bounds;
            bounds[i] = i < falls.Length ? new(own.Min, own.Max + Vector3.UnitY * falls[i]) : own;
            var block = blocks[i] = BlockOf(own);
            if (block.CellCount > MaxCellsPerSolid)
            {
                wide.Add(i);
                blocks[i] = new(0, 0, -1, -1);
                continue;
            }
            (minX, maxX) = (Math.Min(minX, block.MinX), Math.Max(maxX, block.MaxX));
            (minZ, maxZ) = (Math.Min(minZ, block.MinZ), Math.Max(maxZ, block.MaxZ));
        }
        area = minX > maxX ? default : new(minX, minZ, maxX, maxZ);
    }

    void CountEntries(ReadOnlySpan<Solid> solids)
    {
        for (int i = 0; i < solids.Length; i++)
        {
            var block = blocks[i];
            for (int z = block.MinZ; z <= block.MaxZ; z++)
            {
                for (int x = block.MinX; x <= block.MaxX; x++)
                {
                    int cell = CellAt(x, z);
                    cellStart[cell]++;
                    cellLayers[cell] |= solids[i].Filter.BelongsTo;
                }
            }
        }
    }

    /// <summary>Fills each cell from its end, which leaves it in index order and turns ends into starts.</summary>
    void FillEntries(ReadOnlySpan<Solid> solids)
    {
        for (int i = solids.Length - 1; i >= 0; i--)
        {
            uint layers = solids[i].Filter.BelongsTo;
            var block = blocks[i];
            for (int z = block.MinZ; z <= block.MaxZ; z++)
            {
                for (int x = block.MinX; x <= block.MaxX; x++)
                    entries[--cellStart[CellAt(x, z)]] = new(i, LeadsOf(x == block.MinX, z == block.MinZ), layers);
            }
        }
    }

    /// <summary>Makes room without keeping the contents.</summary>
    static void Reserve<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[length * 2];
    }

    int CellAt(int x, int z) => (z - area.MinZ) * columns + x - area.MinX;

    ReadOnlySpan<Entry> EntriesOf(int cell) => entries.AsSpan(cellStart[cell], cellStart[cell + 1] - cellStart[cell]);

    static Leading LeadsOf(bool column, bool row) => (Leading)((column ? 1 : 0) | (row ? 1 : 0) << 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Block BlockOf(in Bounds3 region)
    {
        var corners = Vector128.Create(region.Min.X, region.Min.Z, region.Max.X, region.Max.Z);
        var cells = Vector128.ConvertToInt32((corners + Vector128.Create(HalfExtent)) / CellSize);
        cells = Vector128.Clamp(cells, Vector128<int>.Zero, Vector128.Create((int)(2 * HalfExtent / CellSize)));
        return new(cells[0], cells[1], cells[2], cells[3]);
    }
}
