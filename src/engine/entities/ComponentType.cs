using System.Reflection;

namespace Ostrel.Engine;

/// <summary>Describes how the values of one component or buffer type are stored in a chunk's column.</summary>
internal abstract class ComponentType
{
    public const int MaxCount = 128;

    // Only ever appended to, and the numbering has no effect on any world's behaviour.
    private static readonly List<ComponentType> Known = [];

    protected ComponentType(Type type)
    {
        IsSwitchable = type.IsAssignableTo(typeof(ISwitchable));
        lock (Known)
        {
            Index = Known.Count;
            if (Index == MaxCount)
            {
                throw new InvalidOperationException($"{type.Name} exceeds the limit of {MaxCount} component types.");
            }

            Known.Add(this);
        }
    }

    public int Index { get; }

    public bool IsSwitchable { get; }

    public static ComponentType[] AllIn(ComponentSet set)
    {
        lock (Known)
        {
            return [.. Known.Where(type => set.Contains(type.Index))];
        }
    }

    /// <param name="bufferRoom">For a buffer type: the elements that each row's buffer holds without growing.</param>
    public abstract Array CreateColumn(int capacity, int bufferRoom = 0);

    /// <summary>The elements in a row's buffer; 0 for a value type.</summary>
    public virtual int BufferLength(Array column, int row) => 0;

    /// <summary>Makes the target an independent copy of the source.</summary>
    public abstract void Copy(Array source, int sourceRow, Array target, int targetRow);

    /// <summary>Hands the source over to the target; the source's row is left with stale content.</summary>
    public abstract void Move(Array source, int sourceRow, Array target, int targetRow);
}

internal static class ComponentType<T>
    where T : struct
{
    public static readonly ComponentType Instance =
        typeof(T).IsAssignableTo(typeof(IBufferElement)) ? new BufferColumns() : new ValueColumns();

    public static readonly int Index = Instance.Index;

    private sealed class ValueColumns() : ComponentType(typeof(T))
    {
        public override Array CreateColumn(int capacity, int bufferRoom = 0) => new T[capacity];

        public override void Copy(Array source, int sourceRow, Array target, int targetRow) =>
            ((T[])target)[targetRow] = ((T[])source)[sourceRow];

        public override void Move(Array source, int sourceRow, Array target, int targetRow) =>
            Copy(source, sourceRow, target, targetRow);
    }

    /// <summary>Every row always owns a buffer, so spawning and dying reuse storage instead of allocating it.</summary>
    private sealed class BufferColumns() : ComponentType(typeof(T))
    {
        private static readonly int DeclaredRoom = typeof(T).GetCustomAttribute<BufferRoomAttribute>()?.Room ?? 0;

        public override Array CreateColumn(int capacity, int bufferRoom = 0) =>
            Enumerable.Range(0, capacity).Select(_ => new EntityBuffer<T>(Math.Max(bufferRoom, DeclaredRoom))).ToArray();

        public override int BufferLength(Array column, int row) => ((EntityBuffer<T>[])column)[row].Count;

        public override void Copy(Array source, int sourceRow, Array target, int targetRow) =>
            ((EntityBuffer<T>[])target)[targetRow].ReplaceWith(((EntityBuffer<T>[])source)[sourceRow].Span);

        public override void Move(Array source, int sourceRow, Array target, int targetRow)
        {
            var (from, to) = ((EntityBuffer<T>[])source, (EntityBuffer<T>[])target);
            (from[sourceRow], to[targetRow]) = (to[targetRow], from[sourceRow]);
        }
    }
}
