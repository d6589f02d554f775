/*
 * Builds the small hero pieces: cards, a large figure, skill and bonus rows, a head icon and the
 * "New" tag. ListCard extends PickerCard, so changes to the picker's card show in both. Sizes are
 * shared with other classes: PickerCard fills a cell of HeroWindows.HeroGrid, and Figure an entry
 * of the carousel in Hub.
 */
namespace Palisade.Content;

/// <summary>The cards, figures and list rows of heroes.</summary>
static class HeroPieces
{
    /// <summary>
    /// Both lock icons stand in the same place and both start on, so whatever fills the card has to
    /// choose between them.
    /// </summary>
    [Asset("UI/Prefab/Comps/HeroIcon")]
    static Node ListCard() =>
        PickerCard().With(
            Icon("Lock", "Unlock", 80).At(Align.Bottom, 0, 28),
            Icon("Lock2", "Lock", 96).At(Align.Bottom, 0, 28),
            Tag("Inuse", Palette.Green, Text("txt", TextSize.Least).Inset(6, 0, 6, 6)).Sized(200, 56)
                .At(Align.Top, 0, -16),
            NewTag().At(Align.TopLeft, -8, -12),
            Badge());

    /// <summary>
    /// The size equals the grid cell of HeroWindows.HeroGrid. The level text is inset on the left
    /// because the grade icon covers that end of the pill.
    /// </summary>
    [Asset("UI/Prefab/Comps/HeroIconSelect")]
    static Node PickerCard() =>
        Picture("Hero", "Icon/Frame02_Blue",
            Group("Mask", Icon("Icon", null, 0).Inset()).Inset(16, 16, 16, 72).Clipped(20),
            Pill("LvBg", Text("Lv", 36).Inset(56, 0, 8, 0)).Along(Align.Bottom, 60, 28, 28),
            Icon("Grade", null, 88).At(Align.BottomLeft, 10, 18),
            Selection("Select").Off()).Sized(272, 328).Tappable();

    /// <summary>
    /// Must stay the size of Hub.HeroWidth and Hub.HeroHeight, which set the carousel's entries.
    /// </summary>
    [Asset("UI/Prefab/Comps/HeroPortrait")]
    static Node Figure() => Icon("Hero", null, 0, Icon("Lock", "Lock", 176)).Sized(640, 800);

    [Asset("UI/Prefab/Comps/HeroSkill")]
    static Node Skill() =>
        ListRow("Skill",
            Disc("mask", Palette.Well, 112, Icon("Icon", null, 92)).At(Align.Left, 16, 4),
            Text("Name").Aligned(Align.Left).Inset(144, 8, 76, 16),
            Icon("Hint", "Info", 48).At(Align.Right, 24, 4)).Sized(480, 144).Tappable();

    /// <summary>
    /// The height of 72 is only a start: the paragraph fits its text and the patch then fits the
    /// paragraph plus 24 of padding, so text 100 tall gives 124.
    /// </summary>
    [Asset("UI/Prefab/Comps/HeroSkillDesc")]
    static Node SkillLine() =>
        Patch("Line", Palette.Night.WithAlpha(0.55f), Paragraph("desc").Aligned(Align.Left).FitHeight())
            .Sized(480, 72).AsColumn().Stretching().Padded(new Insets(24, 12, 24, 12)).FitHeight();

    [Asset("UI/Prefab/Comps/UIHeroFeatureItem")]
    static Node RankBonus() =>
        Patch("Bonus", Palette.Night.WithAlpha(0.55f),
            Icon("Icon", null, 76).At(Align.Left, 16),
            Text("Text", 36).Aligned(Align.Left).Inset(108, 4, 200, 4),
            Text("Lv", TextSize.Small).Tint(Palette.Gold).Sized(120, 60).At(Align.Right, 76),
            Icon("Lock", "Lock", 52).At(Align.Right, 16)).Sized(800, 96);

    [Asset("UI/Prefab/Comps/HeadIcon")]
    static Node Head() =>
        ItemFrame("Head", 184, Icon("Icon", null, 144), Locked("Lock"), Selection("Selected").Hidden()).Tappable();

    public static Node NewTag() =>
        Tag("New", Palette.Red, Caption("Text", "新", TextSize.Least).Inset(4, 0, 4, 6)).Sized(136, 52);
}
