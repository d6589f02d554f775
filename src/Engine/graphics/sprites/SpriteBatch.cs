using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>The order in which sprites are drawn.</summary>
public enum SpriteLayer
{
    /// <summary>Shadows and markings.</summary>
    Ground,

    /// <summary>Particles, hidden by the models in front of them.</summary>
    Air,

    /// <summary>Health bars, which no model hides.</summary>
    Bars,

    /// <summary>Numbers and the crosshair, over everything.</summary>
    Overlay,
}

/// <summary>A corner of a sprite. The layout is the shader's.</summary>
/// <param name="Depth">1 to be hidden by nearer things, 0 to be drawn over them.</param>
/// <param name="Color">Premultiplied, so that an alpha of 0 adds light and both kinds share one draw call.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct SpriteVertex(Vector3 Position, float Depth, Vector2 Uv, uint Color);

/// <summary>The quads of one frame, all cut from the <see cref="SpriteSheet"/>: one draw call.</summary>
public sealed class SpriteBatch
{
    /// <summary>The height of things that lie on the ground; the ground's own decoration must stay below it.</summary>
    public const float GroundLift = 0.05f;

    readonly List<SpriteVertex>[] layers = [[], [], [], []];

    /// <summary>Four corners a quad, layer by layer.</summary>
    public IReadOnlyList<List<SpriteVertex>> Layers => layers;

    public int QuadCount => (layers[0].Count + layers[1].Count + layers[2].Count + layers[3].Count) / 4;

    public void Clear()
    {
        foreach (var layer in layers)
            layer.Clear();
    }

    /// <param name="cell">Left, top, right and bottom in the sheet.</param>
    /// <param name="right">From the centre to the right edge.</param>
    /// <param name="up">From the centre to the top edge.</param>
    /// <param name="glow">From 0, which covers what is behind, to 1, which only adds light.</param>
    public void Add(
        SpriteLayer layer, Vector4 cell, Vector3 centre, Vector3 right, Vector3 up, Vector4 color, float glow = 0)
    {
        var corners = new Corners(this, layer, cell, centre, right, up, color, glow);
        corners.Quad(new(-1, 1), new(1, 1), new(1, -1), new(-1, -1));
    }

    /// <summary>
    /// Adds a shape cut to fit its visible pixels: on a machine without a graphics card every pixel of a quad is paid
    /// for, transparent or not.
    /// </summary>
    /// <param name="cell">The shape's cell, or a part of it cut across its length, which only loses its empty
    /// sides.</param>
    public void Add(SpriteLayer layer, SpriteShape shape, Vector4 cell, Vector3 centre, Vector3 right, Vector3 up,
        Vector4 color, float glow = 0)
    {
        var footprint = cell == SpriteSheet.Cell(shape) ? SpriteSheet.Footprint(shape) : SpriteFootprint.Square;
        switch (footprint)
        {
            case SpriteFootprint.Round:
                AddOctagon(layer, cell, centre, right, up, color, glow);
                return;
            case SpriteFootprint.Ring:
                AddBand(layer, cell, centre, right, up, color, glow);
                return;
            case SpriteFootprint.Diamond:
                AddDiamond(layer, cell, centre, right, up, color, glow);
                return;
        }
        float breadth = SpriteSheet.Breadth(shape);
        float inset = (cell.Z - cell.X) * (1 - breadth) / 2;
        Add(layer, cell with { X = cell.X + inset, Z = cell.Z - inset }, centre, right * breadth, up, color, glow);
    }

    /// <summary>
    /// A point of a diamond shape stops short of its cell's edge; the diamond reaches a little past it, within the
    /// empty border between cells, so that smoothing is not cut.
    /// </summary>
    const float DiamondReach = 1.05f;

    /// <summary>tan 22.5°: an octagon around the unit circle has its corners at (1, this) and (this, 1).</summary>
    const float OctagonSide = 0.41421357f;

    /// <summary>The octagon around the cell's circle, as three quads: a cap, a middle and a cap.</summary>
    void AddOctagon(
        SpriteLayer layer, Vector4 cell, Vector3 centre, Vector3 right, Vector3 up, Vector4 color, float glow)
    {
        var corners = new Corners(this, layer, cell, centre, right, up, color, glow);
        const float Side = OctagonSide;
        corners.Quad(new(-Side, 1), new(Side, 1), new(1, Side), new(-1, Side));
        corners.Quad(new(-1, Side), new(1, Side), new(1, -Side), new(-1, -Side));
        corners.Quad(new(-1, -Side), new(1, -Side), new(Side, -1), new(-Side, -1));
    }

    void AddDiamond(
        SpriteLayer layer, Vector4 cell, Vector3 centre, Vector3 right, Vector3 up, Vector4 color, float glow)
    {
        var corners = new Corners(this, layer, cell, centre, right, up, color, glow);
        const float Reach = DiamondReach;
        corners.Quad(new(0, Reach), new(Reach, 0), new(0, -Reach), new(-Reach, 0));
    }

    /// <summary>The band between an octagon around the ring and one inside its hole, as eight quads.</summary>
    void AddBand(SpriteLayer layer, Vector4 cell, Vector3 centre, Vector3 right, Vector3 up, Vector4 color, float glow)
    {
        var corners = new Corners(this, layer, cell, centre, right, up, color, glow);
        float outer = 1 / MathF.Cos(MathF.PI / 8);
        var last = new Vector2(1, 0);
        for (int side = 1; side <= 8; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.PI / 4);
            var next = new Vector2(cos, sin);
            corners.Quad(last * SpriteSheet.RingHole, last * outer, next * outer, next * SpriteSheet.RingHole);
            last = next;
        }
    }

    /// <summary>Turns points of a sprite's own square, from -1 to 1 with y up, into corners.</summary>
    readonly struct Corners(
        SpriteBatch batch, SpriteLayer layer, Vector4 cell, Vector3 centre, Vector3 right, Vector3 up, Vector4 color,
        float glow)
    {
        readonly List<SpriteVertex> corners = batch.layers[(int)layer];
        readonly uint packed = Pack(new Vector4(color.AsVector3() * color.W, color.W * (1 - glow)));
        readonly float depth = layer >= SpriteLayer.Bars ? 0 : 1;

        public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        {
            Corner(a);
            Corner(b);
            Corner(c);
            Corner(d);
        }

        void Corner(Vector2 at)
        {
            var sheet = new Vector2(
                float.Lerp(cell.X, cell.Z, (at.X + 1) / 2), float.Lerp(cell.W, cell.Y, (at.Y + 1) / 2));
            corners.Add(new SpriteVertex(centre + right * at.X + up * at.Y, depth, sheet, packed));
        }
    }

    /// <summary>A colour as the four bytes that vertices hold.</summary>
    public static uint Pack(Vector4 color)
    {
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
