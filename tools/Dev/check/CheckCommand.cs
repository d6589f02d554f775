/*
 * Runs the content check from the command line and turns its findings into console lines and a
 * pass or fail. The run starts the game on a headless host, registers the assets of the content
 * assembly, loads the source tables and texts into one ContentCheck and applies the rules to it.
 * The screens come after the rules and add to the same problem list, so the listing and the
 * summary must stay behind both.
 */
using System.CommandLine;
using System.Reflection;

namespace Palisade.Dev;

/// <summary><c>./dev check</c>: finds what is wrong in the content before a player does.</summary>
public static class CheckCommand
{
    [DevCommand]
    public static Command Create()
    {
        var command = new Command("check", "Checks that every cell, id, path, sprite, sound and text key resolves.");
        var quick = new Option<bool>("--quick") { Description = "Do not open the screens." };
        command.Add(quick);
        command.SetAction(given => Run(openScreens: !given.GetValue(quick)));
        return command;
    }

    static int Run(bool openScreens)
    {
        var content = Assembly.Load("Palisade.Content");
        App.Start(new HeadlessHost { Settings = AppSettings.Read() }, typeof(TabDB).Assembly, content);
        Assets.RegisterAll(content);

        var check = new ContentCheck(FindRepository());
        check.RunRules();
        // Distinct matters because ToDictionary below throws on a repeated key; a null branch
        // becomes the empty string.
        var branches = check.Rows<LanguageTypeDp>().Select(row => row.branch ?? "").Distinct().ToList();
        App.Abort();
        if (openScreens)
            ScreenCheck.Run(check);

        check.Problems.ForEach(Console.WriteLine);
        foreach (var branch in branches)
        {
            // The pattern needs at least one entry, so a complete language prints nothing. Missing
            // texts are notes and do not fail the check.
            if (check.Texts.MissingFrom(branch) is [var first, ..] missing)
                Console.WriteLine($"note: {branch} lacks {missing.Count} texts, e.g. {first.ReplaceLineEndings(" ")}");
        }

        var summary = new
        {
            problems = check.Problems.Count,
            rows = check.Tables.ToDictionary(table => table.Name, table => table.Rows.Count),
            languages = branches.ToDictionary(branch => branch, check.Texts.TranslatedShare),
        };
        return DevCommand.Report(summary, passed: check.Problems.Count == 0);
    }

    /// <summary>The checkout that the tool was built in.</summary>
    internal static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Parent is null at the root of the drive, which ends the climb with the exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Palisade.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tool is not inside the repository.");
        return folder.FullName;
    }
}
