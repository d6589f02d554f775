using SkiaSharp;

namespace Palisade.Engine;

/// <summary>A picture with a size in reference units. It is decoded when it is first drawn.</summary>
public sealed class Sprite
{
    /// <summary>A picture shown at less than this share of its pixels gives way to its half-size copy.</summary>
    const float SmallestZoom = 0.56f;

    readonly Func<SKImage> load;
    readonly List<SKImage> halvings = [];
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

    internal (SKShader Shader, Vector2 Pixels) PatternFor(float pixelsPerUnit)
    {
        var picture = PictureFor(pixelsPerUnit);
        if (pattern.Picture != picture)
            pattern = (picture, picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Brush.Smooth));
        return (pattern.Shader!, new Vector2(picture.Width, picture.Height));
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
