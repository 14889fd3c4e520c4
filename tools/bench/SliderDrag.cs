using System.Diagnostics;

namespace Ostrel.Tools;

/// <summary>
/// A volume slider dragged to and fro on the settings tab. Each change of the volume saves the game, so this shows whether
/// the disk work stays off the frame.
/// </summary>
internal sealed class SliderDrag : IDisposable
{
    private const int Frames = 600;
    private const int FramesPerSweep = 60;

    // On the machine's clock, files are written behind the frame as they are in the window.
    private readonly GameDriver game = new(options => options with { StartTime = null });
    private readonly DrawList drawList = new();

    /// <summary>The frame times in milliseconds, ascending, and how many frames changed the volume.</summary>
    public (double[] Times, int Changes) Drag()
    {
        game.Until("TabSettings");
        game.Tap("TabSettings");
        var slider = (Slider)game.Until("SoundVolume");
        game.Wait(1);
        var (left, right) = Ends(slider);
        var pointer = game.App.Pointer;
        pointer.Press(left);
        game.Step();

        var (times, changes) = (new double[Frames], 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            var before = DataController.SoundVolume;
            var sweep = (float)(frame % (2 * FramesPerSweep)) / FramesPerSweep;
            pointer.Move(Vector2.Lerp(left, right, sweep <= 1 ? sweep : 2 - sweep));
            times[frame] = game.TimedFrame(drawList);
            changes += DataController.SoundVolume == before ? 0 : 1;
        }

        pointer.Release(left);
        game.Step();
        Array.Sort(times);
        return (times, changes);
    }

    /// <summary>
    /// What one save of the preferences costs when the frame has to wait for it. It goes through the game's own disk queue,
    /// as every write of the file must, so that no two writes of it ever overlap.
    /// </summary>
    public double[] WriteTimes(int writes)
    {
        var (preferences, disk) = (game.App.Preferences, game.App.Disk);
        disk.Wait();
        var times = new double[writes];
        for (var write = 0; write < writes; write++)
        {
            var start = Stopwatch.GetTimestamp();
            preferences.Flush();
            disk.Wait();
            times[write] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times;
    }

    public void Dispose() => game.Dispose();

    private static (Vector2 Left, Vector2 Right) Ends(Slider slider)
    {
        var track = slider.ScreenBounds;
        var y = track.Center.Y;
        return (new(track.Min.X + 1, y), new(track.Max.X - 1, y));
    }
}
