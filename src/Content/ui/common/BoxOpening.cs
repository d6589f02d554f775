namespace Palisade.Content;

/// <summary>A shop box rattles ever harder, then bursts open. It runs on the real clock, as its sounds do.</summary>
public sealed class BoxOpening : Component
{
    const float BurstsAt = UIOpenBox.BurstSeconds;
    const float BurstSeconds = 0.35f;
    const float RattlesASecond = 7;
    const float MostTilt = 11;

    /// <summary>A quarter of the size on screen: the panel scales the effect by four.</summary>
    const float BoxSize = 130;

    float seconds;

    [AssetFamily]
    static void RegisterEffects()
    {
        Color[] lights = [Palette.Blue, Palette.Gold, Palette.Green, Palette.Purple];
        foreach (var (index, light) in lights.Index())
            Assets.RegisterTemplate($"UI/UIEffect/open_box_{index + 1}", () => Effect($"Icon/box_{index + 1}", light));
    }

    static Node Effect(string sprite, Color light) =>
        Group("Effect",
            Glow("Glow", light, 2 * BoxSize),
            Icon("Shut", sprite, BoxSize),
            Group("Burst",
                Rays("Rays", light, 2.6f * BoxSize),
                Icon("Open", sprite + "_open", 1.15f * BoxSize)).Off())
            .Sized(BoxSize).With(new BoxOpening());

    protected override void OnUpdate(float dt)
    {
        seconds += Clock.RealDelta;
        var (shut, burst) = (Node.Find("Shut")!, Node.Find("Burst")!);
        var strain = Math.Min(1, seconds / BurstsAt);
        shut.Turned(MostTilt * strain * MathF.Sin(seconds * RattlesASecond * MathF.Tau));
        Node.Find("Glow")!.Scaled(0.4f + strain);
        if (seconds < BurstsAt)
            return;

        shut.SetActive(false);
        burst.SetActive(true);
        burst.Scaled(1 + 0.3f * MathF.Sin(Math.Min(1, (seconds - BurstsAt) / BurstSeconds) * MathF.PI));
    }
}
