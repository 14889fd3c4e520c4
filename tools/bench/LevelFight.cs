namespace Ostrel.Tools;

/// <summary>The last level of the real game, played by the bot, with the time of every frame of the fighting.</summary>
internal static class LevelFight
{
    private const int BusiestFrames = 30 * 60;

    // Weak for this level, so that the horde grows larger than it would around a hero who is ready for it.
    private static readonly Loadout Gear = new(Rarity: 1, ItemLevel: 10, PlayerLevel: 6);

    private static readonly Query Combatants = Query.All.With<Lifespan>().Without<Item>();

    /// <summary>The half minute with the most enemies, shots, weapons and numbers, kills and loot among them.</summary>
    public static Frame[] Busiest(int workers)
    {
        var frames = Play(workers);
        var start = Enumerable.Range(0, frames.Length - BusiestFrames + 1)
            .MaxBy(first => frames.Skip(first).Take(BusiestFrames).Sum(frame => frame.Combatants));
        return frames[start..(start + BusiestFrames)];
    }

    private static Frame[] Play(int workers)
    {
        using var game = new GameDriver(options => options with { Workers = workers });
        var (bot, list) = (new Bot(game), new DrawList());
        game.Until("Start");
        Gear.Give(seed: 1);
        bot.Start(LevelController.LevelCount);
        game.Until("Pause");
        Loadout.MakeHeroHardy();

        List<Frame> frames = [];
        while (GameController.IsPlaying)
        {
            StatsController.ResetHealth();
            bot.Decide();
            var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            var milliseconds = game.TimedFrame(list);
            var allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
            if (!GameController.IsPaused)
            {
                frames.Add(new Frame(milliseconds, game.App.World.Count(Combatants), allocated));
            }
        }

        return GameController.CurrentGameState.Value == GameController.GameState.WON
            ? [.. frames]
            : throw new DriverException($"The bot lost the level after {GameController.RunSeconds.Value} s.");
    }

    /// <param name="Bytes">What the frame's update and draw list allocated, on every thread.</param>
    public readonly record struct Frame(double Milliseconds, int Combatants, long Bytes);
}
