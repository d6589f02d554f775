/*
 * Steps the bench's bodies towards a wall at Y 0 and pushes overlapping ones apart. Each step
 * first clamps and bins every body into unit cells, then corrects pairs found in neighbouring
 * cells. Positions carry over from step to step.
 */
namespace Palisade.Dev;

/// <summary>The yardstick of the crowd bench: flat arrays, one grid and one separation pass.</summary>
sealed class BareCrowd
{
    public const float Width = 60;

    const int Side = 64;
    const float Diameter = CrowdBench.Radius * 2;
    const float Edge = Width / 2 - CrowdBench.Radius;

    readonly Vector2[] positions = [.. Enumerable.Range(0, CrowdBench.Bodies).Select(CrowdBench.StartOf)];
    readonly int[] nextInCell = new int[CrowdBench.Bodies];
    readonly int[] cellOf = new int[CrowdBench.Bodies];
    readonly int[] firstInCell = new int[Side * Side];

    public void Step()
    {
        Array.Fill(firstInCell, -1);
        for (int i = 0; i < positions.Length; i++)
        {
            var walked = positions[i] - new Vector2(0, CrowdBench.Stride);
            var at = positions[i] = Vector2.Clamp(walked, new(-Edge, CrowdBench.Radius), new(Edge, Width));
            // X within ±29.5 gives columns 2 to 61 and Y from 0.5 to 60 rows 1 to 61, so the
            // neighbours searched below stay inside the grid.
            int cell = cellOf[i] = ((int)at.Y + 1) * Side + (int)(at.X + Side / 2);
            nextInCell[i] = firstInCell[cell];
            firstInCell[cell] = i;
        }
        for (int i = 0; i < positions.Length; i++)
        {
            for (int row = cellOf[i] - Side; row <= cellOf[i] + Side; row += Side)
            {
                for (int cell = row - 1; cell <= row + 1; cell++)
                {
                    // Bodies are linked in at the head, so indices fall along a cell's list:
                    // stopping at i takes each pair once.
                    for (int other = firstInCell[cell]; other > i; other = nextInCell[other])
                        Separate(ref positions[i], ref positions[other]);
                }
            }
        }
    }

    static void Separate(ref Vector2 a, ref Vector2 b)
    {
        float squared = Vector2.DistanceSquared(a, b);
        if (squared >= Diameter * Diameter || squared == 0)
            return;
        // At 0.8 apart the factor is 0.125: each moves 0.1, leaving them 1 apart.
        var push = (b - a) * ((Diameter / MathF.Sqrt(squared) - 1) / 2);
        a -= push;
        b += push;
    }
}
