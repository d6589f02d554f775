/*
 * Photographs templates onto a ContactSheet and reports their triangle counts. Run prepares one
 * square studio, a ground and a camera, then puts one subject at a time before them. Views picks a
 * sequence of poses to suit the subject; asking it for the next caption changes the pose, clip,
 * clock or camera, and Run must take its picture before asking again. A subject is destroyed
 * before the next is built, so it can't show up in later pictures.
 */
using System.CommandLine;
using Palisade.Content;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>Pictures the 3D templates under some path prefixes, a row of views for each, on one sheet.</summary>
static class ModelsCommand
{
    const int Columns = 6;

    /// <summary>
    /// Seconds since the effect's views began. They must ascend, because EffectViews only moves the
    /// clock forward, and there are as many as Columns, so an effect fills one row.
    /// </summary>
    static readonly float[] EffectMoments = [0.03f, 0.08f, 0.16f, 0.28f, 0.45f, 0.7f];

    [DevCommand]
    static Command Create()
    {
        var file = new Argument<string>("PNG") { Description = "The sheet to write." };
        var prefixes =
            new Argument<string[]>("PREFIX") { Description = "Such as Monsters/.", Arity = ArgumentArity.OneOrMore };
        var size = new Option<int>("--size") { Description = "Of a picture.", DefaultValueFactory = _ => 260 };
        var icons = new Option<bool>("--icons") { Description = "Only the icon of each, to compare many." };
        var coarse = new Option<bool>("--coarse") { Description = "Each view twice: the full mesh, then the coarse." };
        var command = new Command("models", "A contact sheet of models or effects.")
        {
            file, prefixes, size, icons, coarse,
        };
        command.SetAction(given =>
            Run(given.GetRequiredValue(file), given.GetRequiredValue(prefixes), given.GetValue(size),
                given.GetValue(icons), given.GetValue(coarse)));
        return command;
    }

    static int Run(string file, string[] prefixes, int size, bool icons, bool coarse)
    {
        using var studio = new Studio(size, size);
        Wiring.Prepare(new HeadlessHost { Screen = studio.Screen, DataFolder = Path.GetTempPath() });
        Studio.PrintErrors();
        Stage.Add(Models.Model(Shapes.Sheet(400, 400, Color.Hex(0x9DB17C))).Build());
        // A mask of ~0 has all bits set, so a model shows whatever layer it is on.
        var camera = Stage.Add(new Node("Camera")).Add(new Camera { FieldOfView = 30, LayerMask = ~0, Near = 0.1f });

        var sheet = new ContactSheet(size, size, Columns);
        var triangles = new Dictionary<string, int>();
        var coarseTriangles = new Dictionary<string, int>();
        foreach (string path in Assets.Paths.Where(path => prefixes.Any(path.StartsWith)).Order().ToList())
        {
            // A path that yields no template gets no entry in triangles. If none does, the sheet
            // is still written, but the report fails.
            if (Assets.Load<Template>(path)?.Instantiate() is not { } subject)
                continue;
            triangles[path] = subject.GetAllBelow<ModelRenderer>().Sum(model => model.Mesh?.Triangles ?? 0);
            if (icons)
                sheet.Add(studio.Icon(path), path);
            if (coarse && subject.GetBelow<ModelRenderer>() is { Mesh.Coarse: { } rough } model)
            {
                var full = model.Mesh!;
                // Without a coarse copy of its own, the full mesh is drawn however small it is.
                var whole = new Mesh(full.Vertices, full.Indices, full.Pieces);
                coarseTriangles[path] = rough.Triangles;
                // Half the columns, as each view gives two pictures: 3 × 2 fill one row. The
                // camera is framed by the full mesh, read before the first swap, so both pictures
                // of a view match in scale. With icons, Take(0) leaves the views out, yet the
                // coarse count above is still recorded.
                foreach (var view in Views(subject, camera).Take(icons ? 0 : Columns / 2))
                {
                    model.Mesh = whole;
                    sheet.Add(studio.Snap(), $"{path} {view} ({full.Triangles})");
                    model.Mesh = rough;
                    sheet.Add(studio.Snap(), $"coarse ({rough.Triangles})");
                }
                model.Mesh = full;
            }
            else
            {
                foreach (var (index, view) in Views(subject, camera).Take(icons ? 0 : Columns).Index())
                    sheet.Add(studio.Snap(), index == 0 ? $"{path} ({triangles[path]})" : view);
            }
            subject.DestroyNow();
        }
        sheet.Save(file);
        return DevCommand.Report(new { triangles, coarseTriangles }, passed: triangles.Count > 0);
    }

