using System.Collections.Concurrent;
using System.Reflection;

namespace Ostrel.Engine;

/// <summary>What scene objects and their components share: the life-cycle hooks, routines and owned subscriptions.</summary>
public abstract class Behaviour
{
    private static readonly ConcurrentDictionary<Type, Hooks> HooksByType = new();

    private CompositeDisposable? owned;
    private bool isCreated;
    private bool isSetUp;

    [Flags]
    internal enum Hooks
    {
        None = 0,
        SetUp = 1,
        Tick = 2,
        LateTick = 4,
    }

    /// <summary>True while its object is in the scene and it and all its ancestors are active.</summary>
    public abstract bool ActiveInHierarchy { get; }

    /// <summary>True once the destruction has been carried out.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Counts deactivations, so that a routine can tell that it was interrupted.</summary>
    internal int Interruptions { get; private set; }

    /// <summary>The hooks that this class overrides. The scene spends nothing on the others.</summary>
    internal Hooks UsedHooks => HooksByType.GetOrAdd(GetType(), FindHooks);

    /// <summary>Disposes <paramref name="subscription"/> when this is destroyed.</summary>
    public void Own(IDisposable subscription)
    {
        if (IsDestroyed)
        {
            subscription.Dispose();
        }
        else
        {
            (owned ??= []).Add(subscription);
        }
    }

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait now, and the rest in later frames. The routine stops when it is
    /// disposed or when its object is deactivated or destroyed.
    /// </summary>
    public IDisposable StartRoutine(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Runs once, when the object first becomes active in the scene.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>
    /// Runs each time the object becomes active in the scene, the first time just after <see cref="OnCreated"/>.
    /// </summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once before the first frame that ticks or draws the object.</summary>
    protected virtual void SetUp()
    {
    }

    /// <summary>Runs every frame while the object is active.</summary>
    protected virtual void Tick()
    {
    }

    /// <summary>Runs every frame while the object is active, after the entity systems.</summary>
    protected virtual void LateTick()
    {
    }

    /// <summary>Runs each time the object stops being active in the scene.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs when an object that has been active is destroyed.</summary>
    protected virtual void Teardown()
    {
    }

    internal void Enable(Scene scene)
    {
        if (!isCreated)
        {
            isCreated = true;
            scene.Register(this);
            OnCreated();
        }

        if (!ActiveInHierarchy)
        {
            return;
        }

        if (!isSetUp && UsedHooks != Hooks.None)
        {
            scene.QueueSetUp(this);
        }

        OnEnabled();
    }

    internal void Disable()
    {
        Interruptions++;
        if (isCreated)
        {
            OnDisabled();
        }
    }

    /// <summary>False when there is nothing to do yet, or any more.</summary>
    internal bool RunSetUp()
    {
        if (isSetUp || !ActiveInHierarchy)
        {
            return false;
        }

        isSetUp = true;
        SetUp();
        return true;
    }

    internal void RunTick() => Tick();

    internal void RunLateTick() => LateTick();

    internal void RunTeardown()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        if (isCreated)
        {
            Teardown();
        }

        owned?.Dispose();
    }

    private static Hooks FindHooks(Type type)
    {
        Hooks IfOverridden(string name, Hooks hook)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return method?.DeclaringType == typeof(Behaviour) ? Hooks.None : hook;
        }

        return IfOverridden(nameof(SetUp), Hooks.SetUp)
            | IfOverridden(nameof(Tick), Hooks.Tick)
            | IfOverridden(nameof(LateTick), Hooks.LateTick);
    }
}
