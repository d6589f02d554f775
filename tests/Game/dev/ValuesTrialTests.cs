/*
 * Checks the stages of the values trial: listing extreme values for the fields of a described
 * record, planting one of them in stored JSON, and judging or playing the result. ValueCases.For
 * reads the attributes on Probe and Entry, ValueRun.FieldOf finds the field for a path, and
 * ValuePlanting.Plant rewrites the text. In a path, [] stands for an entry of a list or
 * dictionary, so byRank[][].level is a level in a list in a dictionary. The last test plays one
 * case from the game's own roots.
 */
using System.Text.Json.Nodes;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The cases of <c>endure values</c>, made from a small described record, and their values in place.</summary>
public sealed class ValuesTrialTests
{
    /// <summary>
    /// A fixed clock in seconds, so that the cases built from the time are the same in each run.
    /// </summary>
    const long Now = 1_800_000_000;

    public ValuesTrialTests()
    {
        TableFixture.StartBlank();
        // Other tests rest on these two ids: 1 is the key given to an entry made in an empty
        // dictionary, and 5, which the table lacks, is the key planted as unknown.
        TableFixture.Use(new LeaderRankDeploy { id = 1 }, new LeaderRankDeploy { id = 4 });
    }

    /// <summary>
    /// The field names are also the JSON names and the paths, so renaming one means changing Kinds,
    /// Sound and Planted too.
    /// </summary>
    public sealed class Probe
    {
        [Whole(0, 10)] public int count;
        [Fraction(0, 1)] public float share;
        [Time] public long at;
        [Time(Ahead = true)] public long deadline;
        [Row<LeaderRankDeploy>] public int rank = 1;
        [Most(5)] public List<int> ids = [];
        [Most(5)] public List<Entry> entries = [];
        [Keys<LeaderRankDeploy>] public Dictionary<int, List<Entry>> byRank = [];
        [Text(8)] public string name = "";
        public bool on;
        public Entry? spare;
    }

    public sealed class Entry
    {
        [Whole(1, 5)] public int level = 1;
    }

    /// <summary>
    /// The kinds are compared as a sequence, so their order counts as well as their presence.
    /// </summary>
    static readonly ValueKind[] Whole = [ValueKind.Least, ValueKind.Greatest, ValueKind.MinusOne, ValueKind.Zero];

    static readonly ValueKind[] Fraction =
    [
        ValueKind.NegativeHuge, ValueKind.Huge, ValueKind.MinusOne, ValueKind.Zero, ValueKind.NaN, ValueKind.Infinity,
        ValueKind.NegativeInfinity,
    ];

    /// <summary>
    /// A container has a path for itself and another for what it holds: ids is tried with a million
    /// entries, ids[] with the whole number kinds. A time marked Ahead is not tried a year ahead,
    /// while a plain one is.
    /// </summary>
    public static TheoryData<string, ValueKind[]> Kinds => new()
    {
        { "count", Whole },
        { "share", Fraction },
        { "at", [.. Whole, ValueKind.BeyondWindow, ValueKind.YearAhead] },
        { "deadline", [.. Whole, ValueKind.BeyondWindow] },
        { "rank", [.. Whole, ValueKind.UnknownId] },
        { "ids", [ValueKind.Million] },
        { "ids[]", Whole },
        { "entries", [ValueKind.Million] },
        { "entries[].level", Whole },
        { "byRank", [ValueKind.UnknownKey, ValueKind.Million] },
        { "byRank[]", [ValueKind.Million] },
        { "byRank[][].level", Whole },
        { "name", [ValueKind.MillionCharacters] },
        { "on", [ValueKind.True, ValueKind.False] },
        { "spare.level", Whole },
    };

    static List<ValueCase> Cases() => ValueCases.For([new DomainRoot("probe", typeof(Probe))], Now);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachDescribedFieldIsTriedWithTheValuesOfItsKind(string path, ValueKind[] kinds) =>
        Assert.Equal(kinds, Cases().Where(planted => planted.Path == path).Select(planted => planted.Kind));

