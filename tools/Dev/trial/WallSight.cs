using Palisade.Content;

namespace Palisade.Dev;

/// <summary>
/// Looks at one frame of a battle as the player sees it: how much of each monster at the wall the guns and the HUD
/// cover, whether each gun's muzzle has a clear line over the stakes to each of them, and which of the player's shots
/// pass through the stakes on their way out.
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
    readonly List<(Rect Seen, Vector3 Neck)> atWall = [];
    readonly List<float> byInterface = [];
    readonly HashSet<Entity> shotsSeen = [];
    readonly Dictionary<Entity, Vector3> shotsWere = [];
    readonly Dictionary<int, float> stakeTops = [];
    float wallZ;

    /// <summary>The height of the stakes' tops for most of the wall's length.</summary>
    float stakeLine;
    Vector3[] points = new Vector3[8];

    /// <summary>Monsters at the wall, summed over the frames.</summary>
    public int AtWall { get; private set; }

    /// <summary>Monsters at the wall of which the stakes leave nothing to see, summed over the frames.</summary>
    public int BehindStakes { get; private set; }

    /// <summary>The largest share of a monster at the wall that was hidden.</summary>
    public float Worst { get; private set; }

    /// <summary>What hid the most hidden monster of the last frame, and where it stood.</summary>
    public string Blame { get; private set; } = "";

    /// <summary>Straight lines from a muzzle to the neck of a monster at the wall, summed over the frames.</summary>
    public int LinesOfFire { get; private set; }

    /// <summary>Those of them that pass through a stake.</summary>
    public int Blocked { get; private set; }

    /// <summary>The player's shots that crossed the wall's line.</summary>
    public int Shots { get; private set; }

    /// <summary>The shots through the stakes, by what fired them, with the deepest of them in metres.</summary>
    public Dictionary<string, (int Count, float Deepest)> Struck { get; } = [];

    /// <summary>Whether the frame can be seen at all: a camera on the fight, guns in their slots, a wall.</summary>
    public static bool CanLook(BattleWorld world) =>
        CameraMain.Instance is { } camera && CameraMain.CanDrag && camera.fpsCamera != null
        && world.Has<HybridPlayerController>(world.Player.Entity);

    /// <summary>The share of the most hidden monster at the wall in this frame, or 0 when none is there.</summary>
    public float Look(BattleWorld world, Node hud)
    {
        if (stakeTops.Count == 0)
            MeasureStakes(world);
        FollowShots(world);
        FindAtWall(world, offScreenToo: false);
        if (atWall.Count == 0)
            return 0;

        foreach (var slot in CameraMain.Instance!.gunSlots)
        {
            foreach (var gun in slot.GetAllBelow<GunController>())
                AimOverStakes(gun.GetMuzzlePos());
        }
        mask.Clear();
        CoverWithInterface(hud);
        byInterface.Clear();
        atWall.ForEach(monster => byInterface.Add(mask.Share(monster.Seen.Intersect(Window))));
        CoverWithGuns();
        float most = 0;
        foreach (var (index, (whole, _)) in atWall.Index())
        {
            var seen = whole.Intersect(Window);
            var share = seen.IsEmpty ? 0 : mask.Share(seen);
            if (share <= most)
                continue;
            most = share;
            var (at, size) = (seen.Min / App.Screen.Size, seen.Size / App.Screen.Size);
            Blame = $"{byInterface[index]:P0} of it by the HUD, the monster seen over x {at.X:0.00} to "
                + $"{at.X + size.X:0.00} and y {at.Y:0.00} to {at.Y + size.Y:0.00} of the screen, from below";
        }
        Worst = MathF.Max(Worst, most);
        return most;
    }

    /// <summary>
    /// Whether every monster at the wall shows whole above the stakes in this frame: the part of its box over the
    /// stakes' line is inside the window, and no gun or graphic of the HUD covers any of it. When one does not, the
    /// blame tells which and why.
    /// </summary>
    public bool LooksWhole(BattleWorld world, Node hud)
    {
        if (stakeTops.Count == 0)
            MeasureStakes(world);
        FindAtWall(world, offScreenToo: true);
        if (atWall.Count == 0)
            return true;
        mask.Clear();
        CoverWithInterface(hud);
        byInterface.Clear();
        atWall.ForEach(monster => byInterface.Add(mask.Share(monster.Seen.Intersect(Window))));
        CoverWithGuns();
        foreach (var (index, (seen, _)) in atWall.Index())
        {
            var inside = seen.Intersect(Window) == seen;
            var covered = inside ? mask.Share(seen) : 0;
            if (inside && covered == 0)
                continue;
            var (at, size) = (seen.Min / App.Screen.Size, seen.Size / App.Screen.Size);
            var why = !inside ? "it reaches out of the window" : byInterface[index] > 0
                ? $"the HUD covers {byInterface[index]:P0} of it" : $"a gun covers {covered:P0} of it";
            Blame = $"{why}, seen over x {at.X:0.00} to {at.X + size.X:0.00} and y {at.Y:0.00} to "
                + $"{at.Y + size.Y:0.00} of the screen, from below";
            return false;
        }
        return true;
    }

    /// <summary>
    /// The monsters that stand against the wall, by the part of their box that rises above the stakes, as far as it
    /// reaches on or off the screen. Those wholly off it are left out unless asked for.
    /// </summary>
    void FindAtWall(BattleWorld world, bool offScreenToo)
    {
        atWall.Clear();
        var camera = CameraMain.Camera!;
        var wallFront = wallZ + EntityTemplates.WallSize.Z / 2;
        foreach (var monster in world.With<MonsterEnemy>().With<HybridTransform>())
        {
            if (world.IsDead(monster) || !world.TryGet(monster, out WorldTransform place))
                continue;
            var skin = world.TryGet(monster, out Collider body) ? body.Radius * place.Scale : 0;
            var airborne = place.Position.Y > EntityTemplates.WallSize.Y;
            if (airborne || place.Position.Z - skin - wallFront > Touching
                || Bounds(camera, world.Get<HybridTransform>(monster).Value) is not { IsEmpty: false } whole
                || (!offScreenToo && whole.Intersect(Window).IsEmpty))
                continue;
            AtWall++;
            // The stakes hide what is under their line, whatever stands in front of them.
            var left = camera.WorldToScreen(new Vector3(place.Position.X - skin, stakeLine, wallZ));
            var right = camera.WorldToScreen(new Vector3(place.Position.X + skin, stakeLine, wallZ));
            var floor = MathF.Max(whole.Min.Y, MathF.Min(left.Y, right.Y));
            var seen = Rect.Between(whole.Min with { Y = floor }, whole.Max);
            if (seen.IsEmpty)
                BehindStakes++;
            else if (CreatureHelper.GetNeckPos(world, monster, out var neck))
                atWall.Add((seen, neck));
        }
    }

    /// <summary>The pixels of the screen over which a view's model reaches, at rest.</summary>
    Rect Bounds(Camera camera, Node view)
    {
        if ((view.Get<ModelRenderer>() ?? view.GetBelow<ModelRenderer>()) is not { Mesh: { } mesh } model)
            return default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(i % 2 == 0 ? mesh.Min.X : mesh.Max.X, i / 2 % 2 == 0 ? mesh.Min.Y : mesh.Max.Y,
                i / 4 == 0 ? mesh.Min.Z : mesh.Max.Z);
            var pixel = camera.WorldToScreen(model.Node.ToWorld(corner));
            if (pixel.Z <= 0)
                return default;
            (min, max) = (Vector2.Min(min, pixel.XY()), Vector2.Max(max, pixel.XY()));
        }
        return Rect.Between(min, max);
    }

    static Rect Window => new(0, 0, App.Screen.Width, App.Screen.Height);

    void AimOverStakes(Vector3 muzzle)
    {
        foreach (var (_, neck) in atWall)
        {
            if (muzzle.Z >= wallZ || neck.Z <= wallZ)
                continue;
            var crossing = Vector3.Lerp(muzzle, neck, (wallZ - muzzle.Z) / (neck.Z - muzzle.Z));
            if (!stakeTops.TryGetValue(StakeBin(crossing.X), out var top))
                continue;
            LinesOfFire++;
            Blocked += crossing.Y < top ? 1 : 0;
        }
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
                if (points.Length < mesh.Vertices.Length)
                    points = new Vector3[mesh.Vertices.Length];
                for (var i = 0; i < mesh.Vertices.Length; i++)
                    points[i] = lens.WorldToScreen(gun.Node.ToWorld(mesh.Vertices[i].Position));
                for (var i = 0; i < mesh.Indices.Length; i += 3)
                {
                    var (a, b, c) = (points[mesh.Indices[i]], points[mesh.Indices[i + 1]], points[mesh.Indices[i + 2]]);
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

    /// <summary>Follows each of the player's shots, and notes where it crosses the wall's line going out.</summary>
    void FollowShots(BattleWorld world)
    {
        shotsSeen.Clear();
        foreach (var shot in world.With<Properties_Bullet>().With<WorldTransform>())
        {
            ref readonly var bullet = ref world.Get<Properties_Bullet>(shot);
            if (bullet.Team != TeamId.Player)
                continue;
            var now = world.PositionOf(shot);
            shotsSeen.Add(shot);
            var followed = shotsWere.TryGetValue(shot, out var was);
            shotsWere[shot] = now;
            // A shot is followed from where it is first seen, a frame's flight from where it was made: a shard or a
            // bomblet is made far from the muzzle that it names.
            if (!followed || was.Z >= wallZ || now.Z < wallZ)
                continue;
            var crossing = Vector3.Lerp(was, now, (wallZ - was.Z) / (now.Z - was.Z));
            if (!stakeTops.TryGetValue(StakeBin(crossing.X), out var top))
                continue;
            Shots++;
            if (crossing.Y >= top)
                continue;
            var by = $"{bullet.From} {bullet.FromId}";
            var (count, deepest) = Struck.GetValueOrDefault(by);
            Struck[by] = (count + 1, MathF.Max(deepest, top - crossing.Y));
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
        stakeLine = stakeTops.Values.Order().ElementAt(stakeTops.Count / 2);
    }

    static int StakeBin(float x) => (int)MathF.Floor(x / StakeStep);
}
