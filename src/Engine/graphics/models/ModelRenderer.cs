namespace Palisade.Engine;

/// <summary>The shadow that a model leaves on the ground plane.</summary>
public enum GroundShadow
{
    None,

    /// <summary>A soft disc, nearly free: for crowds.</summary>
    Blob,

    /// <summary>The model's true outline, at the cost of drawing it twice: for scenery and giants.</summary>
    Cast,
}

/// <summary>Draws a mesh at its node, posed by the nearest <see cref="Animator"/> on or above the node.</summary>
public sealed class ModelRenderer : Renderer
{
    /// <summary>The emission power and the brightness that count as "all of it".</summary>
    const float FullStrength = 5;

    /// <summary>A flash never quite hides the model under it.</summary>
    const float StrongestFlash = 0.8f;

    /// <summary>Room for clips and shadows to reach beyond the mesh at rest.</summary>
    const float CullMargin = 1.5f;

    /// <summary>A blob is soft at its edge, so it needs a darker middle to weigh as much as a cast shadow.</summary>
    const float BlobDarkening = 1.3f;

    /// <summary>
    /// Below this radius on screen, in pixels of the window, a mesh's coarse copy is drawn. At 1280x720 that is a
    /// seventh of the half-height, where the two are not told apart.
    /// </summary>
    const float CoarseBelowPixels = 50;

    static readonly Vector4 SilhouetteInk = new(0.07f, 0.08f, 0.19f, 1);

    [KeepAcrossRuns]
    static readonly Pose pose = new();

    Animator? animator;

    [NotCloned]
    bool animatorSought;

    public Mesh? Mesh { get; set; }

    public GroundShadow Shadow { get; set; }

    public override void Draw(DrawList list)
    {
        if (Mesh is not { } mesh)
            return;
        var world = Node.WorldMatrix;
        float scale = world.LargestScale;
        var centre = Vector3.Transform(mesh.Centre, world);
        if (!list.Viewpoint.Sees(centre, mesh.Radius * scale * CullMargin + scale))
            return;

        Span<Matrix4x4> pieces = stackalloc Matrix4x4[mesh.Pieces.Length];
        pose.Rest(mesh);
        FindAnimator()?.Sample(pose);
        pose.Resolve(world, pieces);

        var instance = Instance(list.AddPieces(pieces), pose.Opacity);
        bool small = mesh.Coarse != null && LooksSmall(list.Viewpoint, centre, mesh.Radius * scale);
        var drawn = small ? mesh.Coarse! : mesh;
        list.Add(drawn, Pass, instance);
        if (list.Shadows && Shadow == GroundShadow.Cast)
            list.Add(drawn, ModelPass.Shadow, instance);
        else if (list.Shadows && Shadow == GroundShadow.Blob)
            DrawBlob(list, mesh, pieces[0]);
    }

    /// <summary>Whether a sphere spans fewer than <see cref="CoarseBelowPixels"/> of the window in radius.</summary>
    static bool LooksSmall(in Viewpoint viewpoint, Vector3 centre, float radius)
    {
        float depth = viewpoint.Depth(centre);
        float halfHeight = App.Screen.Height / 2f;
        return depth > 0 && radius * halfHeight < CoarseBelowPixels * depth * viewpoint.Slope.Y;
    }

    ModelPass Pass => Material.Shading switch
    {
        Shading.Translucent => ModelPass.Translucent,
        Shading.Additive => ModelPass.Additive,
        _ => ModelPass.Solid,
    };

    Animator? FindAnimator()
    {
        if (!animatorSought)
            (animator, animatorSought) = (Node.GetAbove<Animator>(), true);
        return animator;
    }

    ModelInstance Instance(int firstPiece, float opacity)
    {
        var look = Material;
        var flash = look.Shading == Shading.Silhouette
            ? SilhouetteInk
            : look.BlendColor.ToVector() with { W = Math.Clamp(look.BlendOpacity, 0, 1) * StrongestFlash };
        return new ModelInstance(
            Tint: look.Color.ToVector() with { W = look.Color.A * opacity },
            flash,
            Rim: look.EmissionColor.ToVector() with { W = Math.Min(1, look.EmissionPower / FullStrength) },
            firstPiece,
            Lift: Math.Min(1, look.Brightness / FullStrength));
    }

    static void DrawBlob(DrawList list, Mesh mesh, in Matrix4x4 root)
    {
        var size = mesh.Max - mesh.Min;
        float radius = (size.X + size.Z) * 0.36f * root.LargestScale;
        var centre = Vector3.Transform(mesh.Centre, root) with { Y = SpriteBatch.GroundLift };
        list.Sprites.Add(SpriteLayer.Ground, SpriteShape.Shadow, SpriteSheet.Cell(SpriteShape.Shadow), centre,
            Vector3.UnitX * radius, Vector3.UnitZ * radius,
            list.Weather.Shadow.ToVector() with { W = list.Weather.Shadow.A * BlobDarkening });
    }
}
