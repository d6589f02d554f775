/*
 * Wraps text in rich text colour tags and names the difficulties. The label methods all go through
 * AddColorLabel, which puts the source in unchanged, so tags inside the source stay active.
 */
namespace ts;

// The colours of rich text.
public static partial class UIColorHelper
{
    public const string GreenLight = "#A4FF00";
    /// <summary>
    /// Green, Red and White have the same values as GreenCs, RedCs and WhiteCs, so a change to one
    /// belongs in both.
    /// </summary>
    public const string Green = "#00D275";
    public const string Red = "#E12553";
    public const string White = "#CFE7F7";
    public const string GRAY = "#999999";
    public const string YELLOW = "#E78F25";

    public static string AddColorLabel(string source, string color) => $"<color={color}>{source}</color>";

    public static string AddGreenLabel(string source) => AddColorLabel(source, Green);

    public static string AddRedLabel(string source) => AddColorLabel(source, Red);

    public static string AddYellowLabel(string source) => AddColorLabel(source, YELLOW);

    /// <summary>The value goes in before the colour, so that a "{2}" in the value takes the colour too.</summary>
    public static AttrKeyValueStr getAttrText(string title, string value, string color) =>
        new() { key = title, value = "<color={2}>{1}</color>".Replace("{1}", value).Replace("{2}", color) };

    /// <summary>
    /// An unknown difficulty gives an empty string without a log entry, and getDifficultStr then
    /// returns an empty string too.
    /// </summary>
    public static string getDifficultStrNoColor(Difficult diff) => diff switch
    {
        Difficult.Normal => G.R("简单"),
        Difficult.Hard => G.R("困难"),
        Difficult.Evil => G.R("噩梦"),
        _ => "",
    };
}
