/*
 * Checks that the nodes on screen keep in step with the battle's entities: placed with them,
 * animated by their buffers, and hidden or destroyed after them. Most tests start the viewed
 * battle, add an entity or a create request, and step the app before asking for the view, since
 * views are linked during a step. Others load a template directly and call its controller, with no
 * battle running. Reused views matter throughout, because a pooled node must not carry over what
 * its last owner did to it.
 */
namespace Palisade.Tests;

public sealed class ViewTests : ViewedBattle
{
    /// <summary>
    /// Far from the wall and twice the rifle's range of 20, so the fight does not disturb what is
    /// placed here.
    /// </summary>
    static readonly Vector3 Afield = new(2, 0, 40);

    [Fact]
    public void AMonstersViewAndBarFollowItAndGoWithIt()
    {
        Start();
        var monster = Rig.Monster(Afield);
        Rig.Creature(monster).CurHp /= 2;
        Rig.Global.ProgressBarCreateBuffer.Add(new Buffer_ProgressBarCreate { Parent = monster, Value = 0.5f });
        // Two requests in the same frame: the later one wins, so the clip playing is Run.
        World.Append(monster, new Buffer_MonsterAnimator { animationId = 3, speedFactor = 1 });
        World.Append(monster, new Buffer_MonsterAnimator { animationId = 1, speedFactor = 1 });
        App.Step(3);

        var (view, bar) = (ViewOf(monster), ViewOf(World.Get<Data_CreatureProgressBar>(monster).Value));
        Assert.Equal(Afield, view.Position);
        Assert.Equal(Afield + Vector3.UnitY, Rig.Creature(monster).MuzzlePos);
        Assert.Equal("Run", view.Get<Animator>()!.Current!.Name);
        // The bar floats two metres above the feet, and a value of one half reads as a FillRate of
        // 0.
        Assert.Equal(Afield + Vector3.UnitY * 2, bar.Position);
        Assert.Equal(0, bar.Get<Renderer>()!.Material.FillRate);

        World.Destroy(monster);
        App.Step(2);
        // The two are let go differently: the monster's view is only switched off, to be used
        // again, while the bar is destroyed.
        Assert.True(!view.ActiveSelf && bar.IsDestroyed);
        Assert.Empty(Rig.Errors);
    }

    [Fact]
    public void AFallenMonstersViewServesTheNextFromItsFirstClipWithoutItsFlash()
    {
        Start();
        var fallen = Rig.Monster(Afield);
        // Leaves the view in the worst state for its next user: another clip at speed 0 and a full
        // flash.
        World.Append(fallen, new Buffer_MonsterAnimator { animationId = 3, speedFactor = 0 });
        World.Get<Data_MaterialBlend>(fallen).Value = 1;
        App.Step(2);
        var view = ViewOf(fallen);
        World.Destroy(fallen);
        App.Step(2);

        var next = Rig.Monster(Afield + Vector3.UnitX);
        App.Step(2);
        var animator = view.Get<Animator>()!;
        // The same node must come back, or the checks that follow would pass on a fresh view and
        // prove nothing.
        Assert.Same(view, ViewOf(next));
        Assert.True(view.ActiveSelf);
        Assert.Equal(Afield + Vector3.UnitX, view.Position);
        Assert.Equal(animator.Clips[0], animator.Current);
        Assert.Equal(0, view.Get<Renderer>()!.Material.BlendOpacity);
        Assert.Empty(Rig.Errors);
    }

    /// <summary>
    /// A boss glows by its id, 0.8 for 450 and 0.3 for 350. A split copy glows only if its parent
    /// is a boss.
    /// </summary>
    [Theory]
    [InlineData(450, CreatureType.Boss, CreatureType.None, 0.8f)]
    [InlineData(350, CreatureType.Boss, CreatureType.None, 0.3f)]
    [InlineData(350, CreatureType.SplitSelf, CreatureType.Boss, 0.3f)]
    [InlineData(350, CreatureType.SplitSelf, CreatureType.None, 0)]
    public void BossesAndTheirCopiesGlow(int id, CreatureType type, CreatureType parent, float green)
    {
        var view = XResource.LoadResourceGameObject("Test/Monster")!;
        view.Get<MonsterController>()!.Init(id, type, parent, brightness: 0);
        Assert.Equal(green, view.Get<Renderer>()!.Material.EmissionColor.G);
    }

