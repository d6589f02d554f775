/*
 * Lays out the patrol, quick patrol, sweep, stamina and rating popups at a fixed size, whatever
 * the orientation. Four of the five share one width, and three put their actions in the bottom
 * strip that Buttons makes. Rate draws one of the patrol's three income pills. Amounts, times and
 * tray contents are left blank here, so these trees give only the places to fill.
 */
namespace Palisade.Content;

/// <summary>The popups of the patrol, the sweep, stamina and the request for a rating.</summary>
static class RewardScreens
{
    const float Width = 1320;

    /// <summary>
    /// The stage picture is 868 high and shows through a band of 280, hence the clip and the shift
    /// of -60 that chooses the visible part. The strip and the time lie over that band, so they
    /// have to come after it.
    /// </summary>
    [Asset("UI/Prefab/UIPatrol")]
    static Node Patrol() =>
        ClosablePopup("Text_Title", Width, 1200,
            Group("Scene", Picture("View", "IconStage/stage_1").Sized(1240, 868).At(0, -60))
                .Along(Align.Top, 280, 112, 40).Clipped(cornerRadius: 24),
            Pill("Strip").Sized(860, 88).At(Align.Top, 0, 208),
            Text("Time", 48).Sized(800, 80).At(Align.Top, 0, 212),
            Rate("Gold", "Icon/item_2", -412),
            Rate("Xp", "Icon/item_1", 0),
            Rate("Debris", "Icon/item_15", 412),
            IconTray(136, 380).Along(Align.Top, 380, 520, 40),
            Note("Max").Along(Align.Bottom, 64, 220, 48),
            Button("BtnQuick", Tone.Neutral).With(Badge("red")).Sized(480, 144).At(Align.Bottom, -280, 56),
            Button("BtnGet", Tone.Main).With(Badge("red")).Sized(480, 144).At(Align.Bottom, 280, 56));

    /// <summary>
    /// Over fills the same strip as the buttons, 144 high and 56 from the bottom, so it is readable
    /// only while they are hidden.
    /// </summary>
    [Asset("UI/Prefab/UIQuickPatrol")]
    static Node QuickPatrol() =>
        ClosablePopup("Text_Title", Width, 940,
            Text("Max", 44).Along(Align.Top, 112, 112, 48),
            IconTray(136, 440).Along(Align.Top, 440, 240, 40),
            Note("Over").Along(Align.Bottom, 144, 56, 48),
            Buttons(AdButton().With(Badge("red")), PriceButton("BtnPay", Tone.Main, "Icon/item_3")));

    /// <summary>
    /// The amount is a child of the icon and starts at 96, the icon's own width, so it stays just
    /// to the right of the icon wherever that moves.
    /// </summary>
    [Asset("UI/Prefab/UISweep")]
    static Node Sweep() =>
        ClosablePopup("Text_Title", Width, 1200,
            Text("Max", 44).Along(Align.Top, 80, 112, 48),
            IconTray(184, 600).Along(Align.Top, 600, 200, 40),
            Pill("Power",
                Icon("Icon", "Icon/item_4", 96, Text("Text", 44).Sized(280, 72).At(Align.Left, 96)).At(Align.Left, -16)
            ).Sized(400, 80).At(Align.Bottom, 0, 288),
            Note("TodayLeft").Along(Align.Bottom, 64, 212, 48),
            Buttons(Button("BtnSweep", Tone.Main).Sized(520, 144)));

    /// <summary>
    /// Over_1 hangs from the price button: 64 high at -72, it ends 8 above the button's top edge
    /// and moves with it.
    /// </summary>
    [Asset("UI/Prefab/UIBuyPower")]
    static Node BuyPower() =>
        ClosablePopup("Text_Title", 1120, 940,
            Well("ScrollRect",
                Glow("Glow", Palette.Amber.WithAlpha(0.6f), 480).At(0, 40),
                Icon("Icon", "Icon/item_4", 280).At(0, 56),
                Title("txt").Along(Align.Bottom, 96, 32, 48)).Along(Align.Top, 500, 120, 40),
            Note("Over").Along(Align.Bottom, 144, 56, 48),
            Buttons(AdButton(),
                PriceButton("BtnPay", Tone.Main, "Icon/item_3").With(Note("Over_1").Along(Align.Top, 64, -72, -8))));

    /// <summary>
    /// Two nodes are named Text, one directly in the window and one under Split, so a lookup has to
    /// use the path to tell them apart.
    /// </summary>
    [Asset("UI/Prefab/UIComment")]
    static Node Comment() =>
        Popup(Window("Popup", Width, 1120,
            Stars("Stars", 144).At(Align.Top, 0, -64),
            Paragraph("Text", size: 48).Along(Align.Top, 280, 112, 64),
            Group("Split", Note("Text")).Along(Align.Top, 112, 408, 64),
            Well("Mid", Row("Grid").Spaced(32).Inset(0, 0, 0, 32)).Along(Align.Top, 320, 536, 40),
            Button("BtnGiveup", Tone.Quiet).Sized(480, 144).At(Align.Bottom, -280, 56),
            Button("BtnGo", Tone.Main).Sized(480, 144).At(Align.Bottom, 280, 56),
            CloseButton()));

    /// <summary>
    /// The offset x is measured from the popup's centre. Pills are 372 wide and the patrol sets
    /// them 412 apart, which leaves gaps of 40.
    /// </summary>
    static Node Rate(string name, string icon, float x) =>
        Pill(name, Icon("Icon", icon, 96).At(Align.Left, -8), Text("Value").Inset(96, 0, 24, 0))
            .Sized(372, 80).At(Align.Top, x, 416);

    static Node Buttons(params IEnumerable<Node> buttons) =>
        Row("Btns", buttons).Spaced(64).Along(Align.Bottom, 144, 56);
}
