using System.Collections.Frozen;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>What is wrong with the texts on the screens seen so far.</summary>
public sealed partial class TextFindings(string language)
{
    /// <summary>Reference units that letters may reach past their frame, whose outline is thicker.</summary>
    const float FrameSlack = 4;

    /// <summary>The game's name, which is written the same in every language.</summary>
    const string GameName = "Palisade";

    /// <summary>
    /// These words are English in every language by design: the titles of the level-up rows (LEVEL, ATK, HP) and of
    /// the equipment bonuses, the armoury's attack and level lines, the marks before a level, a sign-in day and a
    /// wave at the end of a mission, a hero's Atk and MaxHp bonuses, the health of a full revive (100%HP), and the
    /// letters of the five gun types. Only these spellings are excused: the same word written otherwise is still a
    /// gap in the translation.
    /// </summary>
    static readonly FrozenSet<string> FixedEnglish = FrozenSet.Create(StringComparer.Ordinal,
        "LEVEL", "Level", "ATK", "HP", "Lv", "LV", "Day", "Wave", "Atk", "MaxHp", "AR", "SMG", "SG", "SR", "HG");

    public SortedSet<string> Clipped { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> MissingGlyphs { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Untranslated { get; } = new(StringComparer.Ordinal);

    readonly HashSet<string> seen = [];
    readonly Words words = new(language);

    /// <summary>These scripts put no spaces between words, so a line may end between any two letters.</summary>
    readonly bool spacesWords = language is not ("zh_CN" or "zh_TW" or "ja_JP" or "th_TH");

    public IEnumerable<string> All => Clipped.Concat(MissingGlyphs).Concat(Untranslated);

    /// <summary>
    /// Reads every text that shows now. One that was reported for another screen is not reported again.
    /// </summary>
    /// <param name="forDevelopers">The screen is the developer's, whose words are not translated.</param>
    public void Inspect(string screen, bool forDevelopers = false)
    {
        foreach (var label in Stage.FindAll<Label>().Where(IsShowing))
        {
            if (!seen.Add(label.Node.Path + label.Text))
                continue;
            var place = $"{screen}: {label.Node.Path} \"{label.Text.ReplaceLineEndings("\\n")}\"";
            if (label.IsClipped)
                Clipped.Add($"clipped: {place} in {label.Node.Width:0} x {label.Node.Height:0}");
            else if (FrameSpilled(label) is { } frame)
                Clipped.Add($"clipped: {place} runs out of {frame.Path} {frame.Width:0} x {frame.Height:0}");
            else if (spacesWords && BreaksWord(label))
                Clipped.Add($"clipped: {place} breaks a word in {label.Node.Width:0} x {label.Node.Height:0}");
            if (label.MissingGlyphs != "")
                MissingGlyphs.Add($"no glyph for {label.MissingGlyphs}: {place}");
            if (!forDevelopers && words.Foreign(label.Text) is { } foreign)
                Untranslated.Add($"untranslated: {place} ({foreign})");
        }
    }

    /// <summary>A line of the label ends between two letters or digits of one word of its text.</summary>
    static bool BreaksWord(Label label)
    {
        if (!label.Wrap)
            return false;
        var text = label.Text;
        return label.LineStarts(text, label.Node.Size).Exists(start =>
            start > 0 && start < text.Length && char.IsLetterOrDigit(text[start - 1]) && char.IsLetterOrDigit(text[start]));
    }

    static bool IsShowing(Label label)
    {
        for (var node = label.Node; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Alpha: <= 0 })
                return false;
        }
        return label is { IsRunning: true, Alpha: > 0, Text: not "" };
    }

    /// <summary>
    /// The pill, panel or button that holds the label, when the letters reach past it: a label may be wider than
    /// what holds it and still fit its own rectangle. Only the sides count: a longer translation runs out sideways,
    /// while a mark laid across a top or bottom edge is a tab put there on purpose.
    /// </summary>
    static Node? FrameSpilled(Label label)
    {
        if (Holder(label.Node) is not { } frame)
            return null;
        var ink = label.InkRect;
        var (a, b) = (Into(ink.Min), Into(ink.Max));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        var room = frame.Rect;
        return min.X >= room.Min.X - FrameSlack && max.X <= room.Max.X + FrameSlack ? null : frame;

        Vector2 Into(Vector2 point) => frame.ToLocal(label.Node.ToWorld(new Vector3(point, 0))).XY();
    }

