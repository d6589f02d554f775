using System.Globalization;
using System.Text;

namespace Palisade.Engine;

/// <summary>
/// Makes any text safe to store as one entry of a log: valid text, and no way for it to pass for an entry of its own.
/// </summary>
public static partial class LogText
{
    /// <summary>Lines after an entry's first are indented by this, so that none reads as a new entry.</summary>
    public const string Continuation = "    ";

    /// <summary>
    /// How much of a text from outside an entry quotes: enough to tell what it is, not so much that a reply of a few
    /// hundred kilobytes or a damaged save fills the log.
    /// </summary>
    public const int QuotedLength = 300;

    /// <summary>
    /// A text from outside the game (a server's reply, a stored file, a table cell), as an entry quotes it: whole when
    /// short, else its beginning and its full length, as in "{"player":… (7,012 characters)".
    /// </summary>
    public static string Quote(string? text)
    {
        if (text is null || text.Length <= QuotedLength)
            return text ?? "";
        // A character drawn as two halves is kept whole or left out.
        var cut = char.IsHighSurrogate(text[QuotedLength - 1]) ? QuotedLength - 1 : QuotedLength;
        return string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, cut)}… ({text.Length:N0} characters)");
    }

    /// <summary>
    /// Writes control characters, characters that stand for bytes that were no text, and halves of surrogate pairs
    /// as \u escapes. A line break keeps the text on a new, indented line, as an exception's stack does.
    /// </summary>
    public static string Escape(string text)
    {
        if (!NeedsEscape(text))
            return text;

        var escaped = new StringBuilder(text.Length + 16);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
                escaped.Append('\n').Append(Continuation);
            else if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                continue;
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                escaped.Append(c).Append(text[++i]);
            else if (IsUnsafe(c))
                escaped.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                escaped.Append(c);
        }

        return escaped.ToString();
    }

    static bool NeedsEscape(string text)
    {
        foreach (var c in text)
        {
            if (c == '\n' || IsUnsafe(c))
                return true;
        }

        return false;
    }

    static bool IsUnsafe(char c) =>
        (char.IsControl(c) && c != '\t') || char.IsSurrogate(c) || c == '\uFFFD' || c == '\uFEFF';
}
