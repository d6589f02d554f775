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

    /// <summary>The languages for which no font at all was found, each told once.</summary>
    [KeepAcrossRuns]
    static readonly HashSet<string> Unprovided = [];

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
        var anyInstalled = false;
        foreach (var family in Wanted(character))
        {
            if (Typeface.Named(family, weight) is not { } face)
                continue;
            if (face.Has(character))
                return face;
            anyInstalled = true;
        }

        var fallback = Typeface.Holding(character, weight, language);
        if (!anyInstalled && !fallback.Has(character))
            TellUnprovided(character);
        return fallback;
    }

    IEnumerable<string> Wanted(Rune character) => families.Concat(UsualFamilies).Append(FamilyOfScript(character));

    /// <summary>
    /// A character that some installed font lacks is only a gap; a language without any font at all is a broken
    /// installation, or a font configuration that names no fonts.
    /// </summary>
    void TellUnprovided(Rune character)
    {
        lock (Unprovided)
        {
            if (!Unprovided.Add(language))
                return;
        }
        Log.Error($"No font is found for the language {language}: none of {string.Join(", ", Wanted(character))} is "
            + $"installed, and no installed font has U+{character.Value:X4}: its texts cannot be drawn.");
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