    [Fact]
    public void AnEffectsViewIsUsedAgainAtItsTemplatesScale()
    {
        Start();
        var first = ShowEffect(scale: 3);
        // The flash template has a scale of 2, so 3 gives 6. The second showing must give 1 * 2 =
        // 2, which fails if the reused node multiplies its previous scale.
        Assert.Equal(new Vector3(6), first.LocalScale);
        Run(0.6f);
        Assert.False(first.ActiveSelf);

        Assert.Same(first, ShowEffect(scale: 1));
        Assert.True(first.ActiveSelf);
        Assert.Equal(new Vector3(2), first.LocalScale);

        Node ShowEffect(float scale)
        {
            Rig.Global.EffectCreateBuffer.Add(new Buffer_EffectCreate
            {
                ResourceId = FlashRes, Scale = scale, DelayDestroy = 0.5f,
            });
            App.Step();
            // Single needs exactly one effect alive, so the first must have ended before this is
            // called again.
            return ViewOf(World.Single<Properties_Effect>());
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ADamageNumberEndsAndItsGlyphsReturnEvenWithoutAPop(float pop)
    {
        Rig.Rows(new DamageNumberDp
        {
            id = (DamageNumberType)1, Scale = pop, OriginScaleFac = 1, MaxMoveTime = 0.3f, MoveSpeed = 1,
        });
        Start();
        Rig.Global.DamageNumberCreateBuffer.Add(new Buffer_DamageNumberCreate
        {
            Id = (DamageNumberType)1, Value = 123, Position = Afield,
        });
        App.Step(2);
        // The value 123 takes three glyphs from the pool, one for each digit. All of them must be
        // back after the number ends, even when its pop scale is 0.
        Assert.Equal(DmgNumberPool.MaxCacheCount - 3, DmgNumberPool.IdleCount);

        Run(1);
        Assert.Empty(Rig.All<Properties_DamageNumber>());
        Assert.Equal(DmgNumberPool.MaxCacheCount, DmgNumberPool.IdleCount);
    }

    [Fact]
    public void AnAirBoxCountsDownOnlyWhileTheBattleRuns()
    {
        Rig.Rows(BattleRig.MonsterRow(901, row =>
            (row.ResId, row.Tag, row.DelayDestroySec) = (MonsterRes, MonsterTag.AirBox, 9.5f)));
        Start();
        var box = Rig.Monster(Afield, 901);
        App.Step();
        var hud = World.Get<HybridMonsterController>(box).Hud!;

        // Both flags are set together, because the battle and the interface each have their own.
        UITransfer.InPause = Rig.Global.InPause = true;
        Run(3);
        // The text shows whole seconds rounded down: 9.5 is untouched by three paused seconds and
        // reads 9, then three running seconds leave 6.5, which reads 6.
        Assert.Equal("9", hud.timeTxt.Text);
        UITransfer.InPause = Rig.Global.InPause = false;
        Run(3);
        Assert.Equal("6", hud.timeTxt.Text);

        World.Destroy(box);
        App.Step(2);
        Assert.True(hud.IsDestroyed);
    }

    [Fact]
    public void AGunInAMissingSlotTakesTheFirstAndShootsFromItsMuzzle()
    {
        Start();
        // Count is one past the last valid index. The gun is reported once and put in slot 0
        // instead of being dropped.
        var gun = Rig.Gun(Rifle, slot: Camera.gunSlots.Count);
        App.Step(3);
        var view = World.Get<HybridGunController>(gun).Value;

        Assert.StartsWith("get gun slot error", Assert.Single(Rig.Errors));
        Assert.Same(Camera.gunSlots[0], view.Node.Parent);
        // The gun's entity sits at the muzzle of its view, so that shots leave from where the
        // barrel is seen.
        Assert.Equal(0, Vector3.Distance(view.GetMuzzlePos(), World.Get<LocalTransform>(gun).Position), 0.01f);
        World.Destroy(gun);
        App.Step();
        Assert.True(view.IsDestroyed);
    }

    /// <summary>
    /// The sign of the yaw follows the slot, -30 for the first and 30 for the second, so the gun
    /// leans to its own side.
    /// </summary>
    [Theory]
    [InlineData(0, -30)]
    [InlineData(1, 30)]
    public void AReloadTiltsAGunToItsSlotsSideAndBack(int slot, float yaw)
    {
        var gun = XResource.LoadResourceGameObject("Test/Gun")!.Get<GunController>()!;
        gun.OnStartReload();
        gun.UpdateTilt(slot, dt: 0.1f);
        Assert.Equal((-75f, yaw, 0.75f), (gun.CurEurX, gun.CurEurY, gun.Node.LocalScale.X));

        // Once stopped, the gun is back to level and full size within 0.05 seconds.
        gun.InEulerAniStop = true;
        gun.UpdateTilt(slot, dt: 0.05f);
        Assert.Equal((0f, 0f, 1f), (gun.CurEurX, gun.CurEurY, gun.Node.LocalScale.X));
    }

    [Fact]
    public void MuzzleFlashesEndByThemselvesAndAreUsedAgainWhileALoopLastsUntilStopped()
    {
        var gun = XResource.LoadResourceGameObject("Test/Gun")!.Get<GunController>()!;
        // Twenty flashes 0.2 seconds apart are served by two nodes, since one that has finished is
        // taken again.
        for (int shot = 0; shot < 20; shot++)
        {
            gun.PlayMuzzle(FlashRes, free: false, scale: 1, loop: false);
            Run(0.2f);
        }
        Assert.Equal(2, gun.muzzle!.Children.Count);

        gun.PlayMuzzle(FlashRes, free: false, scale: 1, loop: true);
        Run(1);
        // After a second the single flashes have ended, so the one effect still active is the
        // loop.
        Assert.Single(gun.muzzle.Children, effect => effect.ActiveSelf);
        gun.StopMuzzle();
        Assert.DoesNotContain(gun.muzzle.Children, effect => effect.ActiveSelf);
    }
}
