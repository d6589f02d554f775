namespace Palisade.Content;

/// <summary>The first thing on screen: the game's name, a progress bar and a line on what is going on.</summary>
static class BootScreen
{
    public static Node Build()
    {
        var fill = new Node("Fill").FillParent().With(new Image { Color = Color.Hex(0xFFB92E), CornerRadius = 24 });
        var slider = new Slider { Fill = fill, Interactable = false };
        var tips = new FText { FontSize = 44 };
        var fade = new CanvasGroup();

        var background = new Node("Bg").FillParent().With(new Image { Color = Color.Hex(0x171D45) }, fade).With(
            new Node("Title") { Size = new(1300, 300) }.With(new Label { Text = "Palisade", FontSize = 220 }),
            new Node("Slider") { Size = new(1100, 48) }.Pin(Align.Bottom, 0, 200)
                .With(new Image { Color = Color.Hex(0x222C63), CornerRadius = 24 }, slider).With(fill),
            new Node("Tips") { Size = new(1300, 80) }.Pin(Align.Bottom, 0, 100).With(tips));

        var root = Screens.Root("BootScreen", ScreenOrder.Boot).With(background);
        return root.With(
            new DontDestroy(),
            new FirstStart
            {
                slider = slider,
                tips = tips,
                Bg = background,
                BgImg = fade,
                Scaler = root.Get<CanvasScaler>()!,
            });
    }
}
