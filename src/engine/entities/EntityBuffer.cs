namespace Ostrel.Engine;

/// <summary>An entity's growable list. Do not keep it: it is recycled when the entity loses it.</summary>
/// <param name="room">The elements that it holds before it first grows.</param>
public sealed class EntityBuffer<T>(int room = 0)
    where T : struct
{
    private T[] items = room == 0 ? [] : new T[room];

    public int Count { get; private set; }

    public Span<T> Span => items.AsSpan(0, Count);

    public ref T this[int index] => ref Span[index];

    public Span<T>.Enumerator GetEnumerator() => Span.GetEnumerator();

    public void Add(in T item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Math.Max(1, Count * 2));
        }

        items[Count++] = item;
    }

    /// <summary>Removes an element by putting the last one in its place.</summary>
    public void RemoveUnordered(int index)
    {
        this[index] = this[Count - 1];
        Count--;
    }

    public void Clear() => Count = 0;

    public void ReplaceWith(ReadOnlySpan<T> content)
    {
        if (items.Length < content.Length)
        {
            items = new T[content.Length];
        }

        content.CopyTo(items);
        Count = content.Length;
    }
}
