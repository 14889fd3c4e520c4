using System.CommandLine;
using System.Diagnostics;

namespace Ostrel.Tools;

/// <summary>
/// Times a huge inventory, a volume drag, the simulation on large hordes and the busiest fight, in milliseconds a frame.
/// </summary>
public static class BenchCommand
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 600;
    private const int PileSize = 5000;
    private const int PilingFrames = 60 * 60;
    private const int YardstickRuns = 9;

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

        var (piled, allPairs, bytesPerFrame) = MeasurePile(workers);
        var (large, drawList) = MeasureBattle(20000, workers);
        var (small, _) = MeasureBattle(2000, workers);
        Print("workers", workers);
        Print("spread_2000_ms", small);
        Print("spread_20000_ms", large);
        Print("growth", large / small);
        Print("piled_5000_ms", piled);
        Print("all_pairs_5000_ms", allPairs);
        Print("speedup", allPairs / piled);
        Print("piled_bytes_per_frame", bytesPerFrame);
        Print("drawlist_20000_ms", drawList);

        var fight = LevelFight.Busiest(workers);
        var times = fight.Select(frame => frame.Milliseconds).Order().ToArray();
        Print("level_combatants", Math.Round(fight.Average(frame => frame.Combatants)));
        Print("level_median_ms", times[times.Length / 2]);
        Print("level_p99_ms", times[times.Length * 99 / 100]);
    }

    private static void MeasureHoard()
    {
        using var hoard = new Hoard();
        foreach (var (action, times) in hoard.Browse())
        {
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
        var writes = drag.WriteTimes(YardstickRuns);
        Print("slider_write_on_frame_median_ms", writes[writes.Length / 2]);
    }

    private static (double Frame, double DrawList) MeasureBattle(int followers, int workers)
    {
        using var battle = new Battle(followers, workers);
        var step = () => battle.Arena.Step();
        Median(WarmUpFrames, step, before: battle.Replenish);
        var frame = Median(MeasuredFrames, step, before: battle.Replenish);

        // The worst case for drawing: nothing can be culled.
        var (app, list) = (battle.Arena.App, new DrawList());
        app.Camera.Size = battle.Radius / app.Camera.Aspect;
        foreach (var name in (string[])["hero", "enemy", "weapon", "shard", "pickup", "number_glyphs"])
        {
            app.Art.Add(new SpriteSheet(name, [Sprite.White]));
        }

        return (frame, Median(MeasuredFrames, () => app.Draw(list)));
    }

    private static (double Frame, double AllPairs, double BytesPerFrame) MeasurePile(int workers)
    {
        using var arena = new Arena(workers);
        var follower = arena.AddEnemy(Arena.Follower);
        arena.Start(heroHitPoints: int.MaxValue);
        for (var index = 0; index < PileSize; index++)
        {
            Arena.SpawnEnemy(follower, Ground.Clockwise(Chance.Value) * Chance.Range(8f, 20f));
        }

        arena.Step(PilingFrames);
        var frame = Median(MeasuredFrames, () => arena.Step());
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        arena.Step(MeasuredFrames);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        return (frame, MeasureAllPairs(arena.World), (double)allocated / MeasuredFrames);
    }

    private static double MeasureAllPairs(World world)
    {
        List<Crowd.Body> collected = [];
        foreach (var enemy in world.Select(Query.All.With<Enemy>()))
        {
            collected.Add(Crowd.Body.Of(enemy.Get<Transform2D>()));
        }

        var (bodies, pushes) = (collected.ToArray(), new Vector2[collected.Count]);
        return Median(YardstickRuns, () =>
        {
            for (var index = 0; index < bodies.Length; index++)
            {
                pushes[index] = AllPairsCrowd.PushOn(bodies[index], bodies);
            }
        });
    }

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

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
}
