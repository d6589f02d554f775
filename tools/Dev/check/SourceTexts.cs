/*
 * Reads the translation files, checks each text against its key and keeps the keys of each
 * language. The constructor does the reading and reports through the ContentCheck handed to it;
 * afterwards the lookups answer from the sets alone. The keys of all languages together decide
 * whether a key exists, and each language is measured against that union.
 */
using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>The files of content/text: one per language, with a key and its text on each line.</summary>
public sealed partial class SourceTexts
{
    readonly Dictionary<string, HashSet<string>> keysByBranch = [];
    readonly HashSet<string> keys = [];

    /// <summary>
    /// ContentCheck calls this from its own constructor, before its tables are read, so nothing
    /// here or in Read may use check.Tables or report by row object.
    /// </summary>
    public SourceTexts(ContentCheck check)
    {
        foreach (var file in check.Files("content/text", "*.tsv"))
        {
            var branch = Path.GetFileNameWithoutExtension(file);
            if (typeof(LanguageDp).GetField(branch) == null)
                check.Report(file, $"the game knows no language {branch}");
            keys.UnionWith(keysByBranch[branch] = Read(check, file));
        }
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex(@"<(?<closes>/)?(?<name>color|size|b|i)(=[^>]*)?>")]
    private static partial Regex Tag { get; }

    public static string DescribeMissing(string key) => $"content/text has no key \"{key.Replace("\n", "\\n")}\"";

    public bool Has(string key) => keys.Contains(key);

    /// <summary>The keys that other languages have and this one lacks.</summary>
    public List<string> MissingFrom(string branch) => [.. keys.Except(keysByBranch.GetValueOrDefault(branch) ?? [])];

    /// <summary>
    /// With no keys at all the share is 1, which avoids dividing by zero. 150 keys out of 200 give
    /// 0.75, and a language without a file gives 0.
    /// </summary>
    public double TranslatedShare(string branch) =>
        keys.Count == 0 ? 1 : (double)(keysByBranch.GetValueOrDefault(branch)?.Count ?? 0) / keys.Count;

    static HashSet<string> Read(ContentCheck check, string file)
    {
        var found = new HashSet<string>();
        foreach (var (index, line) in File.ReadLines(Path.Combine(check.Root, file)).Index())
        {
            if (!TabDB.IsRow(line))
                continue;

            // The tests run in order and a line reports its first fault alone. The key is stored
            // by the second test, so a line with a later fault still counts as having its key,
            // while a malformed line does not.
            if (line.Split('\t') is not [var key, { Length: > 0 } text])
                check.Report(file, index + 1, "text", "expected a key, one tab and a text");
            else if (!found.Add(TabDB.PrepareCell(key)))
                check.Report(file, index + 1, "key", "the key appears twice");
            else if (Placeholders(key).Except(Placeholders(text)).FirstOrDefault() is { } lost)
                check.Report(file, index + 1, "text", $"the text lacks the key's {lost}");
            else if (Placeholders(text).Except(Placeholders(key)).FirstOrDefault() is { } extra)
                check.Report(file, index + 1, "text", $"the key has no {extra}");
            else if (!TagsAreBalanced(text))
                check.Report(file, index + 1, "text", "the tags are not balanced");
            else if (Tag.Count(text) < Tag.Count(key))
                check.Report(file, index + 1, "text", "the text lacks tags that the key has");
            else if (text.Trim('"') != text)
                check.Report(file, index + 1, "text", "a straight quote at either end is dropped; use “ ”");
        }

        return found;
    }

    static bool TagsAreBalanced(string text)
    {
        // The last tag opened must be the first closed: in "<b><i></b></i>" the first closing tag
        // finds i on top and fails. Tags left open fail at the end.
        var open = new Stack<string>();
        foreach (Match tag in Tag.Matches(text))
        {
            var name = tag.Groups["name"].Value;
            if (!tag.Groups["closes"].Success)
                open.Push(name);
            else if (!open.TryPop(out var last) || last != name)
                return false;
        }

        return open.Count == 0;
    }

    /// <summary>
    /// "{0} of {1}" yields "{0}" and "{1}". Read compares the results with Except, so order and
    /// repetition do not matter.
    /// </summary>
    static IEnumerable<string> Placeholders(string text) => Placeholder.Matches(text).Select(match => match.Value);
}
