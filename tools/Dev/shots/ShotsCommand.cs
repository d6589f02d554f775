/*
 * Picks screens by name pattern, then plays each one through Shot.Visit, whose look callback
 * inspects the texts and snaps the picture while that game still runs. One TextFindings and one
 * ContactSheet serve the whole loop, so findings are printed and the sheet is saved only after the
 * last screen. Errors, findings and the report decide the result; progress and refusals go to
 * standard error.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Palisade.Dev;

/// <summary><c>./dev shots</c>: a picture of each screen, and what is wrong with its texts.</summary>
public static class ShotsCommand
{
    const int LongSide = 1280, ShortSide = 720;

    [DevCommand]
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var names =
            new Argument<string[]>("NAME") { Description = "The screens to take; * is a wildcard. All by default." };
        var language = new Option<string>("--language") { Description = "A branch such as de_DE.",
            DefaultValueFactory = _ => "en_US" };
        var portrait = new Option<bool>("--portrait") { Description = "Take the portrait layouts." };
        var command = new Command("shots", "Takes a picture of each screen, and makes a contact sheet.")
        {
            folder, names, language, portrait,
        };
        // With no NAME given, the list becomes the single pattern *, so Run gets at least one
        // pattern.
        command.SetAction(given => Run(
            given.GetValue(folder)!,
            given.GetValue(names) is { Length: > 0 } some ? some : ["*"],
            given.GetValue(language)!,
            given.GetValue(portrait) ? Orientation.Portrait : Orientation.Landscape));
        return command;
    }

    static int Run(string folder, string[] patterns, string language, Orientation orientation)
    {
        // A screen that several patterns match is still taken once, in the order of Shot.All.
        var shots = Shot.All().Where(shot => patterns.Any(pattern => Matches(pattern, shot))).ToList();
        // Each pattern must match some screen; one that matches none refuses the whole run before
        // a picture is taken.
        if (patterns.FirstOrDefault(pattern => !shots.Exists(shot => Matches(pattern, shot))) is { } unknown)
            return Refuse(
                $"There is no screen '{unknown}'. There are: {string.Join(' ', Shot.All().Select(shot => shot.Name))}");
        if (!Languages().Contains(language))
            return Refuse($"There is no language '{language}'. There are: {string.Join(' ', Languages())}");

        // The sheet's cells halve both sides: 640 x 360 in landscape, 360 x 640 in portrait.
        var (width, height) = orientation.Pick((LongSide, ShortSide), (ShortSide, LongSide));
        using var studio = new Studio(width, height);
        var sheet = new ContactSheet(width / 2, height / 2, orientation.Pick(3, 5));
        var texts = new TextFindings(language);
        var errors = 0;
        foreach (var (index, shot) in shots.Index())
        {
            Console.Error.WriteLine($"{index + 1}/{shots.Count} {shot.Name}");
            // Visit turns an exception from the shot's method or from this callback into a
            // problem, so the loop goes on to the next screen. When the method itself throws, the
            // callback does not run and the screen gets no picture.
            var problems = shot.Visit(orientation, language, look: () =>
            {
                texts.Inspect(shot.Name, shot.ForDevelopers);
                var picture = studio.Snap();
                Studio.Save(picture, Path.Combine(folder, shot.Name + ".png"));
                sheet.Add(picture, shot.Name);
            });
            problems.ForEach(problem => Console.WriteLine($"error: {shot.Name}: {problem}"));
            errors += problems.Count;
        }
        sheet.Save(Path.Combine(folder, "contact-sheet.png"));

        foreach (var finding in texts.All)
            Console.WriteLine(finding);
        var summary = new
        {
            screens = shots.Count,
            clipped = texts.Clipped.Count,
            missingGlyphs = texts.MissingGlyphs.Count,
            untranslated = texts.Untranslated.Count,
            errors,
        };
        return DevCommand.Report(summary, passed: errors == 0 && !texts.All.Any());
    }

    /// <summary>
    /// Case is ignored, the library's default, so battle* finds BattleHud.
    /// </summary>
    static bool Matches(string pattern, Shot shot) => FileSystemName.MatchesSimpleExpression(pattern, shot.Name);

    static List<string> Languages()
    {
        // The branch names are copied into a list before the game is disposed.
        using var game = HeadlessGame.Boot();
        return [.. LanguageTypeDp.GetDeployList().Select(row => row.branch)];
    }

    static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 2;
    }
}
