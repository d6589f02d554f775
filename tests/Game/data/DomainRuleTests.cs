namespace Palisade.Tests;

/// <summary>The rules of stored values, each on a record of a few fields and a table of a few rows.</summary>
public sealed class DomainRuleTests
{
    const long Now = 1_800_000_000;

    public DomainRuleTests()
    {
        TableFixture.StartBlank();
        TableFixture.Use(new LeaderRankDeploy { id = 1 }, new LeaderRankDeploy { id = 2 }, new LeaderRankDeploy { id = 5 });
        ((HeadlessHost)App.Host).WallClock = DateTimeOffset.FromUnixTimeSeconds(Now).UtcDateTime;
    }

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
        typeof(Probe).GetField(field)!.SetValue(probe, stored);

        Assert.NotEqual(0, Domain.Repair(probe, "probe"));
        Assert.Equal(repaired, typeof(Probe).GetField(field)!.GetValue(probe));
    }

    [Fact]
    public void OrdinaryValuesStandAsTheyAre()
    {
        var probe = new Probe
        {
            whole = 10, share = 1, above = [0.2, 1], at = Now, deadline = Now + 100 * TimeAttribute.Slack, nick = "abcd", rank = 5,
            level = 3,
        };

        Assert.Equal(0, Domain.Repair(probe, "probe"));
        Assert.Equal(0, Domain.Repair(new Probe(), "probe"));
        Assert.Equal((10, 5, Now), (probe.whole, probe.rank, probe.at));
    }
}
