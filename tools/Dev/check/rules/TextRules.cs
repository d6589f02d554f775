using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>Every text that a player can see has a key, and is written in English and in Chinese.</summary>
static partial class TextRules
{
    /// <summary>Comments and character literals are matched only to skip the quotation marks in them.</summary>
    [GeneratedRegex(""""
        //.* | /\*[\s\S]*?\*/ | '(?:\\.|[^'\\])' | """[\s\S]*?""" | @"(?:[^"]|"")*"
        | \$"(?:\{\{ | \{(?<hole>[^}\n]*)\} | (?<fixed>\\.|[^"\\{\n]))*"
        | "(?<plain>(?:\\.|[^"\\\n])*)"
        """", RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Token { get; }

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Chinese { get; }

    [GeneratedRegex(@"\b(Log|Dbg|Logger)\.\w+\(|Exception\(|// log text")]
    private static partial Regex LogStatement { get; }

    [CheckRule]
    static void MarkedCellsAreKeys(ContentCheck check)
    {
        foreach (var (row, column, text, _) in check.Cells<TranslatedAttribute>())
            check.RequireText(row, column, (string)text);
    }

    /// <summary>Any other language may lag behind: its gaps show in English, and in its translated share.</summary>
    [CheckRule]
    static void SourceLanguagesAreComplete(ContentCheck check)
    {
        if (LanguageTypeDp.GetDeployByBranch("en_US") == null)
            check.Report("content/tables/LanguageType.tab", "the game falls back on en_US, which has no row");

        foreach (var language in check.Rows<LanguageTypeDp>().Where(row => row.branch is "en_US" or "zh_CN"))
        {
            if (check.Texts.MissingFrom(language.branch!) is [var first, ..] missing)
                check.Report(language, nameof(language.branch), $"{missing.Count} texts missing, e.g. \"{first}\"");
        }
    }

    /// <summary>A Chinese text that only reaches the log by a detour is excused by the comment "log text".</summary>
    [CheckRule]
    static void ChineseTextsInCodeAreKeys(ContentCheck check)
    {
        foreach (var file in check.Files("src", "*.cs"))
        {
            var code = File.ReadAllText(Path.Combine(check.Root, file));
            foreach (var (offset, text) in Literals(code, 0, code.Length))
            {
                if (!Chinese.IsMatch(text) || check.Texts.Has(text) || LogStatement.IsMatch(StatementAt(code, offset)))
                    continue;
                var line = code.AsSpan(0, offset).Count('\n') + 1;
                check.Report($"{file}: line {line}", SourceTexts.DescribeMissing(text));
            }
        }
    }

    /// <summary>Plain strings, the fixed text of interpolated ones, and the strings inside their holes.</summary>
    static IEnumerable<(int Offset, string Text)> Literals(string code, int start, int length)
    {
        for (var token = Token.Match(code, start, length); token.Success; token = token.NextMatch())
        {
            var pieces = token.Groups["plain"].Captures.Concat(token.Groups["fixed"].Captures);
            yield return (token.Index, string.Concat(pieces).Replace("\\n", "\n").Replace("\\\"", "\""));

            var holes = token.Groups["hole"].Captures;
            foreach (var inner in holes.SelectMany(hole => Literals(code, hole.Index, hole.Length)))
                yield return inner;
        }
    }

    /// <summary>From the last line that ended a statement or opened a block, to the end of this line.</summary>
    static string StatementAt(string code, int offset)
    {
        var before = code[..offset];
        string[] boundaries = [";\n", "{\n", "}\n", "\n\n"];
        var start = boundaries.Max(boundary => before.LastIndexOf(boundary, StringComparison.Ordinal)) + 1;
        var end = code.IndexOf('\n', offset);
        return code[start..(end < 0 ? code.Length : end)];
    }
}
