/*
 * Holds the shared colours as static readonly fields, each built once from a hex number when the
 * type is initialised. Interface code and models read the same fields, so changing one alters both
 * kinds of use.
 */
namespace Palisade.Content;

/// <summary>The game's colours.</summary>
public static class Palette
{
    /// <summary>
    /// Placement.Inked gives this to text and drops the outline and shadow, so it has to be
    /// readable alone on light grounds.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x1B1F3B);
    public static readonly Color Night = Color.Hex(0x171D45);
    public static readonly Color Panel = Color.Hex(0x34478F);
    public static readonly Color Well = Color.Hex(0x222C63);
    public static readonly Color Paper = Color.Hex(0xFFF4DC);

    /// <summary>Text of the second rank on a dark ground.</summary>
    public static readonly Color Mist = Color.Hex(0xBFD0F5);

    public static readonly Color Amber = Color.Hex(0xFFB92E);
    public static readonly Color Gold = Color.Hex(0xFFDB5C);
    public static readonly Color Green = Color.Hex(0x5CD14B);
    public static readonly Color Blue = Color.Hex(0x3FA7FF);
    public static readonly Color Purple = Color.Hex(0xB35CFF);
    public static readonly Color Orange = Color.Hex(0xFF9A2E);
    public static readonly Color Red = Color.Hex(0xF2524B);
    public static readonly Color Grey = Color.Hex(0x9AA5B8);

    public static readonly Color Fire = Color.Hex(0xFF6A2B);
    public static readonly Color Ice = Color.Hex(0x7FE3FF);
    /// <summary>
    /// Also the colour of the main nut in each scrap drop.
    /// </summary>
    public static readonly Color Poison = Color.Hex(0x8FDB3A);
    public static readonly Color Lightning = Color.Hex(0xFFE94A);
}
