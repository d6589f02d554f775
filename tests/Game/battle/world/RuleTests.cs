/*
 * Checks the config cache and the static buff, attribute and damage helpers against a BattleWorld
 * whose only system fills the cache. The constructor sets up small tables, steps the world once so
 * that their rows are cached, and then makes a player and a monster. Each test adds buffs, guns or
 * attributes to these entities and calls a helper directly, so no battle loop runs in between.
 * Creature gives an entity the components the helpers read, Buff attaches to such an entity, and
 * Hit wraps one damage calculation. The tables must be in place before the step, and a holder must
 * come from Creature before Buff can use it.
 */
namespace Palisade.Tests;

/// <summary>The config cache and the attribute, buff and damage rules, on bare creatures.</summary>
public sealed class RuleTests
{
    const int PlainBullet = 1;
    const int DroneId = 7;

    readonly BattleWorld world;
    readonly Entity player;
    readonly Entity monster;
    readonly List<string> log = [];

    public RuleTests()
    {
        TableFixture.StartBlank();
        Log.Written += (_, text) => log.Add(text);
        TableFixture.Use(new AttrLimitDp { id = 1 });
        // With an attack of 100 these two parameters span 50 to 150, the range that the luck test
        // narrows.
        TableFixture.Use(new BulletDp { id = PlainBullet, DamageParam1 = 0.5f, DamageParam2 = 1.5f });
        // Only slots 1 and 3 of ShootSound hold a sound, and ReloadSound is left unset, which
        // gives the random pick one real choice and one empty one.
        TableFixture.Use(new GunDp { id = 5, BaseAtk = 10, Atk2 = 1.5f, BuffFac = 0.5f, ShootSound = [0, 5, 0, 9] });
        TableFixture.Use(new GunComboDp { id = EAttr.Crit, Attr2 = 2, Attr4 = 4, Attr6 = 6 });

        world = new BattleWorld(world => [new SYSTEM_CacheInitial(world)]);
        // A fixed index keeps the random rolls the same from run to run.
        world.Add(world.Mission, RandomSeed.FromIndex(1));
        world.Add<Properties_CacheInitTag>(world.Create());
        // The tag added above asks for the load, and this step carries it out. Without it every
        // config lookup below would miss.
        world.Step(0);
        player = Creature(CreatureType.LocalPlayer, TeamId.Player);
        world.Add<Data_Player>(player);
        monster = Creature(CreatureType.Small, TeamId.Monster);
    }

    [Fact]
    public void TheCacheIsTriedAgainUntilItsTablesAreSound()
    {
        // This row keeps the load from finishing. The gun row is sound, yet it cannot be looked up
        // either, so a failed load publishes nothing of what it could read.
        TableFixture.Use(new DamageNumberDp { NoDamageStr = "4" });
        var second = new BattleWorld(world => [new SYSTEM_CacheInitial(world)]);
        second.Add<Properties_CacheInitTag>(second.Create());
        second.Step(0);
        Assert.False(second.Cache.GetGunConfig(5, out _));

        // Use without rows leaves the table empty, which the load accepts. The tag is still there
        // from the failed try, so another step is enough to load again.
        TableFixture.Use<DamageNumberDp>();
        second.Step(0);
        Assert.True(second.Cache.GetBulletConfig(PlainBullet, out var bullet));
        // The bullet row sets no bomb factor, and the cached config reads 1 for it, which leaves a
        // product unchanged.
        Assert.Equal(1, bullet.BombDamageFactor);
        Assert.False(second.Any<Properties_CacheInitTag>());
    }

    /// <summary>
    /// Both lookups miss, but the log holds a single line. A direct question to the cache fails
    /// silently, while the one through CacheHelper reports the id by its enum name.
    /// </summary>
    [Fact]
    public void OnlyTheHelpersLookupLogsAMiss()
    {
        Assert.False(world.Cache.GetGunConfig(7, out _));
        Assert.False(CacheHelper.GetGunComboConfig(world, EAttr.Lucky, out _));
        Assert.Equal(["GetGunComboConfig error, id:Lucky"], log);
    }

    [Fact]
    public void ARandomPickSkipsEmptySlotsAndDrawsOnlyWhenThereIsAChoice()
    {
        world.Cache.GetGunConfig(5, out var gun);
        var random = new RandomSeed { Value = 0x8000_0000 };

        Assert.Equal(0, CacheHelper.RandomInt(ref random, gun.ReloadSound));
        Assert.Equal(9, CacheHelper.RandomInt(ref random, gun.ShootSound));
        // One xorshift step with shifts 13, 17 and 5 turns 0x80000000 into 0x80084000. The state
        // has therefore moved once for two calls, and the pick from the empty sounds drew nothing.
        Assert.Equal(0x8008_4000, random.Value);
    }

