/*
 * Fills a roll of the shop, one card for each rarity that randomRarity returns. For each card,
 * deal tries a due drone, a forced gun type, a guaranteed gun and then the rule's gun chance, and
 * otherwise asks randomItem. randomShopItem drops the empty results, shuffles the rest and puts
 * locked cards back in their places. drawBand and rowsOf serve both the gun and the item draws.
 * The list of guns dealt is static, so it is shared by all rolls and must be cleared before each.
 */
namespace ts;

/// <summary>Deals the shop's cards, leaning towards guns that suit those already held.</summary>
public static partial class BattleShopHelper
{
    /// <summary>The guns dealt so far in a roll of the first wave, which avoids repeating them.</summary>
    static readonly List<int> cacheWeaponList = [];

    /// <summary>
    /// Types that fall due in the same roll are queued in this order.
    /// </summary>
    static readonly (EFightWord Word, GunType Type)[] ForcingWords =
    [
        (EFightWord.ShopForceRifle, GunType.Rifle),
        (EFightWord.ShopForceSmg, GunType.Smg),
        (EFightWord.ShopForceSnipe, GunType.Snipe),
        (EFightWord.ShopForceShotGun, GunType.ShotGun),
        (EFightWord.ShopForceHeavyGun, GunType.HeavyGun),
    ];

    /// <summary>The stretch of a draw from 0 to 1 that picks a named choice.</summary>
    readonly record struct TypeRandInfo(float start, float end, string type);

    /// <summary>One roll of the shop. It holds fewer offers than asked for when there is too little to sell.</summary>
    public static List<BattleShopItemData> randomShopItem(
        SceneFight sceneFight, int count, int waveId, int lucky, List<int> bagItems, List<BattleShopItemData> lockList)
    {
        // This has to come before the shuffle, because deal is lazy and draws its guns only as its
        // results are read.
        cacheWeaponList.Clear();
        var rarities = randomRarity(count, waveId, lucky, sceneFight.totalWaveCount);
        // Forced and guaranteed cards are dealt first; shuffling keeps them from always taking the
        // first places.
        var offers =
            RandomHelper.ShuffleList(deal(sceneFight, rarities, waveId, bagItems).OfType<BattleShopItemData>());
        for (var place = 0; place < offers.Count; place++)
        {
            offers[place].idx = place;
            // A card locked at idx 2 replaces the third card of the new roll, and the fresh offer
            // there is discarded.
            offers[place] = lockList.FindLast(locked => locked.idx == place) ?? offers[place];
        }
        return offers;
    }

    static IEnumerable<BattleShopItemData?> deal(
        SceneFight scene, List<ERarity> rarities, int waveId, List<int> bagItems)
    {
        var rule = ruleOf(scene, waveId);
        var tags = getHasTags(scene);
        // Each openShop raises shopEnterRefreshCount by one, so a word value of 3 forces its type
        // at counts 3, 6 and 9. Among several values of one word the smallest counts, and having
        // none gives 0, which forces nothing.
        var forcedTypes = new Queue<GunType>(forcedGunTypes(scene));
        var dronesDue = scene.getFightWordSum(EFightWord.ShopForceDrone);
        // With ShopGunDestroy the player's guns are removed at the shop's door, so at least one
        // card is set aside for a gun.
        var gunsDue = Math.Max(rule.forceWeaponCount, scene.hasFightWord(EFightWord.ShopGunDestroy) ? 1 : 0);
        foreach (var rarity in rarities)
        {
            // A drone leaves the count only once it is found, so a rarity without drones passes
            // the debt on to the next card. A forced type, by contrast, leaves the queue even when
            // no allowed gun has it.
            if (dronesDue > 0 && randomDrone(scene, rarity, waveId) is { } drone)
            {
                dronesDue--;
                yield return drone;
            }
            else if (forcedTypes.TryDequeue(out var type) && scene.getAllowGunByType(type) is { Count: > 0 } ids)
                yield return offerGun(scene, GunDp.GetDeploy(ids.Draw())!, rarity, waveId);
            else if (gunsDue-- > 0 || Draws.Chance() < rule.weaponProb)
                yield return randomGun(scene, rule, rarity, waveId);
            else
                yield return randomItem(scene, rarity, waveId, tags, bagItems);
        }
    }

    /// <summary>
    /// Callers read the row without a null check, so the table needs one for the wave in both
    /// modes.
    /// </summary>
    static BattleShopRuleDeploy ruleOf(SceneFight scene, int waveId) =>
        BattleShopRuleDeploy.GetDeploy(waveId, scene.mode == EFightMode.Endless)!;

