namespace Palisade.Content;

/// <summary>The game's camera with its rig, its gun slots and its crosshair.</summary>
public static class CameraTemplate
{
    /// <summary>The right-hand gun slots for 16:9 and 9:16. Each is followed by its twin on the left.</summary>
    static readonly Vector3[] LandscapeSlots =
    [
        new(1.0f, -0.82f, 2.1f), new(1.62f, -0.74f, 2.35f), new(2.0f, -0.36f, 2.6f),
        new(2.28f, 0.08f, 2.9f), new(0.6f, -1.16f, 2.5f),
    ];

    // Portrait keeps the guns deeper, so they stand smaller on the narrow screen, and stacks them up the sides, so the
    // middle of the lane stays clear: only the outer pairs rise above the wall, and the last pair sits low between the
    // first, in front of the wall. The fps camera sees 60 degrees high there: a slot at depth z
    // is on screen while |x| < 0.32 z and |y| < 0.58 z.
    static readonly Vector3[] PortraitSlots =
    [
        new(0.55f, -1.88f, 4.1f), new(1.07f, -1.85f, 4.45f), new(1.12f, -1.27f, 4.9f),
        new(1.26f, -0.68f, 5.4f), new(0.27f, -2.72f, 5.9f),
    ];

    public static Node Build()
    {
        var view = new Camera();
        var guns = new Camera { IsOverlay = true, LayerMask = Layers.Fps, Near = 0.1f, Far = 50 };
        var crosshair = Crosshair.Build();
        var glideIn = new OrbitMotor(Next: (int)ECameraType.Fight, Seconds: 1.2f, StartsBack: 6, StartsAbove: 4);
        var rig = new OrbitRig
        {
            Camera = view,
            Motors = { [(int)ECameraType.Run2Fight] = glideIn },
            MinAngles = new(-45, -38),
            MaxAngles = new(45, 12),
            Swing = 0.15f,
            SteepestSteering = 14, // Keeps the skyline in the picture while monsters are at the wall.
        };

        var camera = new CameraMain
        {
            mainCamera = view,
            fpsCamera = guns,
            controller = rig,
            aim = crosshair.Get<AimTarget>(),
            aimFar = new Node("AimFar").With(new SightPoint()),
            aimNear = new Node("AimNear") { LocalPosition = Vector3.UnitZ * 2 },
            gunSlotList = Slots("GunSlot", LandscapeSlots),
            gunSlotListVert = Slots("GunSlotVert", PortraitSlots),
        };
        return new Node("Camera").With(camera, rig)
            .With(new Node("Main Camera").With(view), new Node("Fps Camera").With(guns))
            .With([camera.aimFar, camera.aimNear, crosshair, .. camera.gunSlotList, .. camera.gunSlotListVert]);
    }

    static List<Node> Slots(string name, Vector3[] rightSide) =>
    [
        .. rightSide.SelectMany(at => new[] { at, at with { X = -at.X } })
            .Select((at, slot) => new Node($"{name}{slot}") { LocalPosition = at }.With(new GunSlotFitScreen())),
    ];

    /// <summary>
    /// Slides along the line of sight to where that meets the monsters. The guns stand off to the sides and aim at this
    /// point, so at any fixed distance their shots would pass beside what the crosshair covers.
    /// </summary>
    sealed class SightPoint : Component
    {
        const float ChestHeight = 0.8f;
        const float Nearest = 6;
        const float Farthest = 60;

        protected override void OnUpdate(float dt)
        {
            var eye = Node.Parent!;
            float distance = eye.Forward.Y < 0 ? (ChestHeight - eye.Position.Y) / eye.Forward.Y : Farthest;
            Node.LocalPosition = Vector3.UnitZ * Math.Clamp(distance, Nearest, Farthest);
        }
    }
}
