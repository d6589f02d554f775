namespace Palisade.Content;

/// <summary>
/// The fonts that the language table can name. They differ in which regional forms of Han they prefer.
/// </summary>
[KeepAcrossRuns]
static class Fonts
{
    static readonly Font[] Regional =
    [
        new("TraditionalChinese", language: "zh-TW"),
        new("Japanese", language: "ja"),
        new("Korean", language: "ko"),
    ];

    [AssetFamily]
    static void Register()
    {
        Assets.Register(GameInit.DefaultFontPath, () => Font.Default);
        foreach (var font in Regional)
            Assets.Register("Fonts/" + font.Name, () => font);
    }
}
