/*
 * Finds child widgets by path for the screens and reports the ones that are missing. Each finder
 * asks FUtility for its widget type and passes the answer through found, which hands a hit back
 * untouched and logs a miss, raises LookupFailed and returns null. Because the return types hide
 * that null, a missing child shows up as an error in the log first, and as a null reference only
 * where the field is used.
 */
using System.Runtime.CompilerServices;

namespace ts;

/// <summary>A child that was looked for and is not there, or does not carry the wanted widget.</summary>
public readonly record struct FailedLookup(Node? Root, string Path, Type Wanted);

// Child lookups. A miss is logged and answers null; the types say otherwise so that screens need not test each field.
public static partial class UIHelper
{
    /// <summary>Lets a tool learn of every lookup that misses.</summary>
    public static event Action<FailedLookup>? LookupFailed;

    /// <summary>Lets a tool learn of every sprite, by atlas and name, that an image asks for in vain.</summary>
    public static event Action<string, string>? SpriteMissing;

    /// <summary>
    /// Names its operation itself, so its misses are logged as "find error"; the other finders are
    /// logged under their own method names.
    /// </summary>
    public static FGameObject findObject(Node? gameObj, string? path = null) =>
        found(FUtility.FindObject(gameObj, path), gameObj, path, "find");

    public static FText findText(Node? gameObj, string? path = null) =>
        found(FUtility.FindText(gameObj, path), gameObj, path);

    public static FImage findImage(Node? gameObj, string? path = null) =>
        found(FUtility.FindImage(gameObj, path), gameObj, path);

    public static FRawImage findRawImage(Node? gameObj, string? path = null) =>
        found(FUtility.FindRawImage(gameObj, path), gameObj, path);

    public static FButton findButton(Node? gameObj, string? path = null) =>
        found(FUtility.FindButton(gameObj, path), gameObj, path);

    public static FToggle findToggle(Node? gameObj, string? path = null) =>
        found(FUtility.FindToggle(gameObj, path), gameObj, path);

    public static FSlider findSlider(Node? gameObj, string? path = null) =>
        found(FUtility.FindSlider(gameObj, path), gameObj, path);

    public static FInputField findInputField(Node? gameObj, string? path = null) =>
        found(FUtility.FindInputField(gameObj, path), gameObj, path);

    public static FScrollRect findScrollRect(Node? gameObj, string? path = null) =>
        found(FUtility.FindScrollRect(gameObj, path), gameObj, path);

    public static FGridLayoutGroup findGridLayoutGroup(Node? gameObj, string? path = null) =>
        found(FUtility.FindGridLayoutGroup(gameObj, path), gameObj, path);

    public static FVerticalLayoutGroup findVerticalLayoutGroup(Node? gameObj, string? path = null) =>
        found(FUtility.FindVerticalLayoutGroup(gameObj, path), gameObj, path);

    public static FHorizontalLayoutGroup findHorizontalLayoutGroup(Node? gameObj, string? path = null) =>
        found(FUtility.FindHorizontalLayoutGroup(gameObj, path), gameObj, path);

    public static UIMaincityBtn findMainCityButton(Node? gameObj, string? path = null) =>
        found(FUtility.FindMaincityBtn(gameObj, path), gameObj, path);

    public static UIStar findUIStar(Node? gameObj, string? path = null) =>
        found(FUtility.FindUIStar(gameObj, path), gameObj, path);

    public static Node findRectTransform(Node? gameObj, string? path = null) =>
        found(FUtility.FindRectTransform(gameObj, path), gameObj, path);

    public static SizeFitter findSizeFilter(Node? gameObj, string? path = null) =>
        found(FUtility.FindSizeFilter(gameObj, path), gameObj, path);

    /// <summary>
    /// An event can be raised only from inside its own class, so image code elsewhere in the
    /// assembly has to report through this method.
    /// </summary>
    internal static void reportMissingSprite(string atlas, string sprite) => SpriteMissing?.Invoke(atlas, sprite);

    /// <summary>
    /// The compiler fills in operation with the calling method's name, so a miss in findText is
    /// logged as "findText error". A new finder should call this directly, since a helper in
    /// between would put its own name in the log. T follows from the FUtility method's return type
    /// and becomes the Wanted type of the report.
    /// </summary>
    static T found<T>(T? result, Node? gameObj, string? path, [CallerMemberName] string operation = "") where T : class
    {
        if (result == null)
        {
            Dbg.LogError($"{operation} error, gameObj:{gameObj?.Name} path:{path}");
            // Handlers run before the finder returns, so an exception in one reaches the screen
            // that did the lookup. A null path is reported as an empty one.
            LookupFailed?.Invoke(new FailedLookup(gameObj, path ?? "", typeof(T)));
        }
        return result!;
    }
}
