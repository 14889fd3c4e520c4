namespace Ostrel.Engine;

/// <summary>All entities that carry exactly one set of components, packed into chunks without gaps.</summary>
/// <param name="pool">Where emptied chunks go and new ones come from. Without one, emptied chunks are kept behind the
/// others for the next entities.</param>
internal sealed class Archetype(ComponentSet set, int chunkCapacity, ChunkPool? pool)
{
    private readonly List<Chunk> chunks = [];
    private int count;

    public ComponentSet Set { get; } = set;

    public ComponentType[] Types { get; } = ComponentType.AllIn(set);

    /// <summary>The chunks in use.</summary>
    public int ChunkCount => (count + chunkCapacity - 1) / chunkCapacity;

    public Chunk this[int index] => chunks[index];

    /// <summary>Takes the next free row, whose content is stale until the caller fills it.</summary>
    public EntityRef Append(Entity entity)
    {
        var index = count++ / chunkCapacity;
        if (index == chunks.Count)
        {
            if (pool is not null)
            {
                // No archetype can hold more chunks than the pool has made, so the list need never grow in a crowd.
                chunks.EnsureCapacity(pool.ShellCount);
            }

            chunks.Add(pool?.Take(this) ?? NewChunk());
        }

        var chunk = chunks[index];
        chunk.Entities[chunk.Count] = entity;
        return new EntityRef(chunk, chunk.Count++);
    }

    /// <summary>Frees a row. Returns true when the last entity was moved into it to close the gap.</summary>
    public bool Remove(EntityRef place)
    {
        var chunk = chunks[--count / chunkCapacity];
        var last = new EntityRef(chunk, --chunk.Count);
        var isGap = last.Chunk != place.Chunk || last.Row != place.Row;
        if (isGap)
        {
            place.Chunk.Fill(place.Row, last, keepSource: false);
            place.Chunk.Entities[place.Row] = last.Handle;
        }

        if (chunk.Count == 0 && pool is not null)
        {
            chunks.RemoveAt(chunks.Count - 1);
            pool.Give(chunk);
        }

        return isGap;
    }

    private Chunk NewChunk()
    {
        var chunk = new Chunk(chunkCapacity);
        chunk.Join(this);
        foreach (var type in Types)
        {
            chunk.Columns[type.Index] = type.CreateColumn(chunkCapacity);
        }

        return chunk;
    }
}
