/*
 * Builds the two halves of a battle record: the init data, which describes the player and the
 * rules, and the runtime data, which changes in play. A mode calls newInit to read the player's
 * words, skills, attributes and guns, fills in the waves and monsters itself, and passes the
 * result to newFight. That creates the runtime and applies the words that grant starting items,
 * drones and guns. Most bonuses are fight words summed by kind, joined by weapon features through
 * the two tables below.
 */
namespace ts;

/// <summary>Turns the player's progression into a battle's record. Every mode builds on this.</summary>
public static partial class FightSystem
{
    /// <summary>The share of full health that one point of recovery restores.</summary>
    const float RecoveryPerPoint = 0.01f;

    const float MonsterGoldChance = 0.5f;
    const int FirstAirBoxWave = 3;
    const int LongMissionWaves = 10;

    /// <summary>
    /// readGun walks this table to sum each feature for a gun, and GunFeatureOf searches it the
    /// other way. A new row therefore reaches both. Critical chance and damage are absent because
    /// readGun puts them in fields of their own.
    /// </summary>
    static readonly (EGunAttr Attr, EWeaponFeature Feature)[] GunFeatures =
    [
        (EGunAttr.Damage, EWeaponFeature.Damage),
        (EGunAttr.TauntTimeFactor, EWeaponFeature.TauntTime),
        (EGunAttr.bh_ContTimeFactor, EWeaponFeature.ExplosionWaitTime),
        (EGunAttr.Range, EWeaponFeature.Range),
        (EGunAttr.ReloadSpeed, EWeaponFeature.ReloadSpeed),
        (EGunAttr.ClipCount, EWeaponFeature.ClipCount),
        (EGunAttr.BounceCount, EWeaponFeature.BounceCount),
        (EGunAttr.PenetrateCount, EWeaponFeature.PenetrateCount),
        (EGunAttr.HorizSplit, EWeaponFeature.HorizSplit),
        (EGunAttr.AngleSplit, EWeaponFeature.AngleSplit),
        (EGunAttr.BulletSpeedFactor, EWeaponFeature.BulletSpeedFactor),
        (EGunAttr.DamageBounce, EWeaponFeature.DamageBounce),
        (EGunAttr.DamagePenetrate, EWeaponFeature.DamagePenetrate),
        (EGunAttr.ShootForceFactor, EWeaponFeature.ShootForceFactor),
        (EGunAttr.ChargeTimeFactor, EWeaponFeature.ChargeTimeFactor),
        (EGunAttr.ExplosionRange, EWeaponFeature.ExplosionRange),
    ];

    /// <summary>
    /// Each attribute may appear only once: fightWordsToEAttr makes it a dictionary key, and a
    /// duplicate would throw.
    /// </summary>
    static readonly (EAttr Attr, EFightWord Word)[] AttrWords =
    [
        (EAttr.GoldFactor, EFightWord.GoldFactor),
        (EAttr.ExpFactor, EFightWord.ExpFactor),
        (EAttr.Interest, EFightWord.Interest),
        (EAttr.EnemySpeed, EFightWord.EnemySpeed),
        (EAttr.Lucky, EFightWord.Lucky),
        (EAttr.ExplosionRange, EFightWord.ExplosionRange),
        (EAttr.Crit, EFightWord.Crit),
        (EAttr.CritDamage, EFightWord.CritDamage),
        (EAttr.DamageBoss, EFightWord.DamageBoss),
        (EAttr.DamagePenetrate, EFightWord.DamagePene),
        (EAttr.DamageBounce, EFightWord.DamageBounce),
        (EAttr.MaxDodge, EFightWord.MaxDodge),
        (EAttr.DamageDrone, EFightWord.DamageDrone),
        (EAttr.AtkDrone, EFightWord.AtkDrone),
    ];

    /// <summary>The gun feature that a gun's bonus comes from, or null for none.</summary>
    public static EWeaponFeature? GunFeatureOf(EGunAttr attr)
    {
        foreach (var (gunAttr, feature) in GunFeatures)
        {
            if (gunAttr == attr)
                return feature;
        }

        return null;
    }

    /// <summary>
    /// The mission's words and skills are merged with the player's own, so a modifier affects the
    /// totals, the attributes and the attack of each gun. Leaving them out reads the player alone,
    /// as a continued endless run does.
    /// </summary>
    public static PlayerProps readPlayerProps(
        int leaderId, List<FightWordData>? missionWords = null, List<int>? missionSkills = null)
    {
        var words = UIAttrHelper.getFullWordList(leaderId, missionWords);
        var total = UIAttrHelper.getPlayerTotalAttr(leaderId, missionWords);
        return new PlayerProps
        {
            playerId = 1,
            revive = 1,
            baseHp = total.hp,
            baseAtk = total.atk,
            words = words,
            skills = [.. UIAttrHelper.getFullFightSkillList(leaderId, missionSkills)],
            attr = readAttrs(words),
            gunList =
            [
                .. from item in WeaponSystem.getAllHasWeaponList()
                where !WeaponSystem.isUnlikeWeapon(item.id)
                let gun = WeaponSystem.getGunDp(item.id)
                where gun != null
                select readGun(item.id, gun, leaderId, missionWords),
            ],
        };
    }

