/*
 * Builds the boot screen's node tree and wires its controls into a FirstStart component on the
 * root. Build makes the bar, tips and problem panel first, because they are needed twice: as
 * children of the background and as FirstStart's references. Curtain shows the same Logo.
 */
namespace Palisade.Content;

/// <summary>The first thing on screen: the game's name, a progress bar and a line on what is going on.</summary>
static class BootScreen
{
    public static Node Build()
    {
        var bar = Bar("Slider", Palette.Amber).Sized(1100, 60).At(Align.Bottom, 0, 140);
        var tips = Text("Tips", 44).Sized(1300, 96).At(Align.Bottom, 0, 4);
        var problemText = Paragraph("Text", size: 44).Inset(64, 32, 64, 32);
        // Starts switched off; FirstStart gets both the panel and its text.
        var problem = Panel("Problem", problemText).Sized(2080, 400).At(Align.Bottom, 0, 360).Off();
        var background = Group("Bg", Backdrop(), Logo().At(0, 320), Garrison(), bar, tips, problem);

        var root = Screens.Root("BootScreen", ScreenOrder.Boot).With(background);
        // The lookups are forced with !, so a helper that stopped adding its FSlider or FText
        // would pass a null on without an error here. The CanvasGroup is added to the background,
        // so it spans the logo, bar, tips and panel together.
        return root.With(
            new DontDestroy(),
            new FirstStart
            {
                slider = bar.Get<FSlider>()!,
                tips = tips.Get<FText>()!,
                Problem = problem,
                ProblemText = problemText.Get<FText>()!,
                Bg = background,
                BgImg = background.Add<CanvasGroup>(),
                Scaler = root.Get<CanvasScaler>()!,
            });
    }

    /// <summary>
    /// Left unplaced for the caller: the boot screen raises it by 320, the curtain keeps it as it
    /// is.
    /// </summary>
    public static Node Logo() =>
        Group("Logo",
            Rays("Rays", Palette.Blue.WithAlpha(0.4f), 1400),
            Text("Name", 230).Tint(Palette.Amber).Set<FText>(text => (text.Text, text.OutlineWidth) = ("Palisade", 18))
        ).Sized(1300, 360);

    /// <summary>Three heroes look over the stakes.</summary>
    static Node Garrison() =>
        Group("Garrison",
            Icon("Left", "IconHero/hero_Blaze", 640).At(Align.Bottom, -420, 150),
            Icon("Right", "IconHero/hero_Brick", 640).At(Align.Bottom, 420, 150),
            Icon("Middle", "IconHero/hero_Pip", 720).At(Align.Bottom, 0, 140),
            Group("Stakes").With(new FRawImage { Sprite = SpriteNamed("Stakes"), TileScale = 1 })
                .Along(Align.Bottom, 256, 90),
            Picture("Rail", "TopBar").Along(Align.Bottom, 124, -8).Turned(180));
}