    /// <summary>
    /// The nearest framed picture under the middle of the label: one that it lies in, or one drawn before it beside it
    /// or beside one of its parents (a title on a ribbon). A caption that hangs below an icon is held by none; the
    /// search ends at a mask, past which a list scrolls its rows out of sight on purpose.
    /// </summary>
    static Node? Holder(Node node)
    {
        var middle = node.ToWorld(new Vector3(node.Rect.Center, 0));
        for (; node.Parent is { } parent && node.Get<ClipMask>() == null; node = parent)
        {
            for (var index = node.SiblingIndex - 1; index >= 0; index--)
            {
                if (parent.Children[index] is var before && IsFrame(before) && Covers(before, middle))
                    return before;
            }
            if (IsFrame(parent) && Covers(parent, middle))
                return parent;
        }
        return null;
    }

    static bool Covers(Node frame, Vector3 point) => frame.Rect.Contains(frame.ToLocal(point).XY());

    static bool IsFrame(Node node) =>
        node.ActiveInTree && node.Get<Image>() is { Enabled: true, Alpha: > 0, Sprite.Border: not (0, 0, 0, 0) };

    /// <summary>The words that a screen in one language should not show.</summary>
    sealed partial class Words
    {
        readonly string language;
        readonly bool latinScript;
        readonly HashSet<string> own, english;
        readonly HashSet<string> languageNames;

        public Words(string language)
        {
            this.language = language;
            latinScript = LanguageTypeDp.GetDeployByBranch(language) is { } row && IsLatin(row.lang_name);
            own = Vocabulary(language);
            english = Vocabulary("en_US");
            languageNames = [.. LanguageTypeDp.GetDeployList().SelectMany(row => new[] { row.lang_name, row.tips })];
        }

        /// <summary>
        /// Why the text does not belong on this screen: a source text that shows through as Chinese, a word of Latin
        /// letters in a language written otherwise, or an English word that this language says in its own way. A
        /// word that this language's own texts use (a name, a unit, a kept abbreviation) belongs, and so do the
        /// fixed English words, numbers and a player's name, which are not words of letters alone.
        /// </summary>
        public string? Foreign(string text)
        {
            if (language == "en_US" || languageNames.Contains(text) || text == GameName)
                return null;
            var plain = Markup.Strip(text);
            if (language is not ("zh_CN" or "zh_TW" or "ja_JP") && plain.Any(IsHan))
                return "Chinese";
            var stray = LatinWord().Matches(plain).Select(match => match.Value)
                .FirstOrDefault(word => !FixedEnglish.Contains(word) && !own.Contains(word)
                    && (!latinScript || english.Contains(word)));
            return stray == null ? null : $"\"{stray}\" is not {language}";
        }

        static bool IsHan(char character) => character is >= '\u4E00' and <= '\u9FFF';

        static bool IsLatin(string name) => name.All(character => !char.IsLetter(character) || character < '\u0250');

        static HashSet<string> Vocabulary(string branch)
        {
            var column = typeof(LanguageDp).GetField(branch, BindingFlags.Public | BindingFlags.Instance);
            var texts = LanguageDp.GetDeployList().Select(row => column?.GetValue(row) as string ?? "");
            return new HashSet<string>(
                texts.SelectMany(text => LatinWord().Matches(Markup.Strip(text)).Select(match => match.Value)),
                StringComparer.OrdinalIgnoreCase);
        }

        /// <summary>Two or more Latin letters, with no letter, digit or underscore on either side.</summary>
        [GeneratedRegex(@"(?<![\p{L}\p{N}_])[A-Za-z\u00C0-\u024F]{2,}(?![\p{L}\p{N}_])")]
        private static partial Regex LatinWord();
    }
}