    /// <summary>Sets up one view after another, answering the caption of each.</summary>
    static IEnumerable<string> Views(Node subject, Camera camera)
    {
        // Not an iterator itself, so the kind of sequence is chosen at the call, while the poses
        // are set up as the caller enumerates. A gun goes on the turntable even if it has an
        // animator or particles, provided it has a mesh.
        var mesh = subject.GetBelow<ModelRenderer>()?.Mesh;
        bool moves = subject.GetBelow<ParticleEmitter>() != null || subject.GetBelow<Animator>() != null;
        if (subject.Get<MonsterAnimatorEnum>() is { } clips)
            return MonsterViews(subject.Get<Animator>()!, clips.List, mesh!, camera);
        return mesh == null || (moves && subject.Get<GunController>() == null)
            ? EffectViews(subject, camera)
            : TurntableViews(subject, mesh, camera);
    }

    static IEnumerable<string> MonsterViews(Animator animator, IReadOnlyList<string> clips, Mesh mesh, Camera camera)
    {
        (int Clip, float Share, float Yaw)[] poses =
            [(0, 0, 205), (1, 0.25f, 180), (1, 0.25f, 270), (3, 0.33f, 230), (3, 0.5f, 230), (6, 0.3f, 30)];
        // At speed 0 the clip stays at the point where Play put it, however many frames pass.
        animator.Speed = 0;
        foreach (var (clip, share, yaw) in poses)
        {
            // The first Play makes the clip current, so that its length can turn the share into
            // seconds: 0.25 of a 2 s clip starts at 0.5 s. The poses reach index 6, so the list
            // needs seven clips.
            animator.Play(clips[clip]);
            animator.Play(clips[clip], share * animator.Current!.Seconds);
            Aim(camera, mesh.Centre, mesh.Radius * 1.1f, yaw, pitch: 14);
            yield return clips[clip];
        }
    }

    static IEnumerable<string> TurntableViews(Node subject, Mesh mesh, Camera camera)
    {
        // Lifts a mesh that reaches below its origin onto the ground: a Min.Y of -0.4 raises it by
        // 0.4, while one above zero stays put.
        subject.Position = Vector3.UnitY * Math.Max(0, -mesh.Min.Y);
        foreach (var (yaw, pitch) in new[] { (250, 14), (25, 20), (-25, 20), (200, 14), (90, 0), (90, 75) })
        {
            // The radius is scaled by X alone, which assumes a uniform scale.
            Aim(camera, subject.ToWorld(mesh.Centre), mesh.Radius * subject.LocalScale.X, yaw, pitch);
            yield return $"yaw {yaw}, pitch {pitch}";
        }
    }

    /// <summary>An effect plays 0.8 above the ground, in a picture 4 across unless its mesh needs more.</summary>
    static IEnumerable<string> EffectViews(Node subject, Camera camera)
    {
        subject.Position = Vector3.UnitY * 0.8f;
        Aim(camera, Vector3.UnitY, Math.Max(2, subject.GetBelow<ModelRenderer>()?.Mesh?.Radius ?? 0), yaw: -35,
            pitch: 18);
        float began = Clock.Time;
        foreach (float moment in EffectMoments)
        {
            // Steps whole frames, so the picture shows the first frame at or after the moment.
            while (Clock.Time - began < moment)
                App.Step();
            yield return $"{moment} s";
        }
    }

    static void Aim(Camera camera, Vector3 centre, float radius, float yaw, float pitch)
    {
        camera.Node.Euler = new Vector3(pitch, yaw, 0);
        // The sun turns with the yaw, so light falls from the same side of the picture in each
        // view.
        var overShoulder = Maths.Euler(0, yaw, 0).Rotate(Weather.Fair.ToSun);
        camera.Node.GetOrAdd<Atmosphere>().Weather = Weather.Fair with { ToSun = overShoulder };
        // Backs off until a sphere of that radius just fits the view. SinPi counts in half turns,
        // so a field of 30 gives the sine of 15 degrees, about 0.26, and a distance of some 3.9
        // radii. Forward depends on the Euler angles set above.
        camera.Node.Position = centre - camera.Node.Forward * (radius / float.SinPi(camera.FieldOfView / 360));
    }
}
