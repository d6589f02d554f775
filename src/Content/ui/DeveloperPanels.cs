/*
 * Lays out the developer's tools: a command window with its opening buttons, a damage window, and
 * the bare canvas, label, button, text field and slider for an overlay. Each method returns a new
 * tree of nodes for the asset path in its attribute and attaches no behaviour of its own to the
 * named buttons and fields.
 */
namespace Palisade.Content;

/// <summary>The command panel, the damage list and the pieces of the overlay. Only a developer sees them.</summary>
static class DeveloperPanels
{
    /// <summary>
    /// The window and BtnGM start switched off, so at first just BtnDebug shows. The grid's lower
    /// inset of 208 leaves the foot to the two parameters: 592 each and 64 from the sides, they
    /// leave 48 between them in the 1360-wide window.
    /// </summary>
    [Asset("UI/Prefab/UIGm")]
    static Node Commands() =>
        Group("Gm",
            Window("Bg", 1360, 900,
                Grid("Grid", 400, 144, columns: 3).Inset(48, 56, 48, 208),
                Parameter("Param1", "Item").At(Align.BottomLeft, 64, 64),
                Parameter("Param2", "Count").At(Align.BottomRight, 64, 64)).Off(),
            Button("BtnDebug", Tone.Neutral).Edit("Text", text => text.Get<Label>()!.FontSize = TextSize.Body),
            Button("BtnGM", Tone.Special, "GM").Sized(176, 134).At(Align.Top, 0, 136).Off());

    [Asset("UI/Prefab/UIDebugDps")]
    static Node Damage() =>
        Dismissable(Window("Bg", 1120, 1200,
                Well("Well").Inset(40, 40, 40, 52),
                Paragraph("Text").Aligned(Align.TopLeft).Inset(88, 72, 88, 72)))
            .With(CloseButton().At(528, 565));

    /// <summary>Without a scaler, so that its units are pixels.</summary>
    [Asset("Developer/Overlay")]
    static Node Overlay() =>
        new Node("Overlay").With(new Canvas { SortOrder = (int)ScreenOrder.Developer }, new FGraphicRaycaster());

    [Asset("Developer/Label")]
    static Node OverlayLabel() =>
        Group("Label")
            .With(new Label { Align = Align.Left, Wrap = false, OutlineColor = Palette.Ink, OutlineWidth = 6 });

    [Asset("Developer/Button")]
    static Node OverlayButton() => Button("Button", Tone.Quiet);

    [Asset("Developer/TextField")]
    static Node OverlayTextField() => InputBox("TextField");

    [Asset("Developer/Slider")]
    static Node OverlaySlider() => Group("Slider").With(new FSlider());

    /// <summary>
    /// Caption and box take 160 and 420 of the 592, which leaves a gap of 12.
    /// </summary>
    static Node Parameter(string name, string caption) =>
        Group(name,
            Caption("Caption", caption).Sized(160, TapSize).At(Align.Left),
            InputBox("Input").Sized(420, TapSize).At(Align.Right)).Sized(592, TapSize);
}
