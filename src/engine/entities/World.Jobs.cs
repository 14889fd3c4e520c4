namespace Ostrel.Engine;

/// <param name="workerCount">The threads that share a job, the main thread included.</param>
public sealed partial class World(int workerCount) : IDisposable
{
    // Below this many entities, handing a job to other threads costs more than it saves.
    private const int MinEntitiesToShare = 512;

    private readonly WorkerPool workers = new(workerCount);
    private readonly Dictionary<Type, ILaneWork> runners = [];
    private readonly List<Chunk> jobChunks = [];

    /// <summary>The systems, in the order in which <see cref="Update"/> runs them.</summary>
    public List<IEntitySystem> Systems { get; } = [];

    public void Update()
    {
        foreach (var system in Systems)
        {
            system.Update();
        }
    }

    public Selection Select(Query query) => new(liveArchetypes, query);

    public int Count(Query query)
    {
        var count = 0;
        for (var selection = Select(query); selection.MoveToNextChunk();)
        {
            count += BitOperations.PopCount(selection.Rows);
        }

        return count;
    }

    public bool TryGetFirst(Query query, out EntityRef entity)
    {
        var selection = Select(query);
        var found = selection.MoveNext();
        entity = selection.Current;
        return found;
    }

    /// <summary>Finds the entity of a query that matches exactly one.</summary>
    public bool TryGetSingle(Query query, out EntityRef entity) => TryGetFirst(query, out entity) && Count(query) == 1;

    /// <summary>Runs a job over its query, spread over the workers, and returns when it is done.</summary>
    public void Run<TJob>(in TJob job)
        where TJob : struct, IEntityJob
    {
        var entityCount = GatherChunks(TJob.Query);
        if (entityCount == 0)
        {
            return;
        }

        if (!runners.TryGetValue(typeof(TJob), out var runner))
        {
            runners[typeof(TJob)] = runner = new JobRunner<TJob>(jobChunks);
        }

        // The lanes are the same however many threads take them, so that no lane of a job's results ever holds more
        // than the entities of a few chunks.
        ((JobRunner<TJob>)runner).Job = job;
        workers.Run(runner, Math.Min(jobChunks.Count, WorkerPool.MaxLanes), share: entityCount >= MinEntitiesToShare);
    }

    public void Dispose() => workers.Dispose();

    private int GatherChunks(Query query)
    {
        jobChunks.Clear();
        jobChunks.EnsureCapacity(pool.ShellCount);
        var count = 0;
        for (var selection = Select(query); selection.MoveToNextChunk();)
        {
            selection.Chunk.JobRows = selection.Rows;
            selection.Chunk.JobOffset = count;
            jobChunks.Add(selection.Chunk);
            count += BitOperations.PopCount(selection.Rows);
        }

        return count;
    }

    /// <summary>Gives each lane a run of consecutive chunks, so that the order of the lanes is the order of storage.</summary>
    private sealed class JobRunner<TJob>(List<Chunk> chunks) : ILaneWork
        where TJob : struct, IEntityJob
    {
        public TJob Job { get; set; }

        public void Run(int lane, int laneCount)
        {
            var job = Job;
            var end = chunks.Count * (lane + 1) / laneCount;
            for (var index = chunks.Count * lane / laneCount; index < end; index++)
            {
                var chunk = chunks[index];
                chunk.JobLane = lane;
                for (var rows = chunk.JobRows; rows != 0; rows &= rows - 1)
                {
                    job.Execute(new EntityRef(chunk, BitOperations.TrailingZeroCount(rows)));
                }
            }
        }
    }
}
