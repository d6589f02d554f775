/*
 * Checks how queued requests and direct factory calls become monsters, drones, skills, buffs,
 * damage numbers, effects and scrap, and how these are taken away again. A test adds its table
 * rows first, calls Start, puts requests into the buffers of the world's global state and steps
 * the rig, since queued requests take effect only in a step. Several tests queue two requests for
 * one frame on purpose, because the second must already reckon with the first.
 */
namespace Palisade.Tests;

public class FactoryTests
{
    const int Dummy = BattleRig.Dummy;

    /// <summary>
    /// The test framework builds a new instance for each case, so no world or random state carries
    /// over between them.
    /// </summary>
    readonly BattleRig rig = new();

    BattleWorld World => rig.World;

    /// <summary>
    /// The monster's health of 400 is twice the drone's 200, which is the difficulty's HpFactor.
    /// Attack differs by more than AtkFactor, as 90 / 3 would be 30 and not 45. SplitSelf takes the
    /// order's Hp and Atk as they are.
    /// </summary>
    [Theory]
    [InlineData(CreatureType.Small, TeamId.Monster, 400, 90)]
    [InlineData(CreatureType.Drone, TeamId.Player, 200, 45)]
    [InlineData(CreatureType.SplitSelf, TeamId.Monster, 2, 3)]
    public void AMonstersStrengthDependsOnItsKindAndTeam(CreatureType type, TeamId team, float hp, float atk)
    {
        rig.Rows(new MissionDifficultDp { id = Difficult.Normal, HpFactor = 2, AtkFactor = 3 });
        Start();
        var order = new MonsterOrder(Dummy, default) { Type = type, Team = team, Hp = 2, Atk = 3, ExtraAtk = 5 };
        var creature = rig.Creature(FactoryHelper.CreateMonster(World, order));
        Assert.Equal((hp, atk), (creature.FullHp, creature.Atk));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void AWaveOfAPieceOrMoreAMonsterPaysAllItsScrap(float share)
    {
        Start();
        rig.Global.WavePerMaterial = share;
        var paid = Enumerable.Range(0, 200).Sum(_ => World.Get<Data_MonsterDropMaterial>(rig.Monster(default)).Count);
        // The total may fall short by two monsters' shares and one piece, for a draw that is
        // missed or a fraction still being saved, but it may not exceed the full pay: 494 to 500
        // for a share of 2.5.
        Assert.InRange(paid, 198 * share - 1, 200 * share);
    }

    /// <summary>Two misses or more make the draw certain, so these cases do not hang on the seed.</summary>
    [Theory]
    [InlineData(2, 0.1f, 0.5f, 0, 2, 0.5f)]
    [InlineData(2, 0.5f, 0.5f, 2, 0, 0)]
    [InlineData(3, 0.3f, 0.1f, 1, 0, 0.3f)]
    public void AMaterialDrawThatPaysNothingChangesNothing(
        int misses, float share, float saved, int carried, int missesAfter, float savedAfter)
    {
        // The draw is worth (misses + 1) * share + saved. The first case gives 3 * 0.1 + 0.5 =
        // 0.8, less than a whole piece, so both counters stay. The third gives 4 * 0.3 + 0.1 =
        // 1.3, which pays 1, saves 0.3 and clears the misses.
        Start();
        (rig.Global.NoDropMaterialCount, rig.Global.WavePerMaterial, rig.Global.WaveSaveMaterial) =
            (misses, share, saved);

        var monster = rig.Monster(default);

        // A monster that carries nothing may lack the component, so it is read with TryGet.
        var count = World.TryGet(monster, out Data_MonsterDropMaterial material) ? material.Count : 0;
        Assert.Equal((carried, missesAfter), (count, rig.Global.NoDropMaterialCount));
        Assert.Equal(savedAfter, rig.Global.WaveSaveMaterial, 0.0001f);
    }

    [Fact]
    public void AMonsterLandsOnTheGroundAndIsHeldByTheWall()
    {
        Start();
        var monster = rig.Monster(new(3, 2, 3));
        for (var frame = 0; frame < 120; frame++)
        {
            // The position is written directly, past any movement system, so the wall has to hold
            // the monster against a fresh push in each frame.
            World.Get<LocalTransform>(monster).Position.Z -= 3 * BattleRig.Dt;
            rig.Step();
        }
        Assert.Equal(0, World.PositionOf(monster).Y, 1);
        Assert.InRange(World.PositionOf(monster).Z, 0.8f, 1.2f);
    }

    [Fact]
    public void DronesFillTheirGridAndThenScatter()
    {
        Start();
        for (var i = 0; i < 57; i++)
            SummonDrone(rig.Player);
        rig.Step();

        var drones = World.Buffer<Buffer_SummonEntities>(rig.Player).ToArray().Select(drone => drone.Value).ToList();
        // The second drone stands 2 to the side of the middle, and the eighth is back in the
        // middle 2 further out. The grid holds 56; the last drone gets no slot but is still built
        // and announced, hence 57 updates.
        Assert.Equal(new Vector3(-2, 7, 4), World.Get<Properties_Monster>(drones[1]).BornPos);
        Assert.Equal(new Vector3(0, 7, 6), World.Get<Properties_Monster>(drones[7]).BornPos);
        Assert.Equal(drones[..56], rig.All<Data_MonsterTurretSlot>());
        Assert.Equal(57, World.Buffer<Buffer_UIUpdate>(rig.Player).Count);
    }

    [Fact]
    public void ASummonThatCannotBeBuiltHoldsNoSlotAndIsNotAnnounced()
    {
        Start();
        SummonDrone(rig.Player, monsterId: 404);
        rig.Step();
        Assert.Contains("404", Assert.Single(rig.Errors));
        // A slot claimed or an update sent before the build had succeeded would be left behind
        // here.
        Assert.True(World.Player.DronePos.IsEmpty && World.Buffer<Buffer_UIUpdate>(rig.Player).IsEmpty);
    }

    [Fact]
    public void RemovingASkillTakesTheFirstMonstersOfItsSummonsIdEachOnceAndFreesTheirSlots()
    {
        rig.Rows(new SkillDp { id = 1, End_1 = SkillAction.SummonDrone, End_1_Param1 = Dummy }, new SkillDp { id = 2 });
        rig.Rows(BattleRig.MonsterRow(Dummy + 1));
        Start();
        rig.Monster(default);
        SummonDrone(rig.Player);
        SummonDrone(rig.Player);
        SummonDrone(rig.Player, monsterId: Dummy + 1);
        rig.Skill(rig.Player, 1);
        rig.Step();
        var monsters = rig.All<Properties_Monster>();
        var other = monsters.Single(monster => World.Get<Properties_Monster>(monster).Id != Dummy);
        // Three monsters share the id that skill 1 summons: a plain one and two drones. The second
        // of them is marked dead before the removals run.
        World.Enable<Data_StatusDead>(monsters.Where(monster => monster != other).ElementAt(1));

        // Both requests fall into one frame and together must clear all three monsters of that id,
        // even the one that was never summoned. The drone with the other id keeps its slot, and
        // skill 2 arrives through AfterAddSkill.
        rig.Global.RemoveSkillBuffer.Add(new(rig.Player, 1, Count: 2, AfterAddSkill: 0));
        rig.Global.RemoveSkillBuffer.Add(new(rig.Player, 1, Count: 0, AfterAddSkill: 2));
        rig.Step(2);

        Assert.Equal([other], rig.All<Properties_Monster>());
        var slotsHeld = World.Player.DronePos.ToArray().Select(held => held.Slot);
        Assert.Equal([World.Get<Data_MonsterTurretSlot>(other).Slot], slotsHeld);
        Assert.Equal([2], SkillIds());
    }

    [Fact]
    public void ASkillBringsItsGroupAndTwoRemovalsTakeTwoCopies()
    {
        rig.Rows(
            new SkillDp { id = 1, BindingGroup = 4 }, new SkillDp { id = 2, BindingGroup = 4 }, new SkillDp { id = 3 });
        Start();
        foreach (var id in new[] { 2, 3, 3, 3 })
            rig.Skill(rig.Player, id);
        rig.Step();
        // Skill 1 was not asked for; it comes along behind skill 2 because they share a
        // BindingGroup.
        Assert.Equal([2, 1, 3, 3, 3], SkillIds());

        // The two requests for skill 3 must take different copies, leaving one of three. Removing
        // skill 1 takes skill 2 with it, again through the group.
        foreach (var (id, count) in new[] { (3, 1), (3, 1), (1, 0) })
            rig.Global.RemoveSkillBuffer.Add(new(rig.Player, id, count, 0));
        rig.Step(2);
        Assert.Equal([3], SkillIds());
    }

    /// <summary>
    /// Two requests come in the first frame and three in the second. With a limit of 3, two are
    /// there already and just one more fits; a limit of 0 lets all five through, and SourceLimit
    /// keeps a single one.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5)]
    [InlineData(1, false, 1)]
    [InlineData(3, false, 3)]
    [InlineData(0, true, 1)]
    public void BuffsOfOneFrameCountAgainstTheLimits(int countLimit, bool sourceLimit, int stacks)
    {
        rig.Rows(new BuffDp { id = 1, BuffType = EBuffType.Crit, CountLimit = countLimit, SourceLimit = sourceLimit });
        Start();
        foreach (var requests in new[] { 2, 3 })
        {
            for (var i = 0; i < requests; i++)
                rig.Buff(rig.Player, 1);
            rig.Step();
        }
        Assert.Equal(stacks, BuffHelper.GetExistsBuffIdCount(World, rig.Player, 1));
    }

    [Fact]
    public void ABuffFromTheSameSourceIsRenewedAndANewImmunityDoesNotBlockItsNeighbours()
    {
        rig.Rows(
            new BuffDp { id = 1, BuffType = EBuffType.Fire, Duration = 2, SourceLimit = true },
            new BuffDp { id = 2, BuffType = EBuffType.ImmuneBuff });
        Start();
        Entity burning = rig.Monster(default), warded = rig.Monster(default);
        rig.Buff(burning, 1);
        rig.Buff(warded, 1);
        // The immunity is queued in the same frame as the fire before it, which must survive.
        rig.Buff(warded, 2);
        rig.Seconds(1);
        rig.Buff(burning, 1);
        rig.Step();

        var time = World.Get<Properties_BuffTime>(World.Buffer<Buffer_BuffEntities>(burning)[0].Value);
        // Renewal moves the start to the present instead of adding a second buff, so the buff
        // first in the list is the one to read.
        Assert.Equal((rig.Global.Time, 2.05f), (time.StartTime, time.ContTime));
        Assert.True(BuffHelper.GetHasBuff(World, warded, EBuffType.Fire));
    }

    /// <summary>
    /// Digits map to the tile of their own value. 1234.5 is shortened and shows only 1, 2 and 3.
    /// BanValue leaves just the prefix, a crit adds glyphs after the number, and a value of 0
    /// spells NoDamageStr with no crit glyphs.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, "", false, false, new[] { 1, 12, 2, 3, 26 })]
    [InlineData(40, "+", false, true, new[] { 10, 4, 0, 18, 59, 50, 61 })]
    [InlineData(40, "+", true, false, new[] { 10 })]
    [InlineData(0, "", false, true, new[] { 29, 30 })]
    public void ADamageNumberIsSpelledInGlyphs(float value, string prefix, bool banValue, bool crit, int[] glyphs)
    {
        rig.Rows(new DamageNumberDp { Prefix = prefix, NoDamageStr = "NO" });
        Start();
        rig.Global.DamageNumberCreateBuffer.Add(new() { Value = value, BanValue = banValue, IsCrit = crit });
        rig.Step();
        var children = World.Buffer<Child>(World.Single<Properties_DamageNumber>()).ToArray();
        Assert.Equal(glyphs, children.Select(child => World.Get<HybridLinkTag>(child.Value).Tile));
    }

    /// <summary>
    /// The player's number grows with distance, 16 / 8 = 2 and 18 / 8 = 2.25, while the other kind
    /// is still at 2 from 18 away. ToScale adds the row's Scale of 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 18, 2)]
    [InlineData(true, 16, 2)]
    [InlineData(true, 18, 2.25f)]
    public void ADamageNumberIsSizedByItsDistanceAloneNotByTheHitsBeforeIt(bool player, float distance, float scale)
    {
        rig.Rows(new DamageNumberDp { OriginScaleFac = 1, Scale = 0.5f });
        Start();
        rig.Global.CameraPos = new(0, 10, -5);
        // A large, near number goes first, so that any size carried over from it would show in the
        // second.
        rig.Global.DamageNumberCreateBuffer.Add(new() { Value = 100_000, Position = new(0, 10, 4) });
        rig.Step();
        var place = rig.Global.CameraPos + new Vector3(0, 0, distance);
        rig.Global.DamageNumberCreateBuffer.Add(new() { Value = 10, IsPlayer = player, Position = place });
        rig.Step();

        var small = rig.All<Properties_DamageNumber>().Single(number => World.PositionOf(number) == place);
        Assert.Equal((scale, scale, scale + 0.5f), (World.Get<LocalTransform>(small).Scale,
            World.Get<Properties_DamageNumber>(small).OriginScale, World.Get<Properties_DamageNumber>(small).ToScale));
    }

    [Fact]
    public void AnEffectRidesOnItsCreatureAndGoesWithIt()
    {
        rig.Rows(BattleRig.MonsterRow(1, row => row.Scale = 4));
        Start();
        var giant = rig.Monster(new(0, 0, 20), id: 1);
        var request = new Buffer_EffectCreate { ResourceId = BattleRig.Res, Parent = giant, ParentInHead = true };
        rig.Global.EffectCreateBuffer.Add(request);
        rig.Global.EffectCreateBuffer.Add(request with { Uid = 7 });
        // Creation and destruction of Uid 7 meet in one frame, and only the effect without that
        // Uid may remain.
        rig.Global.EffectDestroyBuffer.Add(new() { Parent = giant, Uid = 7 });
        rig.Step();
        var effect = World.Get<WorldTransform>(Assert.Single(rig.All<Properties_Effect>()));
        Assert.Equal((8f, 2f), (MathF.Round(effect.Position.Y), effect.Scale));

        rig.Global.EntityDestroyBuffer.Add(new(giant));
        // The duplicate is deliberate: destroying a creature twice in one frame must raise no
        // error, nor may an effect asked for after its parent is gone.
        rig.Global.EntityDestroyBuffer.Add(new(giant));
        rig.Step();
        rig.Global.EffectCreateBuffer.Add(request);
        rig.Step();
        Assert.Empty(rig.All<Properties_Effect>());
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The generator state decides both item and pile count. Two piles of 25 are 12.5 each, rounded
    /// up to 13, so 26 is paid in all.
    /// </summary>
    [Theory]
    [InlineData(1u, 13, new[] { 25 })]
    [InlineData(0x80000000, 12, new[] { 13, 13 })]
    public void ScrapFallsInPilesThatAreRoundedUp(uint state, int itemId, int[] piles)
    {
        rig.Rows(new DropItemDp { id = itemId, ResourceId = BattleRig.Res, Scale = 1 });
        Start();
        var random = new RandomSeed { Value = state };
        SYSTEM_FactoryDropItem.AutoDropMaterial(World, 25, new(0, 3, 9), ref random, default, World.Commands);
        rig.Step();
        var items = rig.All<Properties_DropItem>();
        Assert.Equal(piles, items.Select(item => World.Get<Properties_DropItem>(item).Value));
        Assert.Equal(1.1f, World.PositionOf(items[0]).Y, 3);
    }

    /// <summary>
    /// Places alternate to either side of the middle in steps of 4, with no random part although a
    /// generator is passed.
    /// </summary>
    [Fact]
    public void BossesLineUpAcrossTheLane()
    {
        Start();
        var places = Enumerable.Range(0, 5).Select(index => CreatureHelper.GetRandomShapePosition(
            World, SpawnShape.ScreenTop, default, ref rig.Global.Random, 10, 50, 1, default, index, bossCount: 5));
        Assert.Equal([(0, 50), (-4, 50), (4, 50), (-8, 50), (8, 50)], places.Select(place => (place.X, place.Z)));
    }

    void Start() => rig.Start(BattleRig.Only(_ => []));

    /// <summary>
    /// Only queues the request; the drone exists after the next step.
    /// </summary>
    void SummonDrone(Entity parent, int monsterId = Dummy) => rig.Global.SummonCreateBuffer.Add(
        new() { MonsterId = monsterId, Parent = parent, CreatureType = CreatureType.Drone, IsDrone = true });

    IEnumerable<int> SkillIds() =>
        World.Buffer<Buffer_SkillEntities>(rig.Player).ToArray().Select(skill => World.Get<Data_Skill>(skill.Value).Id);
}
