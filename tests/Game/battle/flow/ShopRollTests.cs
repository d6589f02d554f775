/*
 * Deals the battle shop's offers 50 times over a small hand-built battle and checks which guns and
 * items come up. The constructor registers the rule object itself, so a test can still change its
 * fields afterwards. Roll wraps the fight when it is called, so a test sets up the rule and the
 * fight first and rolls last.
 */
namespace Palisade.Tests;

/// <summary>What the battle shop deals. Guns 1 and 2 are rifles, and 3 is a sniper.</summary>
public sealed class ShopRollTests : HubRig
{
    const int Plain = 1, Drone = 2, Cards = 4, Rolls = 50;

    readonly BattleShopRuleDeploy rule = new();

    readonly FightStruct fight = new()
    {
        init = new()
        {
            battleItems = [Plain, Drone],
            playerProps = new() { gunList = [new() { gunId = 1 }, new() { gunId = 2 }, new() { gunId = 3 }] },
        },
        runtime = new(),
    };

    public ShopRollTests()
    {
        TableFixture.Use(rule);
        TableFixture.Use(new BattleShopPriceDeploy { id = 1, priceFactor = 1 });
        TableFixture.Use<BattleItemDp>(
            new() { id = Plain, rarity = 1, maxLimit = 1 }, new() { id = Drone, rarity = 1, isDrone = true });
        UITransfer.Clear();
    }

    [Fact]
    public void TheFirstWaveDealsItsPromisedGunsWithoutRepeats()
    {
        rule.forceWeaponCount = 3;
        Assert.All(Roll(wave: 1), offers => Assert.Equal([1, 2, 3], GunsOf(offers).Order()));
    }

    [Theory]
    [InlineData(1, 0, new[] { 1 })]
    [InlineData(0, 1, new[] { 1, 2 })]
    [InlineData(0, 0, new[] { 1, 2, 3 })]
    public void GunsLeanTowardsThoseHeld(float sameId, float sameType, int[] dealt)
    {
        (rule.weaponProb, rule.weaponSameId, rule.weaponSameType) = (1, sameId, sameType);
        // Gun 1 is held. A sameId of 1 therefore deals only gun 1, a sameType of 1 deals rifles 1
        // and 2, and with both at 0 the 50 rolls turn up all three.
        fight.runtime.guns.Add(new FightRuntimeGun { id = 1 });
        Assert.Equal(dealt, Roll().SelectMany(GunsOf).Distinct().Order());
    }

    [Theory]
    [InlineData(5, new int[0])]
    [InlineData(6, new[] { 3 })]
    public void AForcingWordDealsItsGunInEverySoManyRolls(int visit, int[] dealt)
    {
        // The value 3 is the interval: visit 6 is a multiple of it and deals the sniper, visit 5
        // is not and deals no gun.
        fight.init.playerProps.words.Add(new FightWordData { key = (int)EFightWord.ShopForceSnipe, value = 3 });
        fight.runtime.shopEnterRefreshCount = visit;
        Assert.All(Roll(), offers => Assert.Equal(dealt, GunsOf(offers)));
    }

    [Fact]
    public void AnItemAtItsLimitIsDealtOnlyWhereItWasLocked()
    {
        fight.runtime.items.Add(Plain);
        // The index counts from 0, so the locked item returns in the third place.
        fight.runtime.shopLockList.Add(new BattleShopItemData { tableId = Plain, idx = 2, locked = true });
        Assert.All(Roll(), offers => Assert.Equal([Drone, Drone, Plain, Drone], offers.Select(offer => offer.tableId)));
    }

    static IEnumerable<int> GunsOf(List<BattleShopItemData> offers) =>
        offers.Where(offer => offer.isGun).Select(offer => offer.tableId);

    /// <summary>
    /// The rolls are lazy: they happen while the result is enumerated, and enumerating it twice
    /// would roll anew.
    /// </summary>
    IEnumerable<List<BattleShopItemData>> Roll(int wave = 2)
    {
        var scene = new SceneFight(fight);
        return Enumerable.Range(0, Rolls)
            .Select(_ => BattleShopHelper.randomShopItem(scene, Cards, wave, 0, scene.uniqueItems, scene.lockedItems));
    }
}
