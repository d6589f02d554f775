using System.Reflection;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>Where the game stands when a shot's method is called.</summary>
public enum ShotStart
{
    /// <summary>In the hub, on the <see cref="SampleSave"/>, with no popup open.</summary>
    Hub,

    /// <summary>A fresh installation before its first frame.</summary>
    FirstStart,
}

/// <summary>
/// Marks a static method, taking a <see cref="HeadlessGame"/>, that brings the game to a screen. The screen is named
/// after the method; <c>./dev shots</c> takes its picture and <c>./dev check</c> proves its bindings.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute(ShotStart start = ShotStart.Hub) : Attribute
{
    public ShotStart Start => start;

    /// <summary>Seconds played after the method, for the opening animations to end.</summary>
    public float Settle { get; init; } = 1.5f;

    /// <summary>Runs the game as its option --developer does.</summary>
    public bool Developer { get; init; }
}

/// <summary>One registered screen.</summary>
public sealed class Shot(MethodInfo method, ShotAttribute settings)
{
    public string Name => method.Name;

    /// <summary>The developer's own panels, which speak English whatever the player's language.</summary>
    public bool ForDevelopers => settings.Developer;

    public static IEnumerable<Shot> All() =>
        from type in typeof(Shot).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let settings = method.GetCustomAttribute<ShotAttribute>()
        where settings != null
        select new Shot(method, settings);

    /// <summary>Plays up to the screen and lets the caller look at it. Answers every error on the way.</summary>
    public List<string> Visit(Orientation orientation, string language, Action? look = null)
    {
        var problems = new List<string>();
        var save = settings.Start == ShotStart.Hub ? SampleSave.File : null;
        using var game = HeadlessGame.Start(new GameSetup
        {
            Settings = new LaunchOptions { Developer = settings.Developer }.Override(AppSettings.Read()),
            Orientation = orientation,
            BeforeBoot = booting =>
            {
                if (save != null)
                    SampleSave.Install(booting);
                Setting.data.LanguageId = language;
                Setting.Save();
                UIHelper.SpriteMissing += (atlas, sprite) => problems.Add($"the atlas {atlas} has no sprite {sprite}");
            },
        });
        try
        {
            if (save != null)
                SampleSave.ReachQuietHub(game);
            method.CreateDelegate<Action<HeadlessGame>>()(game);
            game.Run(settings.Settle);
            look?.Invoke();
        }
        catch (Exception exception)
        {
            problems.Add(exception.ToString());
        }
        return [.. problems.Concat(game.Errors).Distinct()];
    }
}
