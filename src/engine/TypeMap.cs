/*
 * Stores objects by type: Slot gives a type one process-wide index on first use, and each map has
 * its own array read at that index.
 */
namespace Ostrel.Engine;

/// <summary>At most one object per type, found at the cost of an array read.</summary>
internal sealed class TypeMap : IDisposable
{
    private static readonly List<Type> KnownTypes = [];

    private readonly List<IDisposable> owned = [];
    private object?[] slots = [];

    public T? Find<T>() where T : class => Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;

    public T Set<T>(T value) where T : class
    {
        if (Slot<T>.Index >= slots.Length)
        {
            // Index 5 grows the array to 12, leaving room for types registered later.
            Array.Resize(ref slots, (Slot<T>.Index + 1) * 2);
        }

        slots[Slot<T>.Index] = value;
        // An object set under two types is listed once; a replaced one stays listed until Dispose.
        if (value is IDisposable disposable && !owned.Contains(disposable))
        {
            owned.Add(disposable);
        }

        return value;
    }

    public void Dispose()
    {
        // Newest first, so an object is disposed before those listed earlier.
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            owned[i].Dispose();
        }

        owned.Clear();
    }

    private static int Register(Type type)
    {
        lock (KnownTypes)
        {
            KnownTypes.Add(type);
            return KnownTypes.Count - 1;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Register(typeof(T));
    }
}
