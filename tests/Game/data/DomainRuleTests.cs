/*
 * Puts values outside their declared domain into records and checks what Domain.Repair makes of
 * them. Probe covers single fields, Shelf and Entry cover collections and a rule between two
 * fields, and RecordsOfPlay uses real record types. Repair changes the record in place and returns
 * a count that is 0 only when nothing had to change. The constructor fixes the clock and the rank
 * table, on which the expected values depend.
 */
namespace Palisade.Tests;

/// <summary>The rules of stored values, each on a record of a few fields and a table of a few rows.</summary>
public sealed class DomainRuleTests
{
    const long Now = 1_800_000_000;

    public DomainRuleTests()
    {
        TableFixture.StartBlank();
        // The gap between 2 and 5 separates the two attributes: Row demands an existing row, while
        // Column only needs a value within the range of the column, so 3 is fine for level but not
        // for rank.
        TableFixture.Use<LeaderRankDeploy>(new() { id = 1 }, new() { id = 2 }, new() { id = 5 });
        ((HeadlessHost)App.Host).WallClock = DateTimeOffset.FromUnixTimeSeconds(Now).UtcDateTime;
    }

    /// <summary>
    /// The initial values matter: a share that is not a number goes back to its 0.5.
    /// </summary>
    sealed class Probe
    {
        [Whole(1, 10)] public int whole = 1;
        [Fraction(0, 1)] public float share = 0.5f;
        [Fraction(0.2, 1), Most(2)] public List<double> above = [];
        [Time] public long at;
        [Time(Ahead = true)] public long deadline;
        [Text(4)] public string nick = "";
        [Row<LeaderRankDeploy>] public int rank = 1;
        [Column<LeaderRankDeploy>("id")] public int level = 1;
    }

    /// <summary>
    /// A time may be 0 or lie between the earliest server time and slightly past now, so 1000 goes
    /// to 0, but one second before the earliest goes up to it. The nickname with a surrogate pair
    /// is cut to three characters, since a cut at four would split the pair. A rank without a row
    /// goes to 1, not to its neighbour 2.
    /// </summary>
    public static TheoryData<string, object, object> OutsideValues => new()
    {
        { "whole", int.MaxValue, 10 },
        { "whole", -5, 1 },
        { "share", float.NaN, 0.5f },
        { "share", float.PositiveInfinity, 1f },
        { "share", -3e38f, 0f },
        { "above", new List<double> { double.NaN, double.NegativeInfinity }, new List<double> { 0.2, 0.2 } },
        { "at", 300_000_000_000L, Now + TimeAttribute.Slack },
        { "at", long.MaxValue, Now + TimeAttribute.Slack },
        { "at", -1L, 0L },
        { "at", 1_000L, 0L },
        { "at", TimeUtils.EarliestServerTime - 1, TimeUtils.EarliestServerTime },
        { "deadline", long.MaxValue, TimeUtils.LatestServerTime },
        { "nick", "abcdefgh", "abcd" },
        { "nick", "abc\uD83D\uDE00", "abc" },
        { "rank", 3, 1 },
        { "level", 2_147_483_647, 5 },
        { "level", -5, 1 },
    };

    [Theory]
    [MemberData(nameof(OutsideValues))]
    public void AValueOutsideItsDomainGoesToTheNearestAllowed(string field, object stored, object repaired)
    {
        var probe = new Probe();
        // Reflection does not narrow a boxed value, so each case must carry the field's exact
        // type, hence 0.5f and 0L.
        typeof(Probe).GetField(field)!.SetValue(probe, stored);

        Assert.NotEqual(0, Domain.Repair(probe, "probe"));
        Assert.Equal(repaired, typeof(Probe).GetField(field)!.GetValue(probe));
    }

    [Fact]
    public void OrdinaryValuesStandAsTheyAre()
    {
        // These values sit on or near their limits. The deadline lies far beyond the slack, which
        // only a time marked Ahead may do.
        var probe = new Probe
        {
            whole = 10, share = 1, above = [0.2, 1], at = Now, deadline = Now + 100 * TimeAttribute.Slack,
            nick = "abcd", rank = 5, level = 3,
        };

        Assert.Equal(0, Domain.Repair(probe, "probe"));
        Assert.Equal(0, Domain.Repair(new Probe(), "probe"));
        Assert.Equal((10, 5, Now), (probe.whole, probe.rank, probe.at));
    }

