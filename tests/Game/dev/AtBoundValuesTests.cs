/*
 * Checks the two halves of the at-bound trial. AtBoundCases must turn the described fields into
 * cases whose text is the greatest value of the field, and InstalledAtBound must write such a case
 * into a copy of a sound save. The constructor first sets up blank tables with three monster rows,
 * which the planted save is expected to cover.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The cases of <c>endure values</c> that put a number that play adds to at its bound.</summary>
public sealed class AtBoundValuesTests
{
    const string Most = "2147483647";

    /// <summary>
    /// Holds kills for monsters 1 and 2 but not 3, and item 2 but not item 3, so a plant has both
    /// entries to raise and entries to make.
    /// </summary>
    const string Save = """
        {"cardsData":{"monsterKilled":[{"monsterId":1,"killCount":3},{"monsterId":2,"killCount":4}]},
        "items":[{"eid":7,"id":2,"ct":5}],"itemIdSeq":9}
        """;

    public AtBoundValuesTests()
    {
        TableFixture.StartBlank();
        TableFixture.Use<MonsterDp>(new() { id = 1 }, new() { id = 2 }, new() { id = 3 });
    }

    [Fact]
    public void EachNumberThatPlayAddsToIsDescribedAndTriedAtTheGreatestOfItsDescription()
    {
        // ToDictionary throws on a duplicate key, so two cases for the same root and path would
        // fail here.
        var cases = ValuesTrial.AtBoundCases(Domain.Roots).ToDictionary(planted => $"{planted.Root}:{planted.Path}");

        Assert.Equal(Most, cases["player:cardsData.monsterKilled[].killCount"].Text);
        Assert.Equal(long.MaxValue.ToString(CultureInfo.InvariantCulture), cases["player:playTime"].Text);
        Assert.Equal(float.MaxValue, float.Parse(cases["player:achievements[].p"].Text!, CultureInfo.InvariantCulture));
        Assert.Equal(Most, cases["fight:runtime.pickGold"].Text);
        Assert.Equal(Most, cases["player:items[id=2].ct"].Text);
    }

    public static TheoryData<string, string, string> Planted => new()
    {
        {
            "cardsData.monsterKilled[].killCount", "cardsData",
            """{"monsterKilled":[{"monsterId":1,"killCount":2147483647},{"monsterId":2,"killCount":2147483647},"""
                + """{"monsterId":3,"killCount":2147483647}]}"""
        },
        { "items[id=2].ct", "items", """[{"eid":7,"id":2,"ct":2147483647}]""" },
        {
            "items[id=3].ct", "items",
            """[{"eid":7,"id":2,"ct":5},{"eid":10,"id":3,"ct":2147483647,"lv":0,"ra":0}]"""
        },
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void TheBoundGoesIntoAnEntryOfEveryRowAndAnItemIsMadeWhereNoneIsHeld(
        string path, string part, string planted)
    {
        // The one sorted set serves as both arguments of SoundFiles, so the trial has the same
        // sound save whichever it takes.
        var sound = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            [G.SAVE_PLAYER] = FileHelper.WrapText(Save),
        };

        var files = ValuesTrial.InstalledAtBound(
            new ValueCase(G.SAVE_PLAYER, path, ValueKind.AtBound, Most), new SoundFiles(sound, sound));

        var save = JsonNode.Parse(FileHelper.DecodeUTF8CopyTo(files[G.SAVE_PLAYER]))!;
        // Compares exact JSON text, so the order of entries and of their properties counts as well
        // as the values.
        Assert.Equal(planted, save[part]!.ToJsonString());
        // Making item 3 takes the next id: the sequence goes from 9 to 10, and the new entry
        // carries eid 10. The other two cases only change or add rows without an eid, so it stays
        // at 9.
        Assert.Equal(path == "items[id=3].ct" ? 10 : 9, (int)save["itemIdSeq"]!);
    }
}
