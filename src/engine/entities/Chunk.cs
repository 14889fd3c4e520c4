namespace Ostrel.Engine;

/// <summary>Up to 64 entities of one archetype, with one array per component type and one bit per switch.</summary>
internal sealed class Chunk
{
    public const int MaxCapacity = 64;

    /// <summary>Makes a chunk that belongs to no archetype yet and has no columns.</summary>
    public Chunk(int capacity) => Entities = new Entity[capacity];

    public Archetype Archetype { get; private set; } = null!;

    public Entity[] Entities { get; }

    /// <summary>Indexed by type index; null for the types that the archetype lacks.</summary>
    public Array?[] Columns { get; } = new Array?[ComponentType.MaxCount];

    public int Count { get; set; }

    /// <summary>The rows that the running job visits.</summary>
    public ulong JobRows { get; set; }

    /// <summary>How many entities the running job visits before this chunk.</summary>
    public int JobOffset { get; set; }

    public int JobLane { get; set; }

    private ulong[] SwitchedOff { get; } = new ulong[ComponentType.MaxCount];

    private ulong UsedRows => Count == MaxCapacity ? ulong.MaxValue : (1UL << Count) - 1;

    /// <summary>Gives the chunk to an archetype, whose columns the caller then puts in place.</summary>
    public void Join(Archetype archetype) => Archetype = archetype;

    public ulong RowsSwitchedOn(int typeIndex) => Columns[typeIndex] is null ? 0 : ~SwitchedOff[typeIndex];

    public ulong RowsMatching(Query query)
    {
        var rows = UsedRows;
        foreach (var typeIndex in query.SwitchedOn)
        {
            rows &= RowsSwitchedOn(typeIndex);
        }

        foreach (var typeIndex in query.NotSwitchedOn)
        {
            rows &= ~RowsSwitchedOn(typeIndex);
        }

        return rows;
    }

    public void SetSwitch(int typeIndex, int row, bool on) =>
        SwitchedOff[typeIndex] = on ? SwitchedOff[typeIndex] & ~(1UL << row) : SwitchedOff[typeIndex] | 1UL << row;

    /// <summary>Fills a row with the components, and their switches, that this chunk shares with the source's.</summary>
    public void Fill(int row, EntityRef source, bool keepSource)
    {
        foreach (var type in Archetype.Types)
        {
            if (source.Chunk.Columns[type.Index] is not { } column)
            {
                continue;
            }

            if (keepSource)
            {
                type.Copy(column, source.Row, Columns[type.Index]!, row);
            }
            else
            {
                type.Move(column, source.Row, Columns[type.Index]!, row);
            }

            if (type.IsSwitchable)
            {
                SetSwitch(type.Index, row, (source.Chunk.RowsSwitchedOn(type.Index) >> source.Row & 1) != 0);
            }
        }
    }
}
