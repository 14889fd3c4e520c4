/*
 * Sets up the command that plays a monkey on each seed of a batch. Each seed prints its own
 * summary as it ends; afterwards the coverage is merged into one report, and the faults are listed
 * with their seeds.
 */
using System.CommandLine;

namespace Ostrel.Tools;

/// <summary>Lets the monkey loose on one seed or many, and prints what it reached and what it broke.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var minutes = new Option<float>("--minutes") { Description = "Game time for each seed", DefaultValueFactory = _ => 5 };
        var trace = new Option<bool>("--trace") { Description = "Print every action" };
        var batch = new SeedBatch();
        var command = new Command("monkey", "Play at random and look for faults") { minutes, trace };
        batch.AddTo(command);
        command.SetAction(line =>
        {
            var seeds = batch.Play(line, (game, seed) =>
            {
                var monkey = new Monkey(game, seed) { Trace = line.GetValue(trace) ? Console.WriteLine : null };
                // Minutes become seconds of game time: the default of 5 gives 300.
                monkey.Play(line.GetValue(minutes) * 60);
                Console.WriteLine($"seed {seed,2}: {monkey.Persona}: {monkey.Coverage.Summary}, {monkey.Faults.Count} faults");
                return monkey;
            });
            // A seed without a result has no coverage, and OfType drops its null.
            Coverage.Print([.. seeds.Select(each => each.Result?.Coverage).OfType<Coverage>()]);
            // Joins the faults that the batch holds for a seed with those the monkey recorded
            // itself.
            return SeedBatch.ReportFaults(seeds.SelectMany(each =>
                each.Faults.Concat(each.Result?.Faults ?? []).Select(fault => $"seed {each.Seed}: {fault}")));
        });
        return command;
    }
}
