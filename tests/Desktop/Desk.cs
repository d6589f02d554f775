using System.Diagnostics;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The mouse, keyboard and eyes of someone sitting at the virtual screen.</summary>
public static class Desk
{
    /// <summary>Runs xdotool on the game's window, which the arguments call %1.</summary>
    public static void Do(string arguments) =>
        Run("xdotool", $"search --sync --onlyvisible --name ^Palisade$ {arguments}");

    /// <summary>Clicks a pixel, counted from the window's top left corner.</summary>
    public static void Click(int x, int y) => Do($"mousemove --window %1 {x} {y} click 1");

    /// <summary>The pixels of the game's window.</summary>
    public static byte[] Look() => Run("xwd", "-silent -name Palisade");

    static byte[] Run(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = VirtualScreen.Entered!.Display },
        })!;
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.ToArray();
    }
}