    /// <summary>A forcing word promises its type of gun in every so-manyth roll.</summary>
    static IEnumerable<GunType> forcedGunTypes(SceneFight scene) =>
        from pair in ForcingWords
        let every = scene.getFightWordMin(pair.Word)
        where scene.shopEnterRefreshCount >= 1 && every > 0 && scene.shopEnterRefreshCount % every == 0
        select pair.Type;

    static BattleShopItemData? randomGun(SceneFight scene, BattleShopRuleDeploy rule, ERarity rarity, int waveId)
    {
        // The lowered rarity also sets the price, since offerGun receives it in place of the one
        // asked for.
        if (rarity >= ERarity.Epic && scene.hasFightWord(EFightWord.ShopGunDestroy))
            rarity = RandomHelper.randomHalf() ? ERarity.Epic : ERarity.Rare;

        var band = waveId == 1
            ? null
            : drawBand(
                ("sameId", rule.weaponSameId), ("sameClass", rule.weaponSameClass), ("sameType", rule.weaponSameType));
        var candidates = band == null ? [] : gunsLikeHeld(scene, band);
        // Reached in the first wave, when no band was drawn, or when no held gun has a match, as
        // with an empty bag.
        if (candidates.Count == 0)
            candidates = allowedGuns(scene, "all random");
        if (candidates.Count == 0)
            return null;

        // Guns already dealt are removed only while another remains. With three allowed guns, the
        // first three draws differ and the fourth may repeat any of them. The candidates are a
        // fresh list, so the scene's allowed guns stay intact.
        if (waveId == 1 && candidates.Exists(gun => !cacheWeaponList.Contains(gun.id)))
            candidates.RemoveAll(gun => cacheWeaponList.Contains(gun.id));
        var drawn = candidates.Draw();
        cacheWeaponList.Add(drawn.id);
        return offerGun(scene, drawn, rarity, waveId);
    }

    /// <summary>A gun is listed once for each held gun that it matches, which weights the draw.</summary>
    static List<GunDp> gunsLikeHeld(SceneFight scene, string band)
    {
        var allowed = allowedGuns(scene, band == "sameClass" ? "same class" : band);
        // Holding gun 7 twice and gun 9 once lists 7 twice and 9 once for sameId, so 7 is drawn
        // two times in three. A gun that shares both combos with a held gun still counts once for
        // it.
        return
        [
            .. from held in scene.gunList.Select(gun => GunDp.GetDeploy(gun.id)).OfType<GunDp>()
            from gun in allowed
            where band switch
            {
                "sameId" => gun.id == held.id,
                "sameClass" => hasCombo(held, gun.Combo1) || hasCombo(held, gun.Combo2),
                _ => gun.GunType == held.GunType,
            }
            select gun,
        ];

        // Without the None check, two guns that each lack a combo would count as the same class.
        static bool hasCombo(GunDp gun, EAttr combo) =>
            combo != EAttr.None && (gun.Combo1 == combo || gun.Combo2 == combo);
    }

    static List<GunDp> allowedGuns(SceneFight scene, string purpose) => rowsOf(
        scene.allowGuns.Select(gun => gun.gunId),
        GunDp.GetDeploy,
        id => $"random weapon error, {purpose}, idx:{id} array{Json.Write(scene.allowGuns)}");

    static BattleShopItemData offerGun(SceneFight scene, GunDp gun, ERarity rarity, int waveId) => new()
    {
        isGun = true,
        tableId = gun.id,
        rarity = (int)rarity,
        price = calcPrice(waveId, gun.GetSellPrice((int)rarity), isGun: true, scene),
    };

    /// <summary>Picks one of the choices by its chance. What is left up to 1 picks none.</summary>
    static string? drawBand(params (string Type, float Chance)[] choices)
    {
        var draw = Draws.Chance();
        var band = default(TypeRandInfo);
        foreach (var (type, chance) in choices)
        {
            // Each band starts where the last one ended: chances of 0.2 and 0.3 cover 0 to 0.2 and
            // 0.2 to 0.5, so 0.4 picks the second and 0.6 none. On a shared edge the earlier
            // choice wins.
            band = new TypeRandInfo(band.end, band.end + chance, type);
            if (band.start <= draw && draw <= band.end)
                return band.type;
        }
        return null;
    }

    /// <summary>
    /// Keeps the order and any repeats of the ids; an id without a row is logged and skipped, so
    /// one bad entry does not stop the roll.
    /// </summary>
    static List<TRow> rowsOf<TRow>(IEnumerable<int> ids, Func<int, TRow?> find, Func<int, string> error)
        where TRow : class
    {
        var rows = new List<TRow>();
        foreach (var id in ids)
        {
            if (find(id) is { } row)
                rows.Add(row);
            else
                Dbg.LogError(error(id));
        }
        return rows;
    }
}
