namespace ts;

// How many picks there are, and which guns each offers.
public sealed partial class UIBattleStartChoose
{
    const int FreeOffers = 3, FirstMissionOffers = 4, FirstMissionNormalPercent = 60;
    const int Sentry = 1, Ember = 3, Hornet = 11, Boomer = 25, Hailstorm = 27, Longshot = 36, Thumper = 55;

    /// <summary>One pick, and what its guns have to be.</summary>
    sealed record RandomRule(EElementType forceElement = (EElementType)(-1), GunType forceGunType = GunType.None);

    sealed record randomResult(int gunId, ERarity rarity, bool isAd = false);

    IEnumerable<RandomRule> picks()
    {
        if (m_isFirst)
            return Enumerable.Repeat(new RandomRule(), m_waveId == 1 ? 2 : 1);
        var extra = Math.Max(0, (int)MathF.Ceiling(m_sceneFight.getFightWordSum(EFightWord.ChooseExtraCount)));
        return Enumerable.Repeat(new RandomRule(), 1 + extra)
            .Concat(wordValues(EFightWord.ChooseExtraElement).Select(element => new RandomRule((EElementType)element)));
    }

    List<randomResult> firstMissionOffers()
    {
        var lineUp = m_sceneFight.allowGuns;
        return m_waveId switch
        {
            1 => all(ERarity.Normal, Sentry, Boomer, Longshot, Hornet),
            2 => all(ERarity.Normal, Ember, Longshot, Thumper, Hailstorm),
            3 => all(ERarity.Rare, Sentry, Thumper, Hornet, Hailstorm),
            // There is nothing to draw from, so the deal is empty and the panel closes on its error.
            _ when lineUp.Count == 0 => [],
            _ => [.. Enumerable.Range(0, FirstMissionOffers).Select(_ => anyGun())],
        };

        // On a second try the player may have left one of these out of battles, and it could not be mounted: a gun
        // of the line-up that this deal does not yet offer takes its place, at the slot's rarity. With no line-up at
        // all there is nothing to put in its place, so the script stands.
        List<randomResult> all(ERarity rarity, params int[] guns)
        {
            if (lineUp.Count == 0)
                return [.. guns.Select(gunId => new randomResult(gunId, rarity))];
            var offered = guns.Where(gunId => m_sceneFight.getGunProps(gunId) != null).ToList();
            var deal = new List<randomResult>();
            foreach (var gunId in guns)
            {
                var mountable = m_sceneFight.getGunProps(gunId) != null;
                deal.Add(new(mountable ? gunId : standIn(offered), rarity));
                if (!mountable)
                    offered.Add(deal[^1].gunId);
            }
            return deal;
        }

        // Only when every gun of the line-up is on offer already does one come twice.
        int standIn(List<int> offered)
        {
            var free = lineUp.ConvertAll(gun => gun.gunId).FindAll(gunId => !offered.Contains(gunId));
            var pool = free.Count > 0 ? free : lineUp.ConvertAll(gun => gun.gunId);
            return pool[RandomHelper.randomInt(0, pool.Count)];
        }

        randomResult anyGun() => new(
            lineUp[RandomHelper.randomInt(0, lineUp.Count)].gunId,
            RandomHelper.randomInt(0, 100) < FirstMissionNormalPercent ? ERarity.Normal : ERarity.Rare);
    }

    /// <summary>Three different guns for nothing, and an epic one for an ad.</summary>
    List<randomResult> randomWeapon(RandomRule rule)
    {
        var adPool = candidates(rule);
        var pool = adPool.ToList();
        var rareChance = m_sceneFight.getFightWordSum(EFightWord.ChooseGunBlue);
        var offers = new List<randomResult>();
        for (var i = 0; i < FreeOffers; i++)
        {
            if (draw(pool, "randomList1") is { } gunId)
                offers.Add(new(gunId, RandomHelper.randomFloat(0, 1) < rareChance ? ERarity.Rare : ERarity.Normal));
        }
        if (draw(adPool, "randomList2") is { } epicId)
            offers.Add(new(epicId, ERarity.Epic, isAd: true));
        return offers;
    }

    /// <summary>Takes a gun out of a pool. The last one stays, to be offered again.</summary>
    static int? draw(List<int> pool, string poolName)
    {
        if (pool.Count == 0)
        {
            Dbg.LogError($"UIBattle Start Choose error2, {poolName} is empty!");
            return null;
        }
        var index = RandomHelper.randomInt(0, pool.Count);
        var gunId = pool[index];
        if (pool.Count > 1)
            pool.RemoveAt(index);
        else
            Dbg.LogError($"UIBattle Start Choose error, {poolName} is empty!");
        return gunId;
    }

    List<int> candidates(RandomRule rule)
    {
        var bannedTypes = wordValues(EFightWord.ShopBanGunType);
        var bannedElements = wordValues(EFightWord.ChooseBanElement).ConvertAll(element => (EElementType)element);
        if (m_sceneFight.getFightWordSum(EFightWord.LimitExplosionAndBullet) > 0)
            bannedElements.AddRange([EElementType.Explosion, EElementType.Bullet]);
        return
        [
            .. from allowed in m_sceneFight.allowGuns
               let gun = GunDp.GetDeploy(allowed.gunId)
               where gun is { BanStartChoose: false } && !bannedTypes.Contains((int)gun.GunType)
               where rule.forceGunType <= 0 || rule.forceGunType == gun.GunType
               let elements = UIAttrHelper.getGunBulletElements(gun)
               where (rule.forceElement <= 0 || elements.Contains(rule.forceElement))
                   && !elements.Exists(bannedElements.Contains)
               select gun.id,
        ];
    }

    List<int> wordValues(EFightWord key) => m_sceneFight.getFightWordList(key).ConvertAll(word => (int)word.value);
}
