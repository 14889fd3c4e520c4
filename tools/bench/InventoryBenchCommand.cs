/*
 * Registers the bench-inventory command, which starts a game, fills it with equipment and walks
 * through a fixed sequence of taps, printing a line of frame times for each measured step. Run
 * drives the walk, MeasureTap taps an element and hands over to Measure, and Measure steps and
 * draws the frames against a stopwatch. The steps share one running game, so each begins on the
 * screen the previous one left, and reordering them would leave taps without their element.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Ostrel.Tools;

/// <summary>
/// Times the equipment screens of a player who hoards: each frame's update and draw list, rasterising aside. Nothing is
/// warmed up, since the player's first visit is not either.
/// </summary>
public sealed class InventoryBenchCommand(GameDriver game)
{
    private const int FillFrames = 150;
    private const int ScrollFrames = 600;
    private const int WindowFrames = 30;
    private const int LastTutorialStep = 5;

    private readonly DrawList drawList = new();

    public static Command Create()
    {
        var items = new Option<int>("--items") { Description = "Pieces of equipment owned", DefaultValueFactory = _ => 2000 };
        var command = new Command("bench-inventory", "Time the equipment screens (build with -c Release)") { items };
        command.SetAction(args =>
        {
            // On the machine's clock, files are written behind the frame as they are in the window.
            using var game = new GameDriver(options => options with { StartTime = null });
            new InventoryBenchCommand(game).Run(args.GetValue(items));
        });
        return command;
    }

    /// <summary>A hoarder is long past them, and each new step of one would save the game.</summary>
    private static void FinishTutorials()
    {
        foreach (var tutorial in Enum.GetValues<TutorialController.Tutorial>())
        {
            TutorialController.ShowTutorialStep(tutorial, LastTutorialStep);
            TutorialController.ConfirmTutorial(tutorial);
        }
    }

    private void Run(int items)
    {
        game.Until("TabEquipment");
        // The tutorials, the stock and the wait all come before the first Measure, so none of that
        // work enters a printed time.
        FinishTutorials();
        EquipmentStock.AddCommonItems(items);
        EquipmentStock.AddVeteranKit();
        game.Wait(2);
        Measure("home", FillFrames);
        MeasureTap("open_tab", "TabEquipment", FillFrames);

        // Looked up only after the tab was tapped; Single throws unless exactly one ScrollView
        // lies under Items.
        var list = game.Find("Items")!.FindAll<ScrollView>().Single();
        // Frame 0 sets the offset to 0, frame 300 to half of MaxOffset and the last, 599, to just
        // short of it.
        Measure("scroll", ScrollFrames, frame => list.Offset = list.MaxOffset * frame / ScrollFrames);
        MeasureTap("sort", "Sort", FillFrames);
        MeasureTap("leave_tab", "TabFight");
        MeasureTap("reopen_tab", "TabEquipment");
        MeasureTap("open_details", "Slot_weapon");
        MeasureTap("level_up", "LevelUp");
        MeasureTap("level_up_again", "LevelUp");
        MeasureTap("close_details", "Close");
        MeasureTap("open_merge", "OpenMerge", FillFrames);
        MeasureTap("pick", "MergeItems/Items/Card#0");
        MeasureTap("put_back", "MainSlot");
        MeasureTap("merge_all", "AutoMerge", FillFrames);
        MeasureTap("close_results", "Continue");
    }

    /// <summary>
    /// Until and the pointer calls run before the clock starts, while the frames that follow the
    /// tap are timed.
    /// </summary>
    private void MeasureTap(string name, string path, int frames = WindowFrames)
    {
        var point = game.Until(path).ScreenCenter;
        game.App.Pointer.Press(point);
        game.App.Pointer.Release(point);
        Measure(name, frames);
    }

    /// <summary>
    /// Needs at least two frames, because the second worst is printed. The beforeFrame action runs
    /// outside the timed span.
    /// </summary>
    private void Measure(string name, int frames, Action<int>? beforeFrame = null)
    {
        var times = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            beforeFrame?.Invoke(frame);
            var start = Stopwatch.GetTimestamp();
            game.Step();
            game.App.Draw(drawList);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Ascending order turns positions into ranks: of 30 frames, index 15 is the median, 28 the
        // second worst and 29 the worst.
        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant(
            $"{name}_ms: median {times[frames / 2]:0.0}, second worst {times[^2]:0.0}, worst {times[^1]:0.0}"));
    }
}
