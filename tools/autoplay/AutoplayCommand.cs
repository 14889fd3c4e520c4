/*
 * Plays one level once per seed and sums up the reports. Create declares the options and hands
 * SeedBatch a function that equips the hero and lets a Bot play; the results come back with the
 * faults of each run. Print then writes a line per finished run, followed by either a short result
 * for a single run or tables over all of them. The exit code comes from the faults, not from
 * whether the bot won.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Ostrel.Tools;

/// <summary>Lets the bot play a level, with one seed or many, and prints how it went.</summary>
internal static class AutoplayCommand
{
    public static Command Create()
    {
        var level = new Option<int>("--level") { Description = "Counts from 1", DefaultValueFactory = _ => 1 };
        var gear = new Option<Loadout>("--gear")
        {
            Description = "start, top, or RARITY/ITEM-LEVEL/PLAYER-LEVEL as in 2/20/12",
            CustomParser = ParseGear,
            DefaultValueFactory = _ => Loadout.Start,
        };
        var still = new Option<bool>("--still") { Description = "Never move" };
        var timeline = new Option<bool>("--timeline") { Description = "Also print the state of the field every 15 seconds" };
        var batch = new SeedBatch();
        var command = new Command("autoplay", "Let a bot play a level") { level, gear, still, timeline };
        batch.AddTo(command);
        command.SetAction(line =>
        {
            var (number, loadout, standsStill) = (line.GetValue(level), line.GetRequiredValue(gear), line.GetValue(still));
            var runs = batch.Play(line, (game, seed) =>
            {
                // The gear must be handed out at home, before Play starts the level.
                loadout.Give(seed);
                return new Bot(game) { StandsStill = standsStill }.Play(number);
            });
            // A run that broke off has no result and is dropped here, but it still counts in
            // runs.Count, so it shows up in "won: 3 of 5" as not won.
            var reports = runs.Where(run => run.Result is not null).Select(run => (run.Seed, Report: run.Result!)).ToList();
            if (line.GetValue(timeline))
            {
                reports.ForEach(run => run.Report.Timeline.ForEach(sample => Console.WriteLine($"seed {run.Seed,2}: {sample}")));
            }

            Print(reports, runs.Count);
            return SeedBatch.ReportFaults(runs.SelectMany(run => run.Faults));
        });
        return command;
    }

    private static Loadout ParseGear(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Parts that are no number become -1, which fails each of the patterns. "2/20/12" gives
        // rarity 2, item level 20 and player level 12, while "2/x/12" and "2/0/12" are refused:
        // rarity may be 0, levels start at 1.
        if (text.Split('/').Select(part => int.TryParse(part, out var number) ? number : -1).ToArray()
            is [>= 0 and var rarity, >= 1 and var itemLevel, >= 1 and var playerLevel])
        {
            return new Loadout(rarity, itemLevel, playerLevel);
        }

        if (text is not ("start" or "top"))
        {
            // With an error added, the parser reports it instead of running the command, so the
            // loadout returned below goes unused.
            argument.AddError($"Unknown gear: {text}");
        }

        return text == "top" ? Loadout.Top : Loadout.Start;
    }

    private static void Print(List<(int Seed, RunReport Report)> runs, int played)
    {
        foreach (var (seed, report) in runs)
        {
            var weapons = report.Weapons.Select(each => $"{each.Key} {each.Value.Level} {each.Value.Share * 100:F0}%");
            Console.WriteLine($"seed {seed,2}: {report}  [{string.Join(", ", weapons)}]");
        }

        // A single run that broke off leaves the list empty and takes the other branch, which
        // prints "won: 0 of 1".
        if (played == 1 && runs is [var (_, only)])
        {
            Console.WriteLine($"result: {(only.IsWon ? "won" : "lost")}\nseconds: {only.Seconds}\nkills: {only.Kills}");
        }
        else
        {
            PrintWeapons(runs.Select(run => run.Report));
            PrintWounds(runs.ConvertAll(run => run.Report));
            Console.WriteLine($"won: {runs.Count(run => run.Report.IsWon)} of {played}");
        }

        // Max would throw on an empty list; DefaultIfEmpty turns that into 0.
        Console.WriteLine($"peak_enemies: {runs.Select(run => run.Report.PeakEnemies).DefaultIfEmpty().Max()}");
    }

    private static void PrintWounds(List<RunReport> runs)
    {
        // Divides by the number of all runs, not just those with this wound: 0.4 lost in one run
        // of four shows as 10%. Without runs there are no groups, so nothing is divided by zero.
        var wounds = runs.SelectMany(run => run.Wounds)
            .GroupBy(wound => wound.Key, wound => wound.Value, (name, all) => (name, lost: all.Sum() / runs.Count))
            .OrderByDescending(wound => wound.lost)
            .Select(wound => $"{wound.name} {wound.lost * 100:F0}%");
        Console.WriteLine($"health lost per run: {string.Join(", ", wounds.Take(8))}");
    }

    internal static void PrintWeapons(IEnumerable<RunReport> runs)
    {
        // The maximum is taken from the same values, so comparing for equality is exact. Weapons
        // that tie for the largest share all count as best.
        var held = runs.SelectMany(run => run.Weapons.Select(each => (
            Line: each.Key, each.Value.Share, run.IsWon,
            IsBest: each.Value.Share == run.Weapons.Values.Max(other => other.Share))));
        // The average covers only the runs that held the weapon, so a rare but strong one can come
        // first.
        foreach (var line in held.GroupBy(each => each.Line).OrderByDescending(line => line.Average(each => each.Share)))
        {
            Console.WriteLine($"{line.Key,-12} held {line.Count(),3}  won {line.Count(each => each.IsWon),3}  "
                + $"best {line.Count(each => each.IsBest),3}  share of damage {line.Average(each => each.Share) * 100,2:F0}%");
        }
    }
}
