namespace Ostrel.Tests;

/// <summary>Counts every thread's allocations, so nothing else may run beside it.</summary>
[CollectionDefinition(nameof(GrowingFightTests), DisableParallelization = true)]
public sealed class GrowingFightCollection;

[Collection(nameof(GrowingFightTests))]
public sealed class GrowingFightTests
{
    private const int WaveSize = 3000;

    // Less than the smallest chunk of these kinds, which take 10 to 40 KB each.
    private const int LessThanAChunk = 8000;

    [Fact]
    public void AHordeThatGrowsToTheLevelsCrowdTakesNoNewChunks()
    {
        using var arena = new Arena(workers: 4);
        var enemy = arena.AddEnemy(Arena.Follower with { HitPoints = 30 });
        var weapon = arena.AddWeapon(Battle.WeaponKinds()[1]);
        arena.Start(heroHitPoints: int.MaxValue);
        var meter = new AllocationMeter();
        var spawning = arena.World.Systems.FindIndex(system => system is SpawnSystem);
        arena.World.Systems.Insert(spawning + 1, meter.Stop);
        arena.World.Systems.Insert(spawning, meter.Start);
        Simulation.MakeRoomFor(new EnemyController.RunConfig(
            "growing", 60, [60], [EnemyController.WaveType.NoBoss], [new() { EnemyType = enemy, MaxCount = WaveSize }]));
        var random = new Random(1);

        // A small fight first, so that every path has been taken once.
        Fight(frames: 240, enemiesPerFrame: 2);
        meter.Bytes = 0;
        var alive = Fight(frames: 240, enemiesPerFrame: 10);

        Assert.True(alive > 1200, $"Only {alive} enemies were alive.");
        Assert.True(arena.World.Count(Query.All.With<NumberDisplay>()) > 0);
        Assert.True(arena.World.Count(Query.All.With<Item>()) > 0);
        Assert.InRange(meter.Bytes, 0, LessThanAChunk);

        int Fight(int frames, int enemiesPerFrame)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                for (var index = 0; index < enemiesPerFrame; index++)
                {
                    Arena.SpawnEnemy(enemy, Ground.Clockwise(random.NextSingle()) * (3 + 12 * random.NextSingle()));
                }

                for (var count = arena.World.Count(Query.All.With<Weapon>()); count < 60; count++)
                {
                    Arena.SpawnWeapon(weapon, Ground.Clockwise(random.NextSingle()) * 3);
                }

                arena.Step();
            }

            return arena.World.Count(Query.All.With<Enemy, Lifespan>());
        }
    }

    /// <summary>Adds up what every thread allocates between its two marks, which go around the system that spawns.</summary>
    private sealed class AllocationMeter
    {
        private long before;

        public AllocationMeter() => (Start, Stop) = (new Mark(this, isStart: true), new Mark(this, isStart: false));

        public long Bytes { get; set; }

        public IEntitySystem Start { get; }

        public IEntitySystem Stop { get; }

        private sealed class Mark(AllocationMeter meter, bool isStart) : IEntitySystem
        {
            public void Update()
            {
                var now = GC.GetTotalAllocatedBytes(precise: true);
                if (isStart)
                {
                    meter.before = now;
                }
                else
                {
                    meter.Bytes += now - meter.before;
                }
            }
        }
    }
}