    /// <summary>Records as play may write them, and what each holds once repaired.</summary>
    public static TheoryData<object, string> RecordsOfPlay => new()
    {
        // A talent learned once lies below the least cap of the table, and never above the greatest.
        { new TalentStruct { list = [new() { id = 2, lv = 1 }] }, """{"id":2,"lv":1}""" },
        { new TalentStruct { list = [new() { id = 2, lv = 99 }] }, """{"id":2,"lv":10}""" },

        // A group of two tasks that draws three a day repeats its last one; the day holds no more than its draws.
        { new DailyTaskStruct { list = [Task(1), Task(2), Task(2)] }, Tasks(1, 2, 2) },
        { new DailyTaskStruct { list = [Task(1), Task(2), Task(2), Task(1)] }, Tasks(1, 2, 2) },

        // The last row's experience raises a battle one level past the level table, and no further.
        { new FightRuntimeData { waveId = 1, level = 4 }, "\"level\":4," },
        { new FightRuntimeData { waveId = 1, level = 9 }, "\"level\":4," },
    };

    [Theory]
    [MemberData(nameof(RecordsOfPlay))]
    public void RecordsOfPlayChangeOnlyWhereTheyLieOutside(object record, string held)
    {
        TableFixture.Use<TalentDeploy>(new() { id = 1, maxLevel = 5 }, new() { id = 2, maxLevel = 10 });
        TableFixture.Use(new DailyTaskGroupDeploy { id = 1, count = 3 });
        TableFixture.Use<DailyTaskDeploy>(new() { id = 1, group = 1 }, new() { id = 2, group = 1 });
        TableFixture.Use<LevelDp>(new() { id = 1 }, new() { id = 2 }, new() { id = 3 });
        // Must be read before the repair. A record that already holds the expected text has to
        // come through with no change counted, and any other has to report one.
        var ordinary = Json.Write(record).Contains(held);

        var changes = Domain.Repair(record, "probe");
        Assert.Contains(held, Json.Write(record));
        Assert.Equal(ordinary, changes == 0);
    }

    static TaskItemStruct Task(int id) => new() { id = id };

    /// <summary>A stored list of open tasks.</summary>
    static string Tasks(params int[] ids) =>
        $"\"list\":[{string.Join(',', ids.Select(id => $"{{\"id\":{id},\"p\":0.0,\"fin\":0}}"))}]";

    /// <summary>
    /// Most limits the length of a list, and with Inner the length of each list inside the
    /// dictionary.
    /// </summary>
    sealed class Shelf
    {
        [Row<LeaderRankDeploy>, Most(3), Unique] public List<int> ranks = [];
        [Most(2)] public List<Entry> entries = [];
        [Whole(0, 9)] public int[] marks = [];
        [Keys<LeaderRankDeploy>, Most(1, Inner = true)] public Dictionary<int, List<Entry>> byRank = [];
    }

    sealed class Entry : IDomainBound
    {
        [Row<LeaderRankDeploy>] public int rank = 1;
        [Whole(0, 100)] public int low = 0;
        [Whole(0, 100)] public int high;

        /// <summary>
        /// Each field has its own range, but high may also not lie below low. With low at 50 and
        /// high at 7, high is raised to 50.
        /// </summary>
        public void Bound(DomainRepair repair) => high = repair.Brought(nameof(high), high, Math.Max(low, high));
    }

    /// <summary>
    /// Bad entries are dropped before the length limit applies: of ranks 3, null, 2, 1 and 5 the
    /// first two go, 2 and 1 fill the limit, and 5 is cut. Numbers under Whole are brought into
    /// range instead, so -4 becomes 0 and 12 becomes 9. A null collection becomes an empty one.
    /// </summary>
    [Theory]
    [InlineData("""{"ranks":[5,3,5,1,2]}""", """{"ranks":[5,1,2]}""")]
    [InlineData("""{"ranks":null,"entries":null,"byRank":null}""", """{"ranks":[],"entries":[],"byRank":{}}""")]
    [InlineData("""{"entries":[{"rank":3},null,{"rank":2},{"rank":1},{"rank":5}]}""",
        """{"entries":[{"rank":2,"low":0,"high":0},{"rank":1,"low":0,"high":0}]}""")]
    [InlineData("""{"entries":[{"low":50,"high":7}]}""", """{"entries":[{"rank":1,"low":50,"high":50}]}""")]
    [InlineData("""{"marks":[3,-4,12]}""", """{"marks":[3,0,9]}""")]
    [InlineData("""{"byRank":{"3":[{}],"2":[{},{}]}}""", """{"byRank":{"2":[{"rank":1,"low":0,"high":0}]}}""")]
    public void ListsKeepOnlyEntriesWithinTheirDomain(string stored, string repaired)
    {
        var shelf = Json.Read<Shelf>(stored)!;

        Assert.NotEqual(0, Domain.Repair(shelf, "shelf"));
        // The expected text is read and written once, so that spacing and field order cannot cause
        // a difference.
        var expected = Json.Write(Json.Read<Shelf>(repaired));
        Assert.Equal(expected, Json.Write(shelf));
        // A second repair must find nothing left to do.
        Assert.Equal(0, Domain.Repair(shelf, "shelf"));
    }
}
