namespace Palisade.Dev;

/// <summary>The scripted player's aiming finger. It drags the crosshair onto the monster nearest to the wall.</summary>
sealed class Gunner
{
    /// <summary>With a monster this near, the finger lets go and each gun picks its own target.</summary>
    const float CloseQuarters = 14;

    /// <summary>Monsters further off are not worth the ammunition.</summary>
    const float Reach = 45;

    /// <summary>The share of the gap between crosshair and target that the finger travels in a frame.</summary>
    const float Eagerness = 0.2f;

    const float TopSpeedPixels = 20;
    const float PadRadiusShare = 0.25f;

    Vector2? finger;

    static Vector2 Crosshair => App.Screen.Size / 2;

    /// <summary>Feeds one frame's input.</summary>
    public void Aim(BattleWorld world)
    {
        if (Nearest(world) is not var (target, distance) || (distance < CloseQuarters && !world.Global.BanAutoAim))
            LetGo();
        else if (finger is not { } at)
            Input.FeedPress((finger = Crosshair).Value);
        else if (Vector2.Distance(at, Crosshair) > App.Screen.Height * PadRadiusShare)
            LetGo();
        else
            Input.FeedMove((finger = at + StepTowards(target)).Value);
    }

    /// <returns>Whether the finger was down.</returns>
    public bool LetGo()
    {
        if (finger is not { } at)
            return false;
        Input.FeedRelease(at);
        finger = null;
        return true;
    }

    static Vector2 StepTowards(Vector3 target)
    {
        var gap = CameraMain.Camera!.WorldToScreen(target).XY() - Crosshair;
        return Vector2.Clamp(gap * Eagerness, new(-TopSpeedPixels), new(TopSpeedPixels));
    }

    static (Vector3 Target, float Distance)? Nearest(BattleWorld world)
    {
        (Vector3 Target, float Distance)? nearest = null;
        foreach (var monster in world.With<MonsterEnemy>())
        {
            var centre = world.PositionOf(monster) + world.Get<Properties_Creature>(monster).CenterLocal;
            var distance = centre.Z - world.Player.Position.Z;
            if (!world.IsDead(monster) && distance < (nearest?.Distance ?? Reach))
                nearest = (centre, distance);
        }
        return nearest;
    }
}
