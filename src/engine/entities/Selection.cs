/*
 * Steps through archetypes, then their chunks in use, then the set bits of a chunk's row mask.
 * MoveNext uses up Rows and calls MoveToNextChunk once none are left. Callers that want whole
 * chunks call MoveToNextChunk alone and read Rows.
 */
namespace Ostrel.Engine;

/// <summary>Walks the entities of a query in storage order without allocating.</summary>
public struct Selection
{
    private readonly List<Archetype> archetypes;
    private readonly Query query;
    private int archetypeIndex;
    private int chunkIndex;
    private int row;

    internal Selection(List<Archetype> archetypes, Query query) => (this.archetypes, this.query) = (archetypes, query);

    public readonly EntityRef Current => new(Chunk, row);

    internal Chunk Chunk { get; private set; } = null!;

    /// <summary>The matching rows of <see cref="Chunk"/> that are still to come.</summary>
    internal ulong Rows { get; private set; }

    /// <summary>
    /// Returns a copy, so a foreach leaves the position of this value unchanged.
    /// </summary>
    public readonly Selection GetEnumerator() => this;

    public bool MoveNext()
    {
        if (Rows == 0 && !MoveToNextChunk())
        {
            return false;
        }

        row = BitOperations.TrailingZeroCount(Rows);
        // Clears the lowest set bit, so rows come in ascending order: 0b1010 gives row 1, then row
        // 3.
        Rows &= Rows - 1;
        return true;
    }

    internal bool MoveToNextChunk()
    {
        for (; archetypeIndex < archetypes.Count; archetypeIndex++, chunkIndex = 0)
        {
            var archetype = archetypes[archetypeIndex];
            while (query.Admits(archetype) && chunkIndex < archetype.ChunkCount)
            {
                Chunk = archetype[chunkIndex++];
                Rows = Chunk.RowsMatching(query);
                if (Rows != 0)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
