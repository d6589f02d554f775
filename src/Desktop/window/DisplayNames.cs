namespace Palisade.Desktop;

/// <summary>
/// The displays that the environment names for the window, and the video driver that it asks for, as a start that
/// finds no display tells them: the player sees which display did not answer, or that none was named.
/// </summary>
public static class DisplayNames
{
    const string Wayland = "WAYLAND_DISPLAY", X = "DISPLAY";

    /// <summary>Read by SDL in this order; the last is the older name of the driver's variable.</summary>
    static readonly string[] Read = [Wayland, X, "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER"];

    /// <summary>
    /// The variables that name a display or a driver, with their values, such as "DISPLAY ':99'"; null where the
    /// window is not shown through X or Wayland.
    /// </summary>
    public static string? Tried(Func<string, string?> variable)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var named = Read.Where(name => !string.IsNullOrEmpty(variable(name)))
            .Select(name => $"{name} '{LogText.Quote(variable(name))}'")
            .ToList();
        if (string.IsNullOrEmpty(variable(Wayland)) && string.IsNullOrEmpty(variable(X)))
            named.Insert(0, $"neither {X} nor {Wayland} is set");
        return string.Join(", ", named);
    }
}
