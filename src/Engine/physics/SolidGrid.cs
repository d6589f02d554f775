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
    readonly record struct Block(short MinX, short MinZ, short MaxX, short MaxZ)
    {
        public int CellCount => (MaxX - MinX + 1) * (MaxZ - MinZ + 1);
    }

    /// <summary>A solid in a cell. The flags tell whether the cell is in its first column and its first row.</summary>
    readonly record struct Entry(int Solid, bool FirstColumn, bool FirstRow);

    readonly List<int> wide = [];
    Bounds3[] bounds = [];
    Block[] blocks = [];
    Entry[] entries = [];
    int[] cellStart = new int[2];
    uint[] cellLayers = new uint[1];
    Block area;
    int columns = 1;

    /// <param name="falls">How far each of the first solids has just dropped; their bounds reach back up.</param>
    public void Build(ReadOnlySpan<Solid> solids, ReadOnlySpan<float> falls = default)
    {
        Measure(solids);
        for (int i = 0; i < falls.Length; i++)
            bounds[i] = bounds[i] with { Max = bounds[i].Max + new Vector3(0, float.MaxNative(falls[i], 0), 0) };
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
        FillEntries(solids.Length);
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
                foreach (var entry in EntriesOf(cell))
                {
                    bool firstSeen = (entry.FirstColumn || x == minX) && (entry.FirstRow || z == minZ);
                    if (firstSeen && bounds[entry.Solid].Touches(region))
                        found.Add(entry.Solid);
                }
            }
        }
    }

    /// <summary>Adds, once each, the solids of a higher index whose bounds touch those of a solid.</summary>
    public void FindLaterNeighbours(int solid, List<int> found)
    {
        var region = bounds[solid];
        var block = blocks[solid];
        for (int z = block.MinZ; z <= block.MaxZ; z++)
        {
            for (int x = block.MinX; x <= block.MaxX; x++)
            {
                var here = EntriesOf(CellAt(x, z));
                for (int i = here.Length - 1; here[i].Solid > solid; i--)
                {
                    var entry = here[i];
                    bool firstSeen = (entry.FirstColumn | x == block.MinX) & (entry.FirstRow | z == block.MinZ);
                    if (firstSeen & bounds[entry.Solid].Touches(region))
                        found.Add(entry.Solid);
                }
            }
        }
        foreach (int other in wide)
        {
            if (other > solid && bounds[other].Touches(region))
                found.Add(other);
        }
    }

    void Measure(ReadOnlySpan<Solid> solids)
    {
        Reserve(ref bounds, solids.Length);
        Reserve(ref blocks, solids.Length);
        wide.Clear();
        int minX = short.MaxValue, minZ = short.MaxValue, maxX = short.MinValue, maxZ = short.MinValue;
        for (int i = 0; i < solids.Length; i++)
        {
            bounds[i] = solids[i].Bounds;
            var block = blocks[i] = BlockOf(bounds[i]);
            if (block.CellCount > MaxCellsPerSolid)
            {
                wide.Add(i);
                blocks[i] = new(0, 0, -1, -1);
                continue;
            }
            (minX, maxX) = (Math.Min(minX, block.MinX), Math.Max(maxX, block.MaxX));
            (minZ, maxZ) = (Math.Min(minZ, block.MinZ), Math.Max(maxZ, block.MaxZ));
        }
        area = minX > maxX ? default : new((short)minX, (short)minZ, (short)maxX, (short)maxZ);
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
    void FillEntries(int count)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            var block = blocks[i];
            for (int z = block.MinZ; z <= block.MaxZ; z++)
            {
                for (int x = block.MinX; x <= block.MaxX; x++)
                    entries[--cellStart[CellAt(x, z)]] = new(i, x == block.MinX, z == block.MinZ);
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

    static Block BlockOf(in Bounds3 region) =>
        new(CellOf(region.Min.X), CellOf(region.Min.Z), CellOf(region.Max.X), CellOf(region.Max.Z));

    static short CellOf(float coordinate)
    {
        // Written so that a coordinate that is not a number lands on the edge as well.
        float within = coordinate > -HalfExtent ? float.MinNative(coordinate, HalfExtent) : -HalfExtent;
        return (short)float.ConvertToIntegerNative<int>((within + HalfExtent) / CellSize);
    }
}