    /// <summary>
    /// Creature gives the drone the table id DroneId, so a summon id of 7 matches it and 8 does
    /// not, while 0 sets no limit. The id narrows only the reach to summons: in the last case the
    /// holder keeps its buff.
    /// </summary>
    [Theory]
    [InlineData(InfluenceSummon.OnlySelf, 0, true, false)]
    [InlineData(InfluenceSummon.OnlySummons, 0, false, true)]
    [InlineData(InfluenceSummon.All, DroneId, true, true)]
    [InlineData(InfluenceSummon.All, DroneId + 1, true, false)]
    public void SummonsInheritTheBuffsMeantForThem(InfluenceSummon reach, int summonId, bool onHolder, bool onDrone)
    {
        var drone = Creature(CreatureType.Drone, TeamId.Player, summoner: player);
        ref var tag = ref world.Get<Properties_BuffTag>(Buff(player, EBuffType.Crit));
        (tag.InfluenceSummon, tag.InfluenceSummonId) = (reach, summonId);
        // The drone's own buff is of another kind, so a yes for Crit can only come from its
        // summoner.
        Buff(drone, EBuffType.Dodge);

        Assert.Equal(onHolder, BuffHelper.GetHasBuff(world, player, EBuffType.Crit));
        Assert.Equal(onDrone, BuffHelper.GetHasBuff(world, drone, EBuffType.Crit));
    }

    /// <summary>
    /// The buff's range runs from 0.8 to 1. At exactly 0.8 the factor sum counts the buff and the
    /// value sum does not; at 1 both do, and outside the range neither does.
    /// </summary>
    [Theory]
    [InlineData(0.79f, 0, 0)]
    [InlineData(0.8f, 1, 0)]
    [InlineData(1f, 1, 1)]
    [InlineData(1.01f, 0, 0)]
    public void OnlyTheFactorSumCountsItsLowerBound(float checkedValue, float factor, float value)
    {
        Buff(player, EBuffType.Crit, new() { AddFactor = 1, AddValue = 1, CheckFloatMin = 0.8f, CheckFloatMax = 1 });
        Assert.Equal(factor, BuffHelper.GetBuffAddFactor(world, player, EBuffType.Crit, checkFloat: checkedValue));
        Assert.Equal(value, BuffHelper.GetBuffAddValue(world, player, EBuffType.Crit, checkFloat: checkedValue));
    }

    [Fact]
    public void ABuffThatHasNotTakenEffectAttachesNothing()
    {
        // The disabled buff stays in the holder's list, so the lookup meets two buffs of the kind
        // and must take an id from the enabled one only.
        world.Disable<Properties_BuffCommonData>(Buff(player, EBuffType.ReplaceSkill));
        Buff(player, EBuffType.ReplaceSkill, new() { CheckInt1 = 3, AttachInt = 4 });

        // The result is disposable and belongs to the caller, hence the using.
        using var ids = BuffHelper.GetBuffAttachInt(world, player, EBuffType.ReplaceSkill, checkInt1: 3);
        Assert.Equal([4], ids);
    }

    /// <summary>
    /// A factor sum of 0 gives 0.9 and not the lower bound. Other sums are held between 0.1 and
    /// 0.99, so 0.05 rises to 0.1 and 2 falls to 0.99.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(2, 0.99f)]
    public void IceSlowsWithinBounds(float factor, float slow)
    {
        Buff(monster, EBuffType.IceFactor, new() { AddFactor = factor });
        Assert.Equal(slow, BuffHelper.GetIceFactor(world, monster));
    }

    /// <summary>
    /// The victim has 100 of 1000 life, below the 0.2 limit both before and after a hit of 10. A
    /// hit of 100 kills it without help, so no execution is reported, and a boss is exempt whatever
    /// its life.
    /// </summary>
    [Theory]
    [InlineData(CreatureType.Small, 10, true)]
    [InlineData(CreatureType.Small, 100, false)]
    [InlineData(CreatureType.Boss, 10, false)]
    public void ExecutionSparesBossesAndVictimsThatDieAnyway(CreatureType type, float damage, bool executes)
    {
        var victim = Creature(type, TeamId.Monster);
        world.Get<Properties_Creature>(victim).CurHp = 100;
        Buff(player, EBuffType.ExecutionEnemy, new() { CheckFloatMax = 0.2f, TempData = 1 });
        Assert.Equal(executes, BuffHelper.CheckExecutionBuff(world, player, damage, victim, out _));
    }

