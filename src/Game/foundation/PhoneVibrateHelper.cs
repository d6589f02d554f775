/// <summary>Haptic feedback, when the player's settings allow it.</summary>
public static class PhoneVibrateHelper
{
    public static void Vibrate(HapticTypes shakeType)
    {
        // The setting is read at each call, so switching it off silences the very next request.
        if (!XSettings.ControllerShake)
            return;

        // Selection has no arm of its own: it and undefined values take the last one, 0.2 strength
        // for 0.02 seconds.
        var (strength, seconds) = shakeType switch
        {
            HapticTypes.Success => (0.5f, 0.12f),
            HapticTypes.Warning => (0.7f, 0.18f),
            HapticTypes.Failure => (0.9f, 0.3f),
            HapticTypes.LightImpact => (0.3f, 0.04f),
            HapticTypes.MediumImpact => (0.6f, 0.08f),
            HapticTypes.HeavyImpact => (1f, 0.16f),
            _ => (0.2f, 0.02f),
        };
        App.Host.Rumble(strength, seconds);
    }
}
