using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>The pixels of a window as the X server holds them, through xwd.</summary>
public static class WindowDump
{
    /// <summary>Dumps the window of that title on a display.</summary>
    public static byte[] Take(string display, string title)
    {
        using var process = Process.Start(new ProcessStartInfo("xwd", $"-silent -name {title}")
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display },
        })!;
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xwd found no window '{title}' on {display}.");
        return output.ToArray();
    }

    /// <summary>Pixels of a dump, counted from the window's top left corner.</summary>
    public static SKColor[] PixelsAt(byte[] dump, params (int X, int Y)[] points)
    {
        // A header of big-endian numbers, a colour table, then the rows of pixels.
        const int HeaderSize = 0, ByteOrder = 7, BitsPerPixel = 11, BytesPerLine = 12, Colours = 19, ColourSize = 12;
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(4 * index));
        if ((Field(ByteOrder), Field(BitsPerPixel)) != (0u, 32u))
            throw new InvalidDataException("Only dumps of 32-bit pixels, least significant byte first, are read.");
        var pixels = (int)(Field(HeaderSize) + Field(Colours) * ColourSize);
        return Array.ConvertAll(points, point =>
        {
            int at = pixels + point.Y * (int)Field(BytesPerLine) + 4 * point.X;
            return new SKColor(dump[at + 2], dump[at + 1], dump[at]);
        });
    }
}