    [Fact]
    public void RemovalQueuesAnUpdateOnTheChosenBuffsOnly()
    {
        var fire = Buff(monster, EBuffType.Fire);
        var ice = Buff(monster, EBuffType.Ice);
        BuffHelper.RemoveBuffByType(world.Commands, monster, EBuffType.Fire);
        // A removal by source None selects no buff: afterwards fire still holds the single Remove
        // from the line above, and ice holds none.
        BuffHelper.RemoveBuffByFrom(world.Commands, monster, EBuffFrom.None, 0);
        // The removals are only recorded as commands. Until playback the update buffers stay empty
        // and disabled.
        world.Commands.Playback();

        Assert.Equal([new(BuffUpdate.Remove)], world.Buffer<Buffer_BuffUpdate>(fire).ToArray());
        Assert.True(world.IsEnabled<Buffer_BuffUpdate>(fire));
        Assert.False(world.IsEnabled<Buffer_BuffUpdate>(ice));
    }

    /// <summary>
    /// The bonus steps at 2, 4 and 6 matches come from the combo row. Seven or eight matches do not
    /// keep the bonus of six but drop to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(6, 6)]
    [InlineData(7, 0)]
    [InlineData(8, 0)]
    public void CombosCountBothSlotsAndGiveNothingPastSix(int matches, float bonus)
    {
        for (var i = 0; i < matches; i += 2)
        {
            // Each gun fills two slots, so an odd count leaves the last gun's second slot at None.
            // Seven matches make four guns.
            var second = i + 1 < matches ? EAttr.Crit : EAttr.None;
            world.Append(player, new Buffer_GunsBuffer { Combo1 = EAttr.Crit, Combo2 = second });
        }
        Assert.Equal(bonus, AttrHelper.GetAttr(world, EAttr.Crit, player));
    }

    /// <summary>
    /// Only whole steps count: 47 scrap in steps of 10 gives 4 x 0.05 = 0.2. For 80 scrap the sum
    /// of 0.4 is cut to the limit of 0.3, but a limit of 0 means no limit. A step of 0 gives no
    /// bonus instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(47, 10, 0.3f, 0.2f)]
    [InlineData(80, 10, 0.3f, 0.3f)]
    [InlineData(80, 10, 0, 0.4f)]
    [InlineData(80, 0, 0, 0)]
    public void HoardedScrapAddsDamageInSteps(int material, float step, float limit, float bonus)
    {
        world.Get<Properties_Creature>(player).MaterialCount = material;
        var numbers = new Properties_BuffCommonData { AddFactor = 0.05f, AddValue = limit, TempData = step };
        Buff(player, EBuffType.AddDamageByMaterialCount, numbers);
        Assert.Equal(bonus, AttrHelper.GetAttr(world, EAttr.Damage, player), 1e-6f);
    }

    [Fact]
    public void RepeatedGunsAddDamage()
    {
        // Gun 5 appears three times, which is two repeats, so the bonus is 2 x 0.25 = 0.5. The
        // single gun 7 adds nothing.
        foreach (var id in new[] { 5, 5, 7, 5 })
            world.Append(player, new Buffer_GunsBuffer { Id = id });
        Buff(player, EBuffType.AddDamageBySameGun, new() { AddFactor = 0.25f });
        Assert.Equal(0.5f, AttrHelper.GetAttr(world, EAttr.Damage, player));
    }

    [Fact]
    public void MoreMaxHpHealsByTheGainAndLessOnlyCaps()
    {
        // This entry scales later changes to MaxHp by 1.2, so adding 0.5 below yields 0.6. Full
        // life becomes 1600, and the gain of 600 lifts current life from 400 to 1000.
        world.AddBuffer<Buffer_FightAttrModify>(player).Add(new(EAttr.MaxHp, 0.2f));
        ref var creature = ref world.Get<Properties_Creature>(player);
        creature.CurHp = 400;

        Assert.Equal(0.6f, AttrHelper.AddAttr(world.Player, EAttr.MaxHp, 0.5f), 1e-6f);
        Assert.Equal((1000, 1600), (MathF.Round(creature.CurHp), MathF.Round(creature.FullHp)));
        // The loss is scaled as well: 0.6 - 1.2 leaves 40% of the source life, which is 400.
        // Current life is cut to that new maximum and not lowered by the full loss of 1200.
        AttrHelper.AddAttr(world.Player, EAttr.MaxHp, -1);
        Assert.Equal((400, 400), (MathF.Round(creature.CurHp), MathF.Round(creature.FullHp)));
    }

