using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Ostrel.Engine;

/// <summary>
/// Direct access to an entity's components. It holds only until an entity is destroyed or gains or loses a component;
/// keep the <see cref="Handle"/> for longer.
/// </summary>
public readonly struct EntityRef
{
    internal EntityRef(Chunk chunk, int row) => (Chunk, Row) = (chunk, row);

    public Entity Handle => Chunk.Entities[Row];

    /// <summary>Inside a job: how many entities come before this one in the job's query.</summary>
    public int Ordinal => Chunk.JobOffset + BitOperations.PopCount(Chunk.JobRows & ((1UL << Row) - 1));

    internal Chunk Chunk { get; }

    internal int Row { get; }

    /// <summary>Whether the entity carries the component or buffer, switched on or not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Has<T>()
        where T : struct => Chunk.Columns[ComponentType<T>.Index] is not null;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get<T>()
        where T : struct, IComponent => ref Unsafe.As<T[]>(Column<T>())[Row];

    /// <summary>A copy of the component, or all zeroes when the entity lacks it.</summary>
    public T GetOrDefault<T>()
        where T : struct, IComponent => Has<T>() ? Get<T>() : default;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public EntityBuffer<T> Buffer<T>()
        where T : struct, IBufferElement => Unsafe.As<EntityBuffer<T>[]>(Column<T>())[Row];

    /// <summary>Whether the entity carries the component and has it switched on.</summary>
    public bool IsOn<T>()
        where T : struct, ISwitchable => (Chunk.RowsSwitchedOn(ComponentType<T>.Index) >> Row & 1) != 0;

    /// <summary>Switches a component on or off; an entity that lacks it is not affected.</summary>
    public void Switch<T>(bool on)
        where T : struct, ISwitchable => Chunk.SetSwitch(ComponentType<T>.Index, Row, on);

    [DoesNotReturn]
    private static void ThrowMissing(Type type) => throw new InvalidOperationException($"The entity has no {type.Name}.");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Array Column<T>()
        where T : struct
    {
        var column = Chunk.Columns[ComponentType<T>.Index];
        if (column is null)
        {
            ThrowMissing(typeof(T));
        }

        return column;
    }
}
