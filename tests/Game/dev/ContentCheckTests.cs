/*
 * Plants small faulty tables, translations or sources in a temporary content folder and looks for
 * the problem that ContentCheck reports about them. Write puts down a file as given, WriteTable
 * expands a shorthand into tab-separated rows, and Check resets the tables, runs the rules and
 * returns the problems. A planted folder holds little else, so the tests search for their own
 * problem among others and do not expect it to be alone.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts with an empty folder of its
    /// own, which Dispose deletes.
    /// </summary>
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// Places count lines of the file from 1, with the heading and notes included: in the first
    /// case the heading is row 1, the note row 2, and the faulty cell is in row 3. An expected text
    /// may stop early, because only the start of the problem is compared.
    /// </summary>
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
    [InlineData("Player/RoleLevel", "level\trewardId1\n1\t0\n2\t114", "row 3, column rewardId1: Shop shows without")]
    [InlineData("Items/Items", "id\tcategory\n1001\tGun", "row 2, column id: no reward or box")]
    [InlineData("Items/Items", "id\tcategory\n105\tModule", "row 2, column id: no starting item")]
    [InlineData("Items/BattleItemCardReward", "id\tneedCount\n1\t5", "row 2, column needCount")]
    [InlineData("Shop/ShopBox", "id\ticon\n1\tnowhere", "row 2, column icon")]
    [InlineData("Stray", "id\n", "nothing reads this table")]
    [InlineData("Mission", "id\tSceneId\n1\t1\n2\t1", "row 3, column SceneId: stage 1 looks the same")]
    public void AFaultInATableIsReportedWithItsPlace(string table, string text, string expected)
    {
        var file = $"content/tables/{table}.tab";
        Write(file, text);
        Assert.Contains(Check(), problem => problem.StartsWith($"{file}: {expected}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The key has a pair of b tags and one {0}, so a text must have both, with the tags opened
    /// before they are closed. The third and fourth cases have {0} and differ in how the tags fail.
    /// </summary>
    [Theory]
    [InlineData("", "expected a key, one tab and a text")]
    [InlineData("<b>Welle</b>", "the text lacks the key's {0}")]
    [InlineData("<b>Welle {0}", "the tags are not balanced")]
    [InlineData("</b>Welle {0}<b>", "the tags are not balanced")]
    [InlineData("Welle {0}", "the text lacks tags")]
    public void AFaultInATranslationIsReported(string text, string expected)
    {
        // The doubled braces come out as a plain {0} in the file.
        Write("content/text/de_DE.tsv", $"<b>第{{0}}波</b>\t{text}\n");
        Assert.Contains(Check(), problem => problem.Contains($"de_DE.tsv: row 1, column text: {expected}"));
    }

    /// <summary>
    /// The second argument is the shorthand of WriteTable. "End_2 End_2_Param1; 1 AddBuff 9"
    /// becomes a heading of id, End_2 and End_2_Param1 over a row of 1, AddBuff and 9. What a
    /// parameter must name depends on the method beside it: a buff for AddBuff, a bullet for
    /// Explosion, an EAttr for AddAttr.
    /// </summary>
    [Theory]
    [InlineData("Skill", "End_2 End_2_Param1; 1 AddBuff 9", "End_2_Param1: Buff has no row 9")]
    [InlineData("Skill", "End_1 End_1_Param2; 1 Explosion 3", "End_1_Param1: must name a bullet")]
    [InlineData("Skill", "End_1 End_1_Param1; 1 AddAttr 3", "End_1_Param1: 3 is no EAttr")]
    [InlineData("Skill", "TriggerMethod TriggerParam4; 1 KillEnemy 9", "TriggerParam4: Bullet has no row 9")]
    [InlineData("Skill", "TriggerMethod; 1 Interval", "TriggerParam1")]
    [InlineData("Skill", "TriggerMethod TargetMethod; 1 OnCrit KilledEnemy", "TargetMethod")]
    [InlineData("Skill", "TriggerMethod End_3; 1 OnCrit ShootBullet", "End_3_Param1")]
    [InlineData("Buff", "BuffType Param1; 1 ReplaceBullet 9", "Param1: Bullet has no row 9")]
    [InlineData("BulletBehaviour", "Action Param1; 1 bh_AddBuff 9", "Param1: Buff has no row 9")]
    [InlineData("DropItem", "Action Param1; 1 CastSkill 9", "Param1: Skill has no row 9")]
    public void AParameterThatCannotWorkIsReported(string table, string rows, string expected)
    {
        WriteTable(table, rows);
        Assert.Contains(Check(), problem => problem.Contains($"/{table}.tab: row 2, column {expected}"));
    }

    /// <summary>
    /// Cells follow the columns given in the body, after the id. In the first case skill 2 casts
    /// itself, which is endless. The second and third cases differ only in what skill 3 casts: 2 is
    /// accepted, 3 is reported. The two direct OnBulletCreate cases differ only in TriggerParam5,
    /// where 0 is reported and 1 is not; passing through a second skill is reported even with 1.
    /// </summary>
    [Theory]
    [InlineData(true, "1 OnCreate 0 0 CastSkill 2 0; 2 None 0 0 CastSkill 2 0")]
    [InlineData(false, "1 OnCreate 0 0 CastSkill 2 3; 2 None 0 0 CastSkill 3 0; 3 None 0 0 CastSkill 2 0")]
    [InlineData(true, "1 OnCreate 0 0 CastSkill 2 3; 2 None 0 0 CastSkill 3 0; 3 None 0 0 CastSkill 3 0")]
    [InlineData(true, "1 AfterSkillCast")]
    [InlineData(true, "1 AfterSkillCast 2 0 CastSkill 2; 2 None")]
    [InlineData(false, "1 AfterSkillCast 2; 2 OnCreate")]
    [InlineData(true, "1 OnCreate 0 0 AddSkill 2; 2 OnCreate 0 0 AddSkill 1")]
    [InlineData(true, "1 OnBulletCreate 0 0 Explosion 1")]
    [InlineData(false, "1 OnBulletCreate 0 1 Explosion 1")]
    [InlineData(true, "1 OnBulletCreate 0 1 CastSkill 2; 2 None 0 0 Explosion 1")]
    [InlineData(true, "4 OnCreate")]
    public void SkillsThatSetEachOtherOffWithoutEndAreReported(bool endless, string skills)
    {
        WriteTable("Skill", "TriggerMethod TriggerParam2 TriggerParam5 End_1 End_1_Param1 End_1_Param4; " + skills);
        WriteTable("Bullet", "ClassId; 1 1");
        // This row is what makes the lone "4 OnCreate" case endless: the buff binds skill 4, so no
        // other skill is needed to set it off again.
        WriteTable("Buff", "BuffType Param1; 1 BindSkill 4");
        Assert.Equal(endless, Check().Exists(problem => problem.Contains("without end")));
    }

    /// <summary>A level is reached once, so what it gives must not be what a full bag turns away.</summary>
    [Theory]
    [InlineData("RandomGem", true)]
    [InlineData("Gem", true)]
    [InlineData("Equip", true)]
    [InlineData("Normal", false)]
    public void ALevelThatGivesWhatAFullBagWouldLoseIsReported(string category, bool reported)
    {
        WriteTable("Items/Items", $"category; 613 {category}");
        // The reward stands in the line for level 2, which is row 3 because the heading is row 1.
        // Level 1 has 0, so only that row can give item 613.
        Write("content/tables/Player/RoleLevel.tab", "level\trewardId2\n1\t0\n2\t613");

        Assert.Equal(reported, Check().Exists(problem => problem.StartsWith(
            "content/tables/Player/RoleLevel.tab: row 3, column rewardId2: a chip", StringComparison.Ordinal)));
    }

    [Fact]
    public void OnlyChineseTextsThatPlayersSeeNeedKeys()
    {
        // The second key is stored with a backslash and an n, the same two characters that the
        // source below has in its literal, so the scan must match them up.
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

    /// <param name="rows">The columns after the id, then the rows: spaces between cells, "; " between lines.</param>
    void WriteTable(string table, string rows) =>
        Write($"content/tables/{table}.tab", ("id " + rows).Replace("; ", "\n").Replace(' ', '\t'));

    void Write(string file, string text)
    {
        // Table names may hold folders, such as Player/Tech, so the folder is made first.
        var path = Path.Combine(root.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    List<string> Check()
    {
        // Tables are shared state that outlives a test, so they are blanked before the check reads
        // the planted ones.
        TableFixture.StartBlank();
        var check = new ContentCheck(root.FullName);
        check.RunRules();
        // A problem that begins with "rule " fails the test whatever was planted, so it cannot
        // hide among the problems that a test ignores.
        Assert.DoesNotContain(check.Problems, problem => problem.StartsWith("rule ", StringComparison.Ordinal));
        return check.Problems;
    }
}
