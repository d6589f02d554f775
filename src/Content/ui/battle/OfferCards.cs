/*
 * Builds the cards that offer guns, items and upgrades, along with the bag icons, stat rows and
 * attribute labels that fill the battle's lists. Offer stacks a back, a face and two alternative
 * button strips, and gets the first two from Back and Face; Upgrade reuses Back. The three
 * attribute labels differ only in the arguments they pass to Attribute. Cards stretch with the
 * cell their grid gives them, so inner parts are tied to edges by insets and fixed strips, and a
 * changed size has to be checked against the cell sizes in OfferScreens.
 */
using static Palisade.Content.BattleParts;

namespace Palisade.Content;

/// <summary>The cards of offers, sized by their grid, and the rows and icons of the battle's lists.</summary>
static class OfferCards
{
    /// <summary>The room under a card's face for its buttons.</summary>
    const float Foot = 124;

    /// <summary>
    /// These widths are shared by the buttons and by GunPriceX, so the price follows when one of
    /// them changes.
    /// </summary>
    const float LatchWidth = 156, InfoWidth = 114, PriceWidth = 136;

    /// <summary>
    /// A gun's price sits midway between the lock at the left and the gun info at the right. An item has no info, and
    /// the card centres its price by setting this to 0, so the price keeps out of any layout that would move it back.
    /// </summary>
    const float GunPriceX = (LatchWidth - InfoWidth) / 2;

    /// <summary>
    /// Back and face fill the same area above the foot, with the face on top. The lock and unlock
    /// buttons share the left end, and BtnSelect and BtnAd both fill the Select strip, so whoever
    /// shows the card picks one of each pair. Select comes last and lies over Bottom. On a card of
    /// 464 the lock ends at 156 and the info starts at 350; their middle is 253, which is 21 right
    /// of the card's centre, as GunPriceX gives.
    /// </summary>
    [Asset("UI/Battle/Comps/UIBattleShopIcon")]
    static Node Offer() =>
        Group("Offer",
            Back(
                    Icon("IconItem", "Icon/gift", 200), Icon("IconCharacter", "Icon/guntype_ar", 240),
                    Text("QMark", 72).Off())
                .Inset(0, 0, 0, Foot),
            Face().Inset(0, 0, 0, Foot),
            Group("Bottom",
                Latch("BtnLock", Tone.Quiet, "Unlock").At(Align.Left),
                Latch("BtnUnlock", Tone.Main, "Lock").At(Align.Left),
                Group("Price",
                    Pill("Plate").Inset(0, 14, 0, 14),
                    Icon("Scrap", Scrap, 60).At(Align.Left, 4),
                    Text("Text", 48).Inset(62, 8, 10, 8)).Sized(PriceWidth, 120).At(GunPriceX, 0),
                IconButton("Info", Tone.Neutral, "Info", InfoWidth).At(Align.Right)).Along(Align.Bottom, 120),
            Group("Select",
                Button("BtnSelect", Tone.Confirm).Inset(),
                BareButton("BtnAd", Tone.Special,
                    Icon("Icon", null, 80).At(Align.Left, 32, 8),
                    Text("Text", TextSize.Button).Inset(112, 8, 48, 24)).Inset()).Along(Align.Bottom, 124, -8, 32)
        ).Sized(464, 920).Hidden();

    [Asset("UI/Battle/Comps/UIBattleShopIconAttr")]
    static Node OfferStat() =>
        Group("Stat",
            Text("title", TextSize.Small).Tint(Palette.Mist).Aligned(Align.Left).Inset(0, 0, 104, 0),
            Text("value", 36).Aligned(Align.Right)).Sized(380, 46);

    /// <summary>
    /// The width of 380 is what the narrowest shop card leaves: 456 less the scroll's insets of 22
    /// and the list's padding of 16 on both sides. The height grows with the text.
    /// </summary>
    [Asset("UI/Battle/Comps/UIBattleShopIconDesc")]
    static Node OfferDescription() =>
        Text("Description", 32).Tint(Palette.Paper).Aligned(Align.TopLeft).Sized(380, 40).FitHeight();

    /// <summary>
    /// The texts are tied to the bottom and the icon to the top, so a shorter cell brings them
    /// together. In a portrait cell of 620 the plate's top is at 330 and the icon ends at 320,
    /// which leaves 10.
    /// </summary>
    [Asset("UI/Battle/Comps/UIBattleLevelUpIcon")]
    static Node Upgrade() =>
        Group("Upgrade",
            Back(Icon("Mark", "Up", 200)),
            Picture("Bg", "Icon/Frame02_Gray",
                Rays("Rays", Color.White.WithAlpha(0.35f), 380).At(Align.Top, 0, 4),
                Icon("Icon", null, 256).At(Align.Top, 0, 64),
                Patch("Plate", Palette.Well).Along(Align.Bottom, 256, 34, 24),
                Text("Name", 46).Along(Align.Bottom, 112, 172, 36),
                Text("Value", 84).Along(Align.Bottom, 104, 72, 36),
                Text("Modify", TextSize.Least).Along(Align.Bottom, 44, 38, 36)).Tappable()).Sized(432, 660);

