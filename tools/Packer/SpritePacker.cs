/*
 * Turns each folder directly below content/sprites into one binary atlas, which Packing writes
 * only if its bytes have changed. Pack hands an atlas's files to PackAtlas, which gets a record
 * for each picture from the cache or from Draw, in parallel, and strings them together behind a
 * short header. Draw rasterises the SVG and takes the nine-slice border from ReadBorder. Faults in
 * a picture become a SourceException that carries its file.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Palisade.Packer;

/// <summary>Draws the SVG files below each folder of content/sprites into an atlas named after the folder.</summary>
public static class SpritePacker
{
    /// <summary>The letters "PATL".</summary>
    const int Signature = 0x4C544150;

    /// <summary>
    /// The sprites folder has to exist, or GetDirectories throws. A folder without pictures still
    /// gives an atlas, with a count of zero.
    /// </summary>
    public static void Pack(Packing packing)
    {
        foreach (var folder in Directory.GetDirectories(packing.ContentPath("sprites")))
        {
            var atlas = Path.GetFileName(folder);
            // Sources searches subfolders too, so nested pictures land in this same atlas and
            // share one set of names.
            var files = packing.Sources($"sprites/{atlas}", "*.svg");
            packing.Write($"Atlas/{atlas}.atlas", PackAtlas(packing, files));
        }
    }

    static byte[] PackAtlas(Packing packing, string[] files)
    {
        // The query runs only when the loop below enumerates it. AsOrdered hands the records back
        // in file order whichever thread finishes first, so the same sources give the same bytes.
        var sprites = files.AsParallel().AsOrdered().Select(file =>
        {
            var svg = File.ReadAllText(file);
            // The cache key is the SVG text alone, so pictures with equal text share a record.
            // That is why the name is written outside the record.
            return (File: file, Picture: packing.Cached(svg, () => Draw(file, svg)));
        });

        using var atlas = new MemoryStream();
        using var writer = new BinaryWriter(atlas);
        writer.Write(Signature);
        writer.Write(files.Length);
        var names = new HashSet<string>();
        foreach (var (file, picture) in sprites)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!names.Add(name))
                throw new SourceException(file, $"This atlas already has a sprite named {name}.");
            writer.Write(name);
            // No length goes before the record; a reader finds its end from the PNG length inside
            // it.
            writer.Write(picture);
        }

        return atlas.ToArray();
    }

    /// <summary>A sprite's record: its size, its nine-slice border, and a PNG of one pixel per unit.</summary>
    static byte[] Draw(string file, string source)
    {
        // Reading the border first also reports malformed XML as a fault in this file before the
        // SVG library sees it.
        var border = ReadBorder(file, source);
        using var svg = new SKSvg();
        if (svg.FromSvg(source) is not { CullRect: { Width: >= 1, Height: >= 1 } size } picture)
            throw new SourceException(file, "The picture has no size.");

        // A fractional size is rounded up so that no edge is cut: 10.2 units wide gives 11 pixels,
        // while the record keeps 10.2.
        using var bitmap = new SKBitmap((int)MathF.Ceiling(size.Width), (int)MathF.Ceiling(size.Height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);

        using var record = new MemoryStream();
        using var writer = new BinaryWriter(record);
        writer.Write(size.Width);
        writer.Write(size.Height);
        foreach (var side in border)
            writer.Write(side);
        // The cast fixes this field at four bytes. With six floats before it, the PNG starts at
        // byte 28 of the record.
        writer.Write((int)png.Size);
        writer.Write(png.AsSpan());
        return record.ToArray();
    }

    static float[] ReadBorder(string file, string source)
    {
        try
        {
            // Only the root element's attribute counts, and a picture without it gets a border of
            // zeros.
            var slice = XElement.Parse(source).Attribute("data-slice")?.Value ?? "0 0 0 0";
            var sides = slice.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return sides.Length == 4
                ? Array.ConvertAll(sides, side => float.Parse(side, CultureInfo.InvariantCulture))
                : throw new FormatException("data-slice takes four numbers: left, top, right, bottom.");
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            throw new SourceException(file, e.Message);
        }
    }
}
