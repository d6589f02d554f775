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
            if (halvings.Count == level + 1)
                halvings.Add(Halve(picture));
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

    static SKImage Decode(string name, ReadOnlyMemory<byte> png)
    {
        using var encoded = SKImage.FromEncodedData(png.Span)
            ?? throw new InvalidDataException($"The picture of sprite '{name}' is damaged.");
        return Resample(encoded, encoded.Width, encoded.Height);
    }

    static SKImage Halve(SKImage picture) => Resample(picture, (picture.Width + 1) / 2, (picture.Height + 1) / 2);

    static SKImage Resample(SKImage picture, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        surface.Canvas.DrawImage(picture, SKRect.Create(width, height), Brush.Smooth);
        return surface.Snapshot();
    }
}
