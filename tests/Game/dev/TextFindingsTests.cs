/*
 * Puts a small probe label over the hub screen in a chosen language and checks which faults the
 * text inspection reports for it. Each theory builds the label inside a parent named Pill;
 * Findings then shows it in a hub shot, lets two frames pass, inspects it and joins the kinds of
 * finding with commas. An empty string means that nothing was found amiss.
 */
using Palisade.Content;
using static Palisade.Content.Kit;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>What the shots count as text amiss, on a label put over the camp.</summary>
public sealed class TextFindingsTests
{
    /// <summary>
    /// The label is 600 wide in each row, so a parent of 2000 holds it and one of 200 cuts it; the
    /// text itself plays no part in that.
    /// </summary>
    const float Roomy = 2000, Tight = 200, LabelWidth = 600;

    [Theory]
    [InlineData("ar_AE", "Stage", Roomy, "untranslated")]
    [InlineData("ru_RU", "Rifle 12", Roomy, "untranslated")]
    [InlineData("de_DE", "Attack", Roomy, "untranslated")]
    [InlineData("de_DE", "Boss", Roomy, "")]
    [InlineData("ar_AE", "VIP 86.4K x2", Roomy, "")]
    [InlineData("ar_AE", "Soldier_2487", Roomy, "")]
    [InlineData("th_TH", "Palisade", Roomy, "")]
    [InlineData("en_US", "Wider than its pill", Tight, "clipped")]
    [InlineData("en_US", "Wider than its pill", Roomy, "")]
    public void ALabelIsFoundAmissWhenItRunsOutOfItsPillOrSpeaksAnotherLanguage(
        string language, string text, float pillWidth, string finding)
    {
        var label = Text("Probe").Sized(LabelWidth, 56);
        Assert.Equal(finding, Findings(language, text, Pill("Pill", label).Sized(pillWidth, 56)));
    }

    /// <summary>Row titles, level and wave marks and gun type letters are English in every language.</summary>
    [Theory]
    [InlineData("ar_AE", "LEVEL")]
    [InlineData("ru_RU", "SMG 12")]
    [InlineData("de_DE", "ATK")]
    [InlineData("th_TH", "Wave 5")]
    [InlineData("ar_AE", "Lv.12")]
    [InlineData("de_DE", "Level <size=60>7</size>")]
    [InlineData("de_DE", "Atk <color=#7CFF00>+4%</color>")]
    [InlineData("ru_RU", "Вернуться со <color=#7CFF00>100%HP</color>")]
    public void TheWordsThatAreEnglishInEveryLanguageAreNotUntranslated(string language, string text)
    {
        var label = Text("Probe").Sized(LabelWidth, 56);
        Assert.Equal("", Findings(language, text, Pill("Pill", label).Sized(Roomy, 56)));
    }

    /// <summary>A place's name on a level-up tile once read "Achievemen" over "ts".</summary>
    [Theory]
    [InlineData("en_US", "Achievements", "clipped")]
    [InlineData("en_US", "Daily Tasks", "")]
    [InlineData("ja_JP", "実績実績実績実績実績", "")]
    public void AWrappedLineThatEndsInsideAWordIsClipped(string language, string text, string finding)
    {
        var label = Text("Probe").Sized(TileWidth, TileHeight);
        // The parent is far wider than the 176 of the label, so a clipped finding here comes from
        // how the text breaks inside the label.
        Assert.Equal(finding, Findings(language, text, Group("Pill", label).Sized(Roomy, TileHeight)));
    }

    const float TileWidth = 176, TileHeight = 164;

    static string Findings(string language, string text, Node probe)
    {
        var findings = new TextFindings(language);
        var hub = Shot.All().First(shot => shot.Name == "Hub");
        var problems = hub.Visit(Orientation.Landscape, language, () =>
        {
            probe.Find("Probe")!.Get<FText>()!.text = text;
            G.UIManager.getLayerRect(UILayer.tips)!.Add(probe);
            App.Step(2);
            findings.Inspect("Probe");
        });

        // A visit that failed could leave the findings empty, which would read as a label with
        // nothing amiss.
        Assert.Empty(problems);
        // Lines about other texts of the hub are passed over by asking for the probe's path.
        var found = new[] { ("clipped", findings.Clipped), ("untranslated", findings.Untranslated) }
            .Where(kind => kind.Item2.Any(line => line.Contains("Pill/Probe", StringComparison.Ordinal)))
            .Select(kind => kind.Item1);
        return string.Join(',', found);
    }
}
