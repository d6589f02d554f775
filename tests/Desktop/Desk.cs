using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Palisade.Dev;
using SkiaSharp;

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
    public static byte[] Look() => WindowDump.Take(VirtualScreen.Entered!.Display, "Palisade");

    /// <summary>Pixels of the game's window, counted from its top left corner.</summary>
    public static SKColor[] LookAt(params (int X, int Y)[] points) => WindowDump.PixelsAt(Look(), points);

    /// <summary>
    /// The id of a top-level window with the given title, or null. The title is looked up as the server holds it:
    /// xdotool does not find a title stored as UTF-8, as SDL's message boxes store theirs.
    /// </summary>
    public static string? WindowTitled(string title)
    {
        var tree = Encoding.UTF8.GetString(Run("xwininfo", "-root -children"));
        var match = Regex.Match(tree, $@"^\s*(0x[0-9a-f]+) ""{Regex.Escape(title)}"":", RegexOptions.Multiline);
        return match.Success ? match.Groups[1].Value : null;
    }

    /// <summary>Sends a key to a window, whether or not it has the keyboard.</summary>
    public static void Key(string window, string key) => Run("xdotool", $"key --window {window} {key}");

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
