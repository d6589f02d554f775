/*
 * Holds the quads that SpriteBatch makes for a shape against the pixels that SpriteSheet paints
 * for it. The batch may trim a quad to the painted part of a cell, so one test checks that no
 * visible pixel falls outside the quads and no corner leaves the cell. The other checks a cell
 * given in part. Covered and InTriangle do the geometry in the sheet's texture coordinates.
 */
using SkiaSharp;

namespace Palisade.Tests;

public sealed class SpriteFootprintTests
{
    /// <summary>The sheet's cells are this many pixels square; a quad reaching past its cell shows a neighbour.</summary>
    const int CellPixels = 128;

    [Fact]
    public void EveryShapesQuadsCoverAllItsPaintedPixelsAndStayInsideItsCell()
    {
        using var sheet = SpriteSheet.Paint();
        var batch = new SpriteBatch();
        foreach (var shape in Enum.GetValues<SpriteShape>())
        {
            batch.Clear();
            batch.Add(SpriteLayer.Air, shape, SpriteSheet.Cell(shape), Vector3.Zero, Vector3.UnitX, Vector3.UnitY,
                Vector4.One);
            var corners = batch.Layers[(int)SpriteLayer.Air];
            var cell = SpriteSheet.Cell(shape) * SpriteSheet.Size;
            // Cells are given as fractions of the sheet. Rounding down to a multiple of 128 finds
            // the cell's corner even if the rectangle is inset: pixel 130 gives 128.
            var home = new Vector2(MathF.Floor(cell.X / CellPixels), MathF.Floor(cell.Y / CellPixels)) * CellPixels;
            foreach (var corner in corners)
            {
                var at = corner.Uv * SpriteSheet.Size - home;
                bool inside = at.X is >= 0 and <= CellPixels && at.Y is >= 0 and <= CellPixels;
                Assert.True(inside, $"{shape} leaves its cell");
            }
            for (int y = (int)home.Y; y < home.Y + CellPixels; y++)
            {
                for (int x = (int)home.X; x < home.X + CellPixels; x++)
                {
                    if (sheet.GetPixel(x, y).Alpha == 0)
                        continue;
                    // A pixel is tested at its centre, half a pixel in from its corner.
                    var texel = new Vector2(x + 0.5f, y + 0.5f) / SpriteSheet.Size;
                    Assert.True(Covered(corners, texel), $"{shape} loses its pixel at ({x - home.X}, {y - home.Y})");
                }
            }
        }
    }

    [Fact]
    public void APartOfACellCutAcrossItsLengthKeepsItsCutEnds()
    {
        var batch = new SpriteBatch();
        var cell = SpriteSheet.Cell(SpriteShape.Glow);
        // Moves the Y edge halfway to the W edge, so half the cell is left. One plain quad must
        // come of it, with both ends exactly where they were given.
        var cut = cell with { Y = float.Lerp(cell.W, cell.Y, 0.5f) };
        batch.Add(SpriteLayer.Air, SpriteShape.Glow, cut, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector4.One);

        var corners = batch.Layers[(int)SpriteLayer.Air];
        Assert.Equal(4, corners.Count);
        Assert.Equal(cut.Y, corners[0].Uv.Y);
        Assert.Equal(cut.W, corners[2].Uv.Y);
    }

    static bool Covered(List<SpriteVertex> corners, Vector2 point)
    {
        for (int quad = 0; quad < corners.Count; quad += 4)
        {
            // Four corners in a row make a quad, split along its diagonal from a to c.
            var (a, b, c, d) = (corners[quad].Uv, corners[quad + 1].Uv, corners[quad + 2].Uv, corners[quad + 3].Uv);
            if (InTriangle(point, a, b, c) || InTriangle(point, a, c, d))
                return true;
        }
        return false;
    }

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 from, Vector2 to) =>
            (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        // The signs tell on which side of an edge the point lies. Either winding will do, and zero
        // counts as inside, so a point on the shared diagonal is not lost.
        float ab = Side(p, a, b), bc = Side(p, b, c), ca = Side(p, c, a);
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
