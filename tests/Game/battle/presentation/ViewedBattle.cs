/*
 * Sets up a small battle with real camera, guns and views for the tests that derive from it. The
 * constructor prepares screen, settings, table rows, blueprints and the camera; Start then builds
 * the scene and world and hooks the world into the app's loop, after which Run or App.Step moves
 * both forward. A test that starts a second battle must call Leave in between. Settings, assets
 * and the stage are static and shared, so the constructor writes them anew for each test.
 */
using Palisade.Content;

namespace Palisade.Tests;

/// <summary>A fixture battle with the real camera and views, stepped by the engine's own loop.</summary>
public abstract class ViewedBattle : IDisposable
{
    protected const int Rifle = 1;
    protected const int MonsterRes = 101;
    protected const int FlashRes = 103;

    const int GunRes = 102;
    const int BulletRes = 104;

    /// <summary>
    /// A folder of its own for each test, so saved data cannot leak between them; Dispose deletes
    /// it.
    /// </summary>
    readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("palisade-");
    Node? scene;

    protected ViewedBattle()
    {
        Rig = new BattleRig(dataFolder: dataFolder.FullName);
        App.Host.Screen = new ScreenFacts(1280, 720, Dpi: 400);
        XSettings.AimSpeedFac = 0.5f;
        FightData.Quality = EResolution.Mid;
        Rig.Rows(new CameraDp
        {
            id = 1, aimSpeedX = 1, aimSpeedY = 1, fPow = 1, DefaultDistance = 8, fov = 60, fovVert = 80,
        });
        // Each Url starting with Test must match a blueprint registered below, since a view is
        // made by looking up its path. Bullets share the flash template but keep their own id.
        Rig.Rows(
            Resource(0, "Dots/Default/CameraMount"), Resource(1, "Dots/Default/DamageGlyph"),
            Resource(2, "Dots/Default/RedBar"), Resource(BattleRig.Res, "Test/Wall"),
            Resource(MonsterRes, "Test/Monster"),
            Resource(GunRes, "Test/Gun"), Resource(FlashRes, "Test/Flash"), Resource(BulletRes, "Test/Flash"));
        Rig.Rows(BattleRig.MonsterRow(BattleRig.Dummy, row => row.ResId = MonsterRes));
        Rig.Rows(new BulletDp
        {
            id = 1, ResourceId = BulletRes, Scale = 0.2f, Velocity = 40, ContTime = 2, DamageCount = 1,
        });
        Rig.Rows(new GunDp
        {
            id = Rifle, ResId = GunRes, GunType = GunType.Rifle, Range = 20, BulletId = 1, FireRate = 5, ClipCount = 30,
            BulletCost = 1, ReloadTime = 1, BaseAtk = 1, Atk1 = 1,
        });

        var block = Shapes.Box(1, 1, 1, Color.White);
        Assets.RegisterBlueprint("Test/Wall", () => Models.Wall(block, Vector3.UnitY));
        Assets.RegisterBlueprint("Test/Monster", () => Models.Monster(block, Gait.Biped, muzzle: Vector3.UnitY));
        Assets.RegisterBlueprint("Test/Gun", () => Models.Gun(block, Vector3.UnitZ));
        Assets.RegisterBlueprint("Test/Flash", () => Sparks.Flash(Color.White, 1).Scale(2));
        // Added here and not in Start, so that the same camera outlives Leave and serves the next
        // battle.
        Stage.Add(CameraTemplate.Build());
    }

    protected BattleRig Rig { get; }

    protected BattleWorld World => Rig.World;

    protected static CameraMain Camera => CameraMain.Instance!;

    public void Dispose()
    {
        dataFolder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Counts sixty frames to the second, so 0.6 runs 36 of them.
    /// </summary>
    protected static void Run(float seconds) => App.Step((int)MathF.Round(seconds * 60));

    /// <summary>Starts a battle of guns, bullets and views, and waits until the camera has glided in.</summary>
    protected void Start()
    {
        scene = Stage.Add(new Node("FightScene").With(new SubFightSceneController()));
        // The order matters. Transforms are worked out once before the guns and again after
        // effects and animations, so that the views copy final positions. The destroying systems
        // come after the views, and the camera comes last.
        Rig.Start(world =>
        [
            .. BattleSchedule.MissionGroup(world), new SYSTEM_Physics(world), new SYSTEM_Transforms(world),
            .. BattleSchedule.GunGroup(world), .. BattleSchedule.BulletGroup(world), new SYSTEM_CreatureHud(world),
            .. BattleSchedule.EffectGroup(world), .. BattleSchedule.AniSystemGroup(world), new SYSTEM_Transforms(world),
            .. BattleSchedule.HybridGroup(world), new SYSTEM_BulletDestroy(world),
            new SYSTEM_FactoryEffectDestroy(world),
            new SYSTEM_ProgressBarDestroy(world), new SYSTEM_HybridDestroy(world),
            new SYSTEM_HybridDestroy_DamageNumber(world), new SYSTEM_FactoryDestroyEntity(world),
            new SYSTEM_Camera(world),
        ]);
        // From here App.Step also steps the world. Leave removes the same handler, so it has to
        // run before another world takes this one's place.
        App.Simulate += World.Step;
        var mount = World.Player.CameraSlot.CameraSlot;
        World.Add<HybridLinkTag>(mount);
        // This step creates the mount's view, which InitCamera needs below; ViewOf would find none
        // before it.
        App.Step();
        World.Add<Tag_CameraInited>(mount);
        SubFightSceneController.InitCamera(ViewOf(mount));
        // Gives the camera time to glide in, so that tests start from a still view facing the
        // lane.
        Run(3);
        Assert.Empty(Rig.Errors);
    }

    protected void Leave()
    {
        App.Simulate -= World.Step;
        scene!.DestroyNow();
        App.Step();
    }

    /// <summary>
    /// Works only for an entity that has been given a view, which takes at least one step after its
    /// creation.
    /// </summary>
    protected Node ViewOf(Entity entity) => World.Get<HybridTransform>(entity).Value;

    static ResourceDp Resource(int id, string path) => new() { id = id, Url = path, Scale = 1 };
}
