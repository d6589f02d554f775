/*
 * Checks the timed visual entities of a battle without any real views: effects, damage numbers,
 * beams and turning creatures. The constructor starts a rig with only the systems these need, with
 * the destroying system last so that it sees what the others ended in that step. Each test spawns
 * bare entities holding one component, advances time in chosen steps and reads the component or
 * transform back.
 */
namespace Palisade.Tests;

public sealed class EffectTests
{
    readonly BattleRig rig = new();

    public EffectTests() => rig.Start(BattleRig.Only(world =>
    [
        new SYSTEM_CreatureForward(world), .. BattleSchedule.EffectGroup(world),
        .. BattleSchedule.AniSystemGroup(world),
        new SYSTEM_FactoryEffectDestroy(world),
    ]));

    BattleWorld World => rig.World;

    /// <summary>
    /// Either the Uid or the pair of From and FromId is enough: in the second case Uid 8 misses 7,
    /// but Buff and 3 match. An empty request matches nothing.
    /// </summary>
    [Theory]
    [InlineData(7u, EffectFrom.None, 0, true)]
    [InlineData(8u, EffectFrom.Buff, 3, true)]
    [InlineData(0u, EffectFrom.Buff, 4, false)]
    [InlineData(0u, EffectFrom.None, 0, false)]
    public void ARequestEndsOnlyTheNamedEffectsOfItsOwnParent(uint uid, EffectFrom from, int fromId, bool ends)
    {
        var (owner, other) = (rig.Monster(new(0, 0, 10)), rig.Monster(new(0, 0, 20)));
        // Both auras carry the same Uid and source, so only the parent tells them apart.
        var (named, bystander) = (Aura(owner), Aura(other));
        rig.Global.EffectDestroyBuffer.Add(new() { Parent = owner, Uid = uid, From = from, FromId = fromId });
        rig.Step();

        Assert.Equal((!ends, true), (World.Exists(named), World.Exists(bystander)));
        // An effect also ends when its parent goes, without a request.
        World.Destroy(other);
        rig.Step();
        Assert.False(World.Exists(bystander));

        Entity Aura(Entity parent) => Spawn(new Properties_Effect
        {
            Uid = 7, From = EffectFrom.Buff, FromId = 3, Parent = parent,
        });
    }

    [Fact]
    public void APauseHoldsNumbersButNotEffectTimers()
    {
        var number = Spawn(new Properties_DamageNumber { OriginScale = 1, ToScale = 2, MaxMoveTime = 1 });
        var timed = Spawn(new Data_EffectDelayDestroy { DelayDestroy = 0.5f });
        rig.Step(2);
        rig.Global.InPause = true;
        rig.Seconds(1);
        // Still the scale that the two frames before the pause gave, while the half-second timer
        // ran out during it.
        Assert.Equal(1.8333f, World.Get<LocalTransform>(number).Scale, 0.001f);
        Assert.False(World.Exists(timed));

        rig.Global.InPause = false;
        rig.Step(10);
        Assert.True(World.Get<Properties_DamageNumber>(number).IsScaleOver);
        Assert.Equal(1, World.Get<LocalTransform>(number).Scale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void EveryNumberRisesForItsWholeTimeHoweverManyThereAre(int count)
    {
        var numbers = new Entity[count];
        for (var i = 0; i < count; i++)
        {
            numbers[i] = Spawn(new Properties_DamageNumber
            {
                OriginScale = 1, IsScaleOver = true, MaxMoveTime = 2, MoveSpeed = 1,
            });
        }
        // Nine quarters of a second: eight carry the number up 2 metres and the ninth marks it as
        // over without raising it further. A quarter is exact in binary, so the height can be
        // compared without a tolerance.
        for (var frame = 0; frame < 9; frame++)
            World.Step(0.25f);

        Assert.All(numbers, number => Assert.Equal((2f, true),
            (World.PositionOf(number).Y, World.Get<Properties_DamageNumber>(number).MoveOver)));
        World.Step(0.25f);
        World.Step(0.25f);
        Assert.DoesNotContain(numbers, World.Exists);
    }

    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(0, 10)]
    public void ABeamGrowsLevelTowardsItsTarget(float seconds, float grown)
    {
        var beam = Spawn(new Properties_EntityStretchAnimation
        {
            Master = rig.Player, StartPos = new(0, 1, 0), TargetPos = new(0, 5, 10), NeedTime = seconds, Width = 4,
        });
        World.Add(beam, new Data_ScaleXZData(1, 1));
        World.Step(0.1f);

        // After 0.1 of 0.5 seconds a fifth of the 10 metres is grown, which is 2; a time of 0
        // grows it all at once. The beam is centred halfway along its length and keeps the start's
        // height of 1, not the target's 5.
        Assert.Equal(new Vector3(0, 1, grown / 2), World.Get<LocalTransform>(beam).Position);
        Assert.Equal(new Data_ScaleXZData(4, grown + 1), World.Get<Data_ScaleXZData>(beam));
    }

    /// <summary>
    /// A normal frame covers a quarter of the 90 degrees, 22.5. At 0.07 seconds the turn is
    /// completed in one step.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 22.5f)]
    [InlineData(0.07f, 90)]
    public void ACreatureTurnsAQuarterOfTheWayEachFrameOrAtOnceInALongOne(float dt, float yaw)
    {
        var monster = rig.Monster(new(0, 0, 10));
        World.Set(monster, new Data_StatusForward { FaceForward = Vector3.UnitX, Result = Quaternion.Identity });
        World.Step(dt);
        Assert.Equal(yaw, Maths.ToEuler(World.Get<LocalTransform>(monster).Rotation).Y, 0.01f);
    }

    Entity Spawn<T>(T component) where T : struct, IComponent
    {
        var entity = World.Create();
        World.Place(entity, LocalTransform.Identity);
        World.Add(entity, component);
        return entity;
    }
}
