namespace Palisade.Content;

/// <summary>The colours of what models are made of. Those of the elements are in <see cref="Palette"/>.</summary>
public static class Stuff
{
    public static readonly Color Gunmetal = Color.Hex(0x3D4570);
    public static readonly Color Steel = Color.Hex(0xA9B6D3);
    public static readonly Color Brass = Color.Hex(0xF2B544);
    public static readonly Color Wood = Color.Hex(0xB9743C);
    public static readonly Color Leather = Color.Hex(0x7A4630);
    public static readonly Color Bone = Color.Hex(0xFFF4DC);
    public static readonly Color Stone = Color.Hex(0x9C9FB4);
    public static readonly Color Maw = Color.Hex(0x5A1630);
}
