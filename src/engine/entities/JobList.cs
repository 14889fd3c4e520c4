using System.Runtime.InteropServices;

namespace Ostrel.Engine;

/// <summary>Carries results out of one job. They come out in the order of the entities, however many workers ran it.</summary>
public sealed class JobList<T>
{
    private readonly List<T>?[] lanes = new List<T>?[WorkerPool.MaxLanes];
    private readonly List<T> drained = [];

    /// <summary>Adds a result on behalf of the entity that the job is executing for.</summary>
    public void Add(EntityRef author, in T item) => (lanes[author.Chunk.JobLane] ??= new List<T>(Chunk.MaxCapacity)).Add(item);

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
            if (lane is { Count: > 0 })
            {
                target.AddRange(CollectionsMarshal.AsSpan(lane)[..Math.Clamp(limit - target.Count, 0, lane.Count)]);
                lane.Clear();
            }
        }
    }
}
