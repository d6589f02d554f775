/*
 * Builds the templates for confirm boxes, toasts, bubbles, the busy screen and small currency and
 * item icons. Confirm and Purchase differ only in what they pass to Box, which supplies the
 * window, title and buttons; Toast builds both its colours with Strip.
 */
namespace Palisade.Content;

/// <summary>The confirm boxes, and the small things that appear over any screen.</summary>
static class Dialogs
{
    [Asset("UI/Prefab/UIDialog")]
    static Node Confirm() =>
        Popup(Box("Popup", Paragraph("Text", size: 46).Inset(88, 132, 88, 252)));

    /// <summary>
    /// The text ends 400 above the foot, not 252, to make room for the price. Plate and icon share
    /// a middle line: 280 + 48 = 264 + 64 = 328.
    /// </summary>
    [Asset("UI/Prefab/UIDialogCost")]
    static Node Purchase() =>
        Popup(Box("Bg",
            Paragraph("Text", size: 46).Inset(88, 132, 88, 400),
            Pill("Plate").Sized(440, 96).At(Align.Bottom, 16, 280),
            Icon("Icon", null, 128,
                Text("Price", TextSize.Button).Sized(340, 88).At(236, 0)).At(Align.Bottom, -200, 264)));

    [Asset("UI/Prefab/UITips")]
    static Node Toast() =>
        Group("Toast",
            Strip("BgRed", Palette.Red),
            Strip("BgGreen", Palette.Green.Darker(0.1f))).Sized(1360, 160).At(0, 160);

    /// <summary>
    /// The shade is invisible at alpha 0 but still takes taps; it comes first so that the text is
    /// drawn over it.
    /// </summary>
    [Asset("UI/Prefab/Comps/FloatingTips")]
    static Node Bubble() =>
        Paper("Bubble",
            Shade("BtnClose", alpha: 0).Tappable(springy: false),
            Paragraph("Text", size: 38).Inked().Sized(680, 80).FitHeight().At(0, 6)).Sized(760, 176);

    [Asset("UI/Prefab/Comps/FlyIcon")]
    static Node FlyIcon() =>
        ItemFrame("FlyIcon", 144,
            Icon("Icon", null, 116),
            Icon("Debris", "Puzzle", 56).At(Align.TopLeft, 4, 4));

    [Asset("UI/Prefab/UILoadingCircle")]
    static Node Busy() =>
        Group("Busy",
            Shade("BtnBlack", alpha: 0.5f),
            Icon("Spinner", "Spinner", 192).With(new Spin { DegreesPerSecond = -300 }));

    /// <summary>
    /// The text and BtnAdd are placed from the icon's centre, so moving the icon moves them too.
    /// The tap area is TapSize, whatever the size of the green face.
    /// </summary>
    [Asset("UI/Prefab/Comps/CurrencyItem")]
    static Node Currency() =>
        Group("Currency",
            Pill("Plate").Sized(272, 72).At(Align.Right),
            Icon("Icon", null, 96,
                Icon("Fx", "Sparkle", 36).At(24, 28).With(new Pulse { Amount = 0.35f, Seconds = 1.7f }),
                Text("Text").Sized(180, 72).At(134, 0),
                Group("BtnAdd", Tag("Face", Palette.Green, Icon("Plus", "Plus", 44).At(0, 3)).Sized(72))
                    .Sized(TapSize).At(244, -2).Tappable()).At(Align.Left, 4)).Sized(312, TapSize);

    /// <summary>
    /// The buttons reach 56 + 144 = 200 from the foot, 32 short of the well.
    /// </summary>
    static Node Box(string name, params IEnumerable<Node> content) =>
        Window(name, 1200, 760, Well("Well").Inset(48, 112, 48, 232)).With(content).With(
            WindowTitle(),
            CloseButton(),
            Row("Grid", Button("BtnCancel", Tone.Neutral), Button("BtnOk", Tone.Confirm))
                .Spaced(4 * Gap).Along(Align.Bottom, 144, 56));

    /// <summary>
    /// The width of 0 is only a start, as the strip fits its text: at most 1240 + 2 * 56 = 1352,
    /// within the toast's 1360.
    /// </summary>
    static Node Strip(string name, Color color) =>
        Card(name, color, Text("Text", 48).FitWidth(max: 1240).Sized(0, 128)).AsRow()
            .Padded(new Insets(56, 0, 56, 16)).Sized(0, 152).FitWidth();
}
