/*
 * Picks the presentation form of each Arabic letter from its neighbours, in one pass from start to
 * end. Forms, filled once by ListForms, gives the first form and the number of forms; Shape adds
 * an offset for the sides on which the letter joins. Marks are looked through when neighbours are
 * judged. Lam and a following alef merge into one character, so the result can be shorter than the
 * input.
 */
using System.Globalization;
using System.Text;

/// <summary>Replaces Arabic letters by their joined forms. Marks and digits stay, and so does the order.</summary>
static class ArabicShaper
{
    const char Lam = '\u0644', Tatweel = '\u0640';
    const char FirstLetter = '\u0621', FirstForm = '\uFE80';
    /// <summary>
    /// The order matters: the index of an alef here selects its lam-alef pair, counted from
    /// FirstLamAlef.
    /// </summary>
    const string Alefs = "\u0622\u0623\u0625\u0627";
    const char FirstLamAlef = '\uFEF5';

    /// <summary>
    /// How many forms each letter from hamza to yeh has. Their forms follow each other in that order.
    /// </summary>
    const string FormCounts = "122224242444442222444444440000004444444224";

    /// <summary>A letter's forms are isolated, final, initial and medial; with two it joins backwards only.</summary>
    [KeepAcrossRuns]
    static readonly Dictionary<char, (int First, int Count)> Forms = ListForms();

    static Dictionary<char, (int First, int Count)> ListForms()
    {
        var forms = new Dictionary<char, (int, int)>
        {
            ['\u067E'] = (0xFB56, 4), ['\u0686'] = (0xFB7A, 4), ['\u0698'] = (0xFB8A, 2),
            ['\u06A4'] = (0xFB6A, 4), ['\u06A9'] = (0xFB8E, 4), ['\u06AF'] = (0xFB92, 4),
            ['\u06CC'] = (0xFBFC, 4),
        };
        // Each letter starts where the one before it ended. U+0628 is at index 7, after
        // 1+2+2+2+2+4+2 = 15 forms, so its first is U+FE8F.
        int next = FirstForm;
        for (var i = 0; i < FormCounts.Length; i++)
        {
            var count = FormCounts[i] - '0';
            // A count of 0 gets no entry and takes no room, so Shape copies such characters
            // unchanged.
            if (count > 0)
                forms[(char)(FirstLetter + i)] = (next, count);
            next += count;
        }
        return forms;
    }

    public static string Shape(string text)
    {
        var shaped = new StringBuilder(text.Length);
        var joinedBefore = false;
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i];
            if (!Forms.TryGetValue(letter, out var forms))
            {
                shaped.Append(letter);
                // A mark leaves the joining state of the letter under it, a tatweel joins onwards,
                // and anything else breaks the join.
                joinedBefore = IsMark(letter) ? joinedBefore : letter == Tatweel;
                continue;
            }

            var nextAt = SkipMarks(text, i + 1);
            // The end of the text reads as a space, which joins with nothing.
            var next = nextAt < text.Length ? text[nextAt] : ' ';
            // A letter with a single form has no final one, even after a tatweel.
            var final = joinedBefore && forms.Count > 1 ? 1 : 0;
            if (letter == Lam && Alefs.IndexOf(next) is >= 0 and var alef)
            {
                // Plain alef has index 3, so after a joining letter this gives U+FEF5 + 6 + 1 =
                // U+FEFC. Marks between lam and alef follow the merged character.
                shaped.Append((char)(FirstLamAlef + 2 * alef + final)).Append(text, i + 1, nextAt - i - 1);
                (i, joinedBefore) = (nextAt, false);
                continue;
            }
            // Joining needs both sides: this letter must have four forms and the next must be able
            // to join backwards.
            joinedBefore = forms.Count == 4 && (next == Tatweel || Forms.GetValueOrDefault(next).Count > 1);
            // The offsets add up to 0 isolated, 1 final, 2 initial and 3 medial.
            shaped.Append((char)(forms.First + final + (joinedBefore ? 2 : 0)));
        }
        return shaped.ToString();
    }

    static bool IsMark(char c) => char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;

    static int SkipMarks(string text, int at)
    {
        while (at < text.Length && IsMark(text[at]))
            at++;
        return at;
    }
}
