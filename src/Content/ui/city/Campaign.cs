/*
 * Builds the stage selection window and the popup that chooses its difficulty. Stages lays a
 * carousel of stages over a tray, with monsters, rewards, the sweep controls and the start buttons
 * below it, and adds three lines of difficulty text last so that they lie above the carousel.
 * Difficulties stacks three rows made by Choice. Both are windows wrapped in Dismissable, and
 * positions inside them count from the window's edges, so a change of window size shifts what is
 * tied to the right or bottom.
 */
using static Palisade.Content.CityParts;

namespace Palisade.Content;

/// <summary>The choice of a stage and of its difficulty.</summary>
static class Campaign
{
    [Asset("UI/Prefab/UIFight")]
    static Node Stages(Orientation screen)
    {
        var wide = screen != Orientation.Portrait;
        // Landscape comes first in these pairs, which matches wide being true for anything but
        // portrait.
        var (width, height) = screen.Pick((2360f, 1340f), (1360f, 2120f));
        var (stagesTop, monstersTop) = screen.Pick((24f, 848f), (112f, 1128f));
        // In landscape monsters and rewards share a row: 24 to 1524, then 1540 to 2336 of 2360. In
        // portrait rewards go below, at 1128 + 264 + 16 = 1408, and the sweep and difficulty
        // buttons rise to 272, above the start button, which ends at 220. The text lines for n =
        // 0, 1, 2 start at 928, 984 and 1040 in portrait, right under the carousel and still
        // inside the tray, which ends at 1112.
        return Dismissable(Window("Bg", width, height,
                Well("Tray").Along(Align.Top, screen.Pick(812, 1088), 24, 24),
                Carousel("ScrollRect", new(width - 64, 800), new(800, 560), spacing: screen.Pick(0, -48))
                    .At(Align.Top, 0, stagesTop + 16),
                Text("ModeText", 64).Sized(480, 88).At(wide ? Align.TopRight : Align.Top, wide ? 140 : 0, 44),
                Monsters().Sized(screen.Pick(1500, 1312), 264).At(Align.TopLeft, 24, monstersTop),
                Rewards().Sized(screen.Pick(796, 1312), 264).At(Align.TopRight, 24, screen.Pick(848, 1408)),
                Sweep().At(Align.BottomRight, 40, screen.Pick(56, 272)),
                Button("BtnDifficult", Tone.Neutral).Sized(440, 144).At(Align.BottomLeft, 48, screen.Pick(56, 272)),
                Button("BtnStart", Tone.Main).Sized(screen.Pick(640, 720), 184).At(Align.Bottom, 0, 36),
                CloseButton())
            .With(Enumerable.Range(0, 3).Select(n => wide
                ? Word(n).Aligned(Align.Left).Sized(640, 60).At(Align.TopLeft, 56, 40 + 58 * n)
                : Word(n).Along(Align.Top, 56, 928 + 56 * n, 48))));
    }

    /// <summary>
    /// The help button starts 400 from the right because the row's own button ends at 32 + 352 =
    /// 384. Both help buttons have the same name, so they are told apart by the row that holds
    /// them.
    /// </summary>
    [Asset("UI/Prefab/UIDifficult")]
    static Node Difficulties() =>
        Dismissable(Window("Bg", 1240, 920,
            Choice("Easy", "Icon/module_101", 0),
            Choice("Hard", "Icon/module_120", 1).With(HelpButton("BtnHelp").At(Align.Right, 400, 4)),
            Choice("Evil", "Icon/module_121", 2).With(HelpButton("BtnHelp").At(Align.Right, 400, 4)),
            WindowTitle(),
            CloseButton()));

    /// <summary>
    /// The index counts from 0 but the names from 1, so index 0 gives DiffTxt1.
    /// </summary>
    static Node Word(int index) => Text($"DiffTxt{index + 1}", TextSize.Small).Tint(Palette.Orange);

    /// <summary>
    /// The viewport that Tray makes is pushed down to 64 to leave a strip for the title. Rewards
    /// uses the same insets, which keeps the two contents level when they stand side by side.
    /// </summary>
    static Node Monsters()
    {
        var tray = Tray("MonsterScroll", Row("Content").Padded(new Insets(16, 0, 16, 0)));
        tray.Find("Viewport")!.Inset(8, 64, 8, 8);
        return tray.With(TrayTitle("Title"));
    }

    static Node Rewards() =>
        Well("Reward", TrayTitle("txt"), Grid("slot", 160, 160).Aligned(Align.Center).Inset(8, 64, 8, 8));

    static Node TrayTitle(string name) => Text(name, 36).Tint(Palette.Mist).Along(Align.Top, 56, 12, 24);

    /// <summary>
    /// The text, the info area and the add button are children of the icon, so they move and hide
    /// with it, and their places count from its centre. The info area spans -52 to 228, starting at
    /// the icon's left edge. The add button's face is 72, while its tap area is TapSize.
    /// </summary>
    static Node Sweep() =>
        Group("Sweep",
            Pill("Plate").Sized(344, 72).At(Align.Left, 48, 4),
            Icon("Icon", "Icon/item_4", 104,
                Text("Text").Sized(200, 72).At(156, 0),
                Group("BtnInfo").Sized(280, TapSize).At(88, 0).Tappable(springy: false),
                Group("BtnAdd", Tag("Face", Palette.Green, Icon("Plus", "Plus", 44).At(0, 3)).Sized(72))
                    .Sized(TapSize).At(304, -2).Tappable()).At(Align.Left, 0, 4),
            Icon("nowifi", "Clock", 56).At(Align.Left, 180, 4),
            BadgedButton("BtnSweep", Tone.Confirm).Sized(328, 144).At(Align.Right)).Sized(760, 144);

    /// <summary>
    /// Rows are 232 high and 248 apart, which leaves 16 between them: places 0, 1 and 2 start at
    /// 124, 372 and 620, and the last ends at 852 in a window of 920. The name stops 520 short of
    /// the right edge to leave room for the row's button and a help button beside it.
    /// </summary>
    static Node Choice(string name, string icon, int place) =>
        Well(name,
            Icon("Icon", icon, 168).At(Align.Left, 32),
            Text("name", 64).Aligned(Align.Left).Inset(232, 8, 520, 8),
            Button("BtnGreen", Tone.Confirm).Sized(352, 144).At(Align.Right, 32, -4)
        ).Along(Align.Top, 232, 124 + 248 * place, 40);
}
