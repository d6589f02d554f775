using System.Text.Json;

namespace Palisade.Tests;

public sealed class TableLoaderTests
{
    readonly List<string> errors = [];

    public TableLoaderTests()
    {
        TableFixture.StartShipped();
        Log.Written += (level, text) => errors.AddRange(level == LogLevel.Error ? [text] : []);
    }

    [Theory]
    [InlineData("number", " -7 ", "-7", true)]
    [InlineData("number", "1.5", "0", false)]
    [InlineData("real", "1,250.5e1", "12505", true)]
    [InlineData("flag", "True", "true", true)]
    [InlineData("flag", "1", "false", false)]
    [InlineData("attr", "damage", "9", true)]
    [InlineData("attr", "1001", "1001", true)]
    [InlineData("attr", "Nonsense", "0", false)]
    [InlineData("text", "\" a\\nb\"", "\" a\\nb\"", true)]
    [InlineData("numbers", "1, 2,3", "[1,2,3]", true)]
    [InlineData("numbers", "[]", "[]", true)]
    [InlineData("numbers", "", "null", true)]
    [InlineData("numbers", "[a,2]", "[0,2]", false)]
    [InlineData("nested", "[[],[5],[1,2]]", "[[],[5],[1,2]]", true)]
    [InlineData("texts", "[\"x,\\y\", z ]", "[\"x,\\\\y\",\"z \"]", true)]
    [InlineData("map", "1=2, b=3, 4=x", "{\"1\":2,\"4\":0}", false)]
    [InlineData("point", "X=1, Y=2", "{\"X\":1,\"Y\":2}", true)]
    [InlineData("json", "{\"X\":3}", "{\"X\":3,\"Y\":0}", true)]
    public void ACellConvertsToItsFieldsType(string column, string cell, string expectedJson, bool converts)
    {
        var row = Parse($"id\t{column}\n1\t{cell}")![1];

        var value = typeof(Row).GetField(column)!.GetValue(row);
        Assert.Equal(expectedJson, JsonSerializer.Serialize(value, new JsonSerializerOptions { IncludeFields = true }));
        Assert.Equal(converts, errors.Count == 0);
    }

    [Theory]
    [InlineData("# above\nid\tsz_text__s\tunknown\n# below\n\n1\ta\tb\tc\n\tkeyless\n2", "1a 2")]
    [InlineData("id\ttext\r\n1\ta\n2\tb\r\n3\tc\n4\td", "1a\n2 3c 4d")]
    [InlineData("id\ttext\n5\tfirst\n6\tx\n5\tlast\n", "5last 6x")]
    [InlineData("\nid\ttext\n1\ta", null)]
    [InlineData("id\ttext", null)]
    [InlineData("unknown\ttext\n1\ta", null)]
    public void LinesBecomeRows(string text, string? expected)
    {
        var rows = Parse(text)?.Select(row => $"{row.id}{row.text}");
        Assert.Equal(expected, rows == null ? null : string.Join(' ', rows));
    }

    [Theory]
    [InlineData("0\n3\n5\n9", 7, 5)]
    [InlineData("0\n9", 7, 0)]
    [InlineData("-1\n3\n9", 2, null)]
    public void AMissingKeyFallsBackOnTheNearestLowerOne(string keys, int wanted, int? found) =>
        Assert.Equal(found, Parse("id\n" + keys)!.GetSectionEqualOrLess(wanted)?.id);

    [Fact]
    public void EveryShippedTableLoadsFromTheArchiveOnce()
    {
        Assert.All(TableAttribute.All(), table => Assert.NotNull(TabDB.Load(table.RowType, table.Name)));
        Assert.Empty(errors);

        var english = LanguageTypeDp.GetDeployByBranch("en_US");
        Assert.Same(english, LanguageTypeDp.GetDeployByBranch("en_US"));
        TabDB.ClearCache();
        Assert.NotSame(english, LanguageTypeDp.GetDeployByBranch("en_US"));
        Assert.Equal("简体中文", LanguageTypeDp.GetDeployByBranch("zh_CN")!.lang_name);
    }

    [Fact]
    public void AMissingTableIsLoggedAndAnswersNothing()
    {
        XResource.ZipTextCache.Remove("Tables_Items_Items.tab");

        Assert.Null(ItemsDeploy.GetDeploy(1));
        Assert.Empty(ItemsDeploy.GetListByCategory(EItemCategory.Gun));
        Assert.Null(ItemsDeploy.GetDeployByTableId(EItemCategory.Gun, 1));
        Assert.Contains("配置表不存在:Items/Items", errors);
    }

    [Fact]
    public void AWrongPasswordStopsTheArchiveFromLoading()
    {
        App.Start(new HeadlessHost { Settings = new() { TablePassword = "wrong" } }, typeof(TabDB).Assembly);
        Assert.ThrowsAny<Exception>(XResource.CacheTableZip);
    }

    static TableT<Row>? Parse(string text) =>
        TabDB.LoadFromString(typeof(Row), text, "Test") is { } tab ? new TableT<Row>(tab) : null;

    public sealed class Row
    {
        public int id;
        public int number;
        public float real;
        public bool flag;
        public EAttr attr;
        public string? text;
        public int[]? numbers;
        public int[][]? nested;
        public List<string>? texts;
        public Dictionary<int, int>? map;
        public Vector2 point;
        [JsonObject] public Vector2 json;
    }
}
