using static Palisade.Content.Clips;

namespace Palisade.Content;

/// <summary>How a body gets about. The pieces that each one moves are all optional.</summary>
public enum Gait
{
    /// <summary>Waddles on "legL" and "legR", swinging "armL" and "armR".</summary>
    Biped,

    /// <summary>A slow biped that rolls its shoulders.</summary>
    Brute,

    /// <summary>Hops, squashing and stretching.</summary>
    Blob,

    /// <summary>Gallops on "armL" and "armR" in front and "legL" and "legR" behind.</summary>
    Beast,

    /// <summary>Scuttles on two sets of legs a side, "legL/R" and "midL/R", which swing against each other.</summary>
    Crawler,

    /// <summary>Bobs in the air. Sculpt it at the height at which it flies.</summary>
    Floater,

    /// <summary>Stays put, as a turret or a crate does, and kicks back when it attacks.</summary>
    Fixed,
}

/// <summary>
/// The clips of every monster. Beside the limbs of its <see cref="Gait"/> they move "body" (which should carry the
/// head and arms), "head", "jaw", "tail", "wingL/R" and "rotor" or "rotorL/R".
/// </summary>
public static class MonsterClips
{
    const string Idle = "Idle";
    const string Run = "Run";
    const string Hit = "Hit";
    const string Attack = "Attack";
    const string Cast = "Cast";
    const string Slam = "Slam";
    const string Topple = "Topple";
    const string Twirl = "Twirl";
    const string Flatten = "Flatten";
    const string Tumble = "Tumble";

    /// <summary>
    /// By the battle's clip numbers: four moves, two skills, three deaths, two falls, four alternate moves.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
        [Idle, Run, Hit, Attack, Cast, Slam, Topple, Twirl, Flatten, Tumble, Topple, Idle, Run, Hit, Attack];

    public static Clip[] For(Gait gait) =>
    [
        Living(Idle, 1.8f, (pose, t) => Breathe(pose, t, gait)) with { Loops = true },
        Stride(gait) with { Loops = true },
        Living(Hit, 0.35f, Flinch) with { Then = gait == Gait.Fixed ? Idle : Run },
        Living(Attack, 1, gait == Gait.Fixed ? Recoil : Strike) with { Loops = true },
        Living(Cast, 0.9f, RaiseArms) with { Then = Idle },
        Living(Slam, 0.9f, Stomp) with { Then = Idle },
        new(Topple, 0.6f, (pose, t) => Sprawl(pose, t).Turn(x: -88 * Snap(t))),
        new(Twirl, 0.7f, (pose, t) => Sprawl(pose, t).Turn(x: -80 * Ramp(t), y: 500 * Snap(t))),
        new(Flatten, 0.5f, (pose, t) => Sprawl(pose, t).Stretch(0.3f * Hump(t, 0, 0.4f) - 0.7f * Ramp(t, 0.3f, 0.7f))),
        new(Tumble, 0.8f, (pose, t) => Sprawl(pose, t).Turn(x: -448 * Snap(t))),
    ];

    static Clip Stride(Gait gait) => gait switch
    {
        Gait.Biped => Living(Run, 0.62f, (pose, t) => Waddle(pose, t, swing: 42, roll: 7)),
        Gait.Brute => Living(Run, 1.15f, (pose, t) => Waddle(pose, t, swing: 26, roll: 9)),
        Gait.Blob => Living(Run, 0.7f, Hop),
        Gait.Beast => Living(Run, 0.5f, Gallop),
        Gait.Crawler => Living(Run, 0.36f, Scuttle),
        _ => Living(Run, 1.3f, (pose, t) => Breathe(pose, t, gait).Turn(x: gait == Gait.Floater ? 12 : 0)),
    };

    /// <summary>Adds what never stops while a creature lives: wings beat, rotors turn, tails wag.</summary>
    static Clip Living(string name, float seconds, Action<Pose, float> sample) => new(name, seconds, (pose, t) =>
    {
        int beats = Math.Max(1, (int)(seconds * 3));
        pose["wingR"].Turn(z: 35 * Wave(t, beats));
        pose["wingL"].Turn(z: -35 * Wave(t, beats));
        pose["rotor"].Turn(y: 360 * beats * t);
        pose["rotorR"].Turn(y: 360 * beats * t);
        pose["rotorL"].Turn(y: -360 * beats * t);
        pose["tail"].Turn(y: 20 * Wave(t));
        sample(pose, t);
    });

    static PiecePose Breathe(Pose pose, float t, Gait gait)
    {
        if (gait == Gait.Fixed)
            return pose.Root;
        pose["head"].Turn(y: 8 * Wave(t));
        SpreadArms(pose, 5 + 5 * Wave(t));
        return gait == Gait.Floater
            ? pose.Root.Move(y: 0.05f * pose.Height * Wave(t)).Turn(z: 5 * Wave(t, shift: 0.25f))
            : pose.Root.Stretch(0.03f * Wave(t));
    }

