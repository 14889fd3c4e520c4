using System.Globalization;

namespace Ostrel.Tests;

/// <summary>
/// Counts what the test's thread allocates. Tests that run beside it in the same process made it count a few kilobytes
/// now and then on a busy machine, though never alone, so nothing runs beside it.
/// </summary>
[CollectionDefinition(nameof(CanvasGarbageTests), DisableParallelization = true)]
public sealed class CanvasGarbageCollection;

[Collection(nameof(CanvasGarbageTests))]
public sealed class CanvasGarbageTests : IDisposable
{
    private readonly TestApp app = TestApp.Create();

    private Canvas Canvas => app.App.Canvas;

    public void Dispose() => app.Dispose();

    [Fact]
    public void RelayingOutAfterAChangeMakesNoGarbage()
    {
        // A bar that fills every frame moves its glow, and the layout above it is worked out again each time.
        var (bar, glow) = (new Element().Sized(100, 20), new Element { Floating = true }.Sized(10, 10));
        bar.Add(glow);
        var grid = new Grid(50, 50, gap: 5) { new Element(), new Element(), new Element() };
        Canvas.Add(new Column(gap: 10) { new Row(gap: 20) { bar, new Element().Growing() }, grid }.Sized(width: 500));

        long Relayout(int times)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var time = 0; time < times; time++)
            {
                bar.Width = 100 + time % 50;
                _ = glow.Size;
                _ = grid.Size;
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Relayout(10);
        Assert.Equal(0, Relayout(200));
        Assert.Equal(new Vector2(10, 10), glow.Size);
    }

    [Fact]
    public void ACounterThatChangesEveryFrameIsRedrawnWithoutGarbage()
    {
        // The kills and the clock of a fight: a new number or time is formatted, parsed, laid out and drawn each frame.
        var kills = new Label(fontSize: 36) { Bold = true, Outline = 0.1f, Shadow = 0.06f, Align = TextAlign.Right };
        var clock = new Label(fontSize: 68) { Bold = true, Outline = 0.07f };
        Canvas.Add(new Column { kills.Sized(210, 56), clock.Sized(216, 84) }.At(Anchor.TopRight));
        var (culture, list) = (new CultureInfo("de"), new DrawList());
        culture.NumberFormat.NumberGroupSeparator = ".";

        long ShowFrames(int first, int count)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = first; frame < first + count; frame++)
            {
                kills.SetText(frame * 7, "N0", culture);
                clock.SetText(TimeSpan.FromSeconds(frame), @"mm\:ss", culture);
                list.Clear();
                app.App.Draw(list);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // One frame at the longest values sizes the buffers and prepares every digit wherever it may fall.
        ShowFrames(1999, 1);
        Assert.Equal(0, ShowFrames(0, 1999));
        Assert.Equal(("13.986", "33:18"), (kills.Text, clock.Text));
    }
}
