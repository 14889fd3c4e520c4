namespace Ostrel.Engine;

/// <summary>
/// The storage of emptied chunks, shared by all live archetypes by component type: as one kind of entity thins out, its
/// columns go to whichever kind grows next. It also holds the room reserved ahead of a crowd.
/// </summary>
internal sealed class ChunkPool
{
    private readonly Stack<Chunk> shells = [];
    private readonly Stack<Array>[] spareColumns = [.. Enumerable.Range(0, ComponentType.MaxCount).Select(_ => new Stack<Array>())];

    // Every column and shell ever made, in use or spare, so that a spare stack never has to grow to take one back.
    private readonly int[] madeColumns = new int[ComponentType.MaxCount];
    private int madeShells;

    /// <summary>The chunks that it has made, in use or spare.</summary>
    public int ShellCount => madeShells;

    public Chunk Take(Archetype archetype)
    {
        var chunk = shells.TryPop(out var shell) ? shell : NewShell();
        chunk.Join(archetype);
        foreach (var type in archetype.Types)
        {
            chunk.Columns[type.Index] = spareColumns[type.Index].TryPop(out var column) ? column : NewColumn(type, 0);
        }

        return chunk;
    }

    public void Give(Chunk chunk)
    {
        foreach (var type in chunk.Archetype.Types)
        {
            spareColumns[type.Index].Push(chunk.Columns[type.Index]!);
            chunk.Columns[type.Index] = null;
        }

        shells.Push(chunk);
    }

    /// <summary>Makes spare storage until there are at least this many chunks' worth of each type, in use or not.</summary>
    /// <param name="bufferRoom">For buffer types: the elements that each new row's buffer holds without growing.</param>
    public void Reserve(int shellCount, ReadOnlySpan<(ComponentType Type, int Chunks, int BufferRoom)> columns)
    {
        while (madeShells < shellCount)
        {
            shells.Push(NewShell());
        }

        foreach (var (type, chunks, bufferRoom) in columns)
        {
            while (madeColumns[type.Index] < chunks)
            {
                spareColumns[type.Index].Push(NewColumn(type, bufferRoom));
            }
        }
    }

    /// <summary>Lets go of all spare storage, the reserved room included. The stacks keep their size, which is small.</summary>
    public void Clear()
    {
        madeShells -= shells.Count;
        shells.Clear();
        for (var index = 0; index < spareColumns.Length; index++)
        {
            madeColumns[index] -= spareColumns[index].Count;
            spareColumns[index].Clear();
        }
    }

    private Chunk NewShell()
    {
        shells.EnsureCapacity(++madeShells);
        return new Chunk(Chunk.MaxCapacity);
    }

    private Array NewColumn(ComponentType type, int bufferRoom)
    {
        spareColumns[type.Index].EnsureCapacity(++madeColumns[type.Index]);
        return type.CreateColumn(Chunk.MaxCapacity, bufferRoom);
    }
}
