using System.Text.Json.Nodes;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>A stored battle comes back within its tables and bounds, to be resumed or refused as ever.</summary>
public sealed class FightDomainTests : IDisposable
{
    /// <summary>The second stage, of eight waves, of the shipped tables.</summary>
    const int Mission = 2;

    const int Waves = 8;

    /// <summary>The stage item of that mission, which settles its battle.</summary>
    const int StageItem = 202;

    /// <summary>The last row of the level table; its experience raises a battle one level past it.</summary>
    const int TopLevel = 300;

    const int HorizSplit = (int)EGunAttr.HorizSplit;
    const int EnemySpeed = (int)EAttr.EnemySpeed, Armor = (int)EAttr.Armor;

    /// <summary>
    /// Battle items: four jars of honey at most, one scarecrow (tagged), three medics (tagged drones), and whetstones
    /// without a limit.
    /// </summary>
    const int Honey = 37, Scarecrow = 48, Medic = 28, Whetstone = 1;

    const int FirstAirBoxWave = 3;

    const string NoWords = "[]";
    static readonly string ItemDouble = $$"""[{"key":{{(int)EFightWord.ItemDouble}},"value":1}]""";
    static readonly string StartHoney = $$"""[{"key":{{(int)EFightWord.InitItem}},"value":{{Honey}}}]""";
    static readonly string TwoStartDrones = $$"""[{"key":{{(int)EFightWord.InitDrone}},"value":2}]""";

    readonly HeadlessGame game = HeadlessGame.Start();

    public FightDomainTests() => XResource.CacheTableZip();

    public void Dispose() => game.Dispose();

    /// <summary>A battle of the campaign at its third wave, with a gun, an item and a bonus, as the game stores it.</summary>
    static JsonNode Stored() => JsonNode.Parse(Json.Write(new FightStruct
    {
        init = new FightInitData
        {
            missionId = Mission, itemId = StageItem, totalWaveCount = Waves, leaderId = 0,
            playerProps = new PlayerProps
            {
                playerId = 1, baseHp = 1000, baseAtk = 10, revive = 1,
                attr = [new FightAttrInfo { id = (int)EAttr.MaxHp, value = 0.1f }],
                gunList = [new FightGun { gunId = 1 }],
            },
            monsterProps = new FightProps { atk = 12, hp = 12 },
            battleItems = [1, 2],
        },
        runtime = new FightRuntimeData
        {
            waveId = 3, level = 2, material = 40, hp = 900, maxHp = 1000,
            guns = [new FightRuntimeGun { id = 1, rarity = 2, slot = 0 }],
            items = [1],
        },
    }))!;

    public static TheoryData<string, string, string> OutsideValues => new()
    {
        // The place in the stored battle, what is stored there, and what is read.
        { "runtime.waveId", "99", $"{Waves}" },
        { "runtime.waveId", "-4", "1" },
        { "init.totalWaveCount", "1000", $"{Waves}" },
        { "runtime.level", "99999", $"{TopLevel + 1}" },
        { "runtime.level", $"{TopLevel + 1}", $"{TopLevel + 1}" },
        { "runtime.hp", "1e39", "1000000000.0" },
        { "runtime.material", "-5", "0" },
        { "runtime.guns", """[{"id":9999,"rarity":2,"slot":0}]""", "[]" },
        { "runtime.guns", """[{"id":1,"rarity":9,"slot":0},{"id":1,"rarity":1,"slot":0}]""",
            """[{"id":1,"rarity":4,"slot":0}]""" },
        { "runtime.items", "[1,99999]", "[1]" },
        // The deck holds gun 1 alone, and the shop offers items 1 and 2.
        { "runtime.guns", """[{"id":3,"rarity":1,"slot":0},{"id":1,"rarity":1,"slot":1}]""",
            """[{"id":1,"rarity":1,"slot":1}]""" },
        { "runtime.shopLockList", """[{"isGun":true,"tableId":3,"idx":1},{"isGun":false,"tableId":5,"idx":2}]""",
            "[]" },
        { "runtime.shopLockList", """[{"isGun":false,"tableId":2,"rarity":1,"price":7,"idx":3,"locked":true}]""",
            """[{"isGun":false,"tableId":2,"rarity":1,"price":7,"idx":3,"locked":true}]""" },
        { "runtime.shopLockList", """[{"isGun":false,"tableId":99999,"idx":1},{"isGun":true,"tableId":1,"idx":2}]""",
            """[{"isGun":true,"tableId":1,"rarity":1,"price":0,"idx":2,"locked":false}]""" },
        { "init.playerProps.attr", """[{"id":123456,"value":1}]""", "[]" },
        // No level-up offers to slow the monsters, and the most armour that one adds is 4.
        { "runtime.levelUpSave", $$"""[{"id":{{EnemySpeed}},"value":-2},{"id":{{Armor}},"value":9}]""",
            $$"""[{"id":{{Armor}},"value":4.0}]""" },
        { "init.perMonsterGoldProb", "-1", "0.0" },
        { "init.mode", "7", $"{(int)EFightMode.WeaponTest}" },
        { "init.missionId", "9999", "9999" },
        { "init.itemId", "-1", $"{StageItem}" },
        { "init.itemId", "0", $"{StageItem}" },
        { "init.itemId", "2061", $"{StageItem}" },
        // Three features of all the guns split a shot sideways, one more bullet each.
        { "init.playerProps.gunList", $$"""[{"gunId":1,"gunAttrs":[{"type":{{HorizSplit}},"value":1000000}]}]""",
            $$"""[{"gunId":1,"atk":0,"crit":0.0,"critDamage":0.0,"gunAttrs":[{"type":{{HorizSplit}},"value":3.0}]}]""" },
    };

