namespace Ostrel.Tools;

/// <summary>
/// The equipment screens of a player with 2,000 items, and the time of each frame's update and draw list. Nothing is
/// warmed up, since the player's first visit is not either.
/// </summary>
internal sealed class Hoard : IDisposable
{
    private const int Items = 2000;
    private const int FillFrames = 150;
    private const int ScrollFrames = 600;
    private const int LastTutorialStep = 5;

    // On the machine's clock, files are written behind the frame as they are in the window.
    private readonly GameDriver game = new(options => options with { StartTime = null });
    private readonly DrawList drawList = new();

    /// <summary>Each action with the times of its frames, in milliseconds and ascending.</summary>
    public IEnumerable<(string Action, double[] Times)> Browse()
    {
        game.Until("TabEquipment");
        FinishTutorials();
        EquipmentStock.AddCommonItems(Items);
        EquipmentStock.AddVeteranKit();
        Measure(FillFrames);
        yield return ("open", MeasureTap("TabEquipment"));

        var list = game.Find("Items")!.FindAll<ScrollView>().Single();
        yield return ("scroll", Measure(ScrollFrames, frame => list.Offset = list.MaxOffset * frame / ScrollFrames));

        MeasureTap("Slot_weapon");
        yield return ("level_up", MeasureTap("LevelUp"));

        MeasureTap("Close");
        MeasureTap("OpenMerge");
        yield return ("merge_all", MeasureTap("AutoMerge", 2 * FillFrames));
    }

    public void Dispose() => game.Dispose();

    /// <summary>A hoarder is long past them, and each new step of one would save the game.</summary>
    private static void FinishTutorials()
    {
        foreach (var tutorial in Enum.GetValues<TutorialController.Tutorial>())
        {
            TutorialController.ShowTutorialStep(tutorial, LastTutorialStep);
            TutorialController.ConfirmTutorial(tutorial);
        }
    }

    private double[] MeasureTap(string path, int frames = FillFrames)
    {
        var point = game.Until(path).ScreenCenter;
        game.App.Pointer.Press(point);
        game.App.Pointer.Release(point);
        return Measure(frames);
    }

    private double[] Measure(int frames, Action<int>? beforeFrame = null)
    {
        var times = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            beforeFrame?.Invoke(frame);
            times[frame] = game.TimedFrame(drawList);
        }

        Array.Sort(times);
        return times;
    }
}
