using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Ostrel;

/// <summary>
/// Bodies sorted into the cells of a grid, row by row, in packed columns. Neighbouring cells of a row are one stretch of memory,
/// which is tested eight bodies at a time: followers pile up until each touches hundreds, and a grid alone does not help then.
/// The grid wraps around at its edges, so that it needs no bounds however far the bodies stray.
/// </summary>
internal sealed class CrowdGrid
{
    private const int Width = 8;
    private const float SmallestReach = 0.05f;
    private const int ColumnsPerRowHeight = 4;

    // Keeps rounding from hiding a body that lies right on the edge of a search.
    private const float Margin = 1e-3f;

    private float[] xs = [];
    private float[] zs = [];
    private float[] radii = [];
    private float[] priorities = [];
    private int[] cellOfBody = [];

    // Cell c holds the bodies from cellStarts[c] up to cellStarts[c + 1].
    private int[] cellStarts = [];
    private int count;
    private int room;
    private int rowCount;
    private int columnCount;
    private float rowHeight;
    private float rowsPerUnit;
    private float columnsPerUnit;
    private float largestRadius;

    /// <param name="searcherRadius">The typical radius of the bodies that will ask for their push.</param>
    /// <param name="room">The most bodies that it is expected to hold.</param>
    public void Fill(ReadOnlySpan<Crowd.Body> bodies, float searcherRadius, int room = 0)
    {
        (count, this.room) = (bodies.Length, room);
        largestRadius = 0;
        foreach (ref readonly var body in bodies)
        {
            largestRadius = body.Radius > largestRadius ? body.Radius : largestRadius;
        }

        rowHeight = Math.Max(largestRadius + searcherRadius, SmallestReach);
        rowsPerUnit = 1 / rowHeight;
        columnsPerUnit = rowsPerUnit * ColumnsPerRowHeight;
        rowCount = RowsFor(count);
        columnCount = rowCount * ColumnsPerRowHeight;
        SortIntoCells(bodies);
    }

    public Vector2 PushOn(in Crowd.Body body)
    {
        if (count == 0)
        {
            return Vector2.Zero;
        }

        var (pushX, pushZ) = (Vector256<float>.Zero, Vector256<float>.Zero);
        var reach = body.Radius + largestRadius + Margin;
        var firstRow = Floor((body.Z - reach) * rowsPerUnit);
        var rows = Floor((body.Z + reach) * rowsPerUnit) - firstRow + 1;
        var wrapsAround = (uint)rows > (uint)rowCount;
        for (var step = 0; step < (wrapsAround ? rowCount : rows); step++)
        {
            var row = firstRow + step;
            var halfChord = wrapsAround ? reach : HalfChord(body.Z, row, reach);
            var firstColumn = Floor((body.X - halfChord) * columnsPerUnit);
            var columns = (int)Math.Min(
                (uint)(Floor((body.X + halfChord) * columnsPerUnit) - firstColumn + 1), (uint)columnCount);
            var rowStart = (row & rowCount - 1) * columnCount;
            var from = firstColumn & columnCount - 1;
            AddPushes(body, rowStart + from, rowStart + Math.Min(from + columns, columnCount), ref pushX, ref pushZ);
            if (from + columns > columnCount)
            {
                AddPushes(body, rowStart, rowStart + from + columns - columnCount, ref pushX, ref pushZ);
            }
        }

        return new Vector2(Vector256.Sum(pushX), Vector256.Sum(pushZ));
    }

    private static int Floor(float value) => float.ConvertToIntegerNative<int>(MathF.Floor(value));

    /// <summary>How far to either side a circle around <paramref name="z"/> reaches within a row.</summary>
    private float HalfChord(float z, int row, float radius)
    {
        var gap = float.MaxNative(MathF.Abs((row + 0.5f) * rowHeight - z) - rowHeight / 2, 0);
        return MathF.Sqrt(float.MaxNative(radius * radius - gap * gap, 0));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddPushes(in Crowd.Body body, int firstCell, int endCell, ref Vector256<float> pushX, ref Vector256<float> pushZ)
    {
        var end = cellStarts[endCell];
        for (var index = cellStarts[firstCell]; index < end; index += Width)
        {
            var awayX = Vector256.Create(body.X) - Vector256.Create(xs, index);
            var awayZ = Vector256.Create(body.Z) - Vector256.Create(zs, index);
            var contact = Vector256.Create(body.Radius) + Vector256.Create(radii, index);
            var squared = awayX * awayX + awayZ * awayZ;
            var pushes = Vector256.LessThan(squared, contact * contact)
                & Vector256.GreaterThan(squared, Vector256.Create(Ground.Nothing))
                & Vector256.GreaterThanOrEqual(Vector256.Create(priorities, index), Vector256.Create(body.Priority))
                & Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(end - index)).AsSingle();
            var factor = contact / Vector256.Sqrt(squared) + Vector256<float>.One;
            pushX += awayX * factor & pushes;
            pushZ += awayZ * factor & pushes;
        }
    }

    /// <summary>A counting sort. It is stable, so the order of the sums depends on nothing but the bodies.</summary>
    private void SortIntoCells(ReadOnlySpan<Crowd.Body> bodies)
    {
        var cellCount = rowCount * columnCount;
        Reserve(cellCount);
        var starts = cellStarts.AsSpan(0, cellCount + 1);
        starts.Clear();
        for (var index = 0; index < bodies.Length; index++)
        {
            var row = Floor(bodies[index].Z * rowsPerUnit) & rowCount - 1;
            var column = Floor(bodies[index].X * columnsPerUnit) & columnCount - 1;
            starts[cellOfBody[index] = row * columnCount + column]++;
        }

        var total = 0;
        foreach (ref var start in starts)
        {
            start = total += start;
        }

        for (var index = bodies.Length - 1; index >= 0; index--)
        {
            var slot = --starts[cellOfBody[index]];
            (xs[slot], zs[slot], radii[slot], priorities[slot]) = bodies[index];
        }
    }

    private static int RowsFor(int bodies) => (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Sqrt(bodies / 2) + 1);

    private void Reserve(int cellCount)
    {
        Scratch.Reserve(ref cellStarts, cellCount + 1, RowsFor(room) * RowsFor(room) * ColumnsPerRowHeight + 1);
        Scratch.Reserve(ref cellOfBody, count, room);

        // The last load of a stretch may read up to a vector past the last body.
        Scratch.Reserve(ref xs, count + Width, room + Width);
        Scratch.Reserve(ref zs, count + Width, room + Width);
        Scratch.Reserve(ref radii, count + Width, room + Width);
        Scratch.Reserve(ref priorities, count + Width, room + Width);
    }
}
