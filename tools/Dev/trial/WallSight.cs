using Palisade.Content;

namespace Palisade.Dev;

/// <summary>
/// Looks at one frame of a battle as the player sees it: how much of each monster at the wall the guns and the HUD
/// cover, and which of the player's shots pass through the wall's stakes on their way out.
/// </summary>
sealed class WallSight
{
    /// <summary>Metres between a monster's skin and the wall's face within which it counts as at the wall.</summary>
    const float Touching = 0.3f;

    /// <summary>Pixels on a side of a cell of the mask.</summary>
    const float Cell = 4;

    /// <summary>Below this the interface draws nothing that hides.</summary>
    const float Faint = 0.05f;

    /// <summary>The stakes stand this far before and behind the wall's middle line.</summary>
    const float StakeDepth = 0.45f;

    /// <summary>Metres along the wall over which the height of its stakes is taken.</summary>
    const float StakeStep = 0.5f;

    /// <summary>What stands taller than this is a post, which the lane's shots are not asked to clear.</summary>
    const float PostHeight = 1.8f;

    readonly CoverMask mask = new(App.Screen.Size, Cell);
    readonly HashSet<Entity> shotsSeen = [];
    readonly Dictionary<Entity, Vector3> shotsWere = [];
    readonly Dictionary<int, float> stakeTops = [];
    float wallZ;
    Vector3[] corners = new Vector3[8];

    /// <summary>Monsters at the wall, summed over the frames.</summary>
    public int AtWall { get; private set; }

    /// <summary>The largest share of a monster at the wall that was hidden.</summary>
    public float Worst { get; private set; }

    /// <summary>The player's shots that crossed the wall's line.</summary>
    public int Shots { get; private set; }

    /// <summary>Those of them that passed through a stake.</summary>
    public int Struck { get; private set; }

    /// <summary>Whether the frame can be seen at all: a camera on the fight, guns in their slots, a wall.</summary>
    public static bool CanLook(BattleWorld world) =>
        CameraMain.Instance is { } camera && CameraMain.CanDrag && camera.fpsCamera != null
        && world.Has<HybridPlayerController>(world.Player.Entity);

    /// <summary>The share of the most hidden monster at the wall in this frame, or 0 when none is there.</summary>
    public float Look(BattleWorld world, Node hud)
    {
        FollowShots(world);
        var camera = CameraMain.Camera!;
        var wallFront = world.PositionOf(world.Player.Entity).Z + EntityTemplates.WallSize.Z / 2;
        var atWall = new List<Rect>();
        foreach (var monster in world.With<MonsterEnemy>().With<HybridTransform>())
        {
            if (world.IsDead(monster) || !world.TryGet(monster, out WorldTransform place))
                continue;
            var skin = world.TryGet(monster, out Collider body) ? body.Radius * place.Scale : 0;
            if (place.Position.Z - skin - wallFront <= Touching && Bounds(camera, world.Get<HybridTransform>(monster).Value)
                is { IsEmpty: false } seen)
                atWall.Add(seen);
        }
        if (atWall.Count == 0)
            return 0;

        mask.Clear();
        CoverWithGuns();
        CoverWithInterface(hud);
        float most = 0;
        foreach (var monster in atWall)
            most = MathF.Max(most, mask.Share(monster));
        AtWall += atWall.Count;
        Worst = MathF.Max(Worst, most);
        return most;
    }

