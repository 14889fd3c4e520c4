namespace Ostrel.Engine;

/// <summary>All entities that carry exactly one set of components, packed into chunks without gaps.</summary>
internal sealed class Archetype(ComponentSet set, int chunkCapacity)
{
    private readonly List<Chunk> chunks = [];
    private int count;

    public ComponentSet Set { get; } = set;

    public ComponentType[] Types { get; } = ComponentType.AllIn(set);

    /// <summary>The chunks in use. Emptied ones are kept behind them for the next entities.</summary>
    public int ChunkCount => (count + chunkCapacity - 1) / chunkCapacity;

    public Chunk this[int index] => chunks[index];

    public void DropEmptyChunks() => chunks.RemoveRange(ChunkCount, chunks.Count - ChunkCount);

    /// <summary>Takes the next free row, whose content is stale until the caller fills it.</summary>
    public EntityRef Append(Entity entity)
    {
        var index = count++ / chunkCapacity;
        if (index == chunks.Count)
        {
            chunks.Add(new Chunk(this, chunkCapacity));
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
        if (last.Chunk == place.Chunk && last.Row == place.Row)
        {
            return false;
        }

        place.Chunk.Fill(place.Row, last, keepSource: false);
        place.Chunk.Entities[place.Row] = last.Handle;
        return true;
    }
}
