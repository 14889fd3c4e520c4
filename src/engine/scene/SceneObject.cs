using System.Collections;

namespace Ostrel.Engine;

/// <summary>A node of the scene tree, with a transform, an active flag, components and children.</summary>
public partial class SceneObject : Behaviour, IEnumerable<SceneObject>
{
    [ThreadStatic]
    private static List<SceneObject>? teardownCopies;

    private readonly List<SceneObject> children = [];
    private List<Component>? components;
    private Scene? scene;
    private bool activeInHierarchy;

    public SceneObject(string name = "") => Name = name;

    /// <summary>Makes the root of a scene.</summary>
    internal SceneObject(Scene scene) : this("Scene")
    {
        this.scene = scene;
        activeInHierarchy = true;
    }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch. It is ticked and drawn only while its ancestors are active too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshActivity();
                Parent?.OnChildrenChanged();
            }
        }
    } = true;

    public sealed override bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The place among the parent's children. Later ones are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.OnChildrenChanged();
            }
        }
    }

    /// <summary>Makes <paramref name="child"/> the last child, taking it from its former parent.</summary>
    public T Add<T>(T child) where T : SceneObject
    {
        SceneObject node = child;
        node.Unlink();
        node.Parent = this;
        children.Add(node);
        OnChildrenChanged();
        node.RefreshActivity();
        return child;
    }

    /// <summary>Lets a collection initialiser list components beside children.</summary>
    public void Add(Component component) => AddComponent(component);

    public T AddComponent<T>(T component) where T : Component
    {
        component.Owner = this;
        (components ??= []).Add(component);
        if (activeInHierarchy)
        {
            component.Enable(scene!);
        }

        return component;
    }

    /// <summary>The object itself or its first component that is a <typeparamref name="T"/>.</summary>
    public T? GetComponent<T>() where T : class => this as T ?? components?.Find(component => component is T) as T;

    /// <summary>
    /// Every object and component of this subtree that is a <typeparamref name="T"/>, inactive ones too, in tree order.
    /// </summary>
    public IEnumerable<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    public T? FindInAncestors<T>() where T : class => GetComponent<T>() ?? Parent?.FindInAncestors<T>();

    /// <summary>Removes the object and everything under it at the end of the frame.</summary>
    public void Destroy() => App.Current.Scene.QueueDestruction(this);

    public IEnumerator<SceneObject> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    /// <summary>A child was added, removed, moved, or switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    internal void DestroyNow()
    {
        Unlink();
        RefreshActivity();
        TearDownSubtree();
    }

    private void Unlink()
    {
        var parent = Parent;
        Parent = null;
        parent?.children.Remove(this);
        parent?.OnChildrenChanged();
    }

    private void TearDownSubtree()
    {
        RunTeardown();
        for (var i = 0; i < components?.Count; i++)
        {
            components[i].RunTeardown();
        }

        // A copy, since hooks may move children. It goes on one list kept for the purpose, since a window of hundreds of
        // objects may close in mid-fight; the subtrees below stack their copies after this one and take them off again.
        var copies = teardownCopies ??= [];
        var (start, end) = (copies.Count, copies.Count + children.Count);
        copies.AddRange(children);
        try
        {
            for (var i = start; i < end; i++)
            {
                copies[i].TearDownSubtree();
            }
        }
        finally
        {
            copies.RemoveRange(start, copies.Count - start);
        }
    }

    // Hooks may add, move or switch objects, so the loops here tolerate growing lists and stop when overtaken.
    private void RefreshActivity()
    {
        var active = Active && !IsDestroyed && Parent is { activeInHierarchy: true };
        if (active == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = active;
        scene ??= Parent?.scene;
        var componentCount = components?.Count ?? 0;
        Notify(this, active);
        for (var i = 0; i < componentCount && activeInHierarchy == active; i++)
        {
            Notify(components![i], active);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActivity();
        }
    }

    private void Notify(Behaviour behaviour, bool active)
    {
        if (active)
        {
            behaviour.Enable(scene!);
        }
        else
        {
            behaviour.Disable();
        }
    }

    private void Collect<T>(List<T> found) where T : class
    {
        if (this is T self)
        {
            found.Add(self);
        }

        if (components != null)
        {
            found.AddRange(components.OfType<T>());
        }

        foreach (var child in children)
        {
            child.Collect(found);
        }
    }
}
