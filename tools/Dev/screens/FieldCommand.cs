/*
 * Stages a battle scene without its battle, times how fast it draws, then writes one picture of
 * it. Create hands the parsed options and a temporary data folder to Run, which prepares the host,
 * has SetStage lay out the ground and Populate pose the models, then aims the camera and guns. The
 * order counts: the guns hang from the camera's slots, so the camera comes first, and timing steps
 * the game on before the picture is taken.
 */
using System.CommandLine;
using System.Diagnostics;
using Dots;
using Palisade.Content;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>
/// Pictures a battlefield as the player sees it, with a wall, guns, a crowd and shots posed in it. No battle runs, so
/// it needs no table rows for them. It also tells how long the picture takes to draw.
/// </summary>
static class FieldCommand
{
    const int TimedFrames = 120;
    const int SettlingFrames = 100;

    static readonly Argument<string> Png = new("PNG") { Description = "The picture to write." };
    static readonly Argument<string> Scene = new("SCENE") { Description = "Such as Scenes/Meadow." };
    static readonly Option<bool> Portrait = new("--portrait");
    static readonly Option<float> Yaw = new("--yaw") { Description = "Degrees to look to the right." };
    static readonly Option<string> Wall = Prefix("--wall", "Walls/");
    static readonly Option<string> Guns = Prefix("--guns", "Guns/");
    static readonly Option<string> Monsters = Prefix("--monsters", "Monsters/");
    static readonly Option<string> Bullets = Prefix("--bullets", "Bullets/");
    static readonly Option<int> Slots = new("--slots") { DefaultValueFactory = _ => 6 };
    static readonly Option<int> Crowd = new("--crowd") { DefaultValueFactory = _ => 40 };
    static readonly Option<int> Shots = new("--shots") { DefaultValueFactory = _ => 20 };

