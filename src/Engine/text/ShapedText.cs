/*
 * Turns a string into one flat list of glyphs, which TextLayout breaks into lines. The constructor
 * takes the text as styled spans, AddSpan cuts each into runs of one typeface and script, and
 * AddRun shapes a run and appends its glyphs. Every glyph keeps its index in the source string, so
 * layout can look up the character behind it.
 */
using System.Globalization;
using System.Text;

namespace Palisade.Engine;

/// <summary>A shaped glyph in its text. <c>Source</c> indexes the text as it was given, tags included.</summary>
readonly record struct TextGlyph(ShapedGlyph Shape, Typeface Face, TextStyle Style, int Source);

/// <summary>A text turned into glyphs. It knows no size or box, so one shaping serves every attempt to fit.</summary>
sealed class ShapedText
{
    public ShapedText(string text, Font font, bool richText)
    {
        // Set before the loop, because AddSpan and AddRun read it.
        Text = text;
        UiCounters.Shapings++;
        foreach (var span in richText ? Markup.Parse(text) : [new StyledSpan(0, text.Length, default)])
            AddSpan(span, font);
    }

    public string Text { get; }
    public List<TextGlyph> Glyphs { get; } = [];

    /// <summary>The characters that no installed typeface has.</summary>
    public string Missing { get; private set; } = "";

    public char CharacterOf(int glyph) => Text[Glyphs[glyph].Source];

    public bool StartsCluster(int glyph) => glyph == 0 || Glyphs[glyph].Source != Glyphs[glyph - 1].Source;

    void AddSpan(StyledSpan span, Font font)
    {
        var start = span.Start;
        Typeface? face = null;
        var script = Script.Other;
        for (var at = span.Start; at < span.End;)
        {
            // A lone surrogate decodes as U+FFFD with length 1, so the loop still advances.
            Rune.DecodeFromUtf16(Text.AsSpan(at, span.End - at), out var character, out var length);
            if (face == null || !JoinsPrevious(character))
            {
                var nextFace = font.FaceFor(Rune.IsControl(character) ? new Rune(' ') : character);
                var nextScript = Scripts.Of(character);
                if (face != null && (nextFace != face || nextScript != script))
                {
                    AddRun(start, at, face, script, span.Style);
                    start = at;
                }
                (face, script) = (nextFace, nextScript);
            }
            at += length;
        }
        if (face != null)
            AddRun(start, span.End, face, script, span.Style);
    }

    /// <summary>
    /// A combining accent such as U+0301 stays in its base's run, without a typeface search of its
    /// own that could part the two.
    /// </summary>
    static bool JoinsPrevious(Rune character) =>
        Scripts.Of(character) == Script.Other
        && Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    void AddRun(int start, int end, Typeface face, Script script, TextStyle style)
    {
        // Each replacement swaps one character for one, so clusters still index Text: cluster 2 in
        // a run from 5 gives Source 7. CharacterOf still finds the line feed there.
        var run = Text[start..end].Replace('\n', ' ').Replace('\t', ' ').Replace('\r', '\u200B');
        foreach (var glyph in face.Shape(run, script))
        {
            Glyphs.Add(new TextGlyph(glyph, face, style, start + glyph.Cluster));
            if (glyph.Id == 0)
                Missing += StringInfo.GetNextTextElement(run, glyph.Cluster);
        }
    }
}
