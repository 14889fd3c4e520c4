/*
 * Keeps one bit per component type index, 128 in all to match ComponentType.MaxCount, so that sets
 * combine and compare by plain bitwise operations.
 */
namespace Ostrel.Engine;

/// <summary>A set of component and buffer types.</summary>
public readonly record struct ComponentSet
{
    private readonly UInt128 bits;

    private ComponentSet(UInt128 bits) => this.bits = bits;

    public static ComponentSet operator +(ComponentSet a, ComponentSet b) => new(a.bits | b.bits);

    public static ComponentSet operator -(ComponentSet a, ComponentSet b) => new(a.bits & ~b.bits);

    public static ComponentSet Of<T>()
        where T : struct => new(UInt128.One << ComponentType<T>.Index);

    internal bool Contains(int typeIndex) => (bits >> typeIndex & 1) != 0;

    /// <summary>
    /// An empty other set always passes, so a query that requires nothing is not narrowed here.
    /// </summary>
    internal bool ContainsAll(ComponentSet other) => (bits & other.bits) == other.bits;

    internal bool Overlaps(ComponentSet other) => (bits & other.bits) != 0;
}
