/*
 * Plays a whole career per seed: the bot repeats the next level until it is won, then moves on,
 * until no level is left or the limit of runs is reached. Play drives this loop and collects the
 * reports in a Campaign. Create prints the weapon and level tables over all seeds and then one
 * line per seed. Progress is not tracked here but read from the game's own data through NextLevel.
 */
using System.CommandLine;

namespace Ostrel.Tools;

/// <summary>Lets the bot take a new player through every level, with nothing but what play earns.</summary>
internal static class CampaignCommand
{
    private const int RunsPerDay = 6;

    public static Command Create()
    {
        var limit = new Option<int>("--runs") { Description = "Give up after this many", DefaultValueFactory = _ => 60 };
        var batch = new SeedBatch();
        var command = new Command("campaign", "Let a bot play from the first level to the last") { limit };
        batch.AddTo(command);
        command.SetAction(line =>
        {
            var runs = line.GetValue(limit);
            var campaigns = batch.Play(line, (game, seed) => Play(game, seed, runs));
            // A campaign that broke off has no result and adds no runs to the tables.
            AutoplayCommand.PrintWeapons(campaigns.SelectMany(each => each.Result?.Runs ?? []));
            PrintLevels([.. campaigns.Select(each => each.Result).OfType<Campaign>()]);
            foreach (var (seed, campaign, _) in campaigns)
            {
                Console.WriteLine($"seed {seed,2}: {campaign?.ToString() ?? "broken off"}");
            }

            var exitCode = SeedBatch.ReportFaults(campaigns.SelectMany(each => each.Faults));
            // Losing counts as failure here: a single campaign that is incomplete or broken off
            // makes the exit code 1, whatever the faults say.
            return campaigns.All(each => each.Result is { IsComplete: true }) ? exitCode : 1;
        });
        return command;
    }

    /// <summary>Figures are given as least/median/most.</summary>
    private static void PrintLevels(List<Campaign> campaigns)
    {
        // Boss seconds come from lost runs too, the other spreads from won runs only.
        foreach (var level in campaigns.SelectMany(campaign => campaign.Runs).GroupBy(run => run.Level))
        {
            var won = level.Where(run => run.IsWon).ToList();
            Console.WriteLine($"level {level.Key,2}: won {won.Count,2} of {level.Count(),3}  "
                + $"lowest health of winners {Spread(won.Select(run => run.LowestHealth * 100)),-12}"
                + $"boss seconds {Spread(level.SelectMany(run => run.BossSeconds)),-12}"
                + $"level-ups {Spread(won.Select(run => (float)run.LevelUps)),-10}"
                + $"peak {Spread(won.Select(run => (float)run.PeakEnemies))}");
        }

        // With an even count the upper of the two middle values is the median: 1, 2, 3, 4 gives
        // 1/3/4. No values give a dash.
        static string Spread(IEnumerable<float> values) =>
            values.Order().ToList() is [var least, ..] all ? $"{least:F0}/{all[all.Count / 2]:F0}/{all[^1]:F0}" : "-";
    }

    private static Campaign Play(GameDriver game, int seed, int limit)
    {
        var bot = new Bot(game);
        List<RunReport> runs = [];
        while (NextLevel <= LevelController.LevelCount && runs.Count < limit)
        {
            // A new day begins after runs 6, 12, 18 and so on, but not before the first. With the
            // default limit of 60 that makes at most nine changes of day.
            if (runs.Count > 0 && runs.Count % RunsPerDay == 0)
            {
                game.ShiftClock(TimeSpan.FromDays(1));
                game.Restart();
                game.Wait(2);
            }

            Outfitter.Prepare();
            // Taken after the outfitting and before the run, so the printed line shows the hero
            // who went in.
            var hero = Outfitter.Describe();
            var energy = LevelController.LevelConfigs[NextLevel - 1].EnergyCosts;
            game.WaitFor(() => GameController.Energy.Value >= energy, seconds: 3600);
            runs.Add(bot.Play(NextLevel));
            Console.WriteLine($"seed {seed,2} run {runs.Count,2}: {hero}  {runs[^1]}");
        }

        return new Campaign(runs, IsComplete: NextLevel > LevelController.LevelCount);
    }

    /// <summary>
    /// Counts from 1, while the index counts from 0: index 2 is level 3, which makes level 4 the
    /// next. It changes as soon as the game records a win, so the loop in Play reads it anew each
    /// time.
    /// </summary>
    private static int NextLevel => DataController.GetMaxLevelIndex() + 2;

    private sealed record Campaign(List<RunReport> Runs, bool IsComplete)
    {
        public override string ToString() => $"{(IsComplete ? "complete" : "not complete")} after {Runs.Count} runs; "
            + $"runs per level: {string.Join(' ', Runs.CountBy(run => run.Level).Select(level => level.Value))}";
    }
}
