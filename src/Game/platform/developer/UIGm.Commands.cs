/*
 * Fills the panel's grid with buttons and holds the actions behind them. toggle calls
 * addBattleCommands when a fight scene exists and addCityCommands otherwise. Battle actions go
 * through addBattleCommand, which looks up the fight at the click and can close the panel first;
 * city actions work on the player's data and systems directly. Only addItem reads the two input
 * boxes.
 */
using System.Globalization;

namespace ts;

/// <summary>What the commands do.</summary>
public sealed partial class UIGm
{
    /// <summary>
    /// The skill ids behind the WUDI and MIAOGUAI buttons.
    /// </summary>
    public const int InvulnerableSkill = 12, OneHitKillSkill = 13;

    const int MaterialGiven = 1000, PassportExpGiven = 1000, EndlessWave = 99;
    const int TestEquip = 501, TestEquipCount = 200, GemRounds = 50;
    const string SampleCloudKey = "124124124124";

    static EEquipSlot[] GemSlots =>
        [EEquipSlot.Cloth, EEquipSlot.Helmet, EEquipSlot.Ring, EEquipSlot.Pant, EEquipSlot.Shoes, EEquipSlot.Glove];

    void addBattleCommands()
    {
        addBattleCommand("Upgrade +1", gainLevel);
        addBattleCommand("WaveEnd", fight => fight.onEvent(TSEvent.WaveEnd, new(EventToTS.WaveEnd, fight.waveId)));
        addBattleCommand("Add Material", fight => fight.addMaterial(MaterialGiven));
        // Added without the battle wrapper, as the window reads UITransfer and needs no fight; the
        // panel and its pause stay.
        addCommand("DpsInfo", UIDebugDps.show);
        addBattleCommand("MissionEnd", fight => _ = fight.doMissionEnd(isWin: false, 0), closes: true);
        addBattleCommand("MissionWin", fight => _ = fight.doMissionEnd(isWin: true, 0), closes: true);
        addBattleCommand("WUDI", _ => DotsBridge.addSkill(InvulnerableSkill), closes: true);
        addBattleCommand("MIAOGUAI", _ => DotsBridge.addSkill(OneHitKillSkill), closes: true);
        addBattleCommand("ZISHA", fight => fight.doPlayerDead(), closes: true);
    }

    /// <summary>The panel outlives scenes, so the battle is looked up at the click.</summary>
    void addBattleCommand(string label, Action<SceneFight> action, bool closes = false) => addCommand(label, () =>
    {
        // Closing comes first because it also lifts the panel's pause, so the action starts in a
        // fight that this panel no longer holds. It happens even if the fight is gone, in which
        // case nothing else does.
        if (closes)
            hideCommands();
        if (SceneManager.getFightScene() is { } fight)
            action(fight);
    });

    void addCityCommands()
    {
        addCommand("refresh shop", redrawDailyShop);
        // Despite its label, this opens the cloud save chooser, with two entries under the same
        // sample key.
        addCommand("achievement fin ui", () =>
            _ = UICloudSaveChoose.Show([new() { key = SampleCloudKey }, new() { key = SampleCloudKey }]));
        addCommand("test equip", addEquipment);
        addCommand("refresh daily", () => TaskSystem.tryRefreshDailyTask(force: true));
        addCommand("add gems", addGems);
        addCommand("addItem", addTypedItem);
        addCommand("endless", () => EndlessSystem.rpcEnterEndless(EndlessWave, midData: null, leaderId: 0));
        addCommand("pass exp", () => PassportSystem.addPassportExp(PassportExpGiven));
        addCommand("open all", addEveryGun);
    }

    static void gainLevel(SceneFight fight)
    {
        if (LevelDp.GetDeploy(fight.level) is not { } row)
        {
            Dbg.LogError("读取经验表失败, 找不到对应等级:" + fight.level);
            return;
        }
        // Experience already gained is kept, so the sum passes the row's need by at least 1: with
        // 30 held and 100 needed it becomes 131. refreshLevel must follow to act on it.
        fight.exp += row.needExp + 1;
        fight.refreshLevel();
    }

    static void redrawDailyShop()
    {
        // Must precede the call, which has no force flag like the daily tasks' refresh.
        Player.data.shopDaily.lastRefreshTime = 0;
        ShopSystem.tryRefreshDailyShop();
    }

    static void addEquipment()
    {
        for (var i = 0; i < TestEquipCount; i++)
            EquipSystem.rpcAddEquip(TestEquip, EReason.Register, lv: 1, rarity: 1);
    }

    static void addGems()
    {
        // 50 rounds over six slots give 300 gems, one per slot in each round.
        for (var i = 0; i < GemRounds; i++)
        {
            foreach (var slot in GemSlots)
                EquipSystem.rpcAddGem(slot, rarity: 1, EReason.Register);
        }
    }

    static void addEveryGun()
    {
        foreach (var gun in ItemsDeploy.GetDeployList().Where(item => item.category == EItemCategory.Gun))
            ItemsSystem.addItem(gun.id, 1, EReason.GM);
    }

    /// <summary>
    /// Empty, malformed or too large input, such as 3000000000, gives 0, which addTypedItem takes
    /// as nothing entered.
    /// </summary>
    static int numberIn(FInputField box) => int.TryParse(box.Text, CultureInfo.InvariantCulture, out var n) ? n : 0;

    void addTypedItem()
    {
        // The first box is the item id, the second the count; unless both are above 0, nothing is
        // granted or shown.
        if ((numberIn(m_param1), numberIn(m_param2)) is (> 0 and var itemId, > 0 and var count))
            UIRewardPanel.show(ItemsSystem.addItem(itemId, count, EReason.GM));
    }
}
