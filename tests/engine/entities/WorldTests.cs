/*
 * Exercises the entity world through its public calls: creating and destroying entities,
 * components that can be switched off, buffers, templates, queries and parallel jobs. The largest
 * test makes random changes to a world and to a plain list side by side, then compares the two.
 * The others each build a small world for one rule, such as templates staying out of queries or
 * job results arriving in entity order. The component types at the end exist for these tests, and
 * ListLit is the job that collects numbers from lit entities.
 */
namespace Ostrel.Tests;

public sealed class WorldTests
{
    [Fact]
    public void RandomChangesKeepEveryEntitysComponentsSwitchesAndBuffers()
    {
        using var world = new World(1);
        var random = new Random(1);
        // Null means the component is absent, while false and an empty array mean it is present
        // but off or empty. The final checks depend on that difference.
        var model = new List<(Entity Entity, int Number, bool? IsLit, int[]? Notes)>();
        for (var step = 0; step < 5000; step++)
        {
            // An empty model forces action 0, which adds an entity, so the index is not used until
            // there is something to pick. Next(0) returns 0 and does not throw.
            var (index, action) = (random.Next(model.Count), model.Count == 0 ? 0 : random.Next(8));
            var known = action < 2 ? default : model[index];
            switch (action)
            {
                case < 2:
                    model.Add((world.Add(world.Create(), new Number(step)).Handle, step, null, null));
                    break;
                case 2:
                    world.Destroy(known.Entity);
                    model.RemoveAt(index);
                    // Another entity is made and destroyed right away, so that the old handle must
                    // stay dead even if its place was used again.
                    world.Destroy(world.Create());
                    Assert.False(world.Exists(known.Entity));
                    break;
                case 3 or 4:
                    // The same entity can be picked repeatedly, so adding a lamp that is already
                    // there has to work and leave it in the newly chosen state.
                    world.Add<Lamp>(known.Entity).Switch<Lamp>(action == 3);
                    model[index] = known with { IsLit = action == 3 };
                    break;
                case 5 or 6:
                    // The length is 0, 1 or 2, so empty buffers are covered, and a later pick
                    // replaces the notes of an earlier one.
                    var notes = Enumerable.Range(step, random.Next(3)).ToArray();
                    world.AddBuffer<Note>(known.Entity, [.. notes.Select(note => new Note(note))]);
                    model[index] = known with { Notes = notes };
                    break;
                default:
                    world.Remove(known.Entity, ComponentSet.Of<Lamp>() + ComponentSet.Of<Note>());
                    model[index] = known with { IsLit = null, Notes = null };
                    break;
            }
        }

        foreach (var (entity, number, isLit, notes) in model)
        {
            var found = world[entity];
            Assert.Equal(number, found.Get<Number>().Value);
            Assert.Equal(isLit, found.Has<Lamp>() ? found.IsOn<Lamp>() : null);
            Assert.Equal(notes, found.Has<Note>() ? found.Buffer<Note>().Span.ToArray().Select(note => note.Value) : null);
        }

        // A lamp that is off counts as absent for With and as missing for Without, so these two
        // counts add up to the whole model. WithOnOrOff asks for presence alone.
        Assert.Equal(model.Count(known => known.IsLit == true), world.Count(Query.All.With<Lamp>()));
        Assert.Equal(model.Count(known => known.IsLit != true), world.Count(Query.All.Without<Lamp>()));
        Assert.Equal(
            model.Count(known => known is { IsLit: not null, Notes: null }),
            world.Count(Query.All.WithOnOrOff<Lamp>().Without<Note>()));
    }

    [Fact]
    public void TemplatesAreUnseenAndCopiedDeeply()
    {
        using var world = new World(1);
        var template = world.CreateTemplate();
        world.AddBuffer(template, new Note(1));
        world.Add<Lamp>(template).Switch<Lamp>(false);
        Assert.Equal(0, world.Count(Query.All));

        var copy = world.Instantiate(template);
        // The write goes to the copy's buffer. A further instance still reads Note(1), which shows
        // that the template's buffer is not shared.
        copy.Buffer<Note>()[0] = new Note(2);

        Assert.False(copy.IsOn<Lamp>());
        Assert.Equal(new Note(1), world.Instantiate(template).Buffer<Note>()[0]);
        Assert.Equal(2, world.Count(Query.All));
    }

    [Fact]
    public void ABufferHoldsItsDeclaredRoomWithoutGrowing()
    {
        using var world = new World(1);
        var entity = world.Create();
        world.AddBuffer<Contact>(entity);
        var buffer = world[entity].Buffer<Contact>();

        // The buffer is fetched before measuring, so the difference covers the 16 Add calls alone.
        // Sixteen is the room declared on Contact; one more would exceed it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 16; i++)
        {
            buffer.Add(new Contact(i));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Enumerable.Range(0, 16), buffer.Span.ToArray().Select(contact => contact.Id));
    }

    [Fact]
    public void AnEntityCanCarryMoreThan64Components()
    {
        using var world = new World(1);
        var entity = world.Create();

        // Nested<Number>, Nested<Nested<Number>> and so on are distinct types, so 65 levels put 65
        // different components on one entity.
        AddNested<Number>(world, entity, depth: 65);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void JobResultsComeInEntityOrderAndFailuresReachTheCaller(int workers)
    {
        using var world = new World(workers);
        for (var number = 0; number < 10000; number++)
        {
            var entity = world.Add(world.Create(), new Number(number)).Handle;
            world.Add<Lamp>(entity).Switch<Lamp>(number % 2 == 0);
        }

        var results = new JobList<(int, int)>();
        // Number 9000 is even, so its lamp is on and the job does reach it. The failing run writes
        // to a list of its own and leaves the results below untouched.
        Assert.Throws<InvalidDataException>(() => world.Run(new ListLit(new(), FailAt: 9000)));
        world.Run(new ListLit(results, FailAt: -1));

        // Half of the 10000 entities are lit, so the entity at ordinal 3 holds number 6. The limit
        // cuts the 5000 results to 4000, and the next drain finds nothing of the rest.
        Assert.Equal(Enumerable.Range(0, 4000).Select(index => (index, index * 2)), results.Drain(limit: 4000));
        Assert.Empty(results.Drain());
    }

    private static void AddNested<T>(World world, Entity entity, int depth)
        where T : struct
    {
        world.Add(entity, new Nested<T>(depth));
        if (depth > 1)
        {
            AddNested<Nested<T>>(world, entity, depth - 1);
        }

        // The check follows the recursion, so the outer levels are looked up while the deeper
        // components are already on the entity.
        Assert.True(world.TryGetSingle(Query.All.With<Nested<T>>(), out var found));
        Assert.Equal(depth, found.Get<Nested<T>>().Depth);
    }

    private record struct Number(int Value) : IComponent;

    private record struct Note(int Value) : IBufferElement;

    [BufferRoom(16)]
    private record struct Contact(int Id) : IBufferElement;

    private record struct Nested<T>(int Depth) : IComponent;

    private struct Lamp : ISwitchable;

    private readonly record struct ListLit(JobList<(int, int)> Results, int FailAt) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<Number, Lamp>();

        public void Execute(EntityRef entity)
        {
            var number = entity.Get<Number>().Value;
            // The exception is thrown while the argument is evaluated, so nothing is added for
            // that entity. With FailAt at -1 no number matches, as they start at 0.
            Results.Add(entity, number == FailAt ? throw new InvalidDataException() : (entity.Ordinal, number));
        }
    }
}
