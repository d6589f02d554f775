/*
 * Drives the fight camera through fed touches and wheel turns, and reads back its yaw, its field
 * of view and the player's aiming flag. Input is only queued by the Feed calls; a following
 * App.Step lets the game act on it, so the tests alternate the two. Most tests call Start from the
 * base class first, which leaves the camera settled and facing the lane. Settings, platform and
 * screen are shared static state and are therefore set before Start.
 */
namespace Palisade.Tests;

public sealed class AimingTests : ViewedBattle
{
    /// <summary>
    /// Near the centre of the 1280 by 720 window that the base class sets up, with room to drag
    /// either way.
    /// </summary>
    static readonly Vector2 Middle = new(700, 360);

    static float Yaw => Camera.controller.Angles.X;

    /// <summary>
    /// The turn grows with the square of (setting + 0.5): a setting of 0.5 gives 1 * 0.1666
    /// degrees, and 1.5 gives 4 * 0.1666 = 0.6664. A power of 2 squares the 0.1666 to about
    /// 0.02776.
    /// </summary>
    [Theory]
    [InlineData(EPlatform.Android, 1, 0.5f, 0.1666f)]
    [InlineData(EPlatform.Standalone, 1, 0.5f, 0.1666f)]
    [InlineData(EPlatform.Android, 2, 0.5f, 0.02776f)]
    [InlineData(EPlatform.Android, 1, 1.5f, 0.6664f)]
    public void ADragTurnsTheViewOnceByTheTableAndTheSetting(
        EPlatform platform, float power, float setting, float degrees)
    {
        (XPlat.Platform, XSettings.AimSpeedFac, CameraDp.GetDeploy()!.fPow) = (platform, setting, power);
        Start();

        Press(Middle);
        Assert.Equal(0, Yaw);
        Input.FeedMove(Middle - Vector2.UnitX * 8);
        // One move is followed by three frames, so a drag that was applied again on each frame
        // would turn the view three times as far.
        App.Step(3);

        Assert.Equal(-degrees, Yaw, 0.0005f);
        Assert.True(World.Player.ManualAiming);
        Input.FeedRelease(Middle - Vector2.UnitX * 8);
        App.Step(2);
        Assert.False(World.Player.ManualAiming);
    }

    /// <summary>
    /// 3e38 still fits a float while 1e39 is beyond its range; both must act as the slider's upper
    /// end, 1, and the negative value as its lower end, 0. The expected turns are 1.5 * 1.5 *
    /// 0.1666 = 0.375 and 0.5 * 0.5 * 0.1666 = 0.042 degrees.
    /// </summary>
    [Theory]
    [InlineData("3e38", 1)]
    [InlineData("1e39", 1)]
    [InlineData("-3e38", 0)]
    public void AStoredAimSpeedThatNoSliderGivesTurnsTheViewAsTheSlidersEndDoes(string stored, float slider)
    {
        LocalStorage.Write(G.SAVE_SETTING, $$"""{"AimSpeed":{{stored}}}""");
        // Cleared after the write, so that the next line reads the stored text and not a value
        // held from before.
        Setting.Clear();
        XSettings.AimSpeedFac = Setting.AimSpeed;
        Start();

        Press(Middle);
        Input.FeedMove(Middle - Vector2.UnitX * 8);
        App.Step(3);

        // Ten units of drag, at the table's speed of one and the power of one.
        Assert.Equal(-(slider + 0.5f) * (slider + 0.5f) * 0.1666f, Yaw, 0.0005f);
        Input.FeedRelease(Middle - Vector2.UnitX * 8);
    }

    /// <summary>The lane's width, in metres, and how far ahead of the wall the rifles reach.</summary>
    const float LaneWidth = 15, Reach = 30;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragAcrossAThirdOfTheWindowSweepsTheLaneWhereTheGunsReach(bool portrait)
    {
        App.Host.Screen = portrait ? ScreenFacts.AsPhone(720, 1280) : ScreenFacts.AsPhone(1280, 720);
        XPlat.SetIsVertical(portrait);
        XPlat.ResetVerticalFlag();
        XResource.CacheTableZip();
        // Drops the camera row that the base constructor registered, so that the speed under test
        // comes from the cached tables. The orientation is set before this, as the two layouts are
        // to be judged each by its own values.
        TabDB.UnLoad(TableOf<CameraDp>.Name);
        Start();

        // Starting at 0.55 of the width, a drag of a third ends at about 0.88, still inside the
        // window.
        var from = App.Screen.Size * new Vector2(0.55f, 0.5f);
        var drag = Vector2.UnitX * App.Screen.Width / 3;
        Press(from);
        for (var step = 1; step <= 10; step++)
        {
            Input.FeedMove(from + drag * step / 10);
            App.Step();
        }

        // The angle the lane fills at the rifles' reach, seen from the camera. With the camera at
        // Z 0 it would be 2 * atan(7.5 / 30), about 28 degrees.
        var lane = 2 * float.RadiansToDegrees(MathF.Atan(LaneWidth / 2 / (Reach - Camera.Node.Position.Z)));
        Assert.InRange(Yaw / lane, 2 / 3f, 3 / 2f);
        Input.FeedRelease(from + drag);
    }

    [Fact]
    public void EveryBattleOfARunCanBeAimedAndStartsFacingTheLane()
    {
        // The camera is built once, in the base constructor, and serves all three battles, so a
        // yaw, crosshair or gun left over from one would show up in the next.
        for (int battle = 0; battle < 3; battle++)
        {
            Start();
            Rig.Gun(Rifle);
            Assert.Equal(0, Yaw, 0.2f);
            Press(Middle);
            Input.FeedMove(Middle + Vector2.UnitX * 480);
            App.Step();
            // 480 pixels are sixty times the 8 that turn the view 0.1666 degrees, which makes
            // 9.996.
            Assert.Equal(10, Yaw, 0.2f);
            Assert.True(Camera.aim!.rifleAim.Node.ActiveInTree);

            Input.FeedRelease(Middle);
            Leave();
            Assert.False(Camera.aim.Node.ActiveSelf);
            Assert.All(Camera.gunSlots, slot => Assert.Empty(slot.Children));
        }
    }

