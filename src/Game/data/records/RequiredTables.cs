namespace deploys;

/// <summary>
/// The tables that the game reads by a fixed name. Without one of them it cannot be played, so the start stops
/// and names them, instead of logging the same lookup failure every frame.
/// </summary>
public static class RequiredTables
{
    const string TableFolder = "Tables/";
    const string TableEnding = ".tab";

    /// <summary>
    /// Why the tables cannot be played, in one line for the boot screen and the log; null when they can. An archive
    /// that is there without a table that the game needs is a damaged one, whatever damaged it (a changed byte in an
    /// entry's name, for one).
    /// </summary>
    public static string? DescribeMissing()
    {
        var archive = XResource.TableArchivePath;
        if (!XResource.TableZipRead)
            return $"The game's content is incomplete: the table archive '{archive}' is missing.";

        var missing = new List<string>();
        var empty = new List<string>();
        foreach (var name in TableAttribute.All().Select(table => table.Name).Distinct())
        {
            var entry = XPath.GetUniqueNameByFullpath(TableFolder + name + TableEnding);
            if (!XResource.ZipTextCache.TryGetValue(entry, out var bytes))
                missing.Add(entry);
            else if (!TabDB.HasRows(FileHelper.DecodeText(bytes)))
                empty.Add(entry);
        }

        var parts = new List<string>();
        if (missing.Count > 0)
            parts.Add("it holds no " + string.Join(", ", missing.Order(StringComparer.Ordinal)));
        if (empty.Count > 0)
            parts.Add("no rows in " + string.Join(", ", empty.Order(StringComparer.Ordinal)));
        return parts.Count == 0 ? null : TableArchiveException.Damaged(archive, string.Join("; ", parts));
    }
}
