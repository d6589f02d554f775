using System.Runtime.ExceptionServices;

namespace Palisade.Engine;

/// <summary>
/// Work done for each entity of a query, perhaps on a worker thread. It may write and switch its own entity's data
/// directly, as long as it doesn't also read that data of the other entities in the job. Every other change goes
/// through the command buffer.
/// </summary>
public interface IJob
{
    void Execute(Entity entity, CommandBuffer commands);
}

/// <summary>How jobs are spread over threads. Neither setting changes what a job does.</summary>
public static class Jobs
{
    /// <summary>The threads that may share a job, the main one included.</summary>
    public static int Workers { get; set; } = 1;

    /// <summary>The fewest entities that are worth waking another thread for.</summary>
    public static int MinRange { get; set; } = 384;
}

public partial class World
{
    JobRunner? jobRunner;

    /// <summary>
    /// Runs a job for every match, on several threads if there are many, then plays back its commands.
    /// </summary>
    public void Run<TJob>(Query query, in TJob job) where TJob : struct, IJob =>
        (jobRunner ??= new JobRunner(this)).Run(query, job, Jobs.Workers);

    /// <summary>Runs a job on this thread alone: for one whose entities share something that it writes.</summary>
    public void RunInline<TJob>(Query query, in TJob job) where TJob : struct, IJob =>
        (jobRunner ??= new JobRunner(this)).Run(query, job, workers: 1);
}

/// <summary>Cuts a job into ranges, each with its own command buffer, and plays those back in order.</summary>
sealed class JobRunner(World world) : IThreadPoolWorkItem
{
    const int RangesPerWorker = 2;

    readonly List<Entity> entities = [];
    readonly List<CommandBuffer> buffers = [];
    readonly Dictionary<Type, Batch> batches = [];

    Batch? batch;
    int rangeCount;
    int unclaimed;
    int unfinished;
    ExceptionDispatchInfo? failure;

    public void Run<TJob>(Query query, in TJob job, int workers) where TJob : struct, IJob
    {
        entities.Clear();
        foreach (var entity in query)
            entities.Add(entity);
        if (entities.Count == 0)
            return;

        batch = BatchOf(job);
        rangeCount = workers < 2 ? 1 : Math.Clamp(entities.Count / Jobs.MinRange, 1, workers * RangesPerWorker);
        while (buffers.Count < rangeCount)
            buffers.Add(new CommandBuffer(world));

        var outer = world.RunningJob;
        world.RunningJob = true;
        try
        {
            RunRanges(helpers: Math.Min(workers, rangeCount) - 1);
        }
        finally
        {
            world.RunningJob = outer;
        }
        for (var range = 0; range < rangeCount; range++)
            buffers[range].Playback();
        Interlocked.Exchange(ref failure, null)?.Throw();
    }

    /// <summary>Takes ranges until none is left. A helper that wakes late finds none, or helps the next job.</summary>
    public void Execute()
    {
        for (int left; (left = Interlocked.Decrement(ref unclaimed)) >= 0;)
        {
            try
            {
                var range = rangeCount - 1 - left;
                batch!.Run(entities, StartOf(range), StartOf(range + 1), buffers[range]);
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
            Interlocked.Decrement(ref unfinished);
        }
    }

    void RunRanges(int helpers)
    {
        unfinished = rangeCount;
        Interlocked.Exchange(ref unclaimed, rangeCount);
        for (var i = 0; i < helpers; i++)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        Execute();
        var wait = new SpinWait();
        while (Volatile.Read(ref unfinished) > 0)
            wait.SpinOnce(sleep1Threshold: -1);
    }

    int StartOf(int range) => entities.Count * range / rangeCount;

    Batch<TJob> BatchOf<TJob>(in TJob job) where TJob : struct, IJob
    {
        if (!batches.TryGetValue(typeof(TJob), out var known))
            batches[typeof(TJob)] = known = new Batch<TJob>();
        var typed = (Batch<TJob>)known;
        typed.Job = job;
        return typed;
    }

    /// <summary>Holds a job where the workers can reach it without boxing it every frame.</summary>
    abstract class Batch
    {
        public abstract void Run(List<Entity> entities, int start, int end, CommandBuffer commands);
    }

    sealed class Batch<TJob> : Batch where TJob : struct, IJob
    {
        public TJob Job;

        public override void Run(List<Entity> entities, int start, int end, CommandBuffer commands)
        {
            var job = Job;
            for (var i = start; i < end; i++)
                job.Execute(entities[i], commands);
        }
    }
}
