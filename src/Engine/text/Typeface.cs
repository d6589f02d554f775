using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Palisade.Engine;

/// <summary>A glyph of a shaped run. Lengths are in ems, and the cluster is an index into the run's text.</summary>
readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>One installed typeface, with the runs that it has shaped so far.</summary>
sealed class Typeface
{
    const int UnitsPerEm = 2048;
    const int MostCachedRuns = 8192;

    [KeepAcrossRuns]
    static readonly Dictionary<(string Family, int Weight), Typeface?> Installed = [];

    readonly HarfBuzzSharp.Font shaper;
    readonly Dictionary<string, ShapedGlyph[]> runs = [];

    Typeface(SKTypeface outlines)
    {
        Outlines = outlines;
        var index = 0;
        using var blob = outlines.OpenStream(out index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    public SKTypeface Outlines { get; }

    public static Typeface? Named(string family, int weight)
    {
        if (!Installed.TryGetValue((family, weight), out var face))
        {
            var match = SKFontManager.Default.MatchFamily(family, Style(weight));
            Installed[(family, weight)] = face = match == null ? null : new Typeface(match);
        }
        return face;
    }

    /// <summary>Any typeface with the character; failing that, one that will draw it as an empty box.</summary>
    public static Typeface Holding(Rune character, int weight, string language)
    {
        var match = SKFontManager.Default.MatchCharacter(null, Style(weight), [language], character.Value)
            ?? SKTypeface.Default;
        if (Installed.GetValueOrDefault((match.FamilyName, weight)) is not { } face)
            Installed[(match.FamilyName, weight)] = face = new Typeface(match);
        return face;
    }

    static SKFontStyle Style(int weight) => new(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    public bool Has(Rune character) => shaper.TryGetNominalGlyph(character.Value, out _);

    /// <summary>Shapes a run of one script, always from left to right.</summary>
    public ShapedGlyph[] Shape(string run, Script script)
    {
        if (runs.TryGetValue(run, out var glyphs))
            return glyphs;
        if (runs.Count >= MostCachedRuns)
            runs.Clear();
        return runs[run] = script == Script.Arabic ? MapOneToOne(run) : ShapeFully(run);
    }

    /// <summary>Arabic arrives joined and in visual order, and a shaper would turn it round again.</summary>
    ShapedGlyph[] MapOneToOne(string run)
    {
        var glyphs = new ShapedGlyph[run.Length];
        for (var i = 0; i < run.Length; i++)
        {
            shaper.TryGetNominalGlyph(run[i], out var id);
            var advance = shaper.GetHorizontalGlyphAdvance(id) / (float)UnitsPerEm;
            glyphs[i] = new ShapedGlyph((ushort)id, i, advance, Vector2.Zero);
        }
        return glyphs;
    }

    ShapedGlyph[] ShapeFully(string run)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(run);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var advance = places[i].XAdvance / (float)UnitsPerEm;
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) / UnitsPerEm;
            glyphs[i] = new ShapedGlyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset);
        }
        return glyphs;
    }
}
