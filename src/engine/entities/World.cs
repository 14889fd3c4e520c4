namespace Ostrel.Engine;

/// <summary>
/// The entity store. Entities are made, destroyed and given or stripped of components on the main thread only,
/// and never while a job or a <see cref="Select"/> loop is running.
/// </summary>
public sealed partial class World
{
    // Templates are few and nearly all differ in their components, so full-sized chunks would be wasted on them.
    private const int TemplateChunkCapacity = 1;

    // Room for the entities of a crowded fight, so that the handles' lists do not double in the middle of one.
    private const int ReservedEntities = 16384;

    private readonly Dictionary<ComponentSet, Archetype> archetypesBySet = [];
    private readonly List<Archetype> liveArchetypes = [];
    private readonly ChunkPool pool = new();
    private readonly List<(EntityRef Place, int Generation)> slots = new(ReservedEntities);
    private readonly Stack<int> freeSlots = new(ReservedEntities);

    public EntityRef this[Entity entity] =>
        Exists(entity) ? slots[entity.Index].Place : throw new InvalidOperationException($"{entity} does not exist.");

    public bool Exists(Entity entity) => entity.Index < slots.Count && slots[entity.Index].Generation == entity.Generation;

    public Entity Create() => CreateIn(default).Handle;

    /// <summary>Makes an entity that can be edited like any other, but that no query sees.</summary>
    public Entity CreateTemplate() => CreateIn(ComponentSet.Of<TemplateTag>()).Handle;

    /// <summary>Makes a live entity that is a deep copy of a template.</summary>
    public EntityRef Instantiate(Entity template)
    {
        var source = this[template];
        var copy = CreateIn(LiveSet(source));
        copy.Chunk.Fill(copy.Row, source, keepSource: true);
        return copy;
    }

    public void Destroy(Entity entity)
    {
        Vacate(this[entity]);
        slots[entity.Index] = (default, entity.Generation + 1);
        freeSlots.Push(entity.Index);
    }

    /// <summary>Gives the entity a component, switched on, replacing the one it may have.</summary>
    public EntityRef Add<T>(Entity entity, in T value = default)
        where T : struct, IComponent
    {
        var place = Reshape(entity, added: ComponentSet.Of<T>(), removed: default);
        place.Get<T>() = value;
        place.Chunk.SetSwitch(ComponentType<T>.Index, place.Row, on: true);
        return place;
    }

    /// <summary>Gives the entity a buffer with this content, replacing the one it may have.</summary>
    public void AddBuffer<T>(Entity entity, params ReadOnlySpan<T> content)
        where T : struct, IBufferElement =>
        Reshape(entity, added: ComponentSet.Of<T>(), removed: default).Buffer<T>().ReplaceWith(content);

    /// <summary>Takes away those of the components and buffers that the entity has.</summary>
    public void Remove(Entity entity, ComponentSet components) => Reshape(entity, added: default, removed: components);

    /// <summary>
    /// Makes room ahead for a crowd of copies of templates, so that it takes no new storage however it grows: their
    /// components, their buffers as long as the templates' ones, and their handles. The room is shared by component
    /// type, so copies that change shape, and any other entities made of the same components, fit in it as well.
    /// It tops up what exists, in use or spare, and stays until <see cref="TrimExcess"/>. It makes no archetype, as
    /// the order in which they first appear is the order in which entities are visited.
    /// </summary>
    public void Reserve(IEnumerable<(Entity Template, int Count)> crowd)
    {
        var kinds = crowd.Where(kind => kind.Count > 0).Select(kind => (Source: this[kind.Template], kind.Count)).ToList();
        var needs = kinds
            .SelectMany(kind => ComponentType.AllIn(LiveSet(kind.Source)).Select(type => (
                Type: type,
                Chunks: ChunksFor(kind.Count),
                BufferRoom: type.BufferLength(kind.Source.Chunk.Columns[type.Index]!, kind.Source.Row))))
            .GroupBy(need => need.Type)
            .Select(group => (group.Key, group.Sum(need => need.Chunks), group.Max(need => need.BufferRoom)))
            .ToArray();
        pool.Reserve(kinds.Sum(kind => ChunksFor(kind.Count)), needs);

        // Handles are reused before new ones are made, so the list never holds more than the most entities at once.
        var entities = slots.Count - freeSlots.Count + kinds.Sum(kind => kind.Count);
        slots.EnsureCapacity(entities);
        freeSlots.EnsureCapacity(entities);
    }

    /// <summary>Frees the storage kept for new entities: that of emptied chunks, and the reserved room.</summary>
    public void TrimExcess() => pool.Clear();

    private static int ChunksFor(int entities) => (entities + Chunk.MaxCapacity - 1) / Chunk.MaxCapacity;

    private static ComponentSet LiveSet(EntityRef template) => template.Chunk.Archetype.Set - ComponentSet.Of<TemplateTag>();

    private EntityRef CreateIn(ComponentSet set)
    {
        if (!freeSlots.TryPop(out var index))
        {
            // Generations start at 1 so that the default handle names nothing.
            index = slots.Count;
            slots.Add((default, 1));
        }

        return Settle(ArchetypeOf(set).Append(new Entity(index, slots[index].Generation)));
    }

    private EntityRef Reshape(Entity entity, ComponentSet added, ComponentSet removed)
    {
        var from = this[entity];
        var set = from.Chunk.Archetype.Set + added - removed;
        if (set == from.Chunk.Archetype.Set)
        {
            return from;
        }

        var to = Settle(ArchetypeOf(set).Append(entity));
        to.Chunk.Fill(to.Row, from, keepSource: false);
        Vacate(from);
        return to;
    }

    private void Vacate(EntityRef place)
    {
        if (place.Chunk.Archetype.Remove(place))
        {
            Settle(place);
        }
    }

    private EntityRef Settle(EntityRef place)
    {
        slots[place.Handle.Index] = (place, place.Handle.Generation);
        return place;
    }

    private Archetype ArchetypeOf(ComponentSet set)
    {
        if (!archetypesBySet.TryGetValue(set, out var archetype))
        {
            var isTemplate = set.Overlaps(ComponentSet.Of<TemplateTag>());
            archetypesBySet[set] = archetype = isTemplate
                ? new Archetype(set, TemplateChunkCapacity, pool: null)
                : new Archetype(set, Chunk.MaxCapacity, pool);
            if (!isTemplate)
            {
                liveArchetypes.Add(archetype);
            }
        }

        return archetype;
    }

    private struct TemplateTag : IComponent;
}
