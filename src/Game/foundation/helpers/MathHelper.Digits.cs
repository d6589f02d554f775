/// <summary>Splits damage numbers into glyphs.</summary>
public static partial class MathHelper
{
    /// <summary>Ten whole digits, the point and two decimals.</summary>
    public const int MaxNumberGlyphs = 13;

    const int PointGlyph = 12;

    /// <summary>The glyph indices of a number without its sign, last glyph first.</summary>
    public static List<int> ConvertFloatToIndices(float num)
    {
        Span<int> glyphs = stackalloc int[MaxNumberGlyphs];
        return [.. glyphs[..ConvertFloatToIndices(num, glyphs)]];
    }

    /// <summary>The same without allocating: fills <see cref="MaxNumberGlyphs"/> at most, returns the count.</summary>
    public static int ConvertFloatToIndices(float num, Span<int> glyphs)
    {
        var size = MathF.Abs(num);
        var whole = (int)size;
        var fraction = size - whole;
        var count = 0;

        // A number beyond the range of an integer leaves a "fraction" above 1, which has no digits to show.
        if (fraction is > 0 and < 1)
        {
            var tenths = fraction * 10;
            var rest = tenths - (int)tenths;
            if (rest >= 0.000001)
                glyphs[count++] = (int)(rest * 10);
            glyphs[count++] = (int)tenths;
            glyphs[count++] = PointGlyph;
        }

        do
        {
            glyphs[count++] = whole % 10;
            whole /= 10;
        }
        while (whole > 0);
        return count;
    }
}
