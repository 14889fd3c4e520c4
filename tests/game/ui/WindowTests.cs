/*
 * Checks the stack of modal windows and the dimmer behind the top one: order, closing, results and
 * animations. OpenBox shows a message box, waits until it is in place and has its result added to
 * results; Tap presses, releases and steps a frame. A window stops being the current one as soon
 * as it is closed but reports only after fading out, so tests run the app on before they read
 * results.
 */
namespace Ostrel.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// A point near the corner of the screen, away from the boxes, so that a tap there counts as a
    /// tap outside.
    /// </summary>
    private static readonly Vector2 Outside = new(4, 4);

    private readonly TestApp app = TestApp.Create();
    private readonly List<(string Box, int Result)> results = [];

    private static Button Dimmer => Blende.GetInstance().Layer;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Windows take orders 20 and 30, and the dimmer lies one below the top window, at 29 and then
    /// at 19. The lower window is blocked but not faded.
    /// </summary>
    [Fact]
    public void WindowsStackAboveTheDimmerAndReportWhenTheyHaveFaded()
    {
        var lower = OpenBox("lower");
        var upper = OpenBox("upper");
        Assert.Equal((20, 29, 30), (lower.SortingOrder, Dimmer.SortingOrder, upper.SortingOrder));
        Assert.Equal((false, 1, Blende.MAX_ALPHA), (lower.Interactable, lower.Alpha, Dimmer.Alpha));

        Tap(app.App.Canvas.Find("Button1")!.ScreenCenter);
        // The lower window is current at once, while the result of the upper one waits for its
        // fade.
        Assert.Same(lower, UIController.CurrentModalView.Value);
        Assert.Empty(results);
        app.Run(0.2f);
        Assert.Equal([("upper", 1)], results);
        Assert.Equal((true, true, 19), (upper.IsDestroyed, lower.Interactable, Dimmer.SortingOrder));

        UIController.HideModal(immediately: true);
        // Closing immediately reports without a step in between, with -1 because no button was
        // chosen.
        Assert.Equal(("lower", -1), results[1]);
        app.Run(0.2f);
        Assert.False(Dimmer.Active);
    }

    /// <summary>
    /// The second tap comes while the upper window fades or shortly after. It must neither report a
    /// second result nor reach the lower window.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 9)]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    public void ADoubleTapClosesOneWindowOnce(bool outside, int framesBetween)
    {
        var lower = OpenBox("lower");
        OpenBox("upper");
        var point = outside ? Outside : app.App.Canvas.Find("Button0")!.ScreenCenter;
        Tap(point);
        app.Step(framesBetween);
        Tap(point);
        app.Run(1);

        Assert.Equal([("upper", outside ? -1 : 0)], results);
        Assert.Same(lower, UIController.CurrentModalView.Value);
    }

    [Fact]
    public void ATapOutsideClosesTheTappedWindowEvenIfAnotherHasOpenedSince()
    {
        OpenBox("tapped");
        Tap(Outside);
        var latecomer = OpenBox("latecomer", allowClickOutside: false);
        // The latecomer does not allow clicks outside, so neither this tap nor Escape may close
        // it.
        Tap(Outside);
        app.App.Keyboard.PressEscape();
        app.Run(1);

        Assert.Equal([("tapped", -1)], results);
        Assert.Equal((20, 19), (latecomer.SortingOrder, Dimmer.SortingOrder));
    }

    [Fact]
    public void TheDimmerIsUpExactlyWhileAWindowIsHoweverQuicklyTheyComeAndGo()
    {
        var random = new Random(1);
        for (var round = 0; round < 200; round++)
        {
            UIController.ShowMessageBox("", [], "");
            app.Step(random.Next(25));
            Assert.True(Dimmer.Active);
            UIController.HideModal();
            // The product is often 0 and at most 14, so many windows open while the dimmer is
            // still fading. Only after more than 8 frames must it be gone.
            var frames = random.Next(3) * random.Next(8);
            app.Step(frames);
            Assert.False(frames > 8 && Dimmer.Active);
        }
    }

    /// <summary>
    /// Until the window has arrived the panel waits inactive, transparent and 80 off its place.
    /// </summary>
    [Fact]
    public void PanelsComeInAfterTheWindowHasSlidIn()
    {
        var panel = new Element();
        panel.Add(new PanelAnimator(new AnimationFade(), new AnimationMove(new Vector2(0, 80))) { StartInactive = true });
        UIController.ShowModal<MessageBox>().Add(panel);
        app.Run(0.1f);
        Assert.Equal((false, 0, 80), (panel.Active, panel.Alpha, panel.AnchoredPosition.Y));
        app.Run(0.5f);
        Assert.Equal((true, 1, 0), (panel.Active && panel.Interactable, panel.Alpha, panel.AnchoredPosition.Y));
    }

    /// <summary>
    /// Only the older message box goes; the credits between the two stay open.
    /// </summary>
    [Fact]
    public void AnExclusiveWindowReplacesItsOwnKindAndNoOther()
    {
        var box = UIController.ShowModal("MessageBox")!;
        var credits = UIController.ShowModal("Credits")!;
        var newBox = UIController.ShowModal("MessageBox", showExclusive: true)!;
        app.Run(0.5f);
        Assert.Equal((true, false, true), (box.IsDestroyed, credits.IsDestroyed, newBox.Interactable));
    }

    [Fact]
    public void TheFirstPressOfAControlIsRemembered()
    {
        UIController.CheckFirstButtonPress();
        OpenBox("box");
        Assert.False(DataController.FirstButtonSelected);

        // Pressing without releasing is enough, whereas merely opening a window is not.
        app.App.Pointer.Press(app.App.Canvas.Find("Button1")!.ScreenCenter);
        app.Step();
        Assert.True(DataController.FirstButtonSelected);
    }

    /// <summary>
    /// Ids are matched by case, so this one differs from MessageBox.
    /// </summary>
    [Fact]
    public void AnUnknownIdOpensNothing()
    {
        Assert.Null(UIController.ShowModal("messagebox"));
        Assert.Contains(app.Logged, entry => entry.Message == "ERROR: modal view [messagebox] not found!");
    }

    /// <summary>
    /// The two buttons can be found as Button0 and Button1 and report 0 and 1. The wait lets the
    /// box finish coming in, so that it takes taps and is the current window when returned.
    /// </summary>
    private UIWindow OpenBox(string name, bool allowClickOutside = true)
    {
        UIController.ShowMessageBox(name, ["a", "b"], "", allowClickOutside, null, result => results.Add((name, result)));
        app.Run(0.5f);
        return UIController.CurrentModalView.Value!;
    }

    /// <summary>
    /// The step is part of the tap, so two taps in a row are still one frame apart.
    /// </summary>
    private void Tap(Vector2 point)
    {
        app.App.Pointer.Press(point);
        app.App.Pointer.Release(point);
        app.Step();
    }
}
