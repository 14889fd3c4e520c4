using System.Diagnostics;

namespace Ostrel.Tools;

/// <summary>
/// A game that plays the first level and saves as often as it can: a setting at every frame and the run at every few, as a
/// player who drags a slider and leaves the window would. It tells its parent what it is about to write and what is written.
/// </summary>
internal static class SavingGame
{
    private const float Steps = 1e6f;
    private const int FramesPerRunSave = 30;

    /// <summary>The number that a stored music volume stands for.</summary>
    public static int StepOf(float volume) => (int)MathF.Round(volume * Steps);

    public static int Play(string folder, int seed)
    {
        using var game = new GameDriver(options => options with { DataFolder = folder, StartTime = null, Seed = seed });
        var bot = new Bot(game) { StandsStill = true };
        game.WaitFor(() => game.IsVisible("TabFight") || game.IsVisible("MessageBox/Button0"), 60);
        if (game.IsVisible("MessageBox/Button0"))
        {
            game.Tap("MessageBox/Button0");
        }
        else
        {
            Loadout.Top.Give(seed);
            GameController.ChangeFunds(Definitions.CURRENCY_ENERGY, LevelController.LevelConfigs[0].EnergyCosts);
            bot.Start(level: 1);
        }

        Loadout.MakeHeroHardy();
        var step = StepOf(DataController.MusicVolume);
        var clock = Stopwatch.StartNew();
        for (var frame = 1; ; frame++)
        {
            bot.Step();
            var written = ++step;
            Console.WriteLine($"attempt {written}");
            DataController.MusicVolume = written / Steps;

            // The disk does its work in order, so this comes back after the setting is on disk.
            game.App.Disk.Run(() => written, done => Console.WriteLine($"saved {done}"));
            if (frame % FramesPerRunSave == 0)
            {
                SaveRun(game);
            }

            var ahead = TimeSpan.FromSeconds(frame * GameDriver.FrameTime) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
            {
                Thread.Sleep(ahead);
            }
        }
    }

    private static void SaveRun(GameDriver game)
    {
        if (GameController.IsPlaying)
        {
            game.Blur();
            if (game.WaitFor(() => game.CanTap("PauseOverview/Continue"), 2))
            {
                game.Tap("PauseOverview/Continue");
            }
        }

        var path = SavegameController.GetPath();
        var saved = File.Exists(path) ? Json.Deserialize<SavegameData>(SavegameFile.Read(path)) : null;
        Console.WriteLine(saved is null ? "gone" : $"run {saved.Timestamp}");
    }
}