    [Fact]
    public void SkillsAndBuffsDrawTheirAttackFromGunsWhenThereAreAny()
    {
        var buff = new Properties_BuffTag { Attacker = player };
        // The unarmed player gets 30 here although its Atk is 50. The monster at the end of the
        // test gets its own 50 unchanged.
        Assert.Equal((30, 30), (AttrHelper.GetSkillAtkValue(world, player), AttrHelper.GetBuffAtkValue(world, buff)));

        buff.FromGun = world.Create();
        world.Add(buff.FromGun, new Properties_Gun { Id = 5, Rarity = 2, Atk = 50, Master = player });
        // The skill value finds the gun through this buffer, while the buff value is given it by
        // FromGun, so the test sets both.
        world.Append(player, new Buffer_GunsBuffer { Value = buff.FromGun });
        Assert.Equal((60, 15), (AttrHelper.GetSkillAtkValue(world, player), AttrHelper.GetBuffAtkValue(world, buff)));
        Assert.Equal(50, AttrHelper.GetSkillAtkValue(world, monster));
    }

    /// <summary>
    /// The factor is 0.2 and the attack 100, so RoleDamage gives 20, and a share of 1000 life gives
    /// 200. EnemyMaxHp takes only 20 from a boss with the same life, and it alone rules out a
    /// critical hit.
    /// </summary>
    [Theory]
    [InlineData(DamageCalc.None, CreatureType.Small, 0, true)]
    [InlineData(DamageCalc.RoleDamage, CreatureType.Small, 20, true)]
    [InlineData(DamageCalc.EnemyMaxHp, CreatureType.Small, 200, false)]
    [InlineData(DamageCalc.EnemyMaxHp, CreatureType.Boss, 20, false)]
    [InlineData(DamageCalc.SelfMaxHp, CreatureType.Boss, 200, true)]
    [InlineData(DamageCalc.FixedPercent, CreatureType.Small, 200, true)]
    [InlineData(DamageCalc.Cure, CreatureType.Small, 0, true)]
    public void EachFormulaGivesItsDamage(DamageCalc formula, CreatureType victim, float expected, bool mayCrit)
    {
        // Halving current life tells the two apart: SelfMaxHp must still give 200, where a share
        // of current life would give 100.
        world.Get<Properties_Creature>(player).CurHp = 500;
        var damage = DamageHelper.CalcDamage(
            world, new() { BulletId = PlainBullet }, Creature(victim, TeamId.Monster), player, formula, 0.2f, 100,
            out var canCrit);
        Assert.Equal((expected, mayCrit), (MathF.Round(damage, 3), canCrit));
    }

    /// <summary>
    /// The high roll is 100 x 1.5 = 150, and nine tenths of it is 135. Without luck the low roll
    /// would be 50.
    /// </summary>
    [Fact]
    public void LuckLiftsTheLowRollToNineTenthsOfTheHighOne()
    {
        world.Append(player, new Buffer_FightAttr(EAttr.Lucky, 100));
        var rolls = Enumerable.Range(0, 200).Select(_ => Hit(formula: DamageCalc.LuckyFloating)).ToList();
        Assert.InRange(rolls.Min(), 135, 136);
        Assert.InRange(rolls.Max(), 149, 150);
    }

    /// <summary>
    /// A bonus of -3 still leaves a twentieth of the attack, here 5. Armour of 15 halves 150 to 75.
    /// Armour of 45 cannot push a hit of 1.5 below 1, yet a hit that starts at 0.5 is not raised to
    /// 1, and negative armour does not strengthen it.
    /// </summary>
    [Theory]
    [InlineData(100, -3, 0, 5)]
    [InlineData(100, 0.5f, 15, 75)]
    [InlineData(1.5f, 0, 45, 1)]
    [InlineData(0.5f, 0, -5, 0.5f)]
    public void BonusesAndArmourHaveFloors(float attack, float bonus, float armor, float expected)
    {
        world.Append(player, new Buffer_FightAttr(EAttr.Damage, bonus));
        world.Append(monster, new Buffer_FightAttr(EAttr.Armor, armor));
        Assert.Equal(expected, Hit(attack), 1e-3f);
    }

