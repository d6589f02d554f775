/*
 * Works out the battle shop's random offers, prices and merge checks from the deploy tables, the
 * player's attributes and the fight's price words, and keeps no state between calls. The level-up
 * panel takes its rarities from the same roll as randomRarity, buying and selling prices share
 * withPriceWords, and both merge checks rely on canRise. Where a price row is missing, the price
 * methods return a fallback and do not throw.
 */
namespace ts;

/// <summary>The rules of the battle shop. This file holds rarities, prices, level-ups and merging.</summary>
public static partial class BattleShopHelper
{
    public const int MERGE_GUN_NEED = 2;

    const int UnlistedRefreshPrice = 1000;

    /// <summary>A rarity with its chance in one roll.</summary>
    readonly record struct BattleShopRandomData(ERarity rarity, float prob);

    /// <summary>Each slot tries the rarities from the highest down, and is Normal if none comes up.</summary>
    public static List<ERarity> randomRarity(int count, int waveId, int lucky, int totalWave)
    {
        var odds = BattleShopProbDeploy.GetDeployList(totalWave)
            .Select(row => new BattleShopRandomData(row.id, Math.Min(row.maxProb, chanceOf(row))))
            .OrderByDescending(row => row.rarity)
            .ToList();
        return [.. Enumerable.Range(0, count).Select(_ => roll())];

        // One wave after minWave the chance is baseProb; waveProb is added per wave from there,
        // and luck scales the sum as a percentage before maxProb caps it. With baseProb 0.1,
        // waveProb 0.02, minWave 3, wave 6 and luck 50: (0.1 + 0.04) * 1.5 = 0.21.
        float chanceOf(BattleShopProbDeploy row) =>
            (row.baseProb + row.waveProb * (waveId - row.minWave - 1)) * (1 + lucky / 100f);

        // The query is lazy, so each row gets its own draw until one succeeds. With uniform draws,
        // 0.1 for Legendary and 0.2 for Epic make Epic come up 0.9 * 0.2 = 0.18 of the time.
        ERarity roll() =>
            odds.Where(row => row.prob > Draws.Chance()).Select(row => row.rarity).FirstOrDefault(ERarity.Normal);
    }

    public static int calcPrice(int waveId, float sourcePrice, bool isGun, SceneFight sceneFight)
    {
        if (BattleShopPriceDeploy.GetDeploy(waveId) is not { } row)
        {
            Dbg.LogError("calcPrice error, no shop price deploy, waveId:" + waveId);
            return (int)sourcePrice;
        }

        var discounted = sourcePrice * (1 - UITransfer.GetAttr(EAttr.Discount).Value);
        // A base price discounted to zero or less counts as 1. A price of 20 with a discount of
        // 0.25 and a priceFactor of 1.5 gives 22.5, which rounds up to 23 if nothing else applies.
        var price = withPriceWords(sceneFight, row.priceFactor * (discounted > 0 ? discounted : 1), isGun);
        return (int)MathF.Ceiling(price * (1 + sceneFight.shopPriceFactor));
    }

    /// <param name="times">The refreshes that this panel has had.</param>
    /// <param name="isShop">False for the level-up panel, which has no free refreshes.</param>
    public static int getRefreshPrice(SceneFight sceneFight, int waveId, int times, bool isShop)
    {
        if (BattleShopPriceDeploy.GetDeploy(waveId) is not { } row)
            return UnlistedRefreshPrice;
        // Free refreshes still count in times, so they raise the first paid price: with two free,
        // basePrice 5 and add 3, it is 5 + 2 * 3 = 11.
        if (isShop && times < UITransfer.GetAttr(EAttr.FreeRefreshCount).Value)
            return 0;

        var factor = 1 + sceneFight.getFightWordSum(EFightWord.ShopRefreshPrice);
        return (int)MathF.Floor(factor * (row.basePrice + times * row.add));
    }

    public static int getSellPrice(SceneFight sceneFight, int waveId, bool isGun, int tableId, int rarity)
    {
        // A missing row makes the whole product null, which sells for 0. Rarity matters to guns
        // alone.
        var listPrice = isGun ? GunDp.GetDeploy(tableId)?.GetSellPrice(rarity) : BattleItemDp.GetDeploy(tableId)?.price;
        var price = BattleShopPriceDeploy.GetDeploy(waveId)?.sellFactor * listPrice * (1 + UITransfer.SellPriceFactor);
        return (int)MathF.Floor(withPriceWords(sceneFight, price ?? 0, isGun));
    }

    /// <summary>Offers of distinct attributes, so there may be fewer than asked for.</summary>
    public static List<BattleLevelUpData> randomLevelUp(int count, int waveId, int lucky, int totalWave)
    {
        var rarities = randomRarity(count, waveId, lucky, totalWave);
        var attrs = AttrDp.GetDeployList().Where(row => row.CanLevelUp && row.OpenLevel <= LevelSystem.currLevel);
        return [.. attrs.DrawSome(count).Zip(rarities, (row, rarity) => new BattleLevelUpData(row.id, rarity))];
    }

    public static float getLevelUpAttrValue(EAttr type, ERarity rarity)
    {
        var row = AttrDp.GetDeploy(type)!;
        return rarity switch
        {
            ERarity.Rare => row.Rarity2,
            ERarity.Epic => row.Rarity3,
            ERarity.Legendary => row.Rarity4,
            _ => row.Rarity1,
        };
    }

    public static int getBagItemCount(List<int> bagItems, int checkItemId) => bagItems.Count(id => id == checkItemId);

    /// <summary>The index of the held gun that an offer would merge into, or -1.</summary>
    public static int checkShopItemUpgrade(BattleShopItemData shopData, List<FightRuntimeGun> bagGuns) =>
        shopData.isGun && canRise(shopData.rarity)
            ? bagGuns.FindIndex(gun => gun.id == shopData.tableId && gun.rarity == shopData.rarity)
            : -1;

    /// <summary>
    /// Needs two held copies, whereas checkShopItemUpgrade needs one, since the offer itself is the
    /// second.
    /// </summary>
    public static bool checkBagGunsUpgrade(int gunId, int rarity, List<FightRuntimeGun> bagGuns) =>
        canRise(rarity)
        && GunDp.GetDeploy(gunId) != null
        && bagGuns.Count(gun => gun.id == gunId && gun.rarity == rarity) >= MERGE_GUN_NEED;

    internal static bool canRise(int rarity) => rarity < (int)ERarity.Legendary;

    /// <summary>
    /// The two sums compound: 0.1 and 0.2 give 1.1 * 1.2 = 1.32, not 1.3.
    /// </summary>
    static float withPriceWords(SceneFight sceneFight, float price, bool isGun) =>
        price
        * (1 + sceneFight.getFightWordSum(isGun ? EFightWord.ShopGunPrice : EFightWord.ShopItemPrice))
        * (1 + sceneFight.getFightWordSum(EFightWord.ShopPrice));
}
