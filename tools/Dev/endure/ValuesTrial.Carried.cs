using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Palisade.Dev;

// The numbers that play adds to, each at the bound of its description: a battle won by autoplay and the day's claims
// and purchases must carry none of them past it, pay for nothing, and leave the next start nothing to repair.
public sealed partial class ValuesTrial
{
    /// <summary>
    /// Every stored number that play adds to, by its path in the description. "[]" stands for every entry of a list,
    /// "[id=N]" for the entries whose id is N, one made if the file holds none.
    /// </summary>
    static readonly Dictionary<string, string[]> AddedTo = new()
    {
        [G.SAVE_PLAYER] =
        [
            "cardsData.monsterKilled[].killCount", "achievements[].p", "dailyTask.list[].p", "guideTask.list[].p",
            "playTime", "passport.exp", "passport.resetCount", "stage.missionData[][].best",
            "stage.missionData[][].las", "endless.bestWave", "endless.currWave", "killMatch.best",
            "killMatch.todayCount", "dailyMission.todayCount", "dailyMission.todayBuy", "sweep.todayCount",
            "shopDaily.list[].buyCount", "shopDaily.list[].tabId", "shopGold.buyCount", "shopBox[].baodi",
            "leaderData.activeList[].rankCond", "leaderData.sumGoldFlag", "leaderData.buyDroneFlag",
            "patrol.curAdCount", "patrol.curDiamondCount", "power.toadyCount", "power.todayAd", "player.nickCount",
            "itemIdSeq", "items[].ct",
            .. Enum.GetValues<EValueType>().Where(item => item != EValueType.None)
                .Select(item => $"items[id={(int)item}].ct"),
        ],
        [G.SAVE_FIGHT] =
        [
            "runtime.kill", "runtime.dead", "runtime.revive", "runtime.material", "runtime.exp", "runtime.pickGold",
            "runtime.shopOpenCount", "runtime.shopEnterRefreshCount", "runtime.killedMonster[].killCount",
            "runtime.dps[].kills", "runtime.dps[].damage",
        ],
    };

    const string Every = "[]";

    /// <summary>The stage that a sweep is tried on: the first, which a late game has won.</summary>
    const int Stage = StageSystem.FIRST_MISSION_ITEM_ID;

    /// <summary>The cases of the numbers that play adds to, each with the greatest value of its description.</summary>
    public static IEnumerable<ValueCase> AtBoundCases(IEnumerable<DomainRoot> roots, string? only = null)
    {
        foreach (var root in roots)
        {
            foreach (var path in AddedTo.GetValueOrDefault(root.Name, []))
            {
                if (only != null && !$"{root.Name}:{path}".Contains(only, StringComparison.Ordinal))
                    continue;
                var field = Described(root, path);
                yield return new(root.Name, path, ValueKind.AtBound, BoundOf(field));
            }
        }
    }

    /// <summary>The field at a path, whose entries' ids are left out.</summary>
    static DomainField Described(DomainRoot root, string path) => Domain.Fields(root.Record)
        .SingleOrDefault(field => field.Path == Plain(path))
        ?? throw new InvalidOperationException($"{root.Name} describes no number at {path}");

    static string Plain(string path) => ChosenEntries().Replace(path, Every);

    static string BoundOf(DomainField field)
    {
        if (field.Rules.OfType<WholeAttribute>().FirstOrDefault() is { } whole)
            return whole.Max.ToString(CultureInfo.InvariantCulture);
        if (field.Rules.OfType<FractionAttribute>().FirstOrDefault() is { } fraction)
            return ((float)fraction.Max).ToString("R", CultureInfo.InvariantCulture);
        throw new InvalidOperationException($"{field.Path} has no bound in its description");
    }

    /// <summary>The stored files with the number at its bound in every entry that the path names.</summary>
    public static SortedDictionary<string, byte[]> InstalledAtBound(ValueCase planted, SoundFiles sound)
    {
        var stored = (StoredCarrier)ValueCarrier.Of(planted.Root)!;
        var files = new SortedDictionary<string, byte[]>(
            ValueRun.InBattle(planted.Root) ? sound.InBattle : sound.Calm, StringComparer.Ordinal);
        var before = files[stored.Key];
        var root = Domain.Roots.Single(root => root.Name == planted.Root);
        var text = FileHelper.DecodeUTF8CopyTo(before);
        // A list that holds no entry gets one, as every other case makes it; an item of its own id is made below.
        if (!ChosenEntries().IsMatch(planted.Path))
        {
            var first = planted with { Path = Plain(planted.Path) };
            text = ValuePlanting.Plant(text, root.Record, first, Described(root, planted.Path), stored.File.MaxBytes);
        }

        var document = JsonNode.Parse(text)!.AsObject();
        var value = JsonNode.Parse(planted.Text!)!;
        HoldEveryRow(document, root, planted.Path);
        var places = Places(document, planted.Path.Split('.'), 0).ToList();
        if (places.Count == 0)
            throw new InvalidOperationException($"the sound files hold nothing at {planted.Path}");
        foreach (var (holder, name) in places)
            holder[name] = value.DeepClone();
        files[stored.Key] = FileHelper.WrapText(document.ToJsonString(), version: before[2]);
        return files;
    }

