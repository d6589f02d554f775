namespace deploys;

/// <summary>Maps the signs and letters of damage texts to glyphs. Glyphs 0 to 9 are the digits.</summary>
public static class DamageNumberLetterLib
{
    /// <summary>The characters of the glyphs from <see cref="FirstLetterGlyph"/> on.</summary>
    public const string Letters = "+-./%*ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    public const int FirstLetterGlyph = 10;

    public static List<int> GetIndexByString(string? str) => [.. (str ?? "").Select(GetIndex)];

    /// <summary>Throws for a character without a glyph, and for a digit.</summary>
    public static int GetIndex(char chr) =>
        Letters.IndexOf(chr) is >= 0 and var index
            ? FirstLetterGlyph + index
            : throw new ArgumentException($"DamageNumberLetter 未定义字符:{chr}");
}
