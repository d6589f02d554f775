using SkiaSharp;

namespace Palisade.Engine;

/// <summary>A picture with a size in reference units. It is decoded when it is first drawn.</summary>
public sealed class Sprite
{
    /// <summary>A picture shown at less than this share of its pixels gives way to its half-size copy.</summary>
    const float SmallestZoom = 0.56f;

    /// <summary>A clear middle that leaves edges wider than this share of each side is not worth cutting out.</summary>
    const float LeastClearShare = 0.3f;

    readonly Func<SKImage> load;
    readonly List<SKImage> halvings = [];

    /// <summary>Whether a smaller copy could not be made: the smallest there is serves every size below it.</summary>
    bool halvingRefused;

    float? clearMargin;
    (SKImage? Picture, SKShader? Shader) pattern;

    public Sprite(string name, Vector2 size, Insets border, ReadOnlyMemory<byte> png)
        : this(name, size, () => Decode(name, png)) => Border = border;

    /// <summary>A sprite whose picture the engine makes itself.</summary>
    internal Sprite(string name, Vector2 size, Func<SKImage> load) => (Name, Size, this.load) = (name, size, load);

    public string Name { get; }
    public Vector2 Size { get; }

    /// <summary>The edges that keep their thickness when the sprite is stretched.</summary>
    public Insets Border { get; }

    /// <summary>
    /// Choosing a copy here and filtering it plainly is much quicker than mipmaps on a software driver.
    /// </summary>
    internal SKImage PictureFor(float pixelsPerUnit)
    {
        if (halvings.Count == 0)
            halvings.Add(load());
        for (var level = 0; ; level++)
        {
            var picture = halvings[level];
            if (pixelsPerUnit * Size.X > SmallestZoom * picture.Width || Math.Min(picture.Width, picture.Height) < 8)
                return picture;
            if (halvings.Count > level + 1)
                continue;
            // A picture left encoded had no room for its pixels, and a smaller copy would need them all.
            if (halvingRefused || picture.IsLazyGenerated || Halve(Name, picture) is not { } half)
            {
                halvingRefused = true;
                return picture;
            }
            halvings.Add(half);
        }
    }

    /// <summary>
    /// The share of each side around a centred middle in which every pixel is fully clear, or 0 if that middle is
    /// small. A full-screen picture that only colours the edges is drawn as four bands, and the pixels it would not
    /// change are not paid for.
    /// </summary>
    internal float ClearMargin => clearMargin ??= FindClearMargin(PictureFor(float.MaxValue));

    internal (SKShader Shader, Vector2 Pixels) PatternFor(float pixelsPerUnit)
    {
        var picture = PictureFor(pixelsPerUnit);
        if (pattern.Picture != picture)
            pattern = (picture, picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Brush.Smooth));
        return (pattern.Shader!, new Vector2(picture.Width, picture.Height));
    }

    static float FindClearMargin(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        if (pixels == null || pixels.ColorType != SKColorType.Rgba8888)
            return 0;
        // A middle lies inside the middle of any smaller margin, so the clear margins run from the least one up.
        int least = 0, most = (int)(picture.Width * LeastClearShare);
        if (!MiddleIsClear(pixels, most))
            return 0;
        while (least < most)
        {
            int margin = (least + most) / 2;
            if (MiddleIsClear(pixels, margin))
                most = margin;
            else
                least = margin + 1;
        }
        return most / (float)picture.Width;
    }

    static bool MiddleIsClear(SKPixmap pixels, int margin)
    {
        var alphas = pixels.GetPixelSpan<uint>();
        int across = margin, down = margin * pixels.Height / pixels.Width;
        for (int y = down; y < pixels.Height - down; y++)
        {
            for (int x = across; x < pixels.Width - across; x++)
            {
                if (alphas[y * pixels.Width + x] >> 24 != 0)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The picture decoded once into pixels of its own. Where those cannot be had, the encoded picture serves, which
    /// is decoded again at each draw, or draws nothing when that fails too.
    /// </summary>
    static SKImage Decode(string name, ReadOnlyMemory<byte> png)
    {
        var encoded = SKImage.FromEncodedData(png.Span)
            ?? throw new InvalidDataException($"The picture of sprite '{name}' is damaged.");
        if (Resample(name, encoded, encoded.Width, encoded.Height) is not { } decoded)
            return encoded;
        encoded.Dispose();
        return decoded;
    }

    static SKImage? Halve(string name, SKImage picture) =>
        Resample(name, picture, (picture.Width + 1) / 2, (picture.Height + 1) / 2);

    /// <summary>
    /// The picture drawn at another size, or null when no surface of that size can be made: its pixels find no room
    /// in memory, or in the address space that the process may use. That is one error line, never a failed draw.
    /// </summary>
    static SKImage? Resample(string name, SKImage picture, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        if (surface == null)
        {
            Log.Error($"The picture of sprite '{name}' cannot be drawn at {width}x{height} pixels: there is no room "
                + "for them. It is drawn at the size it has.");
            return null;
        }
        surface.Canvas.DrawImage(picture, SKRect.Create(width, height), Brush.Smooth);
        return surface.Snapshot();
    }
}