    [DevCommand]
    static Command Create()
    {
        var command = new Command("field", "A battlefield from the player's place, with models posed in it.")
        {
            Png, Scene, Portrait, Yaw, Wall, Guns, Monsters, Bullets, Slots, Crowd, Shots,
        };
        command.SetAction(given =>
        {
            // The host stores its data in a fresh folder, which goes even when Run throws. Run's
            // studio is disposed by then, because its using ends with that method.
            var folder = Directory.CreateTempSubdirectory("palisade-");
            try
            {
                return Run(given, folder.FullName);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        });
        return command;
    }

    static Option<string> Prefix(string name, string usual) =>
        new(name) { Description = "A path prefix.", DefaultValueFactory = _ => usual };

    static int Run(ParseResult given, string dataFolder)
    {
        // The host below takes its screen from this studio, since Snap needs both to be of one
        // size.
        using var studio = given.GetValue(Portrait) ? new Studio(720, 1280) : new Studio();
        Wiring.Prepare(new HeadlessHost
        {
            Screen = studio.Screen, DataFolder = dataFolder, Settings = AppSettings.Read(),
        });
        Studio.PrintErrors();
        XResource.CacheTableZip();
        XPlat.SetIsVertical(given.GetValue(Portrait));
        // A wrong path ends the command here with a failed report, before a picture is written.
        if (Assets.Load<Template>(given.GetRequiredValue(Scene)) is not { } scene)
            return DevCommand.Report(new { error = "There is no such scene." }, passed: false);

        var camera = Stage.Add(CameraTemplate.Build()).Get<CameraMain>()!;
        SetStage(scene.Build());
        Populate(given, camera);
        App.Step(SettlingFrames);
        // The with binds before the plus, so Y is replaced in the direction alone: the target lies
        // 0.1 below the camera's own height, whatever the yaw.
        camera.LookAtPos(camera.Node.Position + MathHelper.Angle2Forward(given.GetValue(Yaw)) with { Y = -0.1f });
        App.Step(SettlingFrames);
        camera.DoLateUpdate(EGunAimType.Rifle, show: true);
        // Guns turn to the far aim point after the camera's late update. A slot left without a gun
        // is skipped.
        foreach (var slot in camera.gunSlots)
            slot.GetBelow<GunController>()?.Node.LookAt(camera.aimFar!.Position);

        // The upper median: of 120 sorted times, index 60 is the 61st, so a few slow frames hardly
        // shift it.
        double p50Ms = Math.Round(
            Enumerable.Range(0, TimedFrames).Select(_ => TimeFrame(studio)).Order().ElementAt(TimedFrames / 2), 1);
        studio.Snap(given.GetRequiredValue(Png));
        return DevCommand.Report(new { p50Ms, drawCalls = studio.Renderer.DrawCalls });
    }

    static void SetStage(Node scene)
    {
        var map = scene.GetBelow<MapAuthoring>()!;
        // The runner goes before the scene joins the stage, so that it starts no battle there.
        scene.GetBelow<BattleRunner>()!.Node.DestroyNow();
        Stage.Add(scene);
        // Chunks number a 3 by 3 grid, and the middle one, 4, is left out. Chunk 5 has column 5 %
        // 3 - 1 = 1 and row 5 / 3 - 1 = 0, so it stands one map width along X.
        int[] aroundTheMiddle = [0, 1, 2, 3, 5, 6, 7, 8];
        foreach (int chunk in aroundTheMiddle)
            SubFightSceneController.MapTemplate!.Instantiate().Position =
                new((chunk % 3 - 1) * map.width, 0, (chunk / 3 - 1) * map.height);
        SubFightSceneController.InitCamera(Stage.Add(new Node { LocalPosition = EntityTemplates.CameraSlot }));
    }

    static void Populate(ParseResult given, CameraMain camera)
    {
        Place(given.GetRequiredValue(Wall), 1, (_, _) => { });
        // The number of a gun is also its index into the slots, so asking for more guns than the
        // camera has slots must not raise the count.
        Place(given.GetRequiredValue(Guns), Math.Min(given.GetValue(Slots), camera.gunSlots.Count), (gun, slot) =>
        {
            gun.SetParent(camera.gunSlots[slot]);
            ObjectHelper.SetLayer(gun, Layers.LayerFps);
        });
        Place(given.GetRequiredValue(Monsters), given.GetValue(Crowd), (monster, i) =>
        {
            monster.Position = new Vector3(6 * Shapes.Noise(i, 1), 0, 25 + 24 * Shapes.Noise(i, 2));
            monster.Euler = new Vector3(0, 180, 0);
            monster.Get<Animator>()?.Play(MonsterClips.Names[1], from: 1 + Shapes.Noise(i, 3));
        });
        Place(given.GetRequiredValue(Bullets), given.GetValue(Shots), (bullet, i) =>
        {
            // X is -1 for even shots and 1 for odd, so they come from two sides in turn. A noise
            // of 0.5 would put a shot 0.55 + 0.225 = 0.775 of the way to its target. LookAt
            // follows the move because the direction depends on the position.
            var (from, to) = (new Vector3(i % 2 * 2 - 1, 4.4f, -5), new Vector3(6 * Shapes.Noise(i, 4), 1, 30));
            bullet.Position = Vector3.Lerp(from, to, 0.55f + 0.45f * Shapes.Noise(i, 5));
            bullet.LookAt(to);
        });
    }

    /// <summary>Takes the templates under a prefix in turn until there are enough.</summary>
    static void Place(string prefix, int count, Action<Node, int> pose)
    {
        // Sorting gives the same index the same template on every run with the same assets. Three
        // paths and a count of five place 0, 1, 2, 0, 1; a prefix that matches nothing places
        // nothing and raises no error.
        var paths = Assets.Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order().ToList();
        for (int i = 0; i < count && paths.Count > 0; i++)
            pose(Assets.Load<Template>(paths[i % paths.Count])!.Instantiate(), i);
    }

    static double TimeFrame(Studio studio)
    {
        // The time covers a step of the game as well as the drawing.
        long began = Stopwatch.GetTimestamp();
        App.Step();
        studio.Present();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }
}
