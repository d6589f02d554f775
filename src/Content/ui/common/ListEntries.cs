/*
 * Builds the entries for talents, technology and page numbers, along with a sparkling highlight
 * frame. Each is a template of its own, and Tick is shared with other screens' code as well as
 * used by Tech.
 */
namespace Palisade.Content;

/// <summary>The entries of the hub's lists: talents, technology and page numbers.</summary>
static class ListEntries
{
    /// <summary>
    /// The parts stack up from the foot: plate and value share 30 to 86, and the text takes 86 to
    /// 162. The value follows the plate so that it is drawn on top.
    /// </summary>
    [Asset("UI/Prefab/Comps/TalentIcon")]
    static Node Talent() =>
        Picture("Talent", "Icon/Frame02_Gray",
            Glow("Glow", Color.White.WithAlpha(0.6f), 260).At(0, 52),
            Icon("Icon", null, 0).Inset(56, 28, 56, 156),
            Text("txt", TextSize.Small).Along(Align.Bottom, 76, 86, 16),
            Pill("Plate").Along(Align.Bottom, 56, 30, 56),
            Text("value").Tint(Palette.Gold).Along(Align.Bottom, 56, 30, 56),
            Tag("lv", Palette.Blue, Text("lvtxt", TextSize.Small).Inset(4, 0, 4, 6))
                .Sized(100, 64).At(Align.TopLeft, -6, -6)).Sized(300, 360).Tappable();

    [Asset(EPrefabPath.LightFlash)]
    static Node Flash() =>
        Group("Flash",
            Selection("Frame"),
            Icon("Sparkle", "Sparkle", 96).Tint(Palette.Gold).At(Align.TopRight, -24, -24)
                .With(new Pulse { Amount = 0.4f }));

    /// <summary>
    /// Link, plate and icon are all centred 100 from the left, and the link hangs 36 below the row.
    /// Tick, lock and button share the right end, for which the text leaves 360.
    /// </summary>
    [Asset("UI/Prefab/UITechItem")]
    static Node Tech() =>
        ListRow("Tech",
            Picture("Link", "BarTrack").Sized(36, 56).At(Align.BottomLeft, 82, -36),
            Disc("Plate", Palette.Well, 144).At(Align.Left, 28, 4),
            Icon("Icon", null, 104).At(Align.Left, 48, 6),
            Text("Text", 44).Aligned(Align.Left).Inset(204, 12, 360, 20),
            Tick("Finish").At(Align.Right, 132, 4),
            Icon("IconLock", "Lock", 80).At(Align.Right, 140, 4),
            BareButton("BtnLearn", Tone.Quiet,
                Icon("Icon", null, 84).At(Align.Left, 32, 8),
                Text("Text", TextSize.Button).Inset(116, 8, 24, 24),
                Badge()).Sized(300, 136).At(Align.Right, 32)).Sized(1280, 192);

    /// <summary>
    /// The selected face covers the quiet one, so it must come before the number or it would hide
    /// it.
    /// </summary>
    [Asset("UI/Prefab/Comps/PageItem")]
    static Node Page() =>
        Picture("Page", "ButtonQuiet", Picture("select", "ButtonMain"), Text("txt", 48).Inset(8, 4, 8, 20))
            .Sized(120).Tappable();

    /// <summary>The mark of something done.</summary>
    public static Node Tick(string name) => Disc(name, Palette.Green, 96, Icon("Check", "Check", 68));
}
