using System.Text;

namespace Palisade.Engine;

/// <summary>A named choice of system typefaces. A character that none of them has comes from any that does.</summary>
/// <param name="name">What the game knows this font by.</param>
/// <param name="weight">400 is regular, 700 bold, 900 the heaviest.</param>
/// <param name="language">A tag such as "ja" or "zh-TW", which picks between regional forms of a character.</param>
/// <param name="families">Family names in order of preference; the usual ones follow them.</param>
public sealed class Font(string name, int weight = 900, string language = "zh-CN", params string[] families)
{
    static readonly string[] UsualFamilies = ["Lato", "Segoe UI", "Noto Sans", "Helvetica Neue"];

    readonly Dictionary<int, Typeface> faceByCharacter = [];

    [KeepAcrossRuns]
    public static readonly Font Default = new("Default");

    public string Name => name;

    internal Typeface FaceFor(Rune character)
    {
        if (!faceByCharacter.TryGetValue(character.Value, out var face))
            faceByCharacter[character.Value] = face = Search(character);
        return face;
    }

    Typeface Search(Rune character)
    {
        foreach (var family in families.Concat(UsualFamilies).Append(FamilyOfScript(character)))
        {
            if (Typeface.Named(family, weight) is { } face && face.Has(character))
                return face;
        }
        return Typeface.Holding(character, weight, language);
    }

    /// <summary>Left to itself the system may answer with a serif or a light face.</summary>
    string FamilyOfScript(Rune character) => Scripts.Of(character) switch
    {
        Script.Arabic => "Noto Sans Arabic",
        Script.Thai => "Noto Sans Thai",
        Script.Devanagari => "Noto Sans Devanagari",
        _ => "Noto Sans CJK " + language switch { "ja" => "JP", "ko" => "KR", "zh-TW" => "TC", _ => "SC" },
    };
}
