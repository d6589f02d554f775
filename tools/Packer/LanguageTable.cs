namespace Palisade.Packer;

/// <summary>Joins the files of content/text, one per language, into a table with a column for each.</summary>
public static class LanguageTable
{
    const string FallbackBranch = "en_US";

    /// <summary>An empty cell shows nothing, so a missing text falls back to English, then to its key.</summary>
    /// <param name="files">The texts of each language.</param>
    /// <param name="languages">The lines of the table of offered languages, of which one may have no file yet.</param>
    public static List<string> Join(string[] files, IReadOnlyList<string> languages)
    {
        var branches = new OrderedDictionary<string, Dictionary<string, string>>();
        foreach (var file in files)
            branches[Path.GetFileNameWithoutExtension(file)] = ReadTexts(file);
        foreach (var branch in BranchesIn(languages))
            branches.TryAdd(branch, []);

        var fallback = branches.GetValueOrDefault(FallbackBranch) ?? [];
        var rows = branches.Values.SelectMany(texts => texts.Keys).Distinct().Select(key =>
            Row(key, branches.Values.Select(texts =>
                texts.GetValueOrDefault(key) ?? fallback.GetValueOrDefault(key) ?? key)));
        return [Row("LocID", branches.Keys), .. rows];
    }

    static IEnumerable<string> BranchesIn(IReadOnlyList<string> languages)
    {
        var rows = languages.Where(line => line[0] != '#').Select(line => line.Split('\t')).ToList();
        var column = rows.Count > 0 ? Array.IndexOf(rows[0], "branch") : -1;
        return rows.Skip(1).Select(row => row.ElementAtOrDefault(column)).OfType<string>().Where(name => name != "");
    }

    static string Row(string key, IEnumerable<string> cells) => string.Join('\t', cells.Prepend(key));

    static Dictionary<string, string> ReadTexts(string file)
    {
        var texts = new Dictionary<string, string>();
        foreach (var line in SourceText.ReadLines(file).Where(line => line[0] != '#'))
        {
            if (line.Split('\t') is not [var key, var text])
                throw new SourceException(file, $"Expected a key, one tab and a text: {line}");
            if (text.Length > 0)
                texts[key] = text;
        }

        return texts;
    }
}
