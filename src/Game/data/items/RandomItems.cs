namespace ts;

/// <summary>Turns the items that stand for "one of these" into a real one.</summary>
static class RandomItems
{
    /// <summary>The grant itself for an ordinary item; null when there is nothing to draw from.</summary>
    public static ItemStruct? Draw(ItemsDeploy row, ItemStruct grant) => (EValueType)row.id switch
    {
        EValueType.RandomBlueprint => OneOf(ItemsSystem.getEquipBlueprints(), grant),
        EValueType.WeaponDebrisRandom => DebrisOfOwnedGun(row, grant),
        EValueType.ComponentRandom => OneOf(ItemsSystem.getWeaponComponents(), grant),
        _ => row.category == EItemCategory.RandomGem ? Gem(row.grade, grant.ct) : grant,
    };

    /// <summary>A uniform pick from a list that is not empty.</summary>
    public static T Pick<T>(List<T> choices) => choices[RandomHelper.randomInt(0, choices.Count)];

    static ItemStruct OneOf(List<int> itemIds, ItemStruct grant) =>
        ItemUtils.newStruct(Pick(itemIds), grant.ct, grant.lv, grant.ra);

    static ItemStruct? DebrisOfOwnedGun(ItemsDeploy row, ItemStruct grant)
    {
        var debris = WeaponSystem.getOwnedDebrisIds();
        if (debris.Count > 0)
            return OneOf(debris, grant);

        Dbg.LogError($"添加WeaponDebrisRandom error, randomList is null:{row.id}, {row.name}, 将会忽略");
        return null;
    }

    static ItemStruct? Gem(int rarity, int count)
    {
        var slot = Pick(EquipSlotDeploy.GetDeployList());
        var words = GemWordsDeploy.GetDeployList(slot.id, rarity);
        if (words.Count > 0)
            return ItemUtils.newStruct(slot.gemItemId, count, Pick(words).id, rarity);

        Dbg.LogError($"addGem error, -2, no words:{slot.id} rarity:{rarity}");
        return null;
    }
}
