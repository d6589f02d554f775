using System.Text;

namespace Palisade.Engine;

/// <summary>The writing systems that shape or wrap in a way of their own.</summary>
enum Script { Other, Arabic, Devanagari, Thai, Ideographic }

/// <summary>What shaping and wrapping need to know about characters.</summary>
static class Scripts
{
    const string NeverFirst = "，。、！？：；）】》」』〉”’％…ー々,.!?:;)]%";
    const string NeverLast = "（【《「『〈“‘([+";
    const string ThaiLeadingVowels = "เแโใไ";
    const string ThaiTrailingSigns = "ะาำๅๆฯ";

    public static Script Of(Rune character) => Of(character.Value);

    static Script Of(int code) => code switch
    {
        >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F => Script.Arabic,
        >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFE => Script.Arabic,
        >= 0x0900 and <= 0x097F => Script.Devanagari,
        >= 0x0E00 and <= 0x0E7F => Script.Thai,
        >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF => Script.Ideographic,
        _ => Script.Other,
    };

    /// <summary>A space at which a line may end, unlike the no-break kinds.</summary>
    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' or '\u200B';

    public static bool MayWrapBetween(char before, char after)
    {
        if (IsSpace(after) || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        if (IsSpace(before) || (before == '-' && char.IsLetter(after)))
            return true;
        // Thai has no spaces between words. Without a dictionary, the best guess is the edge of a syllable.
        if (Of(before) == Script.Thai && Of(after) == Script.Thai)
            return ThaiLeadingVowels.Contains(after) || ThaiTrailingSigns.Contains(before);
        return Of(before) == Script.Ideographic || Of(after) == Script.Ideographic;
    }
}
