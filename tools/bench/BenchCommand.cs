/*
 * Defines the bench command, which runs a series of measurements one after another and prints each
 * figure as a name and a number. Run sets the order: the inventory and the slider first, then the
 * pile, the spread battles at three sizes, and the busiest level fight. The simulation
 * measurements build an arena of their own, warm it up and time single frames through Median.
 * Ratios such as growth and speedup are then worked out from those medians.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Ostrel.Tools;

/// <summary>
/// Times a huge inventory, a volume drag, the simulation on large hordes and the busiest fight, in milliseconds a frame.
/// </summary>
public static class BenchCommand
{
    /// <summary>
    /// Ten seconds of game time at 60 frames a second, run before the timed frames and left out of
    /// the results.
    /// </summary>
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 600;
    private const int PileSize = 5000;
    /// <summary>
    /// One minute of game time, in which the followers walk in and pile up on the hero.
    /// </summary>
    private const int PilingFrames = 60 * 60;
    private const int YardstickRuns = 9;
    private const int PiledWeaponCount = 100;

    private static readonly Query PiledFollowers = Query.All.With<Enemy, Lifespan>();
    private static readonly Query PiledWeapons = Query.All.With<Weapon>();

    public static Command Create()
    {
        var workers = new Option<int>("--workers")
        {
            Description = "Threads that share the entity jobs; by default as many as the game uses",
            DefaultValueFactory = _ => AppOptions.WorkersForThisMachine,
        };
        var command = new Command("bench", "Time the game's frames (build with -c Release)") { workers };
        command.SetAction(args => Run(args.GetValue(workers)));
        return command;
    }

    private static void Run(int workers)
    {
        // First, while the code is as cold as a player finds it.
        MeasureHoard();
        MeasureSliderDrag();

        var pile = MeasurePile(workers);
        // Only the largest battle's drawing time is kept; the two smaller ones are measured too,
        // but dropped.
        var (large, drawList) = MeasureBattle(20000, workers);
        var (small, _) = MeasureBattle(2000, workers);
        var (tiny, _) = MeasureBattle(200, workers);
        Print("workers", workers);
        Print("spread_200_ms", tiny);
        Print("spread_2000_ms", small);
        Print("spread_20000_ms", large);

        // What one more follower costs in a horde of thousands, over what it costs in a small one: 1 for a frame that grows
        // in proportion to the horde. The hero, the weapons and the jobs' start cost the same at every size, so they drop out.
        Print("growth", (large - small) / (20000 - 2000) / ((small - tiny) / (2000 - 200)));
        Print("piled_5000_ms", pile.Frame);
        Print("crowd_5000_ms", pile.Crowd);
        Print("all_pairs_5000_ms", pile.AllPairs);

        // Both work out the same pushes of the same bodies on one thread.
        Print("speedup", pile.AllPairs / pile.Crowd);
        Print("piled_bytes_per_frame", pile.BytesPerFrame);
        Print("drawlist_20000_ms", drawList);

        var fight = LevelFight.Busiest(workers);
        // Sorted in ascending order, so that a position in the array is a percentile: of 200
        // times, index 100 is the median and index 198 the 99th percentile.
        var times = fight.Select(frame => frame.Milliseconds).Order().ToArray();
        Print("level_combatants", Math.Round(fight.Average(frame => frame.Combatants)));
        Print("level_median_ms", times[times.Length / 2]);
        Print("level_p99_ms", times[times.Length * 99 / 100]);
        Print("level_bytes_per_frame", fight.Average(frame => (double)frame.Bytes));
    }

    private static void MeasureHoard()
    {
        using var hoard = new Hoard();
        foreach (var (action, times) in hoard.Browse())
        {
            // Reads the median and the worst by position, which holds only if Browse returns its
            // times in ascending order.
            Print($"inventory_{action}_median_ms", times[times.Length / 2]);
            Print($"inventory_{action}_worst_ms", times[^1]);
        }
    }

    private static void MeasureSliderDrag()
    {
        using var drag = new SliderDrag();
        var (times, changes) = drag.Drag();
        Print("slider_saves", changes);
        Print("slider_median_ms", times[times.Length / 2]);
        Print("slider_p99_ms", times[times.Length * 99 / 100]);
        Print("slider_worst_ms", times[^1]);
        // Times the writes on their own, apart from the drag, so that the two medians can be
        // compared.
        var writes = drag.WriteTimes(YardstickRuns);
        Print("slider_write_on_frame_median_ms", writes[writes.Length / 2]);
    }

    private static (double Frame, double DrawList) MeasureBattle(int followers, int workers)
    {
        using var battle = new Battle(followers, workers);
        var step = () => battle.Arena.Step();
        // The result is thrown away: this pass only lets the horde settle and the code get
        // compiled before the timed one.
        Median(WarmUpFrames, step, before: battle.Replenish);
        var frame = Median(MeasuredFrames, step, before: battle.Replenish);

        // The worst case for drawing: nothing can be culled.
        var (app, list) = (battle.Arena.App, new DrawList());
        // Makes size times aspect equal to the battle's radius, so that the view takes in the
        // whole horde. With an aspect of 2, a radius of 46 gives a size of 23.
        app.Camera.Size = battle.Radius / app.Camera.Aspect;
        // The arena loads no art, so each sheet name gets a single white sprite for the draw list
        // to refer to.
        foreach (var name in (string[])["hero", "enemy", "weapon", "shard", "pickup", "number_glyphs"])
        {
            app.Art.Add(new SpriteSheet(name, [Sprite.White]));
        }

        // The arena isn't stepped between these draws, so each run draws the same scene into the
        // same list.
        return (frame, Median(MeasuredFrames, () => app.Draw(list)));
    }

    /// <summary>A horde piled on a hero who cannot die, under weapons that kill it, with its losses made good.</summary>
    private static (double Frame, double Crowd, double AllPairs, double BytesPerFrame) MeasurePile(int workers)
    {
        using var arena = new Arena(workers);
        var follower = arena.AddEnemy(Arena.Follower);
        var weapons = Battle.WeaponKinds().Select(kind => arena.AddWeapon(kind)).ToArray();
        arena.Start(heroHitPoints: int.MaxValue);
        var replenish = () => Replenish(arena.World, follower, weapons);

        for (var frame = 0; frame < PilingFrames; frame++)
        {
            replenish();
            arena.Step();
        }

        // Replenish runs before the clock starts, so the cost of queueing new followers and
        // weapons isn't timed, though spawning them is part of the step.
        var median = Median(MeasuredFrames, () => arena.Step(), before: () => replenish());
        // Allocations are counted in a pass of their own, because a precise reading of the
        // allocated bytes is itself slow and would disturb the frame times.
        var (kills, allocated) = (0, 0L);
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            // The missing followers are those lost in the step before: if 4988 are left of 5000,
            // this adds 12. It comes before the first reading, so what Replenish allocates isn't
            // counted.
            kills += PileSize - replenish();
            var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            arena.Step();
            allocated += GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        }

        // Without kills the frames would contain no deaths, loot or respawns, and the figures
        // would describe an easier case than the one intended.
        if (kills == 0)
        {
            throw new InvalidOperationException("Nothing was killed in the pile.");
        }

        var (crowd, allPairs) = MeasurePushes(arena.World);
        return (median, crowd, allPairs, (double)allocated / MeasuredFrames);
    }

    /// <returns>How many followers there were before.</returns>
    private static int Replenish(World world, int follower, int[] weapons)
    {
        var count = world.Count(PiledFollowers);
        for (var index = count; index < PileSize; index++)
        {
            // Newcomers start 8 to 20 units out, beyond the reach of the weapons' starting points,
            // and walk into the pile from there.
            Arena.SpawnEnemy(follower, Ground.Clockwise(Chance.Value) * Chance.Range(8f, 20f));
        }

        for (var index = world.Count(PiledWeapons); index < PiledWeaponCount; index++)
        {
            // Goes through the kinds in turn by index, starting from the number of weapons still
            // in the world.
            Arena.SpawnWeapon(weapons[index % weapons.Length], Ground.Clockwise(Chance.Value) * Chance.Range(0f, 7f));
        }

        return count;
    }

    private static (double Crowd, double AllPairs) MeasurePushes(World world)
    {
        List<Crowd.Body> collected = [];
        foreach (var enemy in world.Select(Query.All.With<Enemy>()))
        {
            // Takes a snapshot of the pile, so that both ways of computing the pushes work on the
            // same bodies while the world stands still.
            collected.Add(Crowd.Body.Of(enemy.Get<Transform2D>()));
        }

        var (bodies, indexed, pushes) = (collected.ToArray(), new Crowd.Body[collected.Count], new Vector2[collected.Count]);
        var crowd = new Crowd();
        var crowdStep = Median(YardstickRuns, () =>
        {
            // The index gets a fresh copy for each run, so every run starts from the same input
            // whatever indexing does to the array. The copy and the indexing are inside the timed
            // part, as they belong to the cost of this way.
            bodies.CopyTo(indexed, 0);
            crowd.Index(indexed);
            for (var index = 0; index < indexed.Length; index++)
            {
                pushes[index] = crowd.PushOn(indexed[index]);
            }
        });
        var allPairs = Median(YardstickRuns, () =>
        {
            for (var index = 0; index < bodies.Length; index++)
            {
                // Compares each body with all of them, itself included: 5000 bodies make 25
                // million pairs. The body's own entry adds nothing, because its distance is 0.
                pushes[index] = AllPairsCrowd.PushOn(bodies[index], bodies);
            }
        });
        return (crowdStep, allPairs);
    }

    /// <summary>
    /// Returns the median time of the runs in milliseconds, which a few slow outliers hardly move.
    /// The optional action runs before each one, outside the clock. For 9 runs it takes index 4;
    /// for an even number it takes the upper of the two middle times, such as index 300 of 600. At
    /// least one run is needed.
    /// </summary>
    private static double Median(int runs, Action timed, Action? before = null)
    {
        var times = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            before?.Invoke();
            var start = Stopwatch.GetTimestamp();
            timed();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>
    /// The invariant culture writes a decimal point on every machine, so the output can be parsed.
    /// At most two decimals are shown, so 0.004 is printed as 0.
    /// </summary>
    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
}
