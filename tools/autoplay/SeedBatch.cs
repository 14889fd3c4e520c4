using System.Collections.Concurrent;
using System.CommandLine;

namespace Ostrel.Tools;

/// <summary>The options and the loop that play several seeds side by side, each in a game and on a thread of its own.</summary>
internal sealed class SeedBatch
{
    private readonly Option<int> first = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<int> count =
        new("--seeds") { Description = "How many, from --seed on", DefaultValueFactory = _ => 1 };
    private readonly Option<int> threads = new("--threads") { DefaultValueFactory = _ => AppOptions.WorkersForThisMachine };

    public void AddTo(Command command) => new List<Option> { first, count, threads }.ForEach(command.Add);

    /// <summary>Each seed's result, in order; none where an exception ended the game, which is then a fault.</summary>
    public List<(int Seed, T? Result, List<string> Faults)> Play<T>(ParseResult line, Func<GameDriver, int, T> play)
        where T : class
    {
        var seeds = Enumerable.Range(line.GetValue(first), line.GetValue(count));
        var oneByOne = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering).AsParallel();
        return [.. oneByOne.WithDegreeOfParallelism(line.GetValue(threads)).Select(PlaySeed).OrderBy(each => each.Seed)];

        (int Seed, T?, List<string>) PlaySeed(int seed)
        {
            using var game = new GameDriver(options => options with { Seed = seed });
            try
            {
                game.Until("Start");
                return (seed, play(game, seed), [.. game.Faults]);
            }
            catch (Exception exception)
            {
                return (seed, null, [.. game.Faults, exception.ToString()]);
            }
        }
    }

    /// <summary>Prints the number of faults and each different one, and returns the exit code.</summary>
    public static int ReportFaults(IEnumerable<string> faults)
    {
        var all = faults.ToList();
        Console.WriteLine($"faults: {all.Count}");
        foreach (var fault in all.Distinct())
        {
            Console.Error.WriteLine($"fault: {fault}");
        }

        return all.Count == 0 ? 0 : 1;
    }
}
