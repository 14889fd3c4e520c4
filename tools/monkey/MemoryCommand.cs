/*
 * Shows whether memory grows when many runs are played in a single game. Measure equips the player
 * once, lets the bot play the levels in turn, and after each run prints the heap and the number of
 * scene objects. Game, bot and draw list stay the same throughout, so growth from line to line is
 * the thing to look for.
 */
using System.CommandLine;

namespace Ostrel.Tools;

/// <summary>Lets the bot play many runs in one game, and prints what stays in memory after each.</summary>
internal static class MemoryCommand
{
    private const double Megabyte = 1 << 20;

    public static Command Create()
    {
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 20 };
        var levels = new Option<int[]>("--levels")
        {
            Description = "Played in turn",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [1, 5, 9, 12],
        };
        var command = new Command("memory", "Measure the memory that is kept from run to run") { runs, levels };
        command.SetAction(line => Measure(line.GetValue(runs), line.GetValue(levels)!));
        return command;
    }

    private static int Measure(int runs, int[] levels)
    {
        using var game = new GameDriver();
        game.Until("Start");
        Loadout.Top.Give(seed: 0);
        var picture = new DrawList();
        var bot = new Bot(game) { Stepped = DrawNowAndThen };
        var faults = new List<string>();
        for (var run = 0; run < runs; run++)
        {
            // Starts over after the last level: with 1, 5, 9, 12 the fifth run is on level 1
            // again.
            var level = levels[run % levels.Length];
            // Pays for the run beforehand. Levels count from 1, their configs from 0.
            GameController.ChangeFunds(Definitions.CURRENCY_ENERGY, LevelController.LevelConfigs[level - 1].EnergyCosts);
            bot.Play(level);
            game.Wait(5);

            // The driver's own log would count as a leak.
            faults.AddRange(game.Faults);
            game.Logged.Clear();
            // A full collection comes first, so that garbage waiting to be collected is not taken
            // for kept memory.
            var heap = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
            Console.WriteLine($"run {run + 1,2}: level {level,2}  heap {heap:F2} MB  "
                + $"scene objects {game.App.Scene.Root.FindAll<SceneObject>().Count()}");
        }

        return SeedBatch.ReportFaults(faults);

        void DrawNowAndThen()
        {
            if (game.App.Clock.FrameCount % 30 == 0)
            {
                game.App.Draw(picture);
            }
        }
    }
}
