/*
 * Compares the world's physics step with BareCrowd's on a crowd of the same size, radius and
 * stride. Run starts both from StartOf and steps them in turn, frame by frame, keeping samples
 * only after the warm-up. The bench passes when the median physics step takes at most four times
 * the bare one and the bytes per step come to 0.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>Times the physics step of a crowd pressing on a wall, beside the barest loop that does as much.</summary>
static class CrowdBench
{
    public const int Bodies = 1000;
    public const float Radius = 0.5f;
    public const float Stride = 3 * Frame;

    const float Frame = 1f / 60;
    const int Abreast = 50;
    /// <summary>
    /// At 0.05 a frame this walks 125 units, far more than the last rank's 22.9 from the wall, so
    /// the crowd is packed before timing starts.
    /// </summary>
    const int WarmUpFrames = 2500;
    const int TimedFrames = 1500;
    const double AllowedRatio = 4;

    [DevCommand("bench")]
    static Command Crowd()
    {
        var command = new Command("crowd", "Times 1,000 bodies pressing on a wall, beside a bare loop over arrays.");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>Where a body starts: in ranks before the wall, a little out of line.</summary>
    public static Vector2 StartOf(int body) =>
        new((body % Abreast - Abreast / 2) * 1.1f + body * 7 % 10 * 0.03f, 2 + body / Abreast * 1.1f);

    static int Run()
    {
        var world = BuildCrowd();
        var bare = new BareCrowd();
        var stepMs = new double[TimedFrames];
        var floorMs = new double[TimedFrames];
        long bytes = 0;
        // Negative frames are the warm-up; from 0 on, the frame is also the index of its sample.
        for (int frame = -WarmUpFrames; frame < TimedFrames; frame++)
        {
            // The walk is done before the clock starts, whereas BareCrowd walks inside its timed
            // step.
            foreach (var entity in world.With<Body>())
                world.Get<LocalTransform>(entity).Position.Z -= Stride;

            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Physics.Step(Frame);
            long stepped = Stopwatch.GetTimestamp();
            bare.Step();
            if (frame < 0)
                continue;
            // Taken first because it measures up to now; the physics' span already ended at
            // stepped.
            floorMs[frame] = Stopwatch.GetElapsedTime(stepped).TotalMilliseconds;
            stepMs[frame] = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        var result = new { stepMs = Median(stepMs), floorMs = Median(floorMs), bytesPerStep = bytes / TimedFrames };
        return DevCommand.Report(result, result.stepMs <= result.floorMs * AllowedRatio && result.bytesPerStep == 0);
    }

    static World BuildCrowd()
    {
        var world = new World();
        var everything = new LayerFilter(1, 1);
        Add(Collider.Ground(400, 400, everything), Vector3.Zero);
        Add(Collider.Box(new(0, 1, -0.5f), new(BareCrowd.Width + 2, 2, 1), everything), Vector3.Zero);
        // The side walls' centres lie 30.5 out, half a unit beyond the half width that BareCrowd
        // clamps to.
        foreach (int side in (int[])[-1, 1])
            Add(Collider.Box(new(0, 1, 30), new(1, 2, 60), everything), new(side * (BareCrowd.Width + 1) / 2, 0, 0));
        for (int body = 0; body < Bodies; body++)
        {
            var start = StartOf(body);
            world.Add(Add(Collider.Capsule(Radius, 2, everything), new(start.X, 0, start.Y)), new Body(mass: 15));
        }
        return world;

        Entity Add(Collider collider, Vector3 position)
        {
            var entity = world.Create();
            world.Place(entity, LocalTransform.At(position));
            world.Add(entity, collider);
            return entity;
        }
    }

    /// <summary>
    /// Of 1,500 samples this takes index 750 in rising order, the upper of the middle two.
    /// </summary>
    static double Median(double[] samples) => Math.Round(samples.Order().ElementAt(samples.Length / 2), 4);
}