    /// <summary>
    /// Every attribute in the table gets an entry, even when no word raises it and the sum is 0.
    /// readAttrs drops the zeros later, after adding the guns' share.
    /// </summary>
    public static Dictionary<EAttr, float> fightWordsToEAttr(List<FightWordData> words) =>
        AttrWords.ToDictionary(pair => pair.Attr, pair => words.SumOf(pair.Word));

    public static FightProps readMonsterProps(MissionDp missionDp) => new() { atk = missionDp.Atk, hp = missionDp.Hp };

    /// <summary>Draws the waves that bring an air box: never the first two, nor the last.</summary>
    public static void processAirBox(FightInitData init)
    {
        // Missions of 10 waves or more draw a random base number of boxes, shorter ones use 2.
        // Words can add to it, each value losing its fraction before the sum, so two words of 1.5
        // add 2.
        var count = init.totalWaveCount >= LongMissionWaves ? RandomHelper.randomInt(3, 5) : 2;
        count += init.playerProps.words
            .Where(word => word.key == (int)EFightWord.AirBoxCount)
            .Sum(word => (int)word.value);
        // The range's second argument is a length, not an end: 12 waves give 9 numbers from 3,
        // which are waves 3 to 11. With 3 waves or fewer it is empty and no box comes; the Max
        // keeps the length from going negative, which would throw.
        var waves = Enumerable.Range(FirstAirBoxWave, Math.Max(0, init.totalWaveCount - FirstAirBoxWave));
        init.airBoxWave = waves.DrawSome(count);
    }

    /// <summary>Applies the words that give something at the start.</summary>
    public static void processAttrWords(FightStruct fight)
    {
        var init = fight.init;
        // The slot advances only when a gun was really added, so the starting guns fill slots 0,
        // 1, 2 without gaps even if a word finds no gun of its type.
        var slot = 0;
        foreach (var word in init.playerProps.words)
        {
            var key = (EFightWord)word.key;
            // For this word the value is the id of the item to give, not an amount, so 0 or less
            // gives nothing.
            if (key == EFightWord.InitItem && word.value > 0)
                fight.runtime.items.Add((int)word.value);
            else if (key == EFightWord.InitDrone)
                addInitDrones(fight, word.value);
            else if (startGunOf(key) is { } type)
                slot += addInitGunByType(fight, type, (int)word.value, slot);
        }

        // All the gold words count as one sum. In a KillMatch, or when the sum is not positive,
        // both gold fields keep their defaults.
        var gold = init.playerProps.words.SumOf(EFightWord.MonsterGold);
        if (gold <= 0 || init.mode == (int)EFightMode.KillMatch)
            return;
        init.perMonsterGold = ItemsSystem.getLevelGold((int)gold);
        init.perMonsterGoldProb = MonsterGoldChance;
    }

    /// <returns>The number of slots filled: 0 when no gun of the type is allowed.</returns>
    public static int addInitGunByType(FightStruct fight, GunType gunType, int rarity, int slot)
    {
        // Only guns in the player's own list can be drawn, and one whose id has no row matches no
        // type.
        var guns = fight.init.playerProps.gunList.FindAll(gun => GunDp.GetDeploy(gun.gunId)?.GunType == gunType);
        if (guns.Count == 0)
            return 0;

        // The rarity comes from a word's value, so one outside the range is pulled to the nearest
        // end instead of naming a rarity that does not exist.
        rarity = Math.Clamp(rarity, (int)ERarity.Normal, (int)ERarity.Legendary);
        fight.runtime.guns.Add(new FightRuntimeGun { id = guns.Draw().gunId, rarity = rarity, slot = slot });
        return 1;
    }

    /// <summary>
    /// An id of 0 or less stands for the leader in use. newInit keeps the id it is given, so a
    /// caller that accepts such an id resolves it here first.
    /// </summary>
    internal static int leaderOrCurrent(int leaderId) => leaderId > 0 ? leaderId : LeaderSystem.getInUseLeader();

    /// <summary>The missions that lend their scenes to a mode.</summary>
    internal static List<int> missionPool(EFightMode mode) =>
        [.. MissionDp.GetDeployList().Where(mission => mission.RandomMode == mode).Select(mission => mission.id)];

    /// <summary>The rows of a mission's modifiers. An id without one is logged and skipped.</summary>
    internal static List<DailyMissionWordDp> findWords(List<int> ids, string error)
    {
        // The order of the ids is kept, and an id listed twice gives its row twice, so its effects
        // count twice.
        var rows = new List<DailyMissionWordDp>();
        foreach (var id in ids)
        {
            if (DailyMissionWordDp.GetDeploy(id) is { } row)
                rows.Add(row);
            else
                Dbg.LogError(error + id);
        }
        return rows;
    }

