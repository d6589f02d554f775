/*
 * Builds the popups that sell or give VIP, the pass, a first gift and a bundle, with an attribute
 * tying each one to its asset path. VIP and the premium pass both go through Showcase, which
 * places the emblem, tips and perk list for the orientation and takes the buy control from its
 * caller. The gift and the bundle share a stage, with PrizeGun standing in front of Limelight.
 * Perk lists are built without rows, and the perk rows are assets of their own. VipChoices and
 * PerkHeight also serve the shop's VIP section.
 */
namespace Palisade.Content;

/// <summary>The popups that offer VIP, a column of the pass, the first gift or a bundle.</summary>
static class PerkPopups
{
    /// <summary>
    /// The shop's VIP grid takes this as its cell height, so a perk row has the same height there
    /// as in its own asset.
    /// </summary>
    public const float PerkHeight = 104;

    /// <summary>The two lengths of VIP, side by side.</summary>
    public static Node VipChoices() =>
        Row("List_2", VipButton("30day", Tone.Neutral), VipButton("Lifetime", Tone.Main)).Spaced(48).Sized(1200, 192);

    [Asset("UI/Prefab/Comps/VipPermissionItem")]
    static Node VipPerk() => Perk();

    [Asset("UI/Prefab/Comps/PassportPermission")]
    static Node PassPerk() => Perk();

    [Asset("UI/Prefab/UIVipShow")]
    static Node VipPerks() => ClosablePopup("Text", 1320, 960, Perks().Inset(48, 136, 48, 56));

    /// <summary>
    /// In landscape the perk list runs from 728 to 1992 in a window 2040 wide, so its centre is at
    /// 1360, which is 340 to the right of the window's centre. The choices shift by 340 to stand
    /// under it. They reach 48 + 192 = 240 from the bottom, inside the 264 that Showcase keeps free
    /// below the list.
    /// </summary>
    [Asset("UI/Prefab/UIVip")]
    static Node Vip(Orientation screen) =>
        Showcase(screen, "Icon/vip_3", Palette.Amber, VipChoices().At(Align.Bottom, screen.Pick(340, 0), 48));

    [Asset("UI/Prefab/UIBuyPassport")]
    static Node PremiumPass(Orientation screen) =>
        Showcase(screen, "Icon/vip_2", Palette.Purple,
            Button("BtnBuy", Tone.Main, "免费").Sized(520, 152).At(Align.Bottom, screen.Pick(340, 0), 64));

    [Asset("UI/Prefab/UIBuyPassportNormal")]
    static Node Pass() =>
        ClosablePopup("Text", 1320, 1140,
            Icon("Emblem", "Icon/vip_1", 280).At(Align.Top, 0, 120),
            Note("Tips").Along(Align.Top, 72, 412, 48),
            Perks().Inset(48, 500, 48, 232),
            PriceButton("BtnBuy", Tone.Main, "Icon/item_3").At(Align.Bottom, 0, 56));

    /// <summary>Its panel shortens it when there is no upgrade to offer, so everything hangs from the top.</summary>
    [Asset("UI/Prefab/UIVipReward")]
    static Node VipReward() =>
        ClosablePopup("Text", 1320, 1150,
            Text("Tips", 44).Along(Align.Top, 80, 104, 160),
            HelpButton("BtnInfo", "Info").At(Align.TopLeft, 32, 88),
            IconTray(184, 300).Along(Align.Top, 300, 200, 40),
            Note("leftTime").Along(Align.Top, 64, 516, 48),
            Note("txtGet").Along(Align.Top, 144, 600, 48),
            Button("BtnGetReward", Tone.Main).Sized(520, 144).At(Align.Top, 0, 600),
            Well("Split",
                Text("Text", 44).Along(Align.Top, 72, 16, 32),
                VipButton("BtnBuyVip", Tone.Neutral).At(Align.Bottom, 0, 20)).Along(Align.Top, 310, 790, 40));

