using System.Runtime.InteropServices;

namespace Ostrel.Engine;

/// <summary>Carries results out of one job. They come out in the order of the entities, however many workers ran it.</summary>
public sealed class JobList<T>
{
    // Every lane has its list from the start: one made by a worker the first time that its lane had a result would be
    // garbage in the middle of a fight, whenever the horde first spread over more lanes.
    private readonly List<T>[] lanes = [.. Enumerable.Range(0, WorkerPool.MaxLanes).Select(_ => new List<T>(Chunk.MaxCapacity))];
    private readonly List<T> drained = [];

    /// <summary>
    /// Makes room for this many results at once, one for each of as many entities, however they fall into lanes: a lane
    /// takes the entities of a few chunks, and one more for the chunks that archetypes leave half full.
    /// </summary>
    public void EnsureCapacity(int results)
    {
        drained.EnsureCapacity(results);
        var chunksPerLane = (results + Chunk.MaxCapacity * WorkerPool.MaxLanes - 1) / (Chunk.MaxCapacity * WorkerPool.MaxLanes);
        var perLane = Math.Min(results, Chunk.MaxCapacity * (chunksPerLane + 1));
        foreach (var lane in lanes)
        {
            lane.EnsureCapacity(perLane);
        }
    }

    /// <summary>Adds a result on behalf of the entity that the job is executing for.</summary>
    public void Add(EntityRef author, in T item) => lanes[author.Chunk.JobLane].Add(item);

    /// <summary>Takes the results out, keeping the first <paramref name="limit"/>. The next call reuses the list.</summary>
    public List<T> Drain(int limit = int.MaxValue)
    {
        drained.Clear();
        DrainInto(drained, limit);
        return drained;
    }

    /// <summary>Appends the results until the target holds <paramref name="limit"/> entries, and drops the rest.</summary>
    public void DrainInto(List<T> target, int limit = int.MaxValue)
    {
        foreach (var lane in lanes)
        {
            if (lane.Count > 0)
            {
                target.AddRange(CollectionsMarshal.AsSpan(lane)[..Math.Clamp(limit - target.Count, 0, lane.Count)]);
                lane.Clear();
            }
        }
    }
}
