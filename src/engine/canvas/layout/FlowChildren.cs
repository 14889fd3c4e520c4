namespace Ostrel.Engine;

/// <summary>
/// The active children of an element that take room, in order. Layout walks them on every change, so this is a struct
/// with a struct enumerator rather than a query that makes garbage each time.
/// </summary>
public readonly struct FlowChildren(IReadOnlyList<SceneObject> children)
{
    public Enumerator GetEnumerator() => new(children);

    public int Count()
    {
        var count = 0;
        foreach (var _ in this)
        {
            count++;
        }

        return count;
    }

    public struct Enumerator(IReadOnlyList<SceneObject> children)
    {
        private int index = -1;

        public Element Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++index < children.Count)
            {
                if (children[index] is Element { Active: true, Floating: false } child)
                {
                    Current = child;
                    return true;
                }
            }

            return false;
        }
    }
}
