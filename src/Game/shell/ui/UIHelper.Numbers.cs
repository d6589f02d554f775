using System.Globalization;

namespace ts;

// Numbers as the screens show them.
public static partial class UIHelper
{
    /// <summary>A fraction as a whole percentage, rounded half away from zero.</summary>
    public static string toPercent(float n, bool addPlusMark = false) =>
        $"{(addPlusMark && n > 0 ? "+" : "")}{TextTemplate.Plain((long)(n * 100 + (n > 0 ? 0.5f : -0.5f)))}%";

    /// <summary>At most two decimals.</summary>
    public static string formatFloat(float num) => FormatNumber(num, 2);

    /// <summary>The longest text that <see cref="doTransNumTo_K_M"/> gives, with room to spare.</summary>
    public const int NumTo_K_M_Chars = 32;

    /// <summary>From 10,000 up, a few digits and a unit letter; below that, the number rounded down.</summary>
    public static string doTransNumTo_K_M(float num)
    {
        Span<char> text = stackalloc char[NumTo_K_M_Chars];
        return new string(text[..writeNumTo_K_M(num, text)]);
    }

    /// <summary>
    /// Writes what <see cref="doTransNumTo_K_M"/> returns without making a string, for figures that are fed every
    /// frame and change their text only now and then.
    /// </summary>
    /// <returns>How many characters were written.</returns>
    public static int writeNumTo_K_M(float num, Span<char> into) => num switch
    {
        >= 1e12f => WriteInUnits(num, 1e12f, 'T', into),
        >= 1e9f => WriteInUnits(num, 1e9f, 'B', into),
        >= 1e6f => WriteInUnits(num, 1e6f, 'M', into),
        >= 1e4f => WriteInUnits(num, 1e3f, 'K', into),
        _ => ((long)MathF.Floor(num)).TryFormat(into, out var written, default, CultureInfo.InvariantCulture)
            ? written
            : throw new ArgumentException("The span is too short for the number.", nameof(into)),
    };

    static int WriteInUnits(float num, float unit, char letter, Span<char> into)
    {
        var format = num >= 100 * unit ? "F1" : "F2";
        if (!(num / unit).TryFormat(into, out var written, format, CultureInfo.InvariantCulture)
            || written >= into.Length)
            throw new ArgumentException("The span is too short for the number.", nameof(into));
        written = into[..written].TrimEnd('0').TrimEnd('.').Length;
        into[written] = letter;
        return written + 1;
    }

    static string FormatNumber(float value, int decimals) =>
        value.ToString($"F{decimals}", CultureInfo.InvariantCulture).TrimEnd('0').TrimEnd('.');
}
