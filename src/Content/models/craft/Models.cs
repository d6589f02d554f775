namespace Palisade.Content;

/// <summary>Turns shapes into templates. Return the result from an <see cref="AssetAttribute"/> method.</summary>
public static class Models
{
    /// <summary>A solid model. The first clip, if it has any, plays by itself.</summary>
    public static Blueprint Model(Shape shape, GroundShadow shadow = GroundShadow.None, params Clip[] clips) =>
        Model(shape.ToMesh(), Shading.Lit, shadow, clips);

    /// <summary>A model that is see-through by the alpha of its colours, and brighter towards its rim.</summary>
    public static Blueprint Glass(Shape shape, Color rim, params Clip[] clips) =>
        Model(shape.ToMesh(), Shading.Translucent, GroundShadow.None, clips)
            .Then(node => node.GetAllBelow<Renderer>().Glow(rim));

    /// <summary>A model made of light.</summary>
    public static Blueprint Radiance(Shape shape, params Clip[] clips) =>
        Model(shape.Glowing().ToMesh(), Shading.Additive, GroundShadow.None, clips);

    /// <summary>A monster or summon: feet at the origin, facing +z, as tall as its row's Height.</summary>
    /// <param name="muzzle">Where its shots leave from, if it has any.</param>
    public static Blueprint Monster(
        Shape body, Gait gait, Vector3? muzzle = null, GroundShadow shadow = GroundShadow.Blob) =>
        Model(WithCoarse(body.ToMesh()), Shading.Lit, shadow, MonsterClips.For(gait)).Then(node => node.With(
            new MonsterAnimatorEnum { List = MonsterClips.Names },
            new MonsterController { muzzle = muzzle is { } at ? node.Add(Point("Muzzle", at)) : null }));

    /// <summary>
    /// A gun about 1 long, pointing along +z, with the top of its grip at the origin. The player sees it from behind
    /// and above, from either side. <see cref="GunClips"/> names the pieces that move.
    /// </summary>
    public static Blueprint Gun(Shape body, Vector3 muzzle) =>
        Model(body, GroundShadow.None, GunClips.All).Then(node => node.With(
            new ModelIcon { Angle = ModelAngle.Profile with { Roll = -25 } },
            new GunController
            {
                muzzle = node.Add(Point("Muzzle", muzzle)),
                grip = node.Add(Point("Grip", Vector3.Zero)),
                center = node.Add(Point("Center", node.Get<ModelRenderer>()!.Mesh!.Centre)),
            }));

    /// <summary>The player's wall: its foot's middle at the origin, its face to +z.</summary>
    public static Blueprint Wall(Shape body, Vector3 muzzle, params Clip[] clips) =>
        Model(body, GroundShadow.Cast, clips)
            .Then(node => node.With(new PlayerController { muzzlePos = node.Add(Point("Muzzle", muzzle)) }));

    /// <summary>Several parts as one template.</summary>
    public static Blueprint Combine(params Blueprint[] parts) => new Blueprint(() => new Node()).With(parts);

    /// <summary>Crowds are seen small most of the time, so they carry a cheaper mesh for then.</summary>
    static Mesh WithCoarse(Mesh full) =>
        new(full.Vertices, full.Indices, full.Pieces) { Coarse = MeshSimplifier.Simplify(full) };

    static Blueprint Model(Mesh mesh, Shading shading, GroundShadow shadow, Clip[] clips) => new(() =>
    {
        var node = new Node("Model").With(new ModelRenderer
        {
            Mesh = mesh, Shadow = shadow, Material = { Shading = shading },
        });
        return clips.Length == 0 ? node : node.With(new Animator { Clips = clips });
    });

    static Node Point(string name, Vector3 at) => new(name) { LocalPosition = at };
}
