namespace Palisade.Content;

/// <summary>The invisible bodies that the battle's factories copy. What is seen of them is a view of its own.</summary>
public static class EntityTemplates
{
    /// <summary>The wall's size at scale 1. Its origin is at the middle of its foot.</summary>
    public static readonly Vector3 WallSize = new(16, 2, 1);

    /// <summary>
    /// The point above the wall that the camera circles, before the aim height is added. With the camera's distance it
    /// sets how steeply the camera and the guns look down over the stakes at the monsters that beat on them; it is
    /// low so that the camera can come near, and those monsters look large, at the same angle.
    /// </summary>
    public static readonly Vector3 CameraSlot = new(0, 1.7f, 0);

    const string Folder = MissionAuthoring.TemplateFolder;

    /// <summary>Light enough for a killing blow to throw.</summary>
    const float MonsterMass = 15;

    const float CrateMass = 200;

    /// <summary>Wall bodies run on past the part that can be hit, so that a crowd cannot spill around it.</summary>
    const float BarrierWidth = 60;

    static readonly LayerFilter Walker = new(PhysicsLayers.Monster, PhysicsLayers.Creature | PhysicsLayers.DontMove);
    static readonly LayerFilter Defender = new(PhysicsLayers.Character, PhysicsLayers.Monster);

    [Asset(Folder + "Empty")]
    [Asset(Folder + "DropItem")]
    static Node Bare() => new();

    [Asset(Folder + "PrefabPhysicsBullet")]
    static Node Grenade() => Solid(Collider.Sphere(0.2f, new(PhysicsLayers.Bullet, PhysicsLayers.Ground)), mass: 1);

    /// <summary>Holds the aim point of a row whose height is up to 3.</summary>
    [Asset(Folder + "Monster")]
    static Node Monster() => Solid(Collider.Capsule(radius: 0.5f, height: 2, Walker), MonsterMass);

    /// <summary>Holds the aim point of a row whose height is up to 1.7.</summary>
    [Asset(Folder + "MonsterLow")]
    static Node LowMonster() => Solid(Collider.Capsule(radius: 0.55f, height: 1.1f, Walker), MonsterMass);

    [Asset(Folder + "Drum")]
    static Node Drum() => Solid(Collider.Capsule(radius: 0.55f, height: 1.5f, Walker), CrateMass);

    /// <summary>Comes down slowly, under its parachute.</summary>
    [Asset(Folder + "DefaultAirDrop")]
    static Node AirDrop() => Solid(Collider.Capsule(radius: 0.8f, height: 1.6f, Walker), CrateMass, gravity: 0.15f);

    [Asset(Folder + "DefaultPlayer")]
    static Node Player()
    {
        var cameraSlot = new Node("CameraSlot") { LocalPosition = CameraSlot };
        return Standing(WallSize).With(cameraSlot).With(new PlayerAuthoring { cameraSlot = cameraSlot });
    }

    [AssetFamily]
    static void Walls()
    {
        float[] heights = [2, 2.5f, 3, 3.5f];
        foreach (var (index, height) in heights.Index())
        {
            var size = WallSize with { X = BarrierWidth, Y = height };
            Assets.RegisterTemplate($"{Folder}DefaultWall{index + 1}", () => Standing(size));
        }
    }

    static Node Standing(Vector3 size) =>
        new Node().With(new SolidAuthoring(Collider.Box(Vector3.UnitY * size.Y / 2, size, Defender)));

    static Node Solid(Collider shape, float mass, float gravity = 1) =>
        new Node().With(new SolidAuthoring(shape, new Body(mass, gravity)));
}
