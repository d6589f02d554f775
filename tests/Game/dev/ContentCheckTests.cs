using Palisade.Dev;

namespace Palisade.Tests;

public sealed class ContentCheckTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Theory]
    [InlineData("Gun", "id\tBulletId\n# note\n1\t99", "row 3, column BulletId: Bullet has no row 99")]
    [InlineData("Gun", "id\tIsHotClip\n1\t1", "row 2, column IsHotClip")]
    [InlineData("Gun", "id\tRange\n1\t1,5", "row 2, column Range")]
    [InlineData("Gun", "id\tGunType\n1\t77", "row 2, column GunType")]
    [InlineData("Gun", "id\tRnage\n", "row 1, column Rnage")]
    [InlineData("Gun", "id\n1\n1", "row 3, column id")]
    [InlineData("Monster", "id\tDrop1\n1\t4,1,1", "row 2, column Drop1")]
    [InlineData("Monster", "id\tname\n1\t怪", "row 2, column name")]
    [InlineData("Monster", "id\ticon\n1\tnowhere", "row 2, column icon")]
    [InlineData("Sound", "id\tresource\n1\tAudio/ui/nowhere", "row 2, column resource")]
    [InlineData("MonsterSpawn/A", "id\tBossId\n1\t301", "row 2, column BossId")]
    [InlineData("MonsterSpawn/A", "id\n1\n3", "the game needs the rows 2")]
    [InlineData("Monster", "id\tScale\n1\t1", "row 2, column Hp")]
    [InlineData("Monster", "id\tAttackMode\tAttackParam4\n1\t1\t2", "row 2, column AttackParam4")]
    [InlineData("Monster", "id\tAttackMode\tMoveMode\tMoveParam1\n1\t2\t1\t9", "row 2, column AttackParam3")]
    [InlineData("MonsterSpawn/A", "id\tWaveTime\tCount2\tEnd2\n1\t9\t1\t9", "row 2, column End2")]
    [InlineData("Player/Tech", "id\tidx\tgroupId\n1\t1\t1\n2\t2\t1", "row 3, column groupMax")]
    [InlineData("Player/RoleLevel", "level\trewardId1\n1\t118\n2\t105", "row 2, column level: Tech must not")]
    [InlineData("Items/Items", "id\tcategory\n1001\tGun", "row 2, column id: no reward or box")]
    [InlineData("Items/Items", "id\tcategory\n105\tModule", "row 2, column id: no starting item")]
    [InlineData("Items/BattleItemCardReward", "id\tneedCount\n1\t5", "row 2, column needCount")]
    [InlineData("Shop/ShopBox", "id\ticon\n1\tnowhere", "row 2, column icon")]
    [InlineData("Stray", "id\n", "nothing reads this table")]
    public void AFaultInATableIsReportedWithItsPlace(string table, string text, string expected)
    {
        var file = $"content/tables/{table}.tab";
        Write(file, text);
        Assert.Contains(Check(), problem => problem.StartsWith($"{file}: {expected}", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", "expected a key, one tab and a text")]
    [InlineData("<b>Welle</b>", "the text lacks the key's {0}")]
    [InlineData("<b>Welle {0}", "the tags are not balanced")]
    [InlineData("</b>Welle {0}<b>", "the tags are not balanced")]
    [InlineData("Welle {0}", "the text lacks tags")]
    public void AFaultInATranslationIsReported(string text, string expected)
    {
        Write("content/text/de_DE.tsv", $"<b>第{{0}}波</b>\t{text}\n");
        Assert.Contains(Check(), problem => problem.Contains($"de_DE.tsv: row 1, column text: {expected}"));
    }

    [Fact]
    public void OnlyChineseTextsThatPlayersSeeNeedKeys()
    {
        Write("content/text/en_US.tsv", "有\tYes\n两\\n行\tTwo\\nlines\n");
        Write("src/A.cs", """
            Show("有", '"', "两\n行"); // "注释"
            Log.Error("x" +
                "日志");
            Show("没有");
            Show($"{G.R("洞")} {G.R("有")}");
            """);

        Assert.Equal(
            ["src/A.cs: line 4: content/text has no key \"没有\"", "src/A.cs: line 5: content/text has no key \"洞\""],
            Check().Where(problem => problem.StartsWith("src/", StringComparison.Ordinal)));
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(root.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    List<string> Check()
    {
        TableFixture.StartBlank();
        var check = new ContentCheck(root.FullName);
        check.RunRules();
        Assert.DoesNotContain(check.Problems, problem => problem.StartsWith("rule ", StringComparison.Ordinal));
        return check.Problems;
    }
}
