/*
 * Picks the battle item for one shop card of a given rarity. randomItem draws a band (summon
 * items, items sharing a tag with the bag, or neither), gathers the matching allowed rows and
 * hands them to offerOneOf, which draws one and prices it. The bag's tags come from getHasTags,
 * which deal calls once a roll and passes in. randomDrone is a separate path that deal tries first
 * while forced drones are due.
 */
namespace ts;

/// <summary>Draws battle items, leaning towards those whose tags match the bag.</summary>
public static partial class BattleShopHelper
{
    const string SummonTag = "summon";
    /// <summary>
    /// A gun type or element with no tag of its own gets this word, which idsWithTag then looks up
    /// like any other tag.
    /// </summary>
    const string UnknownTag = "error_tag";

    /// <summary>An offer labelled with the rarity asked for, or null when no item is left to offer.</summary>
    public static BattleShopItemData? randomItem(
        SceneFight sceneFight, ERarity rarity, int waveId, List<string> hasTags, List<int> bagItems)
    {
        var rule = ruleOf(sceneFight, waveId);
        // With chances of 0.1 and 0.3, a draw of 0.05 asks for summon items and 0.25 for shared
        // tags, while 0.7 gives null: items of the rarity, whatever their tags.
        var candidates = drawBand((SummonTag, rule.itemTurretProb), ("sameTag", rule.itemSameTag)) switch
        {
            null => itemsUnderLimit(sceneFight, bagItems).FindAll(item => item.rarity == (int)rarity),
            SummonTag => taggedItems(sceneFight, [SummonTag], rarity),
            _ => taggedItems(sceneFight, hasTags, rarity),
        };
        if (candidates.Count == 0)
        {
            Log.Info(" random item error, no items, rarity:" + (int)rarity);
            // The second try drops the rarity but keeps the holding limits, so the card's rarity
            // can differ from the item's own.
            candidates = itemsUnderLimit(sceneFight, bagItems);
        }
        return offerOneOf(sceneFight, candidates, rarity, waveId);
    }

    /// <summary>The tags of the guns and items held, each once.</summary>
    public static List<string> getHasTags(SceneFight sceneFight)
    {
        var ofGuns = sceneFight.gunList.Select(gun => GunDp.GetDeploy(gun.id)).OfType<GunDp>().SelectMany(gun =>
            UIAttrHelper.getGunBulletElements(gun).Select(getItemTagByElement)
                .Prepend(getItemTagByGunType(gun.GunType)));
        var ofItems = sceneFight.uniqueItems.SelectMany(id =>
            BattleItemDp.GetDeploy(id)?.tag?.Split('|', StringSplitOptions.RemoveEmptyEntries) ?? []);
        return [.. ofGuns.Union(ofItems)];
    }

    /// <summary>
    /// These words must match the keys of BattleItemCache.cachedTag, or the lookup logs an error
    /// and finds no items.
    /// </summary>
    public static string getItemTagByGunType(GunType gunType) => gunType switch
    {
        GunType.Rifle => "rifle",
        GunType.Smg => "smg",
        GunType.ShotGun => "shotgun",
        GunType.Snipe => "snipe",
        GunType.HeavyGun => "heavy",
        _ => UnknownTag,
    };

    public static string getItemTagByElement(EElementType element) => element switch
    {
        EElementType.Fire => "fire",
        EElementType.Ice => "ice",
        EElementType.Lighting => "lighting",
        EElementType.Poison => "poison",
        EElementType.Bullet => "bullet",
        EElementType.Explosion => "explosion",
        EElementType.Rubber => "rubber",
        _ => UnknownTag,
    };

    /// <summary>
    /// Null when no allowed drone has this rarity; deal then fills the card another way and keeps
    /// the drone due.
    /// </summary>
    static BattleShopItemData? randomDrone(SceneFight scene, ERarity rarity, int waveId)
    {
        var drones = scene.allowBattleItems.Select(BattleItemDp.GetDeploy).OfType<BattleItemDp>()
            .Where(item => item.isDrone && item.rarity == (int)rarity);
        return offerOneOf(scene, [.. drones], rarity, waveId);
    }

    /// <summary>
    /// A maxLimit of zero or less means no limit; with a limit of 2, an item held twice is left
    /// out.
    /// </summary>
    static List<BattleItemDp> itemsUnderLimit(SceneFight scene, List<int> bagItems) =>
        rowsOf(scene.allowBattleItems, BattleItemDp.GetDeploy, id => "get battle item null, id:" + id)
            .FindAll(item => item.maxLimit <= 0 || getBagItemCount(bagItems, item.id) < item.maxLimit);

    /// <summary>
    /// Intersect yields each id once, so an item that matches two tags has no better chance than
    /// one that matches a single tag.
    /// </summary>
    static List<BattleItemDp> taggedItems(SceneFight scene, List<string> tags, ERarity rarity) => rowsOf(
        tags.SelectMany(tag => idsWithTag(tag, rarity)).Intersect(scene.allowBattleItems),
        BattleItemDp.GetDeploy,
        id => "battle item dp is null, id:" + id);

    static List<int> idsWithTag(string tag, ERarity rarity)
    {
        if (BattleItemCache.cachedTag.TryGetValue(tag, out var byRarity))
            return byRarity.GetValueOrDefault((int)rarity) ?? [];

        Dbg.LogError("tags error, tag:" + tag);
        Dbg.LogError(Json.Write(BattleItemCache.cachedTag));
        return [];
    }

    static BattleShopItemData? offerOneOf(SceneFight scene, List<BattleItemDp> items, ERarity rarity, int waveId)
    {
        if (items.Count == 0)
            return null;

        var item = items.Draw();
        return new() { tableId = item.id, rarity = (int)rarity, price = calcPrice(waveId, item.price, false, scene) };
    }
}
