namespace Palisade.Content;

/// <summary>Curves over a clip's progress, and clips that suit any model.</summary>
public static class Clips
{
    /// <summary>A sine wave from -1 to 1 that fits the clip a whole number of times.</summary>
    public static float Wave(float t, int times = 1, float shift = 0) => float.SinPi(2 * (t * times + shift));

    /// <summary>From 0 up to 1 and down again between two moments.</summary>
    public static float Hump(float t, float from = 0, float to = 1) => float.SinPi(Maths.InverseLerp(from, to, t));

    /// <summary>Smoothly from 0 to 1 between two moments.</summary>
    public static float Ramp(float t, float from = 0, float to = 1) =>
        0.5f - float.CosPi(Maths.InverseLerp(from, to, t)) / 2;

    /// <summary>From 0 to 1, quickly at first.</summary>
    public static float Snap(float t) => 1 - MathF.Pow(1 - t, 3);

    public static Clip Loop(float seconds, Action<Pose, float> sample) => new("Loop", seconds, sample) { Loops = true };

    public static Clip Once(float seconds, Action<Pose, float> sample) => new("Once", seconds, sample);

    /// <summary>Turns the whole model by the given degrees in each round.</summary>
    public static Clip Spin(float seconds, float x = 0, float y = 0, float z = 0) =>
        Loop(seconds, (pose, t) => pose.Root.Turn(x * t, y * t, z * t));

    /// <summary>Turns and bobs, as things do that want to be picked up.</summary>
    public static Clip Hover(float seconds = 1.6f, float height = 0.12f) =>
        Loop(seconds, (pose, t) => pose.Root.Turn(y: 360 * t).Move(y: height * (1 + Wave(t))));

    /// <summary>Swells from a share of its size while it fades away: a blast or a shock wave.</summary>
    public static Clip Swell(float seconds, float from = 0.2f) => Once(seconds, (pose, t) =>
    {
        pose.Root.Scale(float.Lerp(from, 1, Snap(t)));
        pose.Opacity = 1 - t * t;
    });
}