    static void Waddle(Pose pose, float t, float swing, float roll)
    {
        float step = Wave(t);
        pose.Root.Move(y: 0.045f * pose.Height * Math.Abs(step)).Turn(z: roll * step);
        pose["body"].Turn(x: 7, y: roll * step);
        pose["head"].Turn(z: -roll * step);
        pose["legL"].Turn(x: swing * step);
        pose["legR"].Turn(x: -swing * step);
        pose["armL"].Turn(x: -swing * step);
        pose["armR"].Turn(x: swing * step);
    }

    static void Hop(Pose pose, float t)
    {
        float air = Hump(t, 0, 0.68f);
        pose.Root.Move(y: 0.3f * pose.Height * air).Stretch(0.16f * air - 0.28f * Hump(t, 0.64f));
        pose["jaw"].Turn(x: 15 * air);
        SpreadArms(pose, 50 * air);
    }

    static void Gallop(Pose pose, float t)
    {
        pose.Root.Move(y: 0.1f * pose.Height * Hump(t)).Turn(x: -8 * Wave(t));
        pose["head"].Turn(x: 9 * Wave(t, shift: -0.1f));
        pose["armL"].Turn(x: -45 * Wave(t));
        pose["armR"].Turn(x: -45 * Wave(t, shift: 0.12f));
        pose["legL"].Turn(x: 45 * Wave(t, shift: 0.12f));
        pose["legR"].Turn(x: 45 * Wave(t));
    }

    static void Scuttle(Pose pose, float t)
    {
        var (swing, lift) = (22 * Wave(t), 10 * Wave(t, shift: 0.25f));
        pose["body"].Move(y: 0.02f * pose.Height * Wave(t, 2)).Turn(y: swing / 6);
        pose["legL"].Turn(y: swing, z: -lift);
        pose["legR"].Turn(y: swing, z: -lift);
        pose["midL"].Turn(y: -swing, z: lift);
        pose["midR"].Turn(y: -swing, z: lift);
        SpreadArms(pose, lift);
    }

    static void Flinch(Pose pose, float t)
    {
        float blow = Hump(Snap(t));
        pose.Root.Turn(x: -20 * blow).Stretch(-0.14f * blow);
        pose["jaw"].Turn(x: 25 * blow);
        SpreadArms(pose, 55 * blow);
    }

    /// <summary>Winds up for the first third, then lunges.</summary>
    static void Strike(Pose pose, float t)
    {
        float windUp = Ramp(t, 0, 0.35f) - Ramp(t, 0.38f, 0.48f);
        float lunge = Ramp(t, 0.38f, 0.48f) - Ramp(t, 0.55f, 0.95f);
        pose.Root.Turn(x: 20 * lunge - 14 * windUp).Move(z: 0.16f * pose.Height * lunge)
            .Stretch(0.1f * (windUp - lunge));
        pose["armR"].Turn(x: -160 * windUp - 50 * lunge);
        pose["armL"].Turn(x: -70 * windUp - 30 * lunge);
        pose["jaw"].Turn(x: 35 * windUp);
    }

    static void Recoil(Pose pose, float t) => pose["head"].Move(z: -0.1f * pose.Height * (1 - Snap(t)));

    static void RaiseArms(Pose pose, float t)
    {
        float raised = Ramp(t, 0, 0.3f) - Ramp(t, 0.75f);
        pose.Root.Turn(x: -10 * raised, z: 3 * raised * Wave(t, 7)).Stretch(0.14f * raised);
        pose["jaw"].Turn(x: 35 * raised);
        SpreadArms(pose, 130 * raised);
    }

    static void Stomp(Pose pose, float t)
    {
        float air = Hump(t, 0.2f, 0.6f);
        pose.Root.Move(y: 0.3f * pose.Height * air)
            .Stretch(0.12f * air - 0.25f * (Hump(t, 0, 0.22f) + Hump(t, 0.58f, 0.9f)));
        pose["armL"].Turn(x: -160 * air);
        pose["armR"].Turn(x: -160 * air);
    }

    static PiecePose Sprawl(Pose pose, float t)
    {
        SpreadArms(pose, 100 * Snap(t));
        pose["jaw"].Turn(x: 35 * Snap(t));
        return pose.Root.Move(y: pose.Height * (0.2f * Hump(t) + 0.1f * t));
    }

    static void SpreadArms(Pose pose, float degrees)
    {
        pose["armR"].Turn(z: degrees);
        pose["armL"].Turn(z: -degrees);
    }
}