    /// <summary>
    /// Gives the first list on the path an entry for every row of its table, each a copy of its first entry, when its
    /// entries are told apart by the key of a row: the kills of each monster, a record of each box. Play then adds to
    /// the number whichever row it touches.
    /// </summary>
    static void HoldEveryRow(JsonObject document, DomainRoot root, string path)
    {
        var at = path.IndexOf(Every, StringComparison.Ordinal);
        if (at < 0)
            return;
        var listPath = path[..at];
        var field = Domain.Fields(root.Record).Single(field => field.Path == listPath);
        if (field.Rules.OfType<UniqueAttribute>().FirstOrDefault() is not { By: { } by }
            || RowTable(ValueCases.EntryType(field.ValueType), by) is not { } table)
            return;
        var holder = document;
        foreach (var step in listPath.Split('.')[..^1])
            holder = Child(holder, step);
        if (holder[listPath.Split('.')[^1]] is not JsonArray { Count: > 0 } list || list[0] is not JsonObject first)
            return;

        var held = list.OfType<JsonObject>().Select(entry => entry[by]?.ToJsonString()).ToHashSet();
        foreach (var key in RowKeys(table).Where(key => !held.Contains(key)))
        {
            var entry = first.DeepClone().AsObject();
            entry[by] = JsonNode.Parse(key);
            list.Add(entry);
        }
    }

    /// <summary>The table whose row keys the named field of an entry holds, if a rule says so.</summary>
    static Type? RowTable(Type entry, string by) => entry.GetField(by)?.GetCustomAttributes(inherit: false)
        .OfType<TableRule>()
        .FirstOrDefault(rule => rule.GetType().GetGenericTypeDefinition() == typeof(RowAttribute<>))?.Table;

    static IEnumerable<string> RowKeys(Type table)
    {
        var rows = TabDB.Load(table, table.GetCustomAttribute<TableAttribute>()!.Names.Single());
        if (rows == null)
            yield break;
        foreach (var row in rows)
            yield return JsonSerializer.Serialize(TableAttribute.KeyOf(table).GetValue(row));
    }

    /// <summary>The records that hold the path's last step, and its name; what the path passes through is made.</summary>
    static IEnumerable<(JsonObject Holder, string Name)> Places(JsonObject at, string[] steps, int step)
    {
        var part = steps[step];
        var name = part.Split('[')[0];
        if (step == steps.Length - 1)
            return [(at, name)];
        var inner = part[name.Length..];
        if (inner == "")
            return Places(Child(at, name), steps, step + 1);

        var entries = Entries(at, name, inner).ToList();
        return entries.SelectMany(entry => Places(entry, steps, step + 1));
    }

    static JsonObject Child(JsonObject at, string name)
    {
        if (at[name] is JsonObject child)
            return child;
        var made = new JsonObject();
        at[name] = made;
        return made;
    }

    /// <summary>Entries of a list, or of the lists that a dictionary holds, by one "[]" or "[id=N]" each.</summary>
    static IEnumerable<JsonObject> Entries(JsonObject at, string name, string levels)
    {
        IEnumerable<JsonNode?> nodes = [at[name]];
        var chosen = ChosenEntries().Match(levels);
        var depth = levels.Split('[').Length - 1;
        for (var level = 0; level < depth; level++)
        {
            nodes = nodes.SelectMany(node => node switch
            {
                JsonArray list => list.AsEnumerable(),
                JsonObject map => map.Select(entry => entry.Value),
                _ => [],
            }).ToList();
        }

        if (!chosen.Success)
            return nodes.OfType<JsonObject>();
        var id = int.Parse(chosen.Groups["id"].Value, CultureInfo.InvariantCulture);
        var held = nodes.OfType<JsonObject>().Where(entry => (int?)entry["id"] == id).ToList();
        return held.Count > 0 ? held : [NewItem(at, name, id)];
    }

    /// <summary>An entry of an owned item, with an instance id past every one held.</summary>
    static JsonObject NewItem(JsonObject save, string list, int id)
    {
        if (save[list] is not JsonArray items)
            save[list] = items = [];
        var eid = items.OfType<JsonObject>().Select(item => (int?)item["eid"] ?? 0)
            .Append((int?)save["itemIdSeq"] ?? 0).Max() + 1;
        save["itemIdSeq"] = eid;
        var entry = new JsonObject { ["eid"] = eid, ["id"] = id, ["ct"] = 0, ["lv"] = 0, ["ra"] = 0 };
        items.Add(entry);
        return entry;
    }

    /// <summary>
    /// For a number of the stored battle, what looks at the battle as each wave begins: a number that went past its
    /// bound there would be gone by the end, with the battle's record.
    /// </summary>
    public static Action<SceneFight>? Watch(ValueCase planted, HeadlessGame game, List<string> problems)
    {
        if (planted.Kind != ValueKind.AtBound)
            return null;
        const string Running = "fight as it ran";
        var seen = false;
        return _ =>
        {
            if (seen || Fight.data is not { } fight)
                return;
            var from = game.LogLines.Count;
            if (Domain.Repair(Json.Clone(fight), Running) == 0)
                return;
            seen = true;
            var line = game.LogLines.Skip(from)
                .FirstOrDefault(line => line.Contains(Running, StringComparison.Ordinal));
            problems.Add("the stored battle went outside its domain as it ran: " + line);
        };
    }

