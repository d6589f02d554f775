/*
 * Builds three cards, for an ad, a rating and the best scores, each of which Sheet wraps in a
 * shaded root on the Services layer with a titled window. The methods only lay out named nodes;
 * scores, waiting and closing are not handled here.
 */
namespace Palisade.Content;

/// <summary>The windows of the local stand-ins for ads, leaderboards and the store's rating sheet.</summary>
static class ServiceCards
{
    /// <summary>
    /// Five rows of 134 take 670 of the 768 that the list's insets leave in the 1020-high card; a
    /// sixth would need 804 and run out of it.
    /// </summary>
    const int BoardRows = 5;

    /// <summary>
    /// The rays are 1100 across in a stage 304 high, so the stage has to clip them.
    /// </summary>
    [Asset("Services/AdCard")]
    static Node Ad() => Sheet("广告位", 1120, 860,
        Well("Stage",
            Rays("Rays", Palette.Purple.WithAlpha(0.5f), 1100),
            Disc("Disc", Palette.Purple, 224, Icon("Icon", "Play", 128).At(8, 0)).With(new Pulse()))
            .Along(Align.Top, 304, 120, 56).Clipped(24),
        Paragraph("Desc", "未连接广告网络，所以这里没有广告。奖励照常发放。").Along(Align.Bottom, 176, 232, 72),
        Icon("Wait", "Spinner", 96).At(Align.Bottom, 0, 80).With(new Spin { DegreesPerSecond = -300 }),
        Button("BtnClose", Tone.Main, "继续").At(Align.Bottom, 0, 56));

    [Asset("Services/ReviewCard")]
    static Node Review() => Sheet("感谢支持", 1120, 760,
        Well("Stage", Stars("Stars", 152)).Along(Align.Top, 208, 120, 56),
        Paragraph("Desc", "此版本未连接应用商店，不会发送评分。感谢游玩！").Along(Align.Bottom, 176, 232, 72),
        Button("BtnClose", Tone.Main, "继续").At(Align.Bottom, 0, 56));

    [Asset("Services/BoardCard")]
    static Node Board() => Sheet("最佳成绩", 1280, 1020,
        Well("List",
            Column("Rows", Enumerable.Range(0, BoardRows).Select(BoardRow)).Aligned(Align.Top).Inset(Gap),
            Paragraph("Empty", "还没有成绩。去打一场吧！").Tint(Palette.Mist).Inset(64))
            .Inset(56, 120, 56, 132),
        Caption("Note", "只记录这台设备上的成绩", TextSize.Small).Tint(Palette.Mist).Along(Align.Bottom, 64, 52, 56),
        CloseButton());

    /// <summary>
    /// Across the 1136 units the texts run from 136 to 536, 556 to 836 and 856 to 1096, so widening
    /// one means moving its neighbour.
    /// </summary>
    static Node BoardRow(int index) =>
        ListRow($"Row{index}",
            Disc("Medal", index == 0 ? Palette.Amber : Palette.Blue, 88, Text("Place", TextSize.Button))
                .At(Align.Left, 24, 4),
            Text("Board").Aligned(Align.Left).Sized(400, 96).At(Align.Left, 136, 4),
            Text("Day", TextSize.Small).Tint(Palette.Mist).Sized(280, 96).At(Align.Right, 300, 4),
            Text("Score", 60).Tint(Palette.Gold).Aligned(Align.Right).Sized(240, 96).At(Align.Right, 40, 4))
            .Sized(1136, 134);

    static Node Sheet(string title, float width, float height, params Node[] content) =>
        Screens.Root("Card", ScreenOrder.Services)
            .With(Shade(), Window("Bg", width, height, content.Prepend(WindowTitle(source: title, width: 760))));
}
