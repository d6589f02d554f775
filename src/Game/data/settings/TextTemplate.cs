using System.Globalization;

namespace ts;

/// <summary>Fills the numbered gaps of translated texts.</summary>
public static class TextTemplate
{
    /// <summary>Replaces "{0}", "{1}"... Unlike string.Format, it does not throw on a stray brace.</summary>
    public static string Fill(this string text, params ReadOnlySpan<object> values)
    {
        for (var i = 0; i < values.Length; i++)
            text = text.Replace($"{{{i}}}", Plain(values[i]));

        return text;
    }

    /// <summary>A value as text, the same in every culture.</summary>
    public static string Plain(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