    /// <summary>Rounds in which the hub may greet the player with popups after the battle.</summary>
    const int MostGreetingsAfter = 40;

    /// <summary>Play time in which the banners of every achievement have gone by: four seconds each.</summary>
    const float BannersSeconds = 300;

    /// <summary>
    /// The day's claims and purchases, after the battle: the free ones through the hub's screens as a player takes
    /// them, then each purchase and quick claim of the day by its transaction. A transaction that answers 1, takes a
    /// price and grants nothing is a finding.
    /// </summary>
    public static void SpendTheDay(HeadlessGame game, List<string> problems)
    {
        if (!game.TryRunUntil(() => G.SceneManager.currentScene is SceneMainCity)
            || !SampleSave.ReachQuietHub(game, MostGreetingsAfter))
        {
            problems.Add("the hub did not come back quiet after the battle, so the day's claims were not tried");
            return;
        }

        // Every achievement at its bound is done at once, and their banners slide by one after another.
        game.TryRunUntil(() => game.Panel<UIAchievementFinished>() == null, BannersSeconds);

        try
        {
            new Steward(game).Claim();
            new HubHands(game).CloseAll();
        }
        catch (InvalidOperationException stuck)
        {
            problems.Add("the claims through the hub: " + stuck.Message.Split('\n')[0].Trim());
        }

        foreach (var (name, transaction) in Purchases())
            Judge(name, transaction, problems);
    }

    /// <summary>
    /// Each purchase and claim of the day that pays in items, by the name of its transaction. A daily challenge's entry
    /// is bought with no item in return, so it is left out.
    /// </summary>
    static IEnumerable<(string Name, Func<RpcResult> Transaction)> Purchases()
    {
        yield return ("SignSystem.rpcGetSignReward", SignSystem.rpcGetSignReward);
        yield return ("PatrolSystem.rpcGetReward", PatrolSystem.rpcGetReward);
        yield return ("PatrolSystem.rpcAdQuick", PatrolSystem.rpcAdQuick);
        yield return ("PatrolSystem.rpcBuyQuick", PatrolSystem.rpcBuyQuick);
        yield return ("PowerSystem.rpcAdGetPower", PowerSystem.rpcAdGetPower);
        yield return ("PowerSystem.rpcBuyPower", PowerSystem.rpcBuyPower);
        yield return ("ShopSystem.rpgAdGold", ShopSystem.rpgAdGold);
        foreach (var row in ShopGoldDeploy.GetDeployList())
            yield return ($"ShopSystem.rpcBuyShopGold({row.id})", () => ShopSystem.rpcBuyShopGold(row.id));
        foreach (var offer in ShopSystem.rpcGetDailyShopItems().list.ToList())
            yield return ($"ShopSystem.rpcBuyDaily({offer.itemId})", () => ShopSystem.rpcBuyDaily(offer));
        foreach (var box in ShopBoxDeploy.GetDeployList())
            yield return ($"ShopSystem.rpcOpenBox({box.id})", () => ShopSystem.rpcOpenBox(box.id, isAd: false));
        yield return ("CardsSystem.rpcGetAllMonsterCardReward", CardsSystem.rpcGetAllMonsterCardReward);
        yield return ("PassportSystem.rpcGetAllReward", PassportSystem.rpcGetAllReward);
        yield return ("VipSystem.rpcGetDailyReward", VipSystem.rpcGetDailyReward);
        yield return ("SweepSystem.rpcSweep", () => SweepSystem.rpcSweep(Stage, Difficult.Normal));
    }

    static void Judge(string name, Func<RpcResult> transaction, List<string> problems)
    {
        var before = Holdings();
        RpcResult result;
        try
        {
            result = transaction();
        }
        catch (Exception thrown)
        {
            problems.Add($"{name} threw {thrown.GetType().Name}: {thrown.Message.Split('\n')[0]}");
            return;
        }

        if (result.ret != 1)
            return;
        var after = Holdings();
        var paid = before.Where(held => after.GetValueOrDefault(held.Key) < held.Value)
            .Select(held => $"{held.Value - after.GetValueOrDefault(held.Key)} of item {held.Key}")
            .ToList();
        var gained = after.Any(held => held.Value > before.GetValueOrDefault(held.Key));
        if (paid.Count > 0 && !gained)
            problems.Add($"{name} answered 1 and took {string.Join(", ", paid)}, but granted nothing");
    }

    /// <summary>How many of each item the player holds, over all its entries.</summary>
    static Dictionary<int, long> Holdings()
    {
        var held = new Dictionary<int, long>();
        foreach (var item in ItemsSystem.data)
            held[item.id] = held.GetValueOrDefault(item.id) + Math.Max(0, item.ct);
        return held;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\[id=(?<id>\d+)\]")]
    private static partial System.Text.RegularExpressions.Regex ChosenEntries();
}
