/*
 * Checks that the domain rules cover the stored data and that a start brings a damaged save back
 * within them. One test walks the declared fields by reflection; most others take the sample save
 * as JSON, change it with Set or Get, and pass it to StartOn, which plants the file before boot
 * and plays up to the hub. WrittenBack then flushes the pending writes and parses what the start
 * stored, so the checks cover the files as well as the live Player.data. The list test calls
 * Domain.Repair directly, without starting a game.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// The description of every stored value, and real starts on the sample save with one value of it changed and the
/// file signed again as the game signs it, stored as the local save or as the only backup.
/// </summary>
public sealed class DomainTests
{
    const string Repaired = "Repaired player.";

    /// <summary>The battle under way has a root of its own, which describes the endless run's stored battles.</summary>
    static readonly Type[] DescribedByTheirOwnRoot = [typeof(FightStruct)];

    [Fact]
    public void EveryFieldThatARootReachesCarriesARule()
    {
        // Each root answers only for its own fields: a field lying under another root's record is
        // left out here, because that root's walk reports it. The text of each entry left names
        // the root, the path and what is missing, so a failure shows where a rule is needed.
        var undescribed = Domain.Roots
            .SelectMany(root => Domain.Fields(root.Record)
                .Where(field => !UnderAnotherRoot(root, field))
                .Select(field => (root, field, missing: Missing(field))))
            .Where(entry => entry.missing != null)
            .Select(entry => $"{entry.root.Name}.{entry.field.Path}: {entry.missing}");

        Assert.Empty(undescribed);
        // An empty result above would also come from a walk that stopped short, so these two paths
        // prove that it goes into lists and into lists within a dictionary.
        Assert.Contains(Domain.Fields(typeof(PlayerData)), field => field.Path == "leaderData.activeList[].rank");
        Assert.Contains(Domain.Fields(typeof(PlayerData)), field => field.Path == "stage.missionData[][].maxDiff");
    }

    [Fact]
    public void TheSaveThatTheGameMakesIsLeftAsItIs()
    {
        // The first game is disposed before the second starts, as both work on the same static
        // Player.data.
        using (var game = SampleSave.Boot())
            Assert.DoesNotContain(game.LogLines, line => line.Contains(Repaired));

        using var played = Autoplay.Enter(AutoplayMode.Campaign);
        new BattlePlayer(played) { QuitAtWave = 3 }.Play();
        // The repair changes the record that it is given, so it runs on a clone and leaves the
        // live save alone. Its result counts what was repaired; 0 means that a save in the middle
        // of a battle already fits the rules.
        Assert.Equal(0, Domain.Repair(Json.Clone(Player.data), G.SAVE_PLAYER));
        Assert.DoesNotContain(played.LogLines, line => line.Contains(Repaired));
    }

    [Theory]
    [InlineData(false, int.MaxValue)]
    [InlineData(false, 1_000)]
    [InlineData(false, -5)]
    [InlineData(true, int.MaxValue)]
    [InlineData(true, -5)]
    public void AHerosRankOutsideTheRankTableIsBroughtToItsNearestRow(bool inBackup, int rank)
    {
        var record = Sample();
        Set(record, "leaderData.activeList[0].rank", rank);

        using var game = StartOn(record, inBackup);
        // The table is read after the start, which loads it. Ranks 1,000 and int.MaxValue must
        // both end on the highest id, and -5 on 1.
        var highest = LeaderRankDeploy.GetDeployList().Max(row => row.id);
        var expected = rank < 1 ? 1 : highest;
        Assert.Equal(expected, Player.data.leaderData.activeList[0].rank);
        Assert.All(WrittenBack(game), save => Assert.Equal(expected, save.leaderData.activeList[0].rank));
    }

    [Theory]
    [InlineData("player.lastLoginTime", 300_000_000_000)]
    [InlineData("player.lastLogoutTime", long.MaxValue)]
    [InlineData("sign.lastTime", 300_000_000_000)]
    [InlineData("sign.lastTime", -1)]
    [InlineData("patrol.lastGetTime", 300_000_000_000)]
    public void AStoredTimeOutsideTheWindowIsBroughtIntoIt(string path, long time)
    {
        var record = Sample();
        Set(record, path, time);

        using var game = StartOn(record, inBackup: false);
        Assert.DoesNotContain(game.LogLines, line => line.Contains("data is empty"));
        // Taken after the start, so that a time stamped during the login can't be later than this
        // limit.
        var latest = TimeUtils.GetTimeStampSec() + TimeAttribute.Slack;
        Assert.All(WrittenBack(game), save =>
        {
            var stored = (long)Get(JsonNode.Parse(Json.Write(save))!.AsObject(), path)!;
            // Zero is accepted beside the window, so a time may be either cleared or moved to a
            // bound.
            Assert.True(stored == 0 || stored is >= TimeUtils.EarliestServerTime && stored <= latest, $"{stored}");
        });
    }

    /// <summary>
    /// The first case adds 200,000 stages under keys from 900,000 and leaves the known stage an
    /// empty list; the second adds no stage and gives the known one 5,000 empty records.
    /// </summary>
    [Theory]
    [InlineData(200_000, 0)]
    [InlineData(0, 5_000)]
    public void AStageRecordThatCouldNeverBeWrittenBackIsDropped(int unknownStages, int entriesOfAStage)
    {
        var record = Sample();
        var stages = Get(record, "stage.missionData")!.AsObject();
        for (var stage = 0; stage < unknownStages; stage++)
            stages[$"{900_000 + stage}"] = new JsonArray(new JsonObject { ["diff"] = 0 });
        // Added keys go to the end of the object, so the first key is still one of the sample's
        // own stages.
        var known = stages.First().Key;
        stages[known] = new JsonArray([.. Enumerable.Range(0, entriesOfAStage).Select(_ => new JsonObject())]);

        using var game = StartOn(record, inBackup: false);
        Assert.DoesNotContain(game.Errors, error => error.Contains("Could not write"));
        var saved = WrittenBack(game).First();
        Assert.All(saved.stage.missionData.Keys, stage => Assert.NotNull(MissionRewardDeploy.GetDeploy(stage)));
        // The lookup throws if the known stage itself was dropped, so the stage must survive while
        // its list shrinks to at most one record per difficulty, counted from 0 to Evil.
        Assert.InRange(saved.stage.missionData[int.Parse(known)].Count, 0, (int)Difficult.Evil + 1);
        Assert.InRange(new FileInfo(game.StoredFile(G.SAVE_PLAYER)).Length, 1, DataFiles.Player.MaxBytes);
    }

    /// <summary>
    /// Each row gives a list, the entry repeated in it and the table whose row count bounds it.
    /// Some rows repeat an id such as 1, others 987654, so neither duplicates nor strange ids may
    /// outgrow the table.
    /// </summary>
    public static TheoryData<string, string, Type> LongLists => new()
    {
        { "tech.learned", "1", typeof(TechDeploy) },
        { "tech.learned", "987654", typeof(TechDeploy) },
        { "weapon.unlikeList", "1001", typeof(WeaponDeploy) },
        { "cardsData.monsterReward", "987654", typeof(MonsterDp) },
        { "cardsData.monsterKilled", """{"monsterId":987654,"killCount":1}""", typeof(MonsterDp) },
        { "leaderData.activeList", """{"id":1,"rank":1}""", typeof(LeaderDeploy) },
        { "achievements", """{"id":1,"p":1.0,"fin":0}""", typeof(AchievementDeploy) },
    };

    [Theory]
    [MemberData(nameof(LongLists))]
    public void AListHoldsNoMoreEntriesThanItsTableHasRows(string path, string entry, Type table)
    {
        const int Entries = 1_000_000;
        // The tables must be loaded before the repair, which this test calls without booting a
        // game.
        TableFixture.StartShipped();
        var record = Sample();
        var list = Get(record, path)!.AsArray();
        for (var i = 0; i < Entries; i++)
            list.Add(JsonNode.Parse(entry));
        var save = Player.parseJson(record.ToJsonString());

        // With a table of 100 rows, at least 999,900 removals must be counted, and no more than
        // the 1,000,000 entries added.
        Assert.InRange(Domain.Repair(save, G.SAVE_PLAYER), Entries - RowsOf(table), Entries);
        var repaired = Get(JsonNode.Parse(Json.Write(save))!.AsObject(), path)!.AsArray();
        Assert.InRange(repaired.Count, 0, RowsOf(table));
    }

    [Fact]
    public void ItemsThatNoRowDescribesAreDroppedAndLoggedOnceForTheList()
    {
        const int Unknown = 500;
        var record = Sample();
        var items = Get(record, "items")!.AsArray();
        for (var i = 0; i < Unknown; i++)
            items.Add(new JsonObject { ["eid"] = 0, ["id"] = 987_654, ["ct"] = 1 });

        using var game = StartOn(record, inBackup: false);
        Assert.DoesNotContain(Player.data.items, item => item.id == 987_654);
        // Single fails on a second line, so 500 removals must share one message rather than fill
        // the log.
        var logged = Assert.Single(game.LogLines, line => line.Contains("player.items"));
        Assert.Contains($"{Unknown} items that no row describes were removed", logged);
    }

    [Theory]
    [InlineData("achievements[0].id", -1)]
    [InlineData("achievements[0].id", 0)]
    [InlineData("equips[0].suitId", -1)]
    [InlineData("equips[0].suitId", int.MaxValue)]
    public void ASaveThatTheLoginRepairedNeedsNoRepairWhenItIsReadAgain(string path, int value)
    {
        var record = Sample();
        Set(record, path, value);

        using var game = StartOn(record, inBackup: false);
        Assert.Contains(game.LogLines, line => line.StartsWith("Repaired player."));
        // The game gives back what the repair took, the worn suit as soon as it is read; what it writes must then
        // stand as it is.
        EquipSystem.getEquipTotalAttr();
        // The save is requested only after the suit has been read, so that the file checked next
        // holds what the game gave back.
        Player.save();
        Assert.Equal(0, Domain.Repair(WrittenBack(game).First(), G.SAVE_PLAYER));
    }

    [Theory]
    [InlineData("player.deviceId", 1_000, SaveBounds.IdLength)]
    [InlineData("player.nick", 3 << 20, SaveBounds.NickLength)]
    public void ALongTextIsCutToItsBound(string path, int length, int bound)
    {
        var record = Sample();
        Set(record, path, new string('d', length));

        using var game = StartOn(record, inBackup: false);
        Assert.All(WrittenBack(game), save =>
            Assert.Equal(bound, ((string)Get(JsonNode.Parse(Json.Write(save))!.AsObject(), path)!).Length));
        Assert.All(Directory.GetFiles(game.Services.Games.SavesFolder),
            backup => Assert.InRange(Path.GetFileName(backup).Length, 1, bound + 40));
    }

    /// <summary>The sample save as its record's JSON.</summary>
    static JsonObject Sample() => JsonNode.Parse(FileHelper.DecodeUTF8CopyTo(SampleSave.File))!.AsObject();

    /// <summary>The file that a test started on.</summary>
    byte[] planted = [];

    /// <summary>Starts on the record, as the local save or as the only backup, and plays up to the hub.</summary>
    HeadlessGame StartOn(JsonObject record, bool inBackup)
    {
        // The bytes are remembered so that WrittenBack can tell the planted backup from those that
        // the start makes.
        var file = planted = FileHelper.WrapText(record.ToJsonString());
        var player = record["player"]!;
        // Escaping keeps characters that a file name can't hold out of the path.
        var backupName = Uri.EscapeDataString($"{player["deviceId"]}{LoginSystem.SPLIT_CHAR}{player["createTime"]}");
        var game = HeadlessGame.Start(new GameSetup
        {
            BeforeBoot = booting =>
            {
                var path = inBackup
                    ? Path.Combine(booting.Services.Games.SavesFolder, backupName + ".save")
                    : booting.StoredFile(G.SAVE_PLAYER);
                // BeforeBoot runs before the game has stored anything, so the folder may not exist
                // yet.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, file);
            },
        });
        game.FinishBooting();
        // A login that stopped at an error or another scene fails here, before a test reads
        // Player.data.
        Assert.IsType<SceneMainCity>(G.SceneManager.currentScene);
        return game;
    }

    /// <summary>The local save as the start wrote it back, and each backup that the start made.</summary>
    List<PlayerData> WrittenBack(HeadlessGame game)
    {
        // Without this flush the local file could still be the planted one.
        GameMain.writePendingSaves();
        var local = File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER));
        // A backup equal to the planted bytes still holds the damaged value and is skipped. The
        // local save comes first, and callers that use First() rely on that.
        return [.. Directory.GetFiles(game.Services.Games.SavesFolder)
            .Select(File.ReadAllBytes)
            .Where(backup => !backup.AsSpan().SequenceEqual(planted))
            .Prepend(local)
            .Select(bytes => Player.parseJson(FileHelper.DecodeUTF8CopyTo(bytes)))];
    }

    static int RowsOf(Type table) =>
        TabDB.Load(table, table.GetCustomAttribute<TableAttribute>()!.Names.Single())!.count;

    /// <summary>A node found by a path of field names and list indices, as "leaderData.activeList[0].rank".</summary>
    static JsonNode? Get(JsonObject record, string path)
    {
        JsonNode? node = record;
        // An index step reads an array and a name step an object. A missing last step gives null,
        // but a missing step before it throws.
        foreach (var step in Steps(path))
            node = step is int index ? node![index] : node![(string)step];
        return node;
    }

    static void Set(JsonObject record, string path, JsonNode value)
    {
        var steps = Steps(path);
        // The parent is the path up to its last dot: "leaderData.activeList[0].rank" gives
        // "leaderData.activeList[0]". A path without a dot leaves an empty string, which has no
        // steps, so the parent is the record itself.
        var parent = Get(record, string.Join('.', path.Split('.')[..^1]))!;
        if (steps[^1] is int index)
            parent[index] = value;
        else
            parent[(string)steps[^1]] = value;
    }

    /// <summary>
    /// Splits "leaderData.activeList[0].rank" into "leaderData", "activeList", 0 and "rank". The
    /// closing bracket leaves an empty part, which is filtered out. A part made only of digits
    /// always becomes an index.
    /// </summary>
    static List<object> Steps(string path) => [.. path.Split('.', StringSplitOptions.RemoveEmptyEntries)
        .SelectMany(part => part.Split('[', ']'))
        .Where(part => part.Length > 0)
        .Select(part => int.TryParse(part, out var index) ? index : (object)part)];

    static bool UnderAnotherRoot(DomainRoot root, DomainField field)
    {
        var walked = root.Record;
        // The last step is the field itself, so only the records above it are looked at. For
        // "stage.missionData[][].maxDiff" these are the type of stage and the entry type of
        // missionData.
        foreach (var step in field.Path.Split('.')[..^1])
        {
            var member = walked.GetField(step.TrimEnd('[', ']'));
            // A step that isn't a public field ends the walk with false, so the field is checked
            // rather than passed over.
            if (member == null)
                return false;
            walked = EntryOf(member.FieldType);
            var owned = Domain.Roots.Any(other => other != root && other.Record == walked);
            if (owned || DescribedByTheirOwnRoot.Contains(walked))
                return true;
        }

        return false;
    }

    static Type EntryOf(Type type)
    {
        // Peels every list and dictionary. The last type argument is the element of a list and the
        // value of a dictionary, so a dictionary of lists of records gives the record.
        while (type.IsGenericType && type.GetGenericTypeDefinition() is var shape
               && (shape == typeof(List<>) || shape == typeof(Dictionary<,>)))
            type = type.GenericTypeArguments[^1];
        return type;
    }

    /// <summary>What a field lacks: a bound on the entries of each list that it holds, or a rule of its values.</summary>
    static string? Missing(DomainField field)
    {
        var rules = field.Rules.OfType<DomainRule>().ToList();
        var type = field.ValueType;
        var depth = 0;
        while (type.IsGenericType && type.GetGenericTypeDefinition() is var shape
               && (shape == typeof(List<>) || shape == typeof(Dictionary<,>)))
        {
            var inner = depth > 0;
            // The outermost list needs a count rule with Inner false, and every list within it is
            // covered by one with Inner true. UniqueAttribute doesn't count as a bound here.
            if (!rules.OfType<CountRule>().Any(rule => rule.Inner == inner && rule is not UniqueAttribute))
                return inner ? "an inner list with no bound on its entries" : "a list with no bound on its entries";
            type = type.GenericTypeArguments[^1];
            depth++;
        }

        var single = type.IsPrimitive || type.IsEnum || type == typeof(string);
        // A record needs no rule of its own, since its fields are listed separately, and a bool
        // has no value outside its range. Other single values need at least one value rule.
        if (!single || type == typeof(bool) || rules.OfType<ValueRule>().Any())
            return null;
        return "a value with no rule";
    }}
