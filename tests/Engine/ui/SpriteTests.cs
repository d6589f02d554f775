using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using ICSharpCode.SharpZipLib.Checksum;
using SkiaSharp;

namespace Palisade.Tests;

/// <summary>A sprite whose pixels find no room is one error line, and the screen around it is drawn as ever.</summary>
public sealed class SpriteTests : IDisposable
{
    /// <summary>Four bytes a pixel of this picture are far more than any machine's memory.</summary>
    const int HugeSide = 1_000_000;

    readonly List<string> errors = [];
    readonly Node root;

    public SpriteTests()
    {
        App.Start(new HeadlessHost());
        Log.Written += (level, text) => errors.AddRange(level == LogLevel.Error ? [text] : []);
        root = Stage.Add(new Node("Canvas").With(new Canvas(), new CanvasScaler()));
    }

    public void Dispose() => App.Stop();

    [Fact]
    public void APictureTooLargeForMemoryIsOneErrorLineAndTheRestIsDrawn()
    {
        // Where memory is promised without limit, a surface of any size is made, and the test would fill it.
        if (File.Exists(AlwaysPromised) && File.ReadAllText(AlwaysPromised).Trim() == "1")
            return;
        var huge = new Sprite("Huge", new Vector2(64), default, HeaderOnlyPng(HugeSide, HugeSide));
        root.Add(new Node { Size = new Vector2(400, 400) }.With(new Image { Sprite = huge }));
        root.Add(new Node { Size = new Vector2(100, 100) }.With(new Image { Color = new Color(1, 0, 0) }));

        // The second frame asks again for the copy that the first could not have.
        using var first = Paint();
        using var second = Paint();

        Assert.Equal(SKColors.Red, second.GetPixel(second.Width / 2, second.Height / 2));
        Assert.Contains("'Huge'", Assert.Single(errors));
    }

    const string AlwaysPromised = "/proc/sys/vm/overcommit_memory";

    static SKBitmap Paint()
    {
        App.Step();
        var bitmap = new SKBitmap(App.Screen.Width, App.Screen.Height);
        using var target = new SKCanvas(bitmap);
        target.Clear(SKColors.Black);
        UiPainter.Paint(target);
        return bitmap;
    }

    /// <summary>A PNG that says it is that large, holding one row of pixels: it opens, and its pixels never come.</summary>
    static byte[] HeaderOnlyPng(int width, int height)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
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
        var sum = new byte[4];
        var crc = new Crc32();
        crc.Update(typed);
        BinaryPrimitives.WriteUInt32BigEndian(sum, (uint)crc.Value);
        png.Write(sum);
    }
}
