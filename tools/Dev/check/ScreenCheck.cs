namespace Palisade.Dev;

/// <summary>
/// Opens every registered screen in both orientations. A child path that a panel binds and its template lacks, or has
/// with another wrapper, is logged as an error on the way, and so is a template that names a missing sprite.
/// </summary>
static class ScreenCheck
{
    const string TemplateFolder = "UI/";

    public static void Run(ContentCheck check)
    {
        var opened = new HashSet<string>();
        var registered = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var orientation in Enum.GetValues<Orientation>())
        {
            Console.Error.WriteLine($"Opening the screens in {orientation.ToString().ToLowerInvariant()}...");
            foreach (var shot in Shot.All())
            {
                foreach (var problem in shot.Visit(orientation, "en_US", NoteTemplates))
                    check.Report($"screen {shot.Name} ({orientation})", problem);
            }
        }
        foreach (var path in registered.Except(opened))
            check.Report(path, "no screen of ./dev shots opens this template, so its bindings are unproven");

        void NoteTemplates()
        {
            registered.UnionWith(Assets.Paths.Where(path => path.StartsWith(TemplateFolder, StringComparison.Ordinal)));
            opened.UnionWith(Assets.UsedPaths);
        }
    }
}
