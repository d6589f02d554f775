namespace Palisade.Content;

/// <summary>
/// How the pieces of a gun move, if it has them: "slide" snaps back at each shot, "pump" is racked after it, "drum"
/// clicks round a sixth about z, "barrels" whirl about z while it fires, and "core" throbs all the time.
/// </summary>
public static class GunClips
{
    const string Rest = "Rest";

    public static readonly Clip[] All =
    [
        new(Rest, 2.4f, Breathe) { Loops = true },
        new(GunController.OnShoot, 0.36f, Shoot) { Then = Rest },
    ];

    static void Breathe(Pose pose, float t)
    {
        pose.Root.Move(y: 0.005f * Clips.Wave(t));
        pose["core"].Scale(1 + 0.08f * Clips.Wave(t, 2));
    }

    static void Shoot(Pose pose, float t)
    {
        float kick = 1 - Clips.Snap(t);
        pose.Root.Turn(x: -4 * kick);
        pose["slide"].Move(z: -0.1f * kick);
        pose["pump"].Move(z: -0.12f * Clips.Hump(t, 0.3f));
        pose["drum"].Turn(z: 60 * Clips.Snap(t));
        pose["barrels"].Turn(z: 360 * t);
        pose["core"].Scale(1 + 0.35f * kick);
    }
}