    /// <summary>
    /// BtnReward and BtnGo take the same rectangle, so showing both at once would stack them.
    /// </summary>
    [Asset("UI/Prefab/UIFirstRecharge")]
    static Node FirstGift() =>
        Dismissable(Window("Popup", 1320, 1240,
            Limelight(),
            PrizeGun(),
            Well("Mid", Row("Grid").Spaced(32).Inset(0, 0, 0, 40)).Along(Align.Top, 290, 620, 40),
            Note("Tips").Along(Align.Bottom, 96, 212, 48),
            Button("BtnReward", Tone.Main).Sized(520, 144).At(Align.Bottom, 0, 56),
            Button("BtnGo", Tone.Main).Sized(520, 144).At(Align.Bottom, 0, 56),
            WindowTitle("TextGlow", "Text_Title"),
            CloseButton()));

    /// <summary>
    /// ModelNone covers 180 to 540 from the top and the gun slot 132 to 592, so the icon and a gun
    /// would overlap if both were shown.
    /// </summary>
    [Asset("UI/Prefab/UILimitPackage")]
    static Node Bundle() =>
        Dismissable(Window("Popup", 1320, 1240,
            Limelight(),
            PrizeGun(),
            Icon("ModelNone", "Icon/gift", 360).At(Align.Top, 0, 180),
            Tag("Value", Palette.Red, Text("txt", 44).Inset(12)).Sized(320, 112).At(Align.TopRight, 56, 152)
                .Turned(-10),
            IconTray(184, 300).Along(Align.Top, 300, 620, 40),
            Note("Tips").Along(Align.Bottom, 80, 216, 48),
            Button("BtnGo", Tone.Main, "免费").Sized(520, 144).At(Align.Bottom, 0, 56),
            WindowTitle("Title", "Text_Title"),
            CloseButton("Button_Close")));

    /// <summary>
    /// The rays are 900 across in a band only 500 high, so without the clip they would spill over
    /// the title and the content below.
    /// </summary>
    static Node Limelight() =>
        Group("Light", Rays("Rays", Palette.Amber.WithAlpha(0.55f), 900)).Along(Align.Top, 500, 112, 24).Clipped();

    /// <summary>
    /// Runs from 132 to 592, which leaves 20 of the light band above and below it. Move the two
    /// together.
    /// </summary>
    static Node PrizeGun() => GunSlot("ModelSlot").Sized(820, 460).At(Align.Top, 0, 132);

    /// <summary>An emblem beside a list of perks, or in portrait above it.</summary>
    static Node Showcase(Orientation screen, string emblem, Color light, Node buy) =>
        ClosablePopup("Text", screen.Pick(2040, 1320), screen.Pick(1220, 1720),
            Group("Emblem", Rays("Rays", light.WithAlpha(0.6f), 660), Icon("Icon", emblem, 400))
                .Sized(480).At(screen.Pick(Align.Left, Align.Top), screen.Pick(120, 0), screen.Pick(0, 130)),
            Text("Tips", 44).Sized(1200, 80).At(Align.Top, screen.Pick(340, 0), screen.Pick(120, 620)),
            Perks().FillParent(screen.Pick(new Insets(728, 216, 48, 264), new Insets(48, 716, 48, 264))),
            buy);

    static Node Perks() => Column("List").Aligned(Align.Top).Stretching();

    /// <summary>
    /// The icon ends at 16 + 84 = 100 and the text starts at 120. The icon has no sprite yet, so
    /// one has to be set for each perk.
    /// </summary>
    static Node Perk() =>
        Patch("Perk", Palette.Night.WithAlpha(0.55f),
            Icon("Icon", null, 84).At(Align.Left, 16),
            Text("Text_Info").Aligned(Align.Left).Inset(120, 0, 20, 0).FitHeight()).Sized(1200, PerkHeight);

    static Node VipButton(string name, Tone tone) =>
        BareButton(name, tone,
            Text("day", TextSize.Button).Along(Align.Top, 76, 14, 24),
            Caption("Price", "免费").Along(Align.Bottom, 56, 32, 24)).Sized(520, 184);
}