    /// <summary>
    /// The merge mark and the count share the bottom right corner, with the count on top. The type
    /// mark's width is taken from BagIconSize, so it follows a change of the icon's size.
    /// </summary>
    [Asset("UI/Battle/Comps/UIBattleItemIcon")]
    static Node BagIcon() =>
        ItemFrame("Icon", BagIconSize, Art("IconItem", 18), Art("IconChr", 6),
                GunTypeMark(width: BagIconSize - 24).At(Align.TopLeft, 12, 4))
            // The elements sit below the type, which takes the whole top edge of so small an icon.
            .With(GunMarks(44, elementsTop: 48)).With(
                MergeMark(60).At(Align.BottomRight, -4, 4),
                Tag("Item_Count", Palette.Panel, Text("Count", TextSize.Small).Inset(0, 0, 0, 4))
                    .Sized(68, 56).At(Align.BottomRight, -2, 2)).Tappable();

    /// <summary>
    /// The hint disc reaches 58 in from the right, so the value stops at 72 to clear it. The whole
    /// row takes the tap, not just the small disc.
    /// </summary>
    [Asset("UI/Battle/Comps/UIBattleItemAttr")]
    static Node DetailStat() =>
        Patch("Stat", Palette.Night.WithAlpha(0.5f),
            Text("Key", 36).Tint(Palette.Mist).Aligned(Align.Left).Inset(24, 0, 200, 0),
            Text("Value", 38).Aligned(Align.Right).Inset(24, 0, 72, 0),
            Disc("Hint", Palette.Blue, 48, Icon("Icon", "Help", 30)).At(Align.Right, 10)
        ).Sized(800, 60).Tappable(springy: false);

    [Asset("UI/Battle/Comps/UIAttrLabelMain")]
    static Node MainAttribute() => Attribute(68, 36, withIcon: true);

    [Asset("UI/Battle/Comps/UIAttrLabelShop")]
    static Node ShopAttribute() => Attribute(56, TextSize.Least, withIcon: true);

    [Asset("UI/Battle/Comps/UIAttrLabelSecondary")]
    static Node SecondaryAttribute() => Attribute(60, TextSize.Small, withIcon: false);

    /// <summary>
    /// The icon is 6 smaller than the row and starts at 4, so it ends at height - 2 and the name
    /// starts 6 after it. At a height of 68 that is 66 and 72. Without an icon a null child is
    /// passed and the name moves left to 20. The name's negative vertical insets give its text more
    /// height than the row has.
    /// </summary>
    static Node Attribute(float height, float textSize, bool withIcon) =>
        Patch("Attribute", Palette.Night.WithAlpha(0.5f),
            withIcon ? Icon("Icon", null, height - 6).At(Align.Left, 4) : null,
            Text("Name", textSize).Aligned(Align.Left).Inset(withIcon ? height + 4 : 20, -8, 88, -8),
            Text("Value", textSize + 2).Aligned(Align.Right).Inset(0, 0, 14, 0)
        ).Sized(480, height).Tappable(springy: false);

    /// <summary>
    /// The emblems are added after the well and the glow, so they lie on top of both.
    /// </summary>
    static Node Back(params IEnumerable<Node> emblems) =>
        Panel("Cover", Well("Well").Inset(28, 28, 28, 44), Glow("Glow", Palette.Blue.WithAlpha(0.6f), 400))
            .With(emblems);

    /// <summary>
    /// Heights run down from the top: name to 94, icon from 100 to 356, plate from 364, divider
    /// from 450 to 456, and the scroll from there, so moving one means moving those below. Name and
    /// GunName share a line and GunName starts switched off. The icon frame is made with size 0
    /// because Along then stretches it across the card. The disable disc is centred at 228, the
    /// middle of the icon.
    /// </summary>
    static Node Face() =>
        Picture("Bg", "Icon/Frame02_Gray",
            Patch("NamePlate", Palette.Well).Along(Align.Top, 72, 22, 22),
            Text("Name", 44).Along(Align.Top, 72, 22, 32),
            Text("GunName", 44).Along(Align.Top, 72, 22, 32).Off(),
            ItemFrame("Icon", 0, Art("Item", 18), Art("Chr", -40), GunTypeMark(width: 240).At(Align.TopLeft, 16, 10))
                .With(GunMarks(56)).Along(Align.Top, 256, 100, 22),
            Patch("Plate", Palette.Well).Inset(22, 364, 22, 32),
            Text("ComboTxt", TextSize.Least).Tint(Palette.Gold).Aligned(Align.Top).Along(Align.Top, 80, 370, 30),
            Text("ItemDmgTxt", TextSize.Least).Along(Align.Top, 42, 406, 30),
            Divider().Along(Align.Top, 6, 450, 30),
            Scroll("AttrInfo", Lines("Content", 0).Padded(new Insets(16, 2, 16, 8))).Inset(22, 456, 22, 36),
            MergeMark(96).At(Align.TopRight, 8, 272),
            Disc("DisableIcon", Palette.Red, 144, Icon("Cross", "Close", 92)).At(Align.Top, 0, 156)).Tappable();

    /// <summary>A padlock that shows the state it is in, over a word for what a tap does.</summary>
    static Node Latch(string name, Tone tone, string padlock) =>
        BareButton(name, tone,
            Icon("Icon", padlock, 52).At(Align.Top, 0, 12),
            Text("Text", TextSize.Least).Along(Align.Bottom, 40, 20, 4)).Sized(LatchWidth, 120);
}
