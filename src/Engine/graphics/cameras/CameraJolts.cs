namespace Palisade.Engine;

/// <summary>
/// The small movements laid over a camera's pose: shake, recoil and sway. None of them draws on the dice.
/// </summary>
public sealed class CameraJolts
{
    float time;
    float shakeStrength;
    float shakeSeconds;
    float shakeLeft;
    Vector2 recoil;
    float recoilRecovery;
    Vector2 sway;
    Sway? swaying;

    /// <summary>Degrees right and up.</summary>
    public Vector2 Turn => recoil + sway;

    public Vector3 Shift => shakeLeft <= 0
        ? Vector3.Zero
        : new Vector3(MathF.Sin(time * 131), MathF.Cos(time * 97), 0) * (shakeStrength * shakeLeft / shakeSeconds);

    /// <summary>A new shake may only replace one that is both shorter and weaker.</summary>
    public bool CanShake(float strength, float seconds) =>
        shakeLeft <= 0 || (shakeSeconds < seconds && shakeStrength < strength);

    public void Shake(float strength, float seconds) =>
        (shakeStrength, shakeSeconds, shakeLeft) = (strength, seconds, seconds);

    public void ClearShake() => shakeLeft = 0;

    /// <summary>Kicks the view by some degrees, up to a limit, from where it drifts back.</summary>
    public void Kick(Vector2 degrees, Vector2 limit, float recovery)
    {
        recoil = Vector2.Clamp(recoil + degrees, -limit, limit);
        recoilRecovery = recovery;
    }

    public void StopRecoil() => recoil = Vector2.Zero;

    /// <summary>
    /// Lets the view wander in loops whose period (seconds) and radius (degrees) vary between bounds.
    /// </summary>
    public void StartSway(float minPeriod, float maxPeriod, float minRadius, float maxRadius, float speed) =>
        swaying = new Sway(new Vector2(maxPeriod, minPeriod), minRadius, maxRadius, speed);

    public void StopSway() => swaying = null;

    public void Step(float dt)
    {
        time += dt;
        shakeLeft -= dt;
        recoil *= 1 - Math.Min(1, recoilRecovery * dt);
        sway = Vector2.Lerp(sway, swaying?.At(time) ?? Vector2.Zero, Math.Min(1, (swaying?.Speed ?? 5) * dt));
    }

    readonly record struct Sway(Vector2 Periods, float MinRadius, float MaxRadius, float Speed)
    {
        public Vector2 At(float time) =>
            Vector2.Sin(new Vector2(time * MathF.Tau) / Vector2.Max(Periods, new Vector2(0.01f)))
            * float.Lerp(MinRadius, MaxRadius, 0.5f + 0.5f * MathF.Sin(time));
    }
}
