namespace Palisade.Content;

/// <summary>What a button is for, and so its colour.</summary>
public enum Tone
{
    /// <summary>Amber: the one main action of a screen.</summary>
    Main,
    Confirm,
    Neutral,
    Danger,

    /// <summary>Slate, for tools that should not catch the eye.</summary>
    Quiet,

    /// <summary>Purple, for watching an ad.</summary>
    Special,
}

public static partial class Kit
{
    /// <summary>Nothing to tap is smaller than this either way.</summary>
    public const float TapSize = 112;

    /// <summary>What a button's outline, lip and shadow leave for its content.</summary>
    public static readonly Insets ButtonFace = new(24, 8, 24, 24);

    /// <summary>Makes any piece a button.</summary>
    /// <param name="springy">Whether it shrinks and darkens under the finger.</param>
    public static Node Tappable(this Node node, bool springy = true) =>
        node.Blocking().With(new FButton { clickScale = springy, Highlights = springy });

    /// <summary>A button with the caption "Text", which its panel fills in unless a source text is given.</summary>
    public static Node Button(string name, Tone tone, string? source = null) =>
        BareButton(name, tone, Caption("Text", source, TextSize.Button).FillParent(ButtonFace));

    /// <summary>A button whose content the template lays out, best within <see cref="ButtonFace"/>.</summary>
    public static Node BareButton(string name, Tone tone, params IEnumerable<Node?> children) =>
        Picture(name, "Button" + tone, children).Sized(416, 144).Tappable();

    /// <summary>A square button that shows the picture "Icon".</summary>
    public static Node IconButton(string name, Tone tone, string sprite, float size = 128) =>
        BareButton(name, tone, Icon("Icon", sprite, size * 0.58f).At(0, size / 16)).Sized(size, size + 6);

    /// <summary>The cross at a window's top right corner.</summary>
    public static Node CloseButton(string name = "BtnClose") =>
        IconButton(name, Tone.Danger, "Close", 120).At(Align.TopRight, -28, -28);

    public static Node BackButton(string name = "BtnBack") => IconButton(name, Tone.Neutral, "Back").Sized(176, 134);

    /// <summary>A small round button with room round it to be hit.</summary>
    public static Node HelpButton(string name, string sprite = "Help") =>
        Group(name, Disc("Disc", Palette.Blue, 84, Icon("Icon", sprite, 54))).Sized(TapSize).Tappable();

    /// <summary>
    /// A tab at the side of a screen, or in portrait at its foot. Its panel swaps the ground when chosen.
    /// </summary>
    public static Node SideTab(string name, string? icon) =>
        Group(name,
            Picture("Default", "Icon/TabOff",
                Icon("Icon", icon, 116).At(0, 5).Set<FImage>(image => image.Node.Pivot = new Vector2(0.5f, 0.2f)),
                Text("Text").Inked().Along(Align.Bottom, 76, 22, 14),
                Badge().Hidden())).Sized(272, 224).Tappable();

    /// <summary>A tab above a list; "FocusTab" covers it while it is the chosen one.</summary>
    public static Node TopTab(string name) =>
        Picture(name, "Icon/TabOff",
            Picture("FocusTab", "Icon/TabOn"),
            Text("Txt", 44).Inked().FillParent(ButtonFace),
            Badge()).Sized(360, 120).Tappable();

    /// <summary>A progress bar, as a slider without a handle. Children, such as a count, lie over it.</summary>
    public static Node Bar(string name, Color color, params IEnumerable<Node?> children)
    {
        var fill = Picture("Fill", "BarFill").Tint(color);
        return Picture(name, "BarTrack", Group("FillArea", fill).Inset(5)).With(children)
            .With(new FSlider { Fill = fill }).Sized(480, 52);
    }

    /// <summary>A progress bar whose panel sets the fill amount of a child image.</summary>
    public static Node FilledBar(string name, string fill, Color color, params IEnumerable<Node?> children) =>
        Picture(name, "BarTrack", Picture(fill, "BarFill").Tint(color).Inset(5).Filled(Fill.Rightward))
            .With(children).Sized(480, 52);

    public static Node Filled(this Node picture, Fill way) => picture.Set<FImage>(image => image.Fill = way);

    /// <summary>A value that the player drags.</summary>
    public static Node Slider(string name, float min = 0, float max = 1)
    {
        var fill = Picture("Fill", "BarFill").Tint(Palette.Amber);
        var handle = Icon("Handle", "Knob", 80);
        return Group(name,
                Picture("Track", "BarTrack", Group("FillArea", fill).Inset(5)).Along(Align.Center, 44, margin: 24),
                Group("HandleArea", handle).Inset(40, 0, 40, 0))
            .With(new FSlider { Fill = fill, Handle = handle, Max = max, Min = min }).Sized(520, TapSize);
    }

    /// <summary>How a switch looks in one state, for screens that keep a button for each.</summary>
    public static Node SwitchFace(string name, bool on) =>
        Group(name,
            Picture("Track", "BarTrack",
                Picture("Fill", "BarFill").Tint(on ? Palette.Green : Palette.Grey.Darker(0.35f)).Inset(6).Rounder(2.2f),
                Icon("Knob", "Knob", 92).At(on ? Align.Right : Align.Left, -6)).Sized(176, 76).Rounder(2)
        ).Sized(200, TapSize);

    public static Node Switch(string name)
    {
        var (on, off) = (SwitchFace("On", true), SwitchFace("Off", false));
        return Group(name, off, on).Sized(200, TapSize).With(new FToggle { WhenOn = on, WhenOff = off });
    }

    /// <summary>A tick box with the caption "Text" beside it.</summary>
    public static Node CheckBox(string name, string? source = null)
    {
        var tick = Icon("Check", "Check", 80).At(6, 6);
        return Group(name,
                Well("Box", tick).Sized(76).At(Align.Left, Gap),
                Caption("Text", source).Aligned(Align.Left).Inset(112, 0, 0, 0))
            .Sized(440, TapSize).With(new FToggle { WhenOn = tick });
    }

    public static Node InputBox(string name)
    {
        var text = Text("Text").Aligned(Align.Left).Inset(28, 8, 28, 8);
        return Well(name, text).Sized(480, TapSize).Blocking().With(new FInputField { Display = text.Get<Label>() });
    }

    static Node Rounder(this Node picture, float times) => picture.Set<FImage>(image => image.BorderScale = times);
}
