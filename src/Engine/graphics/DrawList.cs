using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>What differs between the copies of one mesh. The layout is the shader's.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct ModelInstance(Vector4 Tint, Vector4 Flash, Vector4 Rim, float FirstPiece, float Lift);

/// <summary>The stages in which models are drawn, in order.</summary>
public enum ModelPass
{
    Solid,
    Shadow,
    Translucent,
    Additive,
}

/// <summary>All copies of a mesh in one pass: one draw call.</summary>
public sealed class ModelBatch(Mesh mesh, ModelPass pass)
{
    public Mesh Mesh => mesh;

    public ModelPass Pass => pass;

    public List<ModelInstance> Instances { get; } = [];
}

/// <summary>
/// Everything that one viewpoint sees in a frame, sorted into batches. Reused, so it allocates nothing.
/// </summary>
public sealed class DrawList
{
    readonly Dictionary<(Mesh, ModelPass), ModelBatch> batchOf = [];

    public Viewpoint Viewpoint { get; private set; }

    public Weather Weather { get; private set; } = Weather.Fair;

    public bool Shadows { get; private set; }

    public List<ModelBatch> Batches { get; } = [];

    /// <summary>The world matrix of every piece of every model, as three columns each.</summary>
    public List<Vector4> PieceColumns { get; } = [];

    public SpriteBatch Sprites { get; } = new();

    public void Begin(in Viewpoint viewpoint, Weather weather, bool shadows)
    {
        Viewpoint = viewpoint;
        Weather = weather;
        Shadows = shadows;
        foreach (var batch in Batches)
            batch.Instances.Clear();
        Batches.Clear();
        PieceColumns.Clear();
        Sprites.Clear();
    }

    /// <summary>Fills the list with what a camera sees, and answers whether that is anything.</summary>
    public bool Collect(Camera camera)
    {
        Begin(camera.Viewpoint, Atmosphere.Current, camera.Shadows && !camera.IsOverlay);
        var renderers = Renderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            if ((camera.LayerMask & (1 << renderers[i].Node.Layer)) != 0)
                renderers[i].Draw(this);
        }
        return Batches.Count > 0 || Sprites.QuadCount > 0;
    }

    /// <summary>Stores the matrices of a model's pieces and returns the number of the first.</summary>
    public int AddPieces(ReadOnlySpan<Matrix4x4> pieces)
    {
        int first = PieceColumns.Count / 3;
        foreach (ref readonly var m in pieces)
        {
            PieceColumns.Add(new Vector4(m.M11, m.M21, m.M31, m.M41));
            PieceColumns.Add(new Vector4(m.M12, m.M22, m.M32, m.M42));
            PieceColumns.Add(new Vector4(m.M13, m.M23, m.M33, m.M43));
        }
        return first;
    }

    public void Add(Mesh mesh, ModelPass pass, in ModelInstance instance)
    {
        if (!batchOf.TryGetValue((mesh, pass), out var batch))
            batchOf[(mesh, pass)] = batch = new ModelBatch(mesh, pass);
        if (batch.Instances.Count == 0)
            Batches.Add(batch);
        batch.Instances.Add(instance);
    }
}
