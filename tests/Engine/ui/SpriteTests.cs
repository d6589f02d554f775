using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using ICSharpCode.SharpZipLib.Checksum;
using SkiaSharp;

namespace Palisade.Tests;

/// <summary>A sprite whose pixels find no room is one error line, and the screen around it is drawn as ever.</summary>
public sealed class SpriteTests : UiFixture
{
    /// <summary>Four bytes a pixel of this picture are far more than any machine's memory.</summary>
    const int HugeSide = 1_000_000;

    const string AlwaysPromised = "/proc/sys/vm/overcommit_memory";

    /// <summary>Eight bits a channel, four channels a pixel, as the header of a PNG names them.</summary>
    const byte BitDepth = 8, ColourWithAlpha = 6;

    [Fact]
    public void APictureTooLargeForMemoryIsOneErrorLineAndTheRestIsDrawn()
    {
        // Where memory is promised without limit, a surface of any size is made, and the test would fill it.
        if (File.Exists(AlwaysPromised) && File.ReadAllText(AlwaysPromised).Trim() == "1")
            return;
        var huge = new Sprite("Huge", new Vector2(64), default, HeaderOnlyPng(HugeSide, HugeSide));
        Root.Add(Box(400, 400, new Image { Sprite = huge }));
        Root.Add(Box(100, 100, new Image { Color = new Color(1, 0, 0) }));

        // The second frame asks again for the copy that the first could not have.
        using var first = Picture();
        using var second = Picture();

        Assert.Equal(SKColors.Red, second.GetPixel(second.Width / 2, second.Height / 2));
        Assert.Contains("'Huge'", Assert.Single(Logged));
        Logged.Clear();
    }

    /// <summary>A PNG that says it is that large and holds one row: it opens, and its pixels never come.</summary>
    static byte[] HeaderOnlyPng(int width, int height)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = BitDepth;
        header[9] = ColourWithAlpha;
        Chunk(png, "IHDR", header);
        using var rows = new MemoryStream();
        using (var packer = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
            packer.Write(new byte[1 + 4 * width]);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        png.Write(typed);
        var crc = new Crc32();
        crc.Update(typed);
        var sum = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(sum, (uint)crc.Value);
        png.Write(sum);
    }
}