    /// <summary>The player and the modifiers. The waves and the monsters are left to the mode.</summary>
    internal static FightInitData newInit(
        EFightMode mode, int missionId, int leaderId, List<DailyMissionWordDp> modifiers)
    {
        // The modifiers' acts become fight words, which are kept in the record and also passed to
        // readPlayerProps. Their skills go three ways: to the player, the small monsters and the
        // bosses. A row without a skill list adds none.
        var words = FightWords.Of(modifiers.Select(row => (row.Act, row.ActParam)));
        return new FightInitData
        {
            mode = (int)mode,
            missionId = missionId,
            leaderId = leaderId,
            missionWords = words,
            playerProps = readPlayerProps(leaderId, words, [.. modifiers.SelectMany(row => row.PlayerSkills ?? [])]),
            smallSkills = [.. modifiers.SelectMany(row => row.SmallSkills ?? [])],
            bossSkills = [.. modifiers.SelectMany(row => row.BossSkills ?? [])],
            battleItems = TaskSystem.getBattleItems(),
        };
    }

    internal static FightStruct newFight(FightInitData init, int waveId = 1, int material = 0)
    {
        // The init must be complete in its player and battle items, because the starting words
        // read both and write to the new runtime. They add to its lists, so they are applied once,
        // here; a continued endless run does not pass through and receives nothing twice.
        var fight =
            new FightStruct { init = init, runtime = new() { level = 1, waveId = waveId, material = material } };
        processAttrWords(fight);
        return fight;
    }

    /// <summary>
    /// The item id finds the weapon's features, while the gun row gives the id stored and the base
    /// critical chance. Critical damage comes from features alone. Features that sum to 0 are left
    /// out of gunAttrs.
    /// </summary>
    static FightGun readGun(int itemId, GunDp gun, int leaderId, List<FightWordData>? missionWords) => new()
    {
        gunId = gun.id,
        atk = UIAttrHelper.getGunTotalAtk(itemId, gun, leaderId, missionWords),
        crit = gun.Crit + WeaponSystem.sumWeaponFeature(EWeaponFeature.Crit, itemId),
        critDamage = WeaponSystem.sumWeaponFeature(EWeaponFeature.CritDamage, itemId),
        gunAttrs =
        [
            .. from pair in GunFeatures
            let value = WeaponSystem.sumWeaponFeature(pair.Feature, itemId)
            where value != 0
            select new FightGunAttr { type = (int)pair.Attr, value = value },
        ],
    };

    static List<FightAttrInfo> readAttrs(List<FightWordData> words)
    {
        // The words raise a base of one share per point: with none it is (0 + 1) * 0.01 = 0.01,
        // and a sum of 0.5 makes it 0.015.
        var recovery = (words.SumOf(EFightWord.RecoveryPointFactor) + 1) * RecoveryPerPoint;
        List<FightAttrInfo> attrs = [new() { id = (int)EAttr.HpRecoveryPoint, value = recovery }];
        foreach (var (attr, sum) in fightWordsToEAttr(words))
        {
            // Some attributes are raised by weapons as well as words. The item id 0 asks for the
            // feature without naming one weapon, unlike the calls in readGun.
            var fromGuns = featureOf(attr) is { } feature ? WeaponSystem.sumWeaponFeature(feature, 0) : 0;
            attrs.Add(new FightAttrInfo { id = (int)attr, value = sum + fromGuns });
        }
        // Filtered last, so that an attribute raised only by guns is kept even though its words
        // sum to 0.
        return attrs.FindAll(attr => attr.value != 0);
    }

    /// <summary>The gun feature that raises an attribute of the player, whichever gun has it.</summary>
    static EWeaponFeature? featureOf(EAttr attr) => attr switch
    {
        EAttr.GoldFactor => EWeaponFeature.GoldFactor,
        EAttr.Interest => EWeaponFeature.Interest,
        EAttr.Lucky => EWeaponFeature.Lucky,
        EAttr.DamageDrone => EWeaponFeature.DroneDamage,
        EAttr.AtkDrone => EWeaponFeature.DroneAtk,
        _ => null,
    };

    /// <summary>
    /// Null marks a word that gives no starting gun, which lets processAttrWords pass over it.
    /// </summary>
    static GunType? startGunOf(EFightWord word) => word switch
    {
        EFightWord.InitRifle => GunType.Rifle,
        EFightWord.InitSmg => GunType.Smg,
        EFightWord.InitSnipe => GunType.Snipe,
        EFightWord.InitShotGun => GunType.ShotGun,
        EFightWord.InitHeavyGun => GunType.HeavyGun,
        _ => null,
    };

    static void addInitDrones(FightStruct fight, float count)
    {
        // Drones come only from the battle items in the record; if none of them is a drone,
        // nothing is added. The count is a fraction compared with whole steps, so 2.5 gives 3
        // drones, and 0 or less gives none.
        var drones = fight.init.battleItems.FindAll(id => BattleItemDp.GetDeploy(id)?.isDrone == true);
        for (var i = 0; i < count && drones.Count > 0; i++)
            fight.runtime.items.Add(drones.Draw());
    }
}
