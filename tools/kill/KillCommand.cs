/*
 * Tests that saves survive a sudden death. Kill starts this same program as a child that plays and
 * saves, kills it after a random delay, and then has StartAndCheck load the same folder in this
 * process and compare it with what the child reported on its standard output. The data folder and
 * the SaveReports live through all rounds, so each child goes on from what the last kill left
 * behind.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Ostrel.Tools;

/// <summary>
/// Kills a game that saves all the time, at random moments, and starts it again each time to see that it has the last state
/// that it reported as written, or a newer one, and nothing broken.
/// </summary>
internal static class KillCommand
{
    public static Command Create()
    {
        var kills = new Option<int>("--kills") { DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var child = new Option<string?>("--child")
        {
            Description = "Plays and saves in this data folder until killed",
            Hidden = true,
        };
        var command = new Command("kill", "Kill the game while it saves, and check every next start") { kills, seed, child };
        // With a child folder this process is the game to be killed; without one it is the parent
        // that does the killing.
        command.SetAction(line => line.GetValue(child) is { } folder
            ? SavingGame.Play(folder, line.GetValue(seed))
            : Kill(line.GetValue(kills), line.GetValue(seed)));
        return command;
    }

    private static int Kill(int kills, int seed)
    {
        using var data = new TempFolder();
        var random = new Random(seed);
        var reported = new SaveReports();
        var faults = new List<string>();
        for (var kill = 1; kill <= kills; kill++)
        {
            // Delays run from 50 to 1999 ms. The same seed repeats the delays, but not the exact
            // point in a save that each kill hits.
            var delay = TimeSpan.FromMilliseconds(random.Next(50, 2000));
            using var game = StartSavingGame(data.Path, seed + kill, reported);
            // The delay counts from the first reported run save, so a slow start does not use it
            // up. If none comes within a minute, the whole test stops with a fault.
            if (!reported.IsSaving.Wait(TimeSpan.FromSeconds(60)))
            {
                faults.Add($"kill {kill}: the game did not start saving");
                game.Kill();
                break;
            }

            Thread.Sleep(delay);
            game.Kill();
            // The child must be gone before the check opens the same folder.
            game.WaitForExit();
            var problems = StartAndCheck(data.Path, reported);
            var moment = $"kill {kill}, {delay.TotalMilliseconds} ms after saving began";
            faults.AddRange(problems.Select(problem => $"{moment}: {problem}"));
            Console.WriteLine($"kill {kill,3}: after {reported.Summary}, {(problems.Count == 0 ? "intact" : "BROKEN")}");
        }

        return SeedBatch.ReportFaults(faults);
    }

    private static Process StartSavingGame(string folder, int seed, SaveReports reported)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            ArgumentList = { "kill", "--child", folder, "--seed", $"{seed}" },
            RedirectStandardOutput = true,
        };
        var game = Process.Start(start)!;
        // Listen clears the saving signal before it reads any line, so a signal from the previous
        // child cannot satisfy the wait in Kill.
        reported.Listen(game);
        return game;
    }

    /// <summary>What the next start finds wrong, if anything.</summary>
    private static List<string> StartAndCheck(string folder, SaveReports reported)
    {
        // Lines can still be in the pipe when the child dies. Without reading them to the end, the
        // limits below would be too low and a good save could count as a fault.
        reported.WaitForEnd();
        using var game = new GameDriver(options => options with { DataFolder = folder, StartTime = null });
        List<string> problems = [];
        // A message box also ends the wait, so a start that stops at one goes on to the checks
        // below instead of timing out.
        if (!game.WaitFor(() => game.IsVisible("TabFight") || game.IsVisible("MessageBox"), 60))
        {
            problems.Add("the game did not reach the home screen");
        }

        var volume = SavingGame.StepOf(DataController.MusicVolume);
        // The kill can fall between a write and its report, so a range is accepted. With 41 saved
        // and 42 attempted, 41 and 42 pass, while 40 is a lost save and 43 was never written.
        if (volume < reported.LastSaved || volume > reported.LastAttempted)
        {
            problems.Add($"the stored setting is {volume}, where {reported.LastSaved} to {reported.LastAttempted} were possible");
        }

        // The comparison is negated on purpose: with no savegame it is false, so a missing run
        // counts as a fault, which a plain "less than" would let through. A newer save passes.
        if (reported.LastRunSave is { } written && !(SavegameController.CurrentSavegame?.Timestamp >= written))
        {
            problems.Add($"the run saved at {written} is gone or older ({SavegameController.CurrentSavegame?.Timestamp})");
        }

        problems.AddRange(game.Faults);
        var setAside = Directory.EnumerateFiles(folder, "*unreadable*");
        problems.AddRange(setAside.Select(path => $"{Path.GetFileName(path)} was set aside"));
        return problems;
    }
}