    [Fact]
    public void EveryFieldOfTheDescriptionHasCasesAndARecordNoneOfItsOwn()
    {
        // Trimming lets a case for ids[] stand for the field ids; brackets inside a path, as in
        // entries[].level, stay.
        var paths = Cases().Select(planted => planted.Path.TrimEnd('[', ']')).ToHashSet();
        var fields = Domain.Fields(typeof(Probe));

        Assert.All(fields.Where(field => field.ValueType != typeof(Entry)), field => Assert.Contains(field.Path, paths));
        Assert.DoesNotContain("spare", paths);
        // Single holds because rank is the one field of Probe with a Row attribute. The id tried
        // there must be missing from the table, or the case would test nothing.
        Assert.Null(TableOf<LeaderRankDeploy>.Load()!.GetSection(int.Parse(
            Cases().Single(planted => planted.Kind == ValueKind.UnknownId).Text!)));
    }

    [Fact]
    public void ATimeIsTriedPastTheServerWindowAndAYearPastTheClock()
    {
        var times = Cases().Where(planted => planted.Path == "at")
            .ToDictionary(planted => planted.Kind, planted => long.Parse(planted.Text!));
        var deadline = new TimeAttribute { Ahead = true };
        var place = new DomainValue(typeof(long), 0L, Now);

        Assert.Equal(Now + 365 * 24 * 3600, times[ValueKind.YearAhead]);
        // The case sits right on the edge of the window: Bring alters it, yet leaves the value one
        // second earlier as it is.
        var beyond = times[ValueKind.BeyondWindow];
        Assert.NotEqual(beyond, deadline.Bring(beyond, place));
        Assert.Equal(beyond - 1, deadline.Bring(beyond - 1, place));
    }

    /// <summary>
    /// A record within its domain that leaves out at, deadline, rank and on, so that planting also
    /// meets a field the text lacks; at is then added at the end.
    /// </summary>
    const string Sound = """{"count":3,"share":0.5,"ids":[4,5],"entries":[],"byRank":{},"name":"a","spare":null}""";

