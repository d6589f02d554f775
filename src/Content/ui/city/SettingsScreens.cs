/*
 * Lays out the settings window, the language list and the choice between two saves. Settings
 * declares its rows once, grouped in areas, then shows the areas side by side in landscape or
 * passes them through InReadingOrder for a single portrait column. Option builds each settings row
 * by packing controls from the right, and Dragged and Switched are rows made with it. Framed gives
 * the settings and the languages the same ribbon, title and close button, while the saves popup
 * builds its own frame and has no close button.
 */
namespace Palisade.Content;

/// <summary>The settings, the list of languages, and the choice between saves.</summary>
static class SettingsScreens
{
    const float RowHeight = 120, RowWidth = 1060;

    /// <summary>
    /// An area with two rows is a left and right pair, and an area with one row spans the full
    /// width. Area names become nodes only in landscape, since portrait puts the rows straight into
    /// Content.
    /// </summary>
    [Asset("UI/Prefab/UISetting")]
    static Node Settings(Orientation screen)
    {
        (string Name, Node[] Rows)[] areas =
        [
            ("Area1", [Dragged("Bgm"), Switched("Shadow")]),
            ("Area2", [Dragged("Sfx"), Switched("Battery")]),
            ("Area3", [Option("Graphic", Tiers())]),
            ("Area4", [Dragged("AimHeight"), Option("Language", Button("BtnLang", Tone.Neutral).Sized(320, TapSize))]),
            ("Area5", [Dragged("Aim"), Switched("Finger")]),
            ("Area6", [Switched("DamageNumber"), Switched("BombEffect")]),
            ("AreaRotate", [Option("ScreenRotate", Facing("Horiz"), Facing("Vert"))]),
        ];
        // Both branches are lazy, so the area rows are made only when Column walks the sequence.
        // Walking the landscape one twice would wrap the same row nodes again.
        var rows = screen == Orientation.Portrait
            ? InReadingOrder(areas.Select(area => area.Rows))
            : areas.Select(area => Row(area.Name, area.Rows.Select(row => row.Grow())).Sized(2 * RowWidth, RowHeight));
        return Framed(screen.Pick(2280, 1340), screen.Pick(1280, 2020),
            Scroll("Scroll View", Column("Content", rows).Stretching().Spaced(12)).Inset(32, 96, 32, 220),
            Row("Btns",
                Button("Privacy", Tone.Quiet, "隐私政策").Sized(392, 128),
                Button("BackupSave", Tone.Confirm).Sized(392, 128),
                Button("SwitchAccount", Tone.Neutral).Sized(392, 128)).Along(Align.Bottom, 128, 80),
            Text("Version", TextSize.Least).Tint(Palette.Mist).Along(Align.Bottom, 44, 32, 48));
    }

    /// <summary>
    /// BtnLanguage is added to the framed popup and not to the grid, and it is switched off, so it
    /// takes up no cell.
    /// </summary>
    [Asset("UI/Prefab/UISettingLanguage")]
    static Node Languages(Orientation screen) =>
        Framed(screen.Pick(2200, 1240), screen.Pick(1120, 1840),
                Grid("Grid", screen.Pick(500, 552), 132).Aligned(Align.Top).Inset(40, 136, 40, 48))
            .With(Button("BtnLanguage", Tone.Neutral).Off());

    /// <summary>
    /// The 344 around the list is the scroll's top and bottom insets, 280 + 64, so change them
    /// together. A list 400 high gives a window of 744; the height stays between 560 and 960.
    /// </summary>
    [Asset("UI/Prefab/UICloudSaveChoose")]
    static Node Saves() =>
        Popup(
            Window("Bg", 1320, 960,
                Picture("Ribbon", "Ribbon").Sized(880, 144).At(Align.Top, 0, -56),
                Title("Title").Sized(680, 96).At(Align.Top, 0, -46),
                Paragraph("Desc").Along(Align.Top, 144, 112, 56),
                Well("Tray").Inset(40, 272, 40, 56),
                Scroll("ScrollRect", Column("Content").Stretching()).Inset(48, 280, 48, 64))
                .FitsList("ScrollRect/Viewport/Content", around: 344, least: 560, most: 960),
            Button("BtnItem", Tone.Neutral).Sized(1160, 168).Off());

    /// <summary>
    /// The rows as the wide layout is read: down its left column, then down its right, with a row that spans both
    /// standing between the runs of pairs, so that a player who turns the screen finds each setting where it was.
    /// </summary>
    static IEnumerable<Node> InReadingOrder(IEnumerable<Node[]> areas)
    {
        // Pairs wait here until a spanning row, or the end, releases them.
        var (left, right) = (new List<Node>(), new List<Node>());
        // The empty area added at the end is not a pair, so it releases pairs still waiting.
        // Without it, a list ending in a pair would lose its last run.
        foreach (var area in areas.Append([]))
        {
            if (area.Length == 2)
            {
                left.Add(area[0]);
                right.Add(area[1]);
                continue;
            }
            // Area1 and Area2 followed by Area3 come out as Bgm, Sfx, Shadow, Battery, Graphic.
            foreach (var row in left.Concat(right).Concat(area))
                yield return row;
            // Concat reads the lists as it goes, so they may be emptied only after the loop has
            // handed out their rows.
            left.Clear();
            right.Clear();
        }
    }

    static Node Framed(float width, float height, params IEnumerable<Node> parts) =>
        Dismissable(Window("Bg", width, height, parts).With(
            Picture("Ribbon", "Ribbon").Sized(880, 144).At(Align.Top, 0, -56),
            Title("Title").Sized(680, 96).At(Align.Top, 0, -46),
            CloseButton()));

    /// <summary>A row with its title at the left and its controls against the right.</summary>
    static Node Option(string name, params Node[] controls)
    {
        // Space used up from the right edge, starting with the margin.
        var taken = 24f;
        // Going backwards puts the last control at the edge, so the controls still read left to
        // right in the order given.
        foreach (var control in Enumerable.Reverse(controls))
        {
            // Places the control in place, and its width is read next, so controls must be sized
            // before they reach Option.
            control.At(Align.Right, taken);
            taken += control.Width + Gap;
        }
        // The title's right inset is the space taken, which keeps long titles clear of the
        // controls.
        return Patch(name, Palette.Well, Text("Text").Aligned(Align.Left).Inset(32, 4, taken, 4))
            .With(controls).Sized(RowWidth, RowHeight);
    }

    static Node Dragged(string name) => Option(name, Slider("Slider").Sized(560, TapSize));

    static Node Switched(string name)
    {
        // Off lies exactly over On, at the same 24 from the right. Passing it to Option as a
        // second control would set it beside On and shorten the title.
        var off = Face("Off", on: false).At(Align.Right, 24);
        return Option(name, Face("On", on: true)).With(off);

        static Node Face(string face, bool on) =>
            SwitchFace(face, on).With(Text("Text", TextSize.Least).Sized(104, 48).At(on ? -36 : 38, 0)).Tappable();
    }

    /// <summary>
    /// One box for each EResolution name, ordered by value and named after the member, so adding or
    /// renaming a member changes this row.
    /// </summary>
    static Node[] Tiers() => [.. Enum.GetNames<EResolution>().Select(tier =>
        CheckBox(tier).Edit("Box", box => box.Set<FImage>(ground => ground.Sprite = SpriteNamed("Row")))
            .Sized(300, TapSize))];

    static Node Facing(string name) =>
        Button(name, Tone.Neutral).With(Selection("On").Inset(-4)).Sized(340, TapSize);
}
