namespace Palisade.Content;

public static partial class Kit
{
    /// <summary>The two small icons that an element widget binds.</summary>
    public static Node Elements(string name = "IconElement", float size = 52) =>
        Row(name, Icon("Icon1", null, size), Icon("Icon2", null, size))
            .Spaced(0).Aligned(Align.Right).Sized(2 * size, size);

    /// <summary>
    /// The name of a gun's type, in its rarity's colour. Some languages say a word where others keep a short code, so
    /// the mark shrinks to the room that its icon leaves it.
    /// </summary>
    public static Node GunTypeMark(string name = "Type", float width = 116) =>
        Text(name, TextSize.Small).Aligned(Align.Left).Sized(width, 48)
            .Set<FText>(text => (text.OutlineWidth, text.Wrap, text.MinFontSize) = (4, false, TextSize.Least));

    /// <summary>Shows the gun that a model slot widget puts under it, from the side.</summary>
    public static Node GunSlot(string name) => Group(name).With(new ModelView { Angle = ModelAngle.Profile });

    /// <summary>Shows the monster that its panel puts under it, three quarters on.</summary>
    public static Node MonsterSlot(string name) => Group(name).With(new ModelView { Angle = ModelAngle.Face });

    /// <summary>A progress bar with its count at "Bg/Text".</summary>
    public static Node CountedBar(string name, Color color) =>
        Bar(name, color, Group("Bg", Text("Text", TextSize.Least).Inset(-4)));

    /// <summary>A veil with a padlock.</summary>
    public static Node Locked(string name, float lockSize = 88) => Veil(name, Icon("Padlock", "Lock", lockSize));
}
