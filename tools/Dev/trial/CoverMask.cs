namespace Palisade.Dev;

/// <summary>
/// The screen in square cells, each marked when something in front covers its middle: triangles of models and
/// rectangles of the interface. Pixels count from the lower left corner, as the cameras give them.
/// </summary>
public sealed class CoverMask
{
    readonly int columns, rows;
    readonly float cell;
    readonly bool[] covered;

    public CoverMask(Vector2 screen, float cell)
    {
        this.cell = cell;
        columns = (int)MathF.Ceiling(screen.X / cell);
        rows = (int)MathF.Ceiling(screen.Y / cell);
        covered = new bool[columns * rows];
    }

    public void Clear() => Array.Clear(covered);

    public void Fill(Rect area)
    {
        var (first, last) = Cells(area);
        for (var row = first.Y; row <= last.Y; row++)
        {
            for (var column = first.X; column <= last.X; column++)
                covered[row * columns + column] = true;
        }
    }

    public void Fill(Vector2 a, Vector2 b, Vector2 c)
    {
        var area = Rect.Between(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        float turn = Cross(a, b, c);
        if (turn == 0)
            return;
        var (first, last) = Cells(area);
        for (var row = first.Y; row <= last.Y; row++)
        {
            for (var column = first.X; column <= last.X; column++)
            {
                var middle = Middle(column, row);
                if (Cross(a, b, middle) * turn >= 0 && Cross(b, c, middle) * turn >= 0
                    && Cross(c, a, middle) * turn >= 0)
                    covered[row * columns + column] = true;
            }
        }
    }

    /// <summary>The share of the cells of an area, as far as it is on screen, that are covered; 0 off screen.</summary>
    public float Share(Rect area)
    {
        var (first, last) = Cells(area);
        int all = 0, hidden = 0;
        for (var row = first.Y; row <= last.Y; row++)
        {
            for (var column = first.X; column <= last.X; column++)
            {
                all++;
                hidden += covered[row * columns + column] ? 1 : 0;
            }
        }
        return all == 0 ? 0 : (float)hidden / all;
    }

    /// <summary>The first and last cells whose middles lie in an area; the last comes first when none do.</summary>
    ((int X, int Y) First, (int X, int Y) Last) Cells(Rect area)
    {
        var first = ((int)MathF.Ceiling(area.Min.X / cell - 0.5f), (int)MathF.Ceiling(area.Min.Y / cell - 0.5f));
        var last = ((int)MathF.Floor(area.Max.X / cell - 0.5f), (int)MathF.Floor(area.Max.Y / cell - 0.5f));
        return ((Math.Max(first.Item1, 0), Math.Max(first.Item2, 0)),
            (Math.Min(last.Item1, columns - 1), Math.Min(last.Item2, rows - 1)));
    }

    Vector2 Middle(int column, int row) => new((column + 0.5f) * cell, (row + 0.5f) * cell);

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
