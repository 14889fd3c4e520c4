/*
 * Keeps the object tree beside flat lists of the behaviours to tick, late-tick and draw, so that a
 * frame need not walk the tree. Behaviour.Enable registers drawables at once and queues behaviours
 * with hooks; RunSetUps then moves those into the tick lists. Destroyed objects wait in a queue
 * until RemoveDestroyed tears them down and purges the lists. A tick may therefore create or
 * destroy objects without changing the list being looped over.
 */
namespace Ostrel.Engine;

/// <summary>The tree of objects, and the calling of their hooks in the order in which they came to life.</summary>
public sealed class Scene
{
    private readonly Dictionary<string, Func<SceneObject>> templates = [];
    private readonly Queue<Behaviour> awaitingSetUp = new();
    private readonly Queue<SceneObject> awaitingDestruction = new();
    private readonly List<Behaviour> ticking = [];
    private readonly List<Behaviour> lateTicking = [];
    private readonly List<Behaviour> drawables = [];

    public Scene() => Root = new SceneObject(this);

    public SceneObject Root { get; }

    public T Add<T>(T sceneObject) where T : SceneObject => Root.Add(sceneObject);

    public void AddTemplate(string name, Func<SceneObject> build) => templates[name] = build;

    /// <summary>Adds a new object made from the template of that name, if there is one.</summary>
    public SceneObject? Instantiate(string template)
    {
        if (!templates.TryGetValue(template, out var build))
        {
            return null;
        }

        var made = build();
        // Named before Add, which can run OnCreated and OnEnabled at once.
        made.Name = template;
        return Add(made);
    }

    internal void Register(Behaviour behaviour)
    {
        if (behaviour is IWorldDrawable)
        {
            drawables.Add(behaviour);
        }
    }

    internal void QueueSetUp(Behaviour behaviour) => awaitingSetUp.Enqueue(behaviour);

    internal void QueueDestruction(SceneObject sceneObject) => awaitingDestruction.Enqueue(sceneObject);

    internal void RunSetUps()
    {
        // Drains to the end, so behaviours that a SetUp brings to life are set up in this same
        // call.
        while (awaitingSetUp.TryDequeue(out var behaviour))
        {
            // A behaviour switched off and on again before its set-up is queued twice; the second
            // entry gives false here, so it joins the lists only once. One that is inactive now is
            // dropped, and Enable queues it again.
            if (!behaviour.RunSetUp())
            {
                continue;
            }

            var hooks = behaviour.UsedHooks;
            if ((hooks & Behaviour.Hooks.Tick) != 0)
            {
                ticking.Add(behaviour);
            }

            if ((hooks & Behaviour.Hooks.LateTick) != 0)
            {
                lateTicking.Add(behaviour);
            }
        }
    }

    internal void RunTicks() => ForEachActive(ticking, static behaviour => behaviour.RunTick());

    internal void RunLateTicks() => ForEachActive(lateTicking, static behaviour => behaviour.RunLateTick());

    internal void Draw(SpriteQueue queue)
    {
        // A Draw must not bring a new drawable to life, since Register would change this list in
        // mid-loop.
        foreach (var behaviour in drawables)
        {
            if (behaviour.ActiveInHierarchy)
            {
                ((IWorldDrawable)behaviour).Draw(queue);
            }
        }
    }

    internal void RemoveDestroyed()
    {
        if (awaitingDestruction.Count == 0)
        {
            return;
        }

        // Teardown hooks may queue further objects, which this loop still takes, so the lists are
        // purged just once, after the last.
        while (awaitingDestruction.TryDequeue(out var sceneObject))
        {
            sceneObject.DestroyNow();
        }

        ticking.RemoveAll(IsDestroyed);
        lateTicking.RemoveAll(IsDestroyed);
        drawables.RemoveAll(IsDestroyed);
    }

    internal void Clear()
    {
        foreach (var child in Root.Children.Reverse())
        {
            QueueDestruction(child);
        }

        RemoveDestroyed();
    }

    private static bool IsDestroyed(Behaviour behaviour) => behaviour.IsDestroyed;

    private static void ForEachActive(List<Behaviour> behaviours, Action<Behaviour> hook)
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour.ActiveInHierarchy)
            {
                hook(behaviour);
            }
        }
    }
}
