using System.Runtime.InteropServices;

namespace Ostrel;

/// <summary>Where the living enemies that count as kills stood when they were captured: the targets and the parents.</summary>
public sealed class LivingEnemies(World world)
{
    private readonly JobList<Entry> captured = new();
    private readonly Dictionary<int, Vector3> positionsById = [];
    private List<Entry> entries = [];

    // The bits of a squared distance above an index into the entries; they order like the distances.
    private ulong[] ranking = [];
    private int rankedCount;

    public int Count => entries.Count;

    public void Capture()
    {
        captured.EnsureCapacity(Simulation.EnemyRoom);
        positionsById.EnsureCapacity(Simulation.EnemyRoom);
        world.Run(new EnemyPositionJob(captured));
        entries = captured.Drain();
        positionsById.Clear();
    }

    /// <summary>Puts the nearest <paramref name="count"/> in order. Sorting the rest of a horde would be wasted.</summary>
    public void Rank(Vector3 centre, int count)
    {
        Scratch.Reserve(ref ranking, Count, Simulation.EnemyRoom);
        var all = CollectionsMarshal.AsSpan(entries);
        for (var index = 0; index < all.Length; index++)
        {
            var distance = Ground.DistanceSquared(centre, all[index].Position);
            ranking[index] = (ulong)BitConverter.SingleToUInt32Bits(distance) << 32 | (uint)index;
        }

        rankedCount = Math.Min(count, Count);
        MoveSmallestToFront(ranking.AsSpan(0, Count), rankedCount);
        ranking.AsSpan(0, rankedCount).Sort();
    }

    /// <summary>The enemy of a rank, 0 being the nearest; beyond the ranked ones, the farthest of them.</summary>
    public Entry Nearest(int rank) => entries[(int)ranking[Math.Clamp(rank, 0, rankedCount - 1)]];

    public bool IsAmongNearest(int entityId, int count)
    {
        for (var rank = 0; rank < Math.Min(count, rankedCount); rank++)
        {
            if (Nearest(rank).Id == entityId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves a child's reference point to its parent. Returns false when the parent is gone. Main thread only.</summary>
    public bool Anchor(EntityRef child)
    {
        if (positionsById.Count == 0)
        {
            foreach (var entry in entries)
            {
                positionsById[entry.Id] = entry.Position;
            }
        }

        ref var transform = ref child.Get<Transform2D>();
        var isFound = positionsById.TryGetValue(transform.ReferenceEntityId, out var parent);
        transform.ReferencePosition = isFound ? parent : transform.ReferencePosition;
        return isFound;
    }

    /// <summary>Quickselect over distinct keys.</summary>
    private static void MoveSmallestToFront(Span<ulong> keys, int count)
    {
        while (count > 0 && count < keys.Length)
        {
            (keys[keys.Length / 2], keys[^1]) = (keys[^1], keys[keys.Length / 2]);
            var (pivot, smaller) = (keys[^1], 0);
            for (var index = 0; index < keys.Length; index++)
            {
                // Swapping every time avoids a branch that cannot be predicted. The pivot comes last and lands on the divide.
                var key = keys[index];
                (keys[index], keys[smaller]) = (keys[smaller], key);
                smaller += key < pivot ? 1 : 0;
            }

            keys = count <= smaller ? keys[..smaller] : keys[(smaller + 1)..];
            count -= count <= smaller ? 0 : smaller + 1;
        }
    }

    public readonly record struct Entry(Vector3 Position, int Id);

    private readonly struct EnemyPositionJob(JobList<Entry> positions) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<Transform2D, Enemy, EntityId, Lifespan>();

        public void Execute(EntityRef enemy)
        {
            if (enemy.Get<Enemy>().CountKill)
            {
                positions.Add(enemy, new Entry(enemy.Get<Transform2D>().WorldPosition, enemy.Get<EntityId>().Id));
            }
        }
    }
}
