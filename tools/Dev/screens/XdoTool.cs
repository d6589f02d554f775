using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>The mouse and windows of a virtual screen, as a person would use them, through xdotool.</summary>
static class XdoTool
{
    /// <summary>Runs xdotool on a display, and answers the lines it printed, such as the ids of windows found.</summary>
    public static string[] Run(string display, string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
