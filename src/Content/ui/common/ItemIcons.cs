namespace Palisade.Content;

/// <summary>
/// The icons of items, guns, monsters and stages. Their marks follow the edges, so a grid may resize them.
/// </summary>
static class ItemIcons
{
    /// <summary>
    /// Wide enough that the name of a place an item opens, which stands where other items give their count, fits
    /// on the frame's foot unbroken at the least size of text: German runs to one word of 13 letters.
    /// </summary>
    public const float RewardSize = 232;

    [Asset("UI/Prefab/Comps/RewardIcon")]
    static Node Reward() => Reward(RewardSize, TextSize.Body);

    [Asset("UI/Prefab/Comps/RewardIconCube")]
    static Node Cube() => Reward(136, TextSize.Least);

    [Asset("UI/Prefab/Comps/RewardIconBig")]
    static Node Big() =>
        Item(216, TextSize.Button,
            Tag("Bonus", Palette.Red, Icon("Icon", "Up", 44)).Sized(64).At(Align.TopRight, -12, -12));

    [Asset("UI/Prefab/Comps/RewardIconBattleItem")]
    static Node BattleItem() =>
        ItemFrame("Icon", 184,
            Art("IconItem", 20),
            Art("IconChr", 12),
            GunTypeMark(width: 156).At(Align.TopLeft, 14, 8),
            Elements().At(Align.BottomRight, 8, 14),
            NameBelow()).Tappable();

    [Asset("UI/Prefab/Comps/WeaponIcon")]
    static Node Weapon() =>
        ItemFrame("Weapon", 240,
            Art("Icon", 16),
            // The level stands under the type, which may be a long word, and clear of the red dot in the corner.
            Text("LV", TextSize.Small).Aligned(Align.Left).Sized(184, 48).At(Align.TopLeft, 16, 52),
            Veil("Lock", Icon("Padlock", "Lock", 64).At(Align.TopRight, 8, 8)),
            Group("Lock2"),
            GunTypeMark(width: 184).At(Align.TopLeft, 16, 10),
            Stars("Stars", 40).At(Align.Bottom, 0, 54),
            CountedBar("Progress", Palette.Green).Along(Align.Bottom, 44, 10, 14),
            Icon("Unlike", "Down", 52).At(Align.BottomLeft, 12, 56),
            Selection("Select").Off(),
            Badge()).Tappable();

    [Asset("UI/Prefab/Comps/WeaponFeature")]
    static Node Feature() =>
        Patch("Feature", Palette.Night.WithAlpha(0.55f),
                Selection("HighLight").Inset(-8),
                Text("Lv", TextSize.Small).Tint(Palette.Gold).Sized(152, 64).At(Align.Left, 12),
                Text("Text", TextSize.Small).Aligned(Align.Left).Inset(180, 4, 16, 4),
                Text("Text2", TextSize.Small))
            .With(Enumerable.Range(1, 5).Select(count =>
                Stars($"{count}", count > 3 ? 34 : 44, count).At(Align.Left, 88 - count * (count > 3 ? 17 : 22))))
            .Sized(880, 96).Tappable(springy: false);

    [Asset("UI/Prefab/Comps/FeatureWord")]
    static Node Word() =>
        Patch("Word", Palette.Night.WithAlpha(0.55f), Text("Text", 36).Aligned(Align.Left).Inset(24, 2, 16, 2))
            .Sized(880, 80).Tappable(springy: false);

    [Asset("UI/Prefab/Comps/MonsterIcon")]
    static Node Monster() =>
        Picture("Monster", "Icon/Frame02_Gray",
            Art("Icon", 14),
            Locked("MaskLock", 72),
            Tag("BgCount", Palette.Red, Text("Count", TextSize.Least)).Sized(80, 52).At(Align.BottomRight, -8, -4)
        ).Sized(160, 176).Tappable(springy: false);

    [Asset("UI/Prefab/Comps/MonsterCardIcon")]
    static Node MonsterCard() =>
        Picture("Card", "Icon/Frame02_Blue",
            MonsterSlot("modelSlot").Inset(20, 20, 20, 56),
            Group("MaskLock", Icon("Padlock", "Lock", 72).At(Align.TopLeft, 20, 20)),
            CountedBar("Progress", Palette.Amber).Along(Align.Bottom, 48, 28, 28),
            Badge("New")).Sized(320, 400).Tappable();

    [Asset("UI/Prefab/Comps/MainStageIcon")]
    static Node Stage() =>
        Paper("Stage",
            Card("FrameHard", Palette.Orange),
            Card("FrameEvil", Palette.Red),
            Group("Mask", Picture("Icon", "Blank")).Inset(22, 24, 22, 38).Clipped(cornerRadius: 16),
            Veil("MaskLock", Icon("Padlock", "Lock", 144).At(0, 56)).Inset(20, 22, 20, 36),
            Paragraph("openTxt").Along(Align.Bottom, 128, 56, 48),
            Text("Name", 64).Along(Align.Top, 104, -116, -120),
            Bar("Progress", Palette.Amber, Text("Wave")).Along(Align.Bottom, 64, -76, 96)).Sized(800, 560);

    static Node Reward(float size, float countSize) =>
        Item(size, countSize,
            // The elements sit low, as on a battle item, so that the type has the top edge to itself.
            GunTypeMark(width: size - 28).At(Align.TopLeft, 14, 8),
            Elements(size: size / 3.5f).At(Align.BottomRight, 6, 8),
            NameBelow(),
            Disc("GemTypeBg", Palette.Well, size / 2.8f, Art("GemType", 8)).At(Align.TopLeft, 2, 2),
            Selection("Select"));

    static Node Item(float size, float countSize, params IEnumerable<Node> marks) =>
        ItemFrame("Icon", size,
            Group("Fx", Rays("Rays", Color.White.WithAlpha(0.7f), size).Inset(10)),
            Art("Icon", size / 9),
            Icon("Debris", "Puzzle", size / 3).At(Align.TopLeft, 4, 4),
            ItemCount(countSize)).With(marks).Tappable();

    static Node Art(string name, float margin) => Icon(name, null, 0).Inset(margin, margin - 4, margin, margin + 4);

    static Node NameBelow() => Text("Name", TextSize.Least).Aligned(Align.Top).Along(Align.Bottom, 80, -80, -20);
}
