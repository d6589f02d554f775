namespace Palisade.Content;

/// <summary>The first thing on screen: the game's name, a progress bar and a line on what is going on.</summary>
static class BootScreen
{
    public static Node Build()
    {
        var bar = Bar("Slider", Palette.Amber).Sized(1100, 60).At(Align.Bottom, 0, 200);
        var tips = Text("Tips", 44).Sized(1300, 96).At(Align.Bottom, 0, 88);
        var background = Group("Bg", Backdrop(), Logo().At(0, 140), bar, tips);

        var root = Screens.Root("BootScreen", ScreenOrder.Boot).With(background);
        return root.With(
            new DontDestroy(),
            new FirstStart
            {
                slider = bar.Get<FSlider>()!,
                tips = tips.Get<FText>()!,
                Bg = background,
                BgImg = background.Add<CanvasGroup>(),
                Scaler = root.Get<CanvasScaler>()!,
            });
    }

    public static Node Logo() =>
        Group("Logo",
            Rays("Rays", Palette.Blue.WithAlpha(0.4f), 1400),
            Text("Name", 230).Tint(Palette.Amber).Set<FText>(text => (text.Text, text.OutlineWidth) = ("Palisade", 18))
        ).Sized(1300, 360);
}
