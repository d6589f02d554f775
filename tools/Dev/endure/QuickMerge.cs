using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>
/// Clicks Merge All three times in quick succession through the window, as a person unsure that the first click took:
/// one merge must run and one list of new chips open, and the frames on screen while the merge works show the button
/// grey.
/// </summary>
sealed class QuickMerge(GameDriver game, List<string> problems)
{
    /// <summary>Between the three clicks.</summary>
    static readonly int[] PausesMs = [80, 50];

    /// <summary>How long the window is watched from the first click on, in real seconds.</summary>
    const double WatchSeconds = 1.5;

    /// <summary>
    /// The list is drawn at the end of the frame in which it opened: a press handed over by then was made before it
    /// could be seen. One handed over in the next frame may have been made either side of its showing.
    /// </summary>
    const int FramesToScreen = 0;

    /// <summary>From a press to what its click does: released a frame later, and seen in the frame after that.</summary>
    const int FramesToAct = 2;

    /// <summary>Red, green and blue of a greyed button differ by less than this.</summary>
    const int MostGreyTint = 24;

    /// <summary>How far into the button from its left edge its face is read, clear of the caption.</summary>
    const float FaceShare = 0.12f;

    readonly List<int> mergeFrames = [];
    /// <summary>Frames in which a press reached the game.</summary>
    readonly List<int> presses = [];

    /// <summary>The frames in which the first list was open first and was gone again; -1 until then.</summary>
    int listOpened = -1, listClosed = -1;

    int mostLists;

    /// <summary>When the first merge changed its first chip and its last.</summary>
    long workBegan, workEnded;

    /// <summary>
    /// Clicks, and answers the list that is open once the window has been watched, if one is. Clicks that reach the game before
    /// the merge's list is on screen must start nothing: no second merge, and no closing of that list.
    /// </summary>
    public UIRewardPanel? Click(Node button)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? throw game.Failure("no display to click on");
        var window = XdoTool.Run(display, "search --sync --onlyvisible --name ^Palisade$").First();
        var box = button.GetAbove<Canvas>()!.ScreenRect(button);
        var centre = ((int)box.Center.X, App.Screen.Height - (int)box.Center.Y);
        var face = ((int)(box.X + box.Width * FaceShare), centre.Item2);
        var bag = EquipSystem.getNonEquippingGems(EEquipSuitId.First, EEquipSlot.None).Count;
        var plan = EquipSystem.prepareMergeData(EEquipSlot.None, EquipSystem.getFreeGems(EEquipSlot.None));
        var afterOne = bag - plan.delList.Count + plan.addList.Count;

        GameEventCenter.Add(GameEvent.OnItemChange, Merged);
        var clicks = Task.Run(() => ClickAndWatch(display, window, centre, face));
        App.Simulate += Watch;
        game.RunUntil(() => clicks.IsCompleted, what: "the clicks on Merge All");
        App.Simulate -= Watch;
        GameEventCenter.Remove(GameEvent.OnItemChange, Merged);

        var left = EquipSystem.getNonEquippingGems(EEquipSuitId.First, EEquipSlot.None).Count;
        var merges = mergeFrames.Distinct().ToList();
        if (listOpened < 0)
            throw game.Failure("the clicks on Merge All opened no list");
        var (early, results) = (listOpened + FramesToScreen, listOpened + FramesToScreen + FramesToAct);
        Console.Error.WriteLine($"  {presses.Count(frame => frame <= early)} of {presses.Count} clicks on "
            + "Merge All reached the game before the list of its merge was on screen");
        if (merges.Count(frame => frame <= results) > 1)
        {
            problems.Add($"quick clicks on Merge All ran a second merge before the first one's list was on screen, "
                + $"which left {left} entries of chips where one merge leaves {afterOne}");
        }
        if (listClosed >= 0 && listClosed <= results)
            problems.Add("a click on Merge All made before the merge's list was on screen closed that list");
        if (mostLists > 1)
            problems.Add($"quick clicks on Merge All opened {mostLists} lists at once");
        JudgeShots(clicks.Result);
        return game.Panel<UIRewardPanel>();
    }

    /// <summary>Each frame, after the input and the routines: what reached the game, and the lists open.</summary>
    void Watch(float seconds)
    {
        if (Input.Touches.Any(touch => touch.Phase == TouchPhase.Began))
            presses.Add(Clock.Frame);
        var lists = game.Panels<UIRewardPanel>().Count();
        mostLists = Math.Max(mostLists, lists);
        if (lists > 0 && listOpened < 0)
            listOpened = Clock.Frame;
        else if (lists == 0 && listOpened >= 0 && listClosed < 0)
            listClosed = Clock.Frame;
    }

    /// <summary>The chips that the merges made.</summary>
    public int Made { get; private set; }

    void Merged(object? change)
    {
        if (change is not ItemChangeData { reason: (int)EReason.GemMerge } merged)
            return;
        if (merged.change > 0)
            Made += merged.change;
        mergeFrames.Add(Clock.Frame);
        if (mergeFrames[0] != Clock.Frame)
            return;
        var now = Stopwatch.GetTimestamp();
        if (workBegan == 0)
            workBegan = now;
        workEnded = now;
    }

    /// <summary>On threads of their own, while the game plays on: the clicks, and dumps of the window meanwhile.</summary>
    static async Task<List<Shot>> ClickAndWatch(string display, string window, (int X, int Y) at, (int X, int Y) face)
    {
        XdoTool.Run(display, $"mousemove --window {window} {at.X} {at.Y}");
        var began = Stopwatch.GetTimestamp();
        var watch = Task.Run(() =>
        {
            var shots = new List<Shot>();
            while (Stopwatch.GetElapsedTime(began).TotalSeconds < WatchSeconds)
            {
                var before = Stopwatch.GetTimestamp();
                var pixel = WindowDump.PixelsAt(WindowDump.Take(display, "Palisade"), face)[0];
                shots.Add(new Shot(before, Stopwatch.GetTimestamp(), pixel));
            }
            return shots;
        });
        // One command for all three: starting a command of its own for each would put a tenth of a second between.
        XdoTool.Run(display, "click 1 " + string.Concat(PausesMs.Select(ms => $"sleep {Seconds(ms)} click 1 ")));
        return await watch;
    }

    /// <summary>Every dump taken wholly within the merge's work must show the button grey.</summary>
    void JudgeShots(List<Shot> shots)
    {
        var during = shots.FindAll(shot => shot.Before >= workBegan && shot.After <= workEnded);
        var workMs = Stopwatch.GetElapsedTime(workBegan, workEnded).TotalMilliseconds;
        if (during.Count == 0)
        {
            Console.Error.WriteLine($"  no dump of the window fell within the merge's {workMs:0} ms of work: "
                + "its button's grey was not read");
            return;
        }
        var coloured = during.FindAll(shot => Tint(shot.Face) >= MostGreyTint);
        Console.Error.WriteLine($"  {during.Count} dumps within the merge's {workMs:0} ms of work, "
            + $"{during.Count - coloured.Count} showing the button grey");
        if (coloured.Count > 0)
        {
            problems.Add($"{coloured.Count} of {during.Count} frames on screen while the merge worked showed Merge All "
                + $"in colour ({coloured[0].Face}), not grey");
        }
    }

    static string Seconds(int ms) => (ms / 1000.0).ToString("0.###", CultureInfo.InvariantCulture);

    static int Tint(SKColor pixel) =>
        Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue));

    readonly record struct Shot(long Before, long After, SKColor Face);
}
