/*
 * Proves that the simulation's systems allocate no managed memory while a horde grows, even with
 * four workers. Two marks, placed as the first and the last system, read the allocation counter of
 * the whole process, so only what happens between them in a step is added up. The spawning and
 * killing done by the test itself falls outside. Two warm-up fights run first, then the sum is set
 * to zero and the measured fight follows.
 */
namespace Ostrel.Tests;

/// <summary>Counts every thread's allocations, so nothing else may run beside it.</summary>
[CollectionDefinition(nameof(GrowingFightTests), DisableParallelization = true)]
public sealed class GrowingFightCollection;

[Collection(nameof(GrowingFightTests))]
public sealed class GrowingFightTests
{
    private const int WaveSize = 3000;

    /// <summary>
    /// Corpses have no Lifespan, so they are neither counted nor killed twice.
    /// </summary>
    private static readonly Query Living = Query.All.With<Enemy, Lifespan>();

    [Fact]
    public void AHordeThatGrowsToTheLevelsCrowdMakesNoGarbageInTheSystems()
    {
        using var arena = new Arena(workers: 4);
        var enemy = arena.AddEnemy(Arena.Follower);
        // The hero has to outlast the whole horde, or the fight would end early.
        arena.Start(heroHitPoints: int.MaxValue);
        var meter = new AllocationMeter();
        arena.World.Systems.Insert(0, meter.Start);
        arena.World.Systems.Add(meter.Stop);
        Simulation.MakeRoomFor(new EnemyController.RunConfig(
            "growing", 60, [60], [EnemyController.WaveType.NoBoss], [new() { EnemyType = enemy, MaxCount = WaveSize }]));
        var random = new Random(1);

        // The same rates first, then long enough for the horde to reach the hero, so that every path has been taken.
        Fight(frames: 60, enemiesPerFrame: 10);
        Fight(frames: 420, enemiesPerFrame: 1);
        // Whatever the warm-up allocated, such as buffers growing to their size, is not to be
        // counted.
        meter.Bytes = 0;
        Fight(frames: 240, enemiesPerFrame: 10);

        // The three fights spawn 600 + 420 + 2400 = 3420 enemies and mark at most 300 + 420 + 1200
        // = 1920 of them as dead. The ranges make sure that the measured fight was a large one.
        Assert.InRange(arena.World.Count(Living), 1000, WaveSize);
        Assert.InRange(arena.World.Count(Query.All.With<Item>()), 500, WaveSize);
        Assert.Equal(0, meter.Bytes);

        void Fight(int frames, int enemiesPerFrame)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                for (var index = 0; index < enemiesPerFrame; index++)
                {
                    Arena.SpawnEnemy(enemy, PointWithin(from: 6, to: 15));
                    SpawnSystem.numberSpawnList.Add(new NumberSpawn { Number = index, Position = PointWithin(3, 15) });
                }

                // Away from the hero, who would collect the loot.
                var toKill = Math.Max(enemiesPerFrame / 2, 1);
                foreach (var living in arena.World.Select(Living))
                {
                    if (toKill > 0 && living.Get<Transform2D>().Position.Length() > 4 && random.Next(4) == 0)
                    {
                        living.Get<Lifespan>().IsAlive = false;
                        toKill--;
                    }
                }

                arena.Step();
            }
        }

        // A random direction times a random distance. For 6 to 15, a draw of 0.5 gives 6 + 9 * 0.5
        // = 10.5.
        Vector3 PointWithin(float from, float to) => Ground.Clockwise(random.NextSingle()) * (from + (to - from) * random.NextSingle());
    }

    /// <summary>Adds up what every thread allocates between its two marks.</summary>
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
                // The counter covers all threads, so the workers' allocations are included, and
                // the precise reading leaves out no recent ones.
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
