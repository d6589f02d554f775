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

    /// <summary>From 10,000 up, a few digits and a unit letter; below that, the number rounded down.</summary>
    public static string doTransNumTo_K_M(float num) => num switch
    {
        >= 1e12f => InUnits(num, 1e12f, "T"),
        >= 1e9f => InUnits(num, 1e9f, "B"),
        >= 1e6f => InUnits(num, 1e6f, "M"),
        >= 1e4f => InUnits(num, 1e3f, "K"),
        _ => TextTemplate.Plain((long)MathF.Floor(num)),
    };

    static string InUnits(float num, float unit, string letter) =>
        FormatNumber(num / unit, num >= 100 * unit ? 1 : 2) + letter;

    static string FormatNumber(float value, int decimals) =>
        value.ToString($"F{decimals}", CultureInfo.InvariantCulture).TrimEnd('0').TrimEnd('.');
}
