namespace Palisade.Content;

/// <summary>The game's camera with its rig, its gun slots and its crosshair.</summary>
public static class CameraTemplate
{
    /// <summary>The right-hand gun slots for 16:9 and 9:16. Each is followed by its twin on the left.</summary>
    // The guns keep to the deck below the wall's line, where nothing of the fight is, even as they tilt up to reload;
    // the middle is left to the ammo counters. The gun camera sees 60 degrees high: a slot at depth z is on screen
    // while |y| < 0.58 z, and |x| < 1.03 z in landscape or 0.32 z in portrait. A barrel points at the crosshair, so in
    // landscape a gun stands far enough out that its barrel stays under the stakes, which sit low in the picture. The
    // first pair stands nearest the counters, the second further out and the third in the corners, nearest of all;
    // the last two, for battles that allow more guns, sit deep and low between them.
    static readonly Vector3[] LandscapeSlots =
    [
        new(1.42f, -1.41f, 2.3f), new(2.24f, -1.44f, 2.6f), new(2.05f, -1.09f, 2.0f),
        new(1.6f, -1.9f, 3.0f), new(2.6f, -1.95f, 3.3f),
    ];

    static readonly Vector3[] PortraitSlots =
    [
        new(0.33f, -1.14f, 2.6f), new(0.72f, -1.12f, 3.0f), new(0.64f, -1.1f, 2.25f),
        new(0.26f, -1.62f, 3.2f), new(0.68f, -1.85f, 3.5f),
    ];

    /// <summary>
    /// Degrees by which each slot leans its top towards the screen's edge. A gun aims in the world's frame, but tilts
    /// up to reload in its slot's: so it tilts out over the deck, away from the lane.
    /// </summary>
    const float OutwardRoll = 60;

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
            MinAngles = new(-45, -45),
            MaxAngles = new(45, 12),
            Swing = 0.15f,
            // Looking down at a crowd at the wall brings the wall's line up above the guns, and keeps the monsters that
            // strike it below the HUD's buttons at the sides.
            SteepestSteering = 22,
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
            .Select((at, slot) => new Node($"{name}{slot}")
            {
                LocalPosition = at, LocalRotation = Maths.Euler(0, 0, at.X > 0 ? -OutwardRoll : OutwardRoll),
            }.With(new GunSlotFitScreen())),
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
