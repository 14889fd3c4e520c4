namespace Ostrel.Engine;

/// <summary>An immutable choice of entities by the components they carry. No query ever matches a template.</summary>
public sealed record Query
{
    /// <summary>Every entity; the starting point of all other queries.</summary>
    public static Query All { get; } = new();

    internal int[] SwitchedOn { get; private init; } = [];

    internal int[] NotSwitchedOn { get; private init; } = [];

    private ComponentSet Required { get; init; }

    private ComponentSet Excluded { get; init; }

    /// <summary>Requires a component or buffer. A switchable component must be switched on.</summary>
    public Query With<T>()
        where T : struct => ComponentType<T>.Instance.IsSwitchable
        ? WithOnOrOff<T>() with { SwitchedOn = [.. SwitchedOn, ComponentType<T>.Index] }
        : WithOnOrOff<T>();

    public Query With<T1, T2>()
        where T1 : struct where T2 : struct => With<T1>().With<T2>();

    public Query With<T1, T2, T3>()
        where T1 : struct where T2 : struct where T3 : struct => With<T1, T2>().With<T3>();

    public Query With<T1, T2, T3, T4>()
        where T1 : struct where T2 : struct where T3 : struct where T4 : struct => With<T1, T2>().With<T3, T4>();

    /// <summary>Requires a component whatever the state of its switch.</summary>
    public Query WithOnOrOff<T>()
        where T : struct => this with { Required = Required + ComponentSet.Of<T>() };

    /// <summary>Leaves out the entities with a component or buffer. A switchable one counts only while switched on.</summary>
    public Query Without<T>()
        where T : struct => ComponentType<T>.Instance.IsSwitchable
        ? this with { NotSwitchedOn = [.. NotSwitchedOn, ComponentType<T>.Index] }
        : this with { Excluded = Excluded + ComponentSet.Of<T>() };

    internal bool Admits(Archetype archetype) => archetype.Set.ContainsAll(Required) && !archetype.Set.Overlaps(Excluded);
}
