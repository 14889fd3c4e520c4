/*
 * Defines the script command, starts a GameDriver with its options and feeds the script to a
 * ScriptRunner line by line. The first DriverException ends the script with exit code 1; a script
 * that gets to its end gives 0.
 */
using System.CommandLine;

namespace Ostrel.Tools;

/// <summary>Plays the game from a script, without a window and faster than real time.</summary>
internal static class ScriptCommand
{
    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = $"The script, or - for standard input:\n{ScriptRunner.Help}" };
        var dataFolder = new Option<string?>("--data-dir") { Description = "The saves to play on; a new player's without it" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var size = WindowSize.CreateOption();
        var command = new Command("script", "Play the game from a script") { file, dataFolder, seed, size };
        command.SetAction(line =>
        {
            // Without --data-dir the options keep the folder that the driver made for itself.
            using var game = new GameDriver(
                options => options with
                {
                    DataFolder = line.GetValue(dataFolder) ?? options.DataFolder,
                    Seed = line.GetValue(seed),
                },
                line.GetValue(size));
            return Play(game, line.GetValue(file)!);
        });
        return command;
    }

    private static int Play(GameDriver game, string file)
    {
        using var runner = new ScriptRunner(game, Console.Out);
        using var script = file == "-" ? Console.In : File.OpenText(file);
        var number = 0;
        try
        {
            while (script.ReadLine() is { } line)
            {
                // Blank and comment lines count too, so that the number in the error message is
                // the line in the file.
                number++;
                runner.Run(line);
            }

            return 0;
        }
        catch (DriverException exception)
        {
            Console.Error.WriteLine($"{file}:{number}: {exception.Message}");
            return 1;
        }
        finally
        {
            // This runs after success and failure alike, while the game is still open, and does
            // not change the exit code. A message logged repeatedly is printed once.
            foreach (var fault in game.Faults.Distinct())
            {
                Console.Error.WriteLine($"fault: {fault}");
            }
        }
    }
}