    /// <summary>
    /// Each row gives a path, the value and the whole text expected. An entry path changes the
    /// first entry, so ids[] turns [4,5] into [0,5]; an empty list or dictionary gains one entry,
    /// and a null record is created.
    /// </summary>
    public static TheoryData<string, string, string> Planted => new()
    {
        { "count", "-1", """{"count":-1,"share":0.5,"ids":[4,5],"entries":[],"byRank":{},"name":"a","spare":null}""" },
        { "share", "NaN", """{"count":3,"share":NaN,"ids":[4,5],"entries":[],"byRank":{},"name":"a","spare":null}""" },
        { "ids[]", "0", """{"count":3,"share":0.5,"ids":[0,5],"entries":[],"byRank":{},"name":"a","spare":null}""" },
        {
            "entries[].level", "9",
            """{"count":3,"share":0.5,"ids":[4,5],"entries":[{"level":9}],"byRank":{},"name":"a","spare":null}"""
        },
        {
            "byRank[][].level", "9",
            """{"count":3,"share":0.5,"ids":[4,5],"entries":[],"byRank":{"1":[{"level":9}]},"name":"a","spare":null}"""
        },
        {
            "spare.level", "-2147483648",
            """{"count":3,"share":0.5,"ids":[4,5],"entries":[],"byRank":{},"name":"a","spare":{"level":-2147483648}}"""
        },
        { "at", "0", """{"count":3,"share":0.5,"ids":[4,5],"entries":[],"byRank":{},"name":"a","spare":null,"at":0}""" },
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void AValueGoesToItsPathAndNothingElseChanges(string path, string value, string planted)
    {
        var field = ValueRun.FieldOf(new DomainRoot("probe", typeof(Probe)), path);

        // The kind is Zero in all rows, even for a value of 9, so what is planted comes from the
        // case's text. A bound of 0 means no limit on the size.
        Assert.Equal(planted, ValuePlanting.Plant(
            Sound, typeof(Probe), new ValueCase("probe", path, ValueKind.Zero, value), field, boundBytes: 0));
    }

    [Fact]
    public void AKeyThatNoTableHoldsJoinsTheKeysThatADictionaryHas()
    {
        var field = ValueRun.FieldOf(new DomainRoot("probe", typeof(Probe)), "byRank");
        var planted = Cases().Single(planted => planted.Kind == ValueKind.UnknownKey);

        var text = ValuePlanting.Plant(
            Sound.Replace("\"byRank\":{}", "\"byRank\":{\"4\":[{\"level\":2}]}"), typeof(Probe), planted, field, 0);

        // The new key gets the value of the one already there, level 2 and not the default of 1,
        // and key 4 is kept.
        Assert.Contains("\"byRank\":{\"4\":[{\"level\":2}],\"5\":[{\"level\":2}]}", text);
    }

    /// <summary>
    /// With 1,000 bytes beyond the growth room, the 84 bytes of Sound leave about 916: some 458 ids
    /// of two bytes each, "4,", or 916 characters of name. The least counts lie a little below
    /// that.
    /// </summary>
    [Theory]
    [InlineData("ids", 0, ValuePlanting.Million)]
    [InlineData("ids", ListedCase.GrowthRoomBytes + 1_000, 450)]
    [InlineData("byRank", ListedCase.GrowthRoomBytes + 1_000, 60)]
    [InlineData("name", ListedCase.GrowthRoomBytes + 1_000, 900)]
    public void AMillionEntriesAreAsManyAsTheFileHasRoomFor(string path, int bound, int least)
    {
        var kind = path == "name" ? ValueKind.MillionCharacters : ValueKind.Million;
        var planted = new ValueCase("probe", path, kind, null);
        var field = ValueRun.FieldOf(new DomainRoot("probe", typeof(Probe)), path);

        var text = ValuePlanting.Plant(Sound, typeof(Probe), planted, field, bound);

        Assert.True(bound == 0 || text.Length <= bound - ListedCase.GrowthRoomBytes, $"{text.Length} bytes");
        var value = JsonNode.Parse(text)![path]!;
        var count = value is JsonValue name ? name.GetValue<string>().Length : value is JsonArray list ? list.Count
            : value.AsObject().Count;
        Assert.InRange(count, least, ValuePlanting.Million);
        // The list grows by repeating its first entry, 4, so the values stay plausible and the
        // count alone is extreme.
        if (value is JsonArray ids)
            Assert.All(ids, id => Assert.Equal(4, id!.GetValue<int>()));
    }

    static readonly DataFile ProbeFile = new("localstorage/probe", FileKind.Save, 200);

    /// <summary>
    /// A null problem means that the record is accepted, as the stored text "null" is. The last row
    /// breaks both the 8 characters of name and the file's 200 bytes, and the bound is what gets
    /// reported.
    /// </summary>
    public static TheoryData<string, string?> Saved => new()
    {
        { Sound, null },
        { "null", null },
        { """{"count":11}""", "1 values outside their domain" },
        { """{"name":"a much longer name"}""", "1 values outside their domain" },
        { """{"count":""", "cannot be read" },
        { $$"""{"name":"{{new string('x', 300)}}"}""", "over its bound of 200" },
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void ASavedRecordIsJudgedByItsBoundItsReadingAndItsDomain(string stored, string? problem)
    {
        var found = ValueRun.StoredProblem(
            new DomainRoot("probe", typeof(Probe)), new StoredCarrier(ProbeFile), FileHelper.WrapText(stored));

        if (problem == null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void AValueOutsideItsDomainIsRepairedAndPlaysThroughTheHubABattleAndTheSaveReadAgain()
    {
        var sound = SoundFiles.Make();
        // The constructor left blank tables with two ranks, which a real battle cannot be played
        // on.
        HeadlessBattle.StartShipped();
        // The path narrows the cases of the game's roots to the leader in use, and Single insists
        // on one greatest value for it.
        var planted = ValueCases.For(Domain.Roots, Now, "player:leaderData.inUseLeader")
            .Single(planted => planted.Kind == ValueKind.Greatest);

        var outcome = ValueRun.Run(0, planted, sound);

        Assert.True(outcome.Problems.Count == 0, string.Join('\n', outcome.Problems));
        Assert.True(outcome is { Repaired: true, Won: true, Refused: false });
    }
}