    /// <summary>The pixels of the screen over which a view's model reaches, at rest.</summary>
    Rect Bounds(Camera camera, Node view)
    {
        if ((view.Get<ModelRenderer>() ?? view.GetBelow<ModelRenderer>()) is not { Mesh: { } mesh } model)
            return default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = new Vector3(i % 2 == 0 ? mesh.Min.X : mesh.Max.X, i / 2 % 2 == 0 ? mesh.Min.Y : mesh.Max.Y,
                i / 4 == 0 ? mesh.Min.Z : mesh.Max.Z);
            var pixel = camera.WorldToScreen(model.Node.ToWorld(corner));
            if (pixel.Z <= 0)
                return default;
            (min, max) = (Vector2.Min(min, pixel.XY()), Vector2.Max(max, pixel.XY()));
        }
        return Rect.Between(min, max).Intersect(new Rect(0, 0, App.Screen.Width, App.Screen.Height));
    }

    void CoverWithGuns()
    {
        var lens = CameraMain.FpsCamera!;
        foreach (var slot in CameraMain.Instance!.gunSlots)
        {
            foreach (var gun in slot.GetAllBelow<GunController>())
            {
                if (gun.Node.Get<ModelRenderer>() is not { Enabled: true, Mesh: { } mesh } || !gun.Node.ActiveInTree)
                    continue;
                if (corners.Length < mesh.Vertices.Length)
                    corners = new Vector3[mesh.Vertices.Length];
                for (var i = 0; i < mesh.Vertices.Length; i++)
                    corners[i] = lens.WorldToScreen(gun.Node.ToWorld(mesh.Vertices[i].Position));
                for (var i = 0; i < mesh.Indices.Length; i += 3)
                {
                    var (a, b, c) = (corners[mesh.Indices[i]], corners[mesh.Indices[i + 1]], corners[mesh.Indices[i + 2]]);
                    if (a.Z > 0 && b.Z > 0 && c.Z > 0)
                        mask.Fill(a.XY(), b.XY(), c.XY());
                }
            }
        }
    }

    void CoverWithInterface(Node hud)
    {
        var canvas = hud.GetAbove<Canvas>();
        if (canvas == null)
            return;
        foreach (var node in hud.Subtree())
        {
            if (node.ActiveInTree && node.Get<Graphic>() is { Enabled: true } graphic
                && graphic.Color.A * GroupAlpha(node) > Faint)
                mask.Fill(canvas.ScreenRect(node));
        }
    }

    static float GroupAlpha(Node node)
    {
        float alpha = 1;
        for (var above = node; above != null; above = above.Parent)
        {
            if (above.Get<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                    break;
            }
        }
        return alpha;
    }

    /// <summary>Follows each of the player's shots from where it left the gun, and notes where it crosses the wall.</summary>
    void FollowShots(BattleWorld world)
    {
        if (stakeTops.Count == 0)
            MeasureStakes(world);
        shotsSeen.Clear();
        foreach (var shot in world.With<Properties_Bullet>().With<WorldTransform>())
        {
            ref readonly var bullet = ref world.Get<Properties_Bullet>(shot);
            if (bullet.Team != TeamId.Player)
                continue;
            var now = world.PositionOf(shot);
            var was = shotsWere.GetValueOrDefault(shot, bullet.ShootPos);
            shotsSeen.Add(shot);
            shotsWere[shot] = now;
            if (was.Z >= wallZ || now.Z < wallZ)
                continue;
            var crossing = Vector3.Lerp(was, now, (wallZ - was.Z) / (now.Z - was.Z));
            if (!stakeTops.TryGetValue(StakeBin(crossing.X), out var top))
                continue;
            Shots++;
            Struck += crossing.Y < top ? 1 : 0;
        }
        foreach (var gone in shotsWere.Keys.Where(shot => !shotsSeen.Contains(shot)).ToList())
            shotsWere.Remove(gone);
    }

    /// <summary>How high the wall's stakes reach along its length, leaving out its posts.</summary>
    void MeasureStakes(BattleWorld world)
    {
        var view = world.Get<HybridPlayerController>(world.Player.Entity).Value.Node;
        wallZ = world.PositionOf(world.Player.Entity).Z;
        foreach (var model in view.GetAllBelow<ModelRenderer>())
        {
            foreach (var vertex in model.Mesh?.Vertices ?? [])
            {
                var point = model.Node.ToWorld(vertex.Position);
                if (MathF.Abs(point.Z - wallZ) < StakeDepth)
                    stakeTops[StakeBin(point.X)] = MathF.Max(stakeTops.GetValueOrDefault(StakeBin(point.X)), point.Y);
            }
        }
        foreach (var post in stakeTops.Where(bin => bin.Value > PostHeight).Select(bin => bin.Key).ToList())
            stakeTops.Remove(post);
    }

    static int StakeBin(float x) => (int)MathF.Floor(x / StakeStep);
}
