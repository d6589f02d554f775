namespace Dots;

public static partial class BulletHelper
{
    /// <summary>The elements that a bullet carries: none, one or two. The caller disposes the list.</summary>
    public static TempList<EElementType> GetElementsList(BulletElementData pair)
    {
        var elements = TempList<EElementType>.Rent();
        if (pair.Value1 > 0)
            elements.Add(pair.Value1);
        if (pair.Value2 > 0)
            elements.Add(pair.Value2);
        return elements;
    }

    public static bool CompareElement(BulletElementData pair, EElementType element) =>
        pair.Value1 == element || pair.Value2 == element;
}
