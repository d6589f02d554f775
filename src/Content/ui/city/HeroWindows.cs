/*
 * Builds the hero popups: a picker, a plain list, a hero's details, the rank bonuses and the
 * promotion window. Picker and List share HeroGrid, and the scrolling texts are empty Rows in a
 * Tray. Where a method takes the orientation, Pick's first value is for landscape and its second
 * for portrait.
 */
using static Palisade.Content.CityParts;

namespace Palisade.Content;

/// <summary>The popups in which heroes are chosen, looked at and promoted.</summary>
static class HeroWindows
{
    /// <summary>
    /// The grid keeps one size, and the description goes beside it at 40 + 1240 + 16 = 1296 in
    /// landscape or below it at 116 + 760 + 16 = 892 in portrait.
    /// </summary>
    [Asset("UI/Prefab/UIHeroSelect")]
    static Node Picker(Orientation screen) =>
        Dismissable(Window("Popup", screen.Pick(2080, 1320), screen.Pick(1120, 1760),
            HeroGrid().Sized(1240, 760).At(Align.TopLeft, 40, 116),
            Group("Info", Tray("Desc", Rows()))
                .FillParent(screen.Pick(new Insets(1296, 116, 40, 244), new Insets(40, 892, 40, 244))),
            Button("BtnConfirm", Tone.Main).Sized(560, 168).At(Align.Bottom, 0, 52),
            WindowTitle("Title", "Text"),
            CloseButton()));

    [Asset("UI/Prefab/UIHeroList")]
    static Node List() =>
        Dismissable(Window("Popup", 1320, 936,
            HeroGrid().Inset(40, 116, 40, 56),
            WindowTitle("Title", "Text"),
            CloseButton()));

    [Asset("UI/Prefab/UIHeroInfo")]
    static Node Info(Orientation screen)
    {
        // The middle of the hero's picture, shared with its glow: left of the window in landscape,
        // above it in portrait.
        var (x, y) = screen.Pick((-520, 0), (0, 520));
        // The 188 is the tray's insets of 116 and 56 plus the viewport's 8 at top and bottom.
        var window = Window("Bg", screen.Pick(1000, 1200), 720, Tray("Desc", Rows()).Inset(40, 116, 40, 56))
            .FitsList("Desc/Viewport/Content", around: 188, least: 440, most: 720);
        // The glow and hero are added to what Dismissable returns and not to the window, so they
        // stand beside it. In landscape the hero ends at -80 and the window starts at -20.
        return Dismissable(window.Headed("Name").At(screen.Pick(480, 0), screen.Pick(0, -460))).With(
            Glow("Glow", Palette.Amber.WithAlpha(0.5f), 1000).At(x, y),
            Icon("Icon", null, 0).Sized(880, 1100).At(x, y));
    }

    [Asset("UI/Prefab/UIHeroProps")]
    static Node RankBonuses() =>
        Dismissable(Window("Popup", 1120, 1120,
            Tray("ScrollView", Rows()).Inset(40, 116, 40, 56),
            WindowTitle("Title", "Text"),
            CloseButton()));

    [Asset("UI/Prefab/UIHeroLevelUp")]
    static Node Promotion(Orientation screen)
    {
        // Everything but the list of bonuses stands in one column, whose middle is here.
        var x = screen.Pick(-440, 0);
        // "BtnLevelUp" and "BtnExam" have the same place and size, and "Cheer" lies within the
        // area of "ExamInfo"; they belong to different states, and none is turned off here. In
        // landscape the column's middle is 1060 - 440 = 620 from the left, half of the 1240 before
        // the bonuses.
        return Titled(screen.Pick(2120, 1240), screen.Pick(1160, 1840),
            Card("HeroIcon", Palette.Blue,
                Icon("Icon", null, 240).At(0, 8),
                Icon("Grade", null, 120).At(Align.BottomRight, -32, -16)).Sized(280, 296).At(Align.Top, x - 420, 124),
            Text("RankName", 48).Tint(Palette.Gold).Sized(340, 72).At(Align.Top, x - 420, 436),
            Step("Lv", 780).At(Align.Top, x + 180, 140),
            Step("Atk", 780).At(Align.Top, x + 180, 252),
            Step("Hp", 780).At(Align.Top, x + 180, 364),
            Tray("ScrollView", Rows())
                .FillParent(screen.Pick(new Insets(1240, 124, 40, 56), new Insets(48, 532, 48, 636))),
            Icon("Cheer", "Icon/module_124", 220).At(Align.Bottom, x, 380),
            Well("ExamInfo",
                Text("Title", 44).Along(Align.Top, 68, 16, 24),
                Text("Desc").Tint(Palette.Mist).Along(Align.Top, 84, 84, 24),
                Progress().Along(Align.Bottom, 56, 24, 160)).Sized(1144, 264).At(Align.Bottom, x, 356),
            Costs("Icon", "Icon2", "ExamCost").At(Align.Bottom, x, 236),
            BadgedButton("BtnLevelUp", Tone.Main).Sized(560, 160).At(Align.Bottom, x, 56),
            BadgedButton("BtnExam", Tone.Main).Sized(560, 160).At(Align.Bottom, x, 56));
    }

    /// <summary>
    /// The cell is the size of HeroPieces.PickerCard. In the tray 1240 wide that both callers give
    /// it, four cards fit: 4 * 272 + 3 * 24 + 56 = 1216.
    /// </summary>
    static Node HeroGrid() => Tray("ScrollRect", Grid("Content", 272, 328).Spaced(24).Padded(28));
}