    [Fact]
    public void TwoElementsShareTheSummonersBonusAndNeedTwoImmunities()
    {
        var drone = Creature(CreatureType.Drone, TeamId.Player, summoner: player);
        var elements = new BulletElementData(EElementType.Fire, EElementType.Ice);
        world.Append(player, new Buffer_FightAttr(EAttr.DamageFire, 0.4f));

        Buff(monster, EBuffType.ImmuneElement, new() { CheckInt1 = (int)EElementType.Fire });
        // The bonus is averaged over both elements, (0.4 + 0) / 2 = 0.2, and is read from the
        // drone's summoner. Immunity to fire alone takes nothing off.
        Assert.Equal(120, Hit(elements: elements, attacker: drone), 1e-3f);
        Buff(monster, EBuffType.ImmuneElement, new() { CheckInt1 = (int)EElementType.Ice });
        Assert.Equal((0, 100), (Hit(elements: elements), Hit()));
    }

    /// <summary>
    /// Unignored, the factor multiplies twice: 1.2 x 1.2 gives 144 and 0.5 x 0.5 gives 25. When
    /// ignored, a reduction is dropped, but the sum with poison still counts once if positive: -0.5
    /// + 0.8 gives 130, while -0.5 + 0.3 stays at 100.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, false, 144)]
    [InlineData(-0.5f, 0, false, 25)]
    [InlineData(-0.5f, 0.3f, true, 100)]
    [InlineData(-0.5f, 0.8f, true, 130)]
    public void TheHurtFactorActsTwiceUnlessIgnored(float hurt, float poison, bool ignored, float expected)
    {
        Buff(monster, EBuffType.HurtFactor, new() { AddFactor = hurt });
        Buff(monster, EBuffType.Poison, new() { AddFactor = poison });
        Buff(player, ignored ? EBuffType.IgnoreHurtFactor : EBuffType.Crit);
        Assert.Equal(expected, Hit(), 1e-3f);
    }

    [Fact]
    public void AHitAllocatesNothingAndDrawsOnlyForFloatingDamage()
    {
        Buff(monster, EBuffType.HurtFactor);
        // This first hit gets one-time costs such as JIT compilation out of the way before the
        // allocation count is taken.
        Hit(elements: new(EElementType.Fire));
        var before = (GC.GetAllocatedBytesForCurrentThread(), world.Global.Random.Value);
        Hit(elements: new(EElementType.Fire));
        Assert.Equal(before, (GC.GetAllocatedBytesForCurrentThread(), world.Global.Random.Value));

        Buff(player, EBuffType.DamageFloating, new() { CheckFloatMin = 2, CheckFloatMax = 3 });
        Assert.InRange(Hit(), 200, 300);
        Assert.NotEqual(before.Value, world.Global.Random.Value);
    }

    /// <summary>
    /// Returns the damage at factor 1, so a hit without modifiers equals the attack. The bullet's
    /// master stays the player even when another attacker, such as a drone, is passed.
    /// </summary>
    float Hit(
        float attack = 100, BulletElementData elements = default, DamageCalc formula = DamageCalc.RoleDamage,
        Entity? attacker = null)
    {
        var bullet = new Properties_Bullet { BulletId = PlainBullet, ElementData = elements, MasterCreature = player };
        return DamageHelper.CalcDamage(world, bullet, monster, attacker ?? player, formula, 1, attack, out _);
    }

    /// <summary>
    /// Every creature gets the same table id and numbers, so results differ only by what a test
    /// changes. The empty buffers must exist because tests and Buff append to them.
    /// </summary>
    Entity Creature(CreatureType type, TeamId team, Entity summoner = default)
    {
        var creature = world.Create();
        world.Add(creature, new Properties_Creature
        {
            Type = type, Team = team, SummonParent = summoner, TableId = DroneId,
            Atk = 50, CurHp = 1000, FullHp = 1000, SourceHp = 1000,
        });
        world.AddBuffer<Buffer_FightAttr>(creature);
        world.AddBuffer<Buffer_GunsBuffer>(creature);
        world.AddBuffer<Buffer_BuffEntities>(creature);
        world.Add<Data_BuffKinds>(creature);
        return creature;
    }

    /// <summary>
    /// The buff is entered twice on the holder, in the list of entities and in the record of kinds,
    /// and the two must agree. Its update buffer starts disabled, which lets the removal test see
    /// it being switched on.
    /// </summary>
    Entity Buff(Entity holder, EBuffType type, Properties_BuffCommonData numbers = default)
    {
        var buff = world.Create();
        world.Add(buff, new Properties_BuffTag { BuffType = type });
        world.Add(buff, numbers);
        world.AddBuffer<Buffer_BuffUpdate>(buff, enabled: false);
        world.Append(holder, new Buffer_BuffEntities(buff));
        world.Get<Data_BuffKinds>(holder).Add(type);
        return buff;
    }
}
