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
        uint packed = Pack(new Vector4(color.AsVector3() * color.W, color.W * (1 - glow)));
        float depth = layer >= SpriteLayer.Bars ? 0 : 1;
        var corners = layers[(int)layer];
        corners.Add(new SpriteVertex(centre - right + up, depth, new Vector2(cell.X, cell.Y), packed));
        corners.Add(new SpriteVertex(centre + right + up, depth, new Vector2(cell.Z, cell.Y), packed));
        corners.Add(new SpriteVertex(centre + right - up, depth, new Vector2(cell.Z, cell.W), packed));
        corners.Add(new SpriteVertex(centre - right - up, depth, new Vector2(cell.X, cell.W), packed));
    }

    /// <summary>A colour as the four bytes that vertices hold.</summary>
    public static uint Pack(Vector4 color)
    {
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
