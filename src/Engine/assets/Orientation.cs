/*
 * Tells landscape from portrait and picks one of two values by it.
 */
namespace Palisade.Engine;

public enum Orientation
{
    Landscape,
    Portrait,
}

public static class OrientationChoice
{
    public static T Pick<T>(this Orientation screen, T landscape, T portrait) =>
        screen == Orientation.Portrait ? portrait : landscape;
}
