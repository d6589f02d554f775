namespace Palisade.Engine;

/// <summary>The beginning of a text that may be far longer than the place it goes to.</summary>
public static class TextStart
{
    /// <summary>
    /// At most that many characters from the start of a text. A character drawn from two halves is kept whole or
    /// left out, so that the beginning is still valid text.
    /// </summary>
    public static string Of(string text, int length)
    {
        if (text.Length <= length)
            return text;
        return text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
    }
}
