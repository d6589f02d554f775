/*
 * Compares keys fixed in code, as constants, enum members or sprite names, with the content, so
 * that a lost row shows up in a check and not in play. The rules work independently and share no
 * state. Row rules pass their keys to RequireKeys, either directly or through Require, which first
 * finds the one table of a row type; the sprite rule tests its names against the atlases. Missing
 * entries are gathered before reporting, so a table gets one message for each call.
 */
namespace Palisade.Dev;

/// <summary>The rows and sprites that the code asks for by number or by name.</summary>
static class FixedIdRules
{
    const int FirstStageItem = StageSystem.FIRST_MISSION_ITEM_ID;
    const int WeaponTestMission = 10000;

    [CheckRule]
    static void RowsNamedInCodeExist(ContentCheck check)
    {
        // Both enums share the id space of ItemsDeploy: a member above 0 needs an item row with
        // the same number, so a new member calls for a new row.
        Require<ItemsDeploy>(check, [.. Numbers<EValueType>(), .. Numbers<EModule>(), FirstStageItem]);
        Require<ItemsInitDeploy>(check, FirstStageItem);
        Require<MissionDp>(check, WeaponTestMission);
        Require<LeaderDeploy>(check, 1);
        Require<LeaderLevelDeploy>(check, 1);
        Require<WeaponStarDeploy>(check, 1, 2);
        Require<MonsterCardRewardDeploy>(check, Numbers<MonsterClass>());
        Require<BattleShopRuleDeploy>(check, 0);
        Require<SpawnDailyPoolDp>(check, 0);

        // The damage glyph, the two health bars and the glow round a gun on display; gold and three piles of scrap.
        Require<ResourceDp>(check, 1, 2, 3, 112);
        Require<DropItemDp>(check, 4, 11, 12, 13);

        Require<EquipSlotDeploy, EEquipSlot>(check, Enum.GetValues<EEquipSlot>().Except([EEquipSlot.None]));
        // No member is left out here, so one with the value 0 needs a row as well.
        Require<DamageNumberDp, DamageNumberType>(check, Enum.GetValues<DamageNumberType>());
    }

    [CheckRule]
    static void RowsNamedByTheHubAndBattleFlowExist(ContentCheck check)
    {
        Require<TalentCostDeploy>(check, 1);
        Require<WeaponUnlikeDeploy>(check, 1);
        // GetValues sorts by unsigned value, so the slice drops the lowest member; the others each
        // need a row.
        Require<VipDeploy, EVipType>(check, Enum.GetValues<EVipType>()[1..]);
        Require<VipPermissionDeploy, EVipPermission>(check, Enum.GetValues<EVipPermission>()[1..]);
        Require<PassportDeploy, EPassportType>(check, [EPassportType.Low, EPassportType.High]);
        Require<PassportPermissionDeploy, EPassportPermission>(check, Enum.GetValues<EPassportPermission>()[1..]);

        // The daily mission's fallback strength; two cheats and the air box; the mark on a new gun.
        Require<MissionDp>(check, 2);
        Require<SkillDp>(check, 12, 13, 21);
        Require<ResourceDp>(check, 123);
        // Several tables may have this row type, and each is checked by itself; Require would
        // throw on a second one.
        foreach (var table in check.Tables.Where(table => table.RowType == typeof(BattleShopProbDeploy)))
            RequireKeys(check, table, Enum.GetValues<ERarity>()[1..]);
    }

    [CheckRule]
    static void SettingsTablesHaveRowOne(ContentCheck check)
    {
        // The generic name is the same for every type argument, so this matches row types that
        // derive directly from SingleDeploy.
        foreach (var table in check.Tables.Where(table => table.RowType.BaseType!.Name == typeof(SingleDeploy<>).Name))
            RequireKeys(check, table, [1]);
    }

    [CheckRule]
    static void LaddersCountFromOneWithoutGaps(ContentCheck check)
    {
        Type[] ladders =
        [
            typeof(SignDeploy), typeof(LeaderRankDeploy), typeof(ShopGoldFreeDeploy), typeof(DailyShopDiamondDeploy),
            typeof(PassportRewardDeploy), typeof(FundRewardDeploy), typeof(WaveSpawnDp), typeof(WeaponStarDeploy),
            typeof(RoleLevelDeploy), typeof(WeaponLevelDeploy), typeof(LeaderLevelDeploy), typeof(EquipLevelUpDeploy),
            typeof(LevelDp),
        ];
        // Three rows with the keys 1, 2 and 4 are tested for 1, 2 and 3, and 3 is reported. Max
        // makes an empty table still need row 1.
        foreach (var table in check.Tables.Where(table => ladders.Contains(table.RowType)))
            RequireKeys(check, table, Enumerable.Range(1, Math.Max(1, table.Rows.Count)));
    }

    [CheckRule]
    static void SpritesNamedInCodeExist(ContentCheck check)
    {
        const string Rarities = "Gray Green Blue Purple Orange Red";
        string[] sprites =
        [
            .. Each("Frame_ItemFrame01_*", Rarities),
            .. Each("Frame02_*", Rarities),
            .. Each("Frame_CardFrame02_*2", Rarities),
            .. Each("element_*", "fire ice lighting poison bullet explosion rubber chaos"),
            .. Each("guntype_*", "ar smg sg sr hg"),
            .. Each("icon_*", "head glove ring cloth pants shoes"),
            "Frame_TableFrame05_Purple", "attr_maxhp", "Icon_Lock", "TabOn", "TabOff",
            "Item_Icon_Video", "Item_Icon_Video_No",
        ];
        string[] atlases = ["Icon", "Public", "Battle"];
        // One atlas that has the sprite is enough.
        var missing = sprites.Where(sprite => !atlases.Any(atlas => ContentCheck.HasSprite(atlas, sprite))).ToList();
        if (missing.Count > 0)
            check.Report("content/sprites", "the game needs the sprites " + string.Join(", ", missing));

        static IEnumerable<string> Each(string pattern, string words) =>
            words.Split(' ').Select(word => pattern.Replace("*", word));
    }

    /// <summary>
    /// The cast does not convert, so an enum based on byte or long would throw here.
    /// </summary>
    static int[] Numbers<TEnum>() where TEnum : struct, Enum =>
        [.. Enum.GetValuesAsUnderlyingType<TEnum>().Cast<int>().Where(number => number > 0)];

    static void Require<TRow>(ContentCheck check, params int[] keys) => Require<TRow, int>(check, keys);

    /// <summary>
    /// Single throws unless exactly one table has the row type.
    /// </summary>
    static void Require<TRow, TKey>(ContentCheck check, IEnumerable<TKey> keys) where TKey : notnull =>
        RequireKeys(check, check.Tables.Single(table => table.RowType == typeof(TRow)), keys);

    static void RequireKeys<TKey>(ContentCheck check, SourceTable table, IEnumerable<TKey> keys) where TKey : notnull
    {
        var missing = keys.Where(key => !table.Has(key)).ToList();
        if (missing.Count > 0)
            check.Report(table.File, "the game needs the rows " + string.Join(", ", missing));
    }
}