    [Fact]
    public void ATouchOnTheInterfaceDoesNotAim()
    {
        Start();
        var button = new Node { Size = new Vector2(200) }.With(new Image());
        // The button lies under the pressed point and takes the touch, so the later move must not
        // reach the aim either.
        Stage.Add(new Node().With(new Canvas(), new Raycaster()).With(button));

        Press(Middle);
        Input.FeedMove(Middle + Vector2.UnitX * 20);
        Run(0.5f);

        Assert.Equal(0, Yaw);
        Assert.False(World.Player.ManualAiming);
    }

    [Fact]
    public void TheWheelAndAPinchZoomWithinLimitsAndTheGunsFollowOnlySoFar()
    {
        Start();
        var fov = Camera.controller.FieldOfView;
        Input.FeedWheel(2);
        App.Step();
        // Two notches take 5 degrees off the table's 60. Target is where the zoom is heading, so
        // it can be read before the view has got there.
        Assert.Equal(55, fov.Target, 0.001f);

        Input.FeedPress(new Vector2(400, 300), finger: 1);
        Input.FeedPress(new Vector2(800, 300), finger: 2);
        // The finger first moves a single pixel and then twenty, with a frame between, so the
        // pinch is under way before the stretch that is measured.
        foreach (float x in new[] { 801f, 821 })
        {
            App.Step();
            Input.FeedMove(new Vector2(x, 300), finger: 2);
        }
        App.Step();
        Assert.Equal(55 - 100 / 60f, fov.Target, 0.001f);
        Assert.Equal(0, Yaw);

        // At 2.5 degrees a notch this would go far below zero; the main camera stops at 25 and the
        // guns' camera already at 50.
        Input.FeedWheel(100);
        Run(2);
        Assert.Equal(25, CameraMain.FOV, 0.01f);
        Assert.Equal(50, CameraMain.FpsCamera!.FieldOfView);
    }

    [Fact]
    public void TheCameraFollowsTheGunsTargetAndComesBackAtTheWavesEnd()
    {
        Start();
        Rig.Gun(Rifle);
        // Eleven metres is within the rifle's range of 20, so the gun picks this monster and the
        // camera has something to follow.
        var monster = Rig.Monster(new Vector3(0, 0, 11));
        Run(3);
        Assert.Equal(App.Screen.Height / 2f, CameraMain.Camera!.WorldToScreen(World.Player.LookAtPos).Y, 5f);
        Assert.NotEqual(0, World.Buffer<Buffer_Damage>(monster).Count);

        World.Destroy(monster);
        Run(1);
        World.Add<Tag_CameraWaveEnd>(World.Mission);
        Run(3);
        Assert.Equal(-0.1f, Camera.Node.Forward.Y, 0.005f);
    }

    [Fact]
    public void ShotsAimedByHandHitWhatTheCrosshairCoversEvenAtTheWallsEnd()
    {
        Start();
        Rig.Gun(Rifle, slot: 4);
        Press(Middle);
        Input.FeedMove(Middle + new Vector2(1300, -800));
        App.Step(2);
        // Far is read after the drag has been stepped, so the monster stands on the ground below
        // the point the crosshair now covers. The ranges checked later confirm that this is close
        // to the wall and well to one side.
        var monster = Rig.Monster(CameraMain.Far!.Position with { Y = 0 });
        Run(2);

        Assert.InRange(World.PositionOf(monster).X, 4, 7);
        Assert.InRange(World.PositionOf(monster).Z, 1, 4);
        Assert.NotEqual(0, World.Buffer<Buffer_Damage>(monster).Count);
    }

    [Fact]
    public void FittingAGunSlotAgainDoesNotCompound()
    {
        var slot = Camera.gunSlots[0];
        float authored = slot.LocalPosition.X;
        // 2400 by 1080 is 20:9 against the 16:9 of the base class, a ratio of 1.25. Clearing the
        // flag makes the slot fit itself a second time; a compounding fit would give 1.5625.
        App.Host.Screen = new ScreenFacts(2400, 1080);
        App.Step();
        slot.Get<GunSlotFitScreen>()!._bInited = false;
        App.Step();

        Assert.Equal(authored * 1.25f, slot.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void WithoutACameraRowTheFightCameraIsStillEnteredAndTheWallMadeReady()
    {
        // Leaves the camera table without rows. The missing row must be reported once and must not
        // stop the wall from becoming ready.
        TableFixture.Use<CameraDp>();
        Stage.Add(new Node("FightScene").With(new SubFightSceneController()));
        Rig.Start(world => [new SYSTEM_PlayerInitial(world)]);
        var wall = World.Player.Entity;
        // Puts the wall back to its state before initialisation, so that the next step runs it
        // with the empty table and the scene in place.
        World.Enable<Tag_PlayerInit>(wall);
        World.Remove<Tag_PlayerInitOver>(wall);
        Rig.Step();

        Assert.True(World.Has<Tag_PlayerInitOver>(wall));
        Assert.True(World.Has<Tag_CameraInited>(World.Player.CameraSlot.CameraSlot));
        Assert.True(Camera.controller.Enabled);
        Assert.Equal("CameraMain.EnterFight: the camera table has no row 1", Assert.Single(Rig.Errors));
    }

    static void Press(Vector2 at)
    {
        Input.FeedPress(at);
        App.Step();
    }
}