    [Theory]
    [MemberData(nameof(OutsideValues))]
    public void AStoredBattleIsBroughtIntoItsDomainWhenItIsRead(string place, string stored, string read)
    {
        var battle = Stored();
        var (parent, key) = Place(battle, place);
        parent[key] = JsonNode.Parse(stored);
        LocalStorage.Write(G.SAVE_FIGHT, battle.ToJsonString());
        Fight.Clear();

        var (repaired, field) = Place(JsonNode.Parse(Json.Write(Fight.data))!, place);
        Assert.Equal(read, repaired[field]!.ToJsonString());
        Assert.Equal(stored != read, game.LogLines.Exists(line => line.StartsWith("Repaired fight.")));
    }

    public static TheoryData<int, int, string, int, int> ItemCopies => new()
    {
        // The item, its copies in the bag, the battle's words, its air boxes, and the copies that the bag keeps.
        { Honey, 15, NoWords, 0, 4 },
        { Honey, 4, NoWords, 0, 4 },
        { Honey, 7, ItemDouble, 0, 5 },
        { Honey, 7, StartHoney, 0, 5 },
        // An air box draws an item without tags only below its limit.
        { Honey, 7, NoWords, 3, 4 },
        { Scarecrow, 5, NoWords, 2, 3 },
        { Medic, 9, TwoStartDrones, 0, 5 },
        { Whetstone, 50, NoWords, 0, 50 },
    };

    [Theory]
    [MemberData(nameof(ItemCopies))]
    public void ABagKeepsNoMoreCopiesOfAnItemThanPlayCanGive(
        int item, int copies, string words, int airBoxes, int kept)
    {
        var battle = Stored();
        battle["runtime"]!["items"] = new JsonArray([.. Enumerable.Range(0, copies).Select(_ => (JsonNode?)item)]);
        battle["init"]!["playerProps"]!["words"] = JsonNode.Parse(words);
        var waves = Enumerable.Range(FirstAirBoxWave, airBoxes).Select(wave => (JsonNode?)wave);
        battle["init"]!["airBoxWave"] = new JsonArray([.. waves]);
        LocalStorage.Write(G.SAVE_FIGHT, battle.ToJsonString());
        Fight.Clear();

        Assert.Equal(Enumerable.Repeat(item, kept), Fight.data!.runtime.items);
        var repairs = game.LogLines.FindAll(line => line.StartsWith("Repaired fight."));
        Assert.Equal(kept < copies ? 1 : 0, repairs.Count);
    }

    [Fact]
    public void ABattleAsTheGameStoresItIsReadAsItStands()
    {
        var stored = Stored().ToJsonString();
        LocalStorage.Write(G.SAVE_FIGHT, stored);
        Fight.Clear();

        Assert.Equal(stored, Json.Write(Fight.data));
        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("Repaired"));
    }

    /// <summary>The object that holds the last name of a dotted path, and that name.</summary>
    static (JsonObject Parent, string Key) Place(JsonNode root, string path)
    {
        var names = path.Split('.');
        var node = root;
        foreach (var name in names[..^1])
            node = node[name]!;
        return (node.AsObject(), names[^1]);
    }
}
