/*
 * Pins down the JSON text of saves and how tolerant reading it is. Json.Write and Json.Read are
 * checked for key order, number form and escaping, which have to stay the same whatever the
 * machine's locale. Player.parseJson fills what a document lacks with defaults, while
 * Player.parseSave also demands an account record. The tests hand text straight to these methods,
 * so no file or running game is involved.
 */
using System.Globalization;
using System.Text.Json;

namespace Palisade.Tests;

public class SaveFormTests
{
    /// <summary>
    /// A new save writes its lists as [] and its absent parts as null. The literal is broken for
    /// reading, and the line ends are taken out because the stored text is one line.
    /// </summary>
    [Fact]
    public void ABareSaveKeepsItsKeysInTheStoredOrder() => Assert.Equal(
        """
        {"player":null,"items":[],"talents":null,"sign":null,"patrol":null,"equips":[],"equipSuitId":0,"gemLocks":[],
        "tech":null,"stage":null,"endless":null,"killMatch":null,"dailyMission":null,"achievements":[],
        "guideTask":null,"dailyTask":null,"vip":null,"shopDaily":null,"shopGold":null,"shopBox":[],"weapon":null,
        "leaderData":null,"cardsData":null,"fund":null,"playMode":null,"firstRecharge":null,"comment":null,
        "packageData":null,"diamondDouble":null,"orderList":[],"sweep":null,"passport":null,"power":null,
        "playTime":0,"itemIdSeq":0}
        """.ReplaceLineEndings(""),
        Json.Write(new PlayerData()));

    /// <summary>
    /// A float is written with the digits of the double it widens to, which is why 0.1 grows a
    /// tail. Whole numbers keep a ".0", and NaN, which JSON cannot express, becomes 0 and reads
    /// back as 0.
    /// </summary>
    [Theory]
    [InlineData(3f, "3.0")]
    [InlineData(-0.25f, "-0.25")]
    [InlineData(0.1f, "0.10000000149011612")]
    [InlineData(1e20f, "1.0000000200408773E+20")]
    [InlineData(float.NaN, "0.0")]
    public void FloatsHaveOneFormUnderAGermanLocale(float value, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give -0,25 and
        // break the document. The old culture is put back in the finally block, even after a
        // failed assertion.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var json = Json.Write(new TaskItemStruct { id = 1, p = value });
            Assert.Equal($$"""{"id":1,"p":{{text}},"fin":0}""", json);
            Assert.Equal(float.IsNaN(value) ? 0 : value, Json.Read<TaskItemStruct>(json)!.p);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void OnlyWhatIsNotPrintableAsciiIsEscaped()
    {
        // The last character is the first half of a surrogate pair. It has to be escaped, as it
        // has no valid UTF-8 form, and still has to read back unchanged.
        var nick = "<a&b>'+/ \"\\\b\t\n\f\r\u007Fé兵" + "😀"[0];
        var json = Json.Write(nick);
        Assert.Equal("""
            "<a&b>'+/ \"\\\b\t\n\f\r\u007F\u00E9\u5175\uD83D"
            """, json);
        Assert.Equal(nick, Json.Read<string>(json));
    }

    [Fact]
    public void AnOlderOrNewerDocumentReadsWithDefaults()
    {
        // Unknown keys are skipped. A null number becomes 0, but a null list stays null: gemLocks
        // is null here, while the absent items is an empty list. Empty objects get their own
        // defaults, such as rank 1 and maxDiff -1.
        var save = Player.parseJson("""
            {"gone":{"a":[1]},"playTime":null,"gemLocks":null,"leaderData":{"activeList":[{}]},"guideTask":{},
             "stage":{"missionData":{"201":[{"best":4}]}},"passport":{"purchased":[2]},"achievements":[{"p":2}]}
            """);

        Assert.Equal((0, 1, 1), (save.playTime, save.leaderData.inUseLeader, save.leaderData.activeList[0].rank));
        Assert.Equal((1, -1), (save.stage.firstStart, save.stage.missionData[201][0].maxDiff));
        Assert.True(
            save is { items: [], gemLocks: null, power: null, guideTask.active: true, achievements: [{ p: 2 }] });
        Assert.Contains("\"missionData\":{\"201\":[{\"diff\":0,\"et\":0,\"best\":4,", Json.Write(save));
        Assert.Contains("\"passport\":{\"purchased\":[2],", Json.Write(save));
    }

    /// <summary>
    /// The empty message matches any text, so for the cut document just the exception type counts.
    /// A bare null is valid JSON, yet it is refused.
    /// </summary>
    [Theory]
    [InlineData("""{"player":{"nick":"a""", "")]
    [InlineData("null", "no save")]
    [InlineData("""{"stage":5}""", "Can't assign value '5' (type Number) to type deploys.StageStruct")]
    [InlineData("""{"items":[{"ct":"x"}]}""", "Can't assign value 'x'")]
    public void ABrokenDocumentFailsAsAWhole(string text, string message) =>
        Assert.Contains(message, Assert.ThrowsAny<JsonException>(() => Player.parseJson(text)).Message);

    /// <summary>A save is a record with its account part, and only the top level counts.</summary>
    [Theory]
    [InlineData("""{"player":{}}""", true)]
    [InlineData("""{"pl\u0061yer":{"nick":"a"},"items":[]}""", true)]
    [InlineData("""{"player":3,"player":{}}""", false)]
    [InlineData("""{"player":{},"player":3}""", false)]
    [InlineData("""{"player":"{}"}""", false)]
    [InlineData("""{"stage":{"player":{}}}""", false)]
    [InlineData("""[{"player":{}}]""", false)]
    [InlineData("""{"player":{}} {}""", false)]
    public void ASaveIsARecordThatHoldsItsAccount(string text, bool save)
    {
        // This is stricter than parseJson, which accepts a document without a player. A repeated
        // player key is refused whichever of the two is the object, and an escaped key counts as
        // the same key.
        var read = Record.Exception(() => Player.parseSave(text));

        Assert.Equal(save, read == null);
        // A refusal has to be a JsonException; any other type fails the test and is printed in
        // full.
        Assert.True(read is null or JsonException, read?.ToString());
    }
}
