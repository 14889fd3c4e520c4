/*
 * Checks what the player sees and steers during a run: the stick, pausing, the warnings, the
 * bomb's flash and the name over a portal. The constructor brings each test into a running game
 * without a pause. Most effects are triggered directly through their controllers, then time is
 * advanced and the display is examined, so the waits are tuned to the lengths of the animations.
 */
namespace Ostrel.Tests;

public sealed class RunDisplayTests : IDisposable
{
    private readonly GameDriver game = new();

    public RunDisplayTests()
    {
        game.Until("Start");
        game.Tap("Start");
        game.Until("Pause");
        game.Wait(1);
    }

    private static UIWindow? Window => UIController.CurrentModalView.Value;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SteeringMovesTheHeroAndEndsTheTutorial(bool byKeys)
    {
        // Both cases run the same steps, once through the keyboard and once through the stick on
        // the screen.
        Action<Vector2> steer = byKeys ? direction => game.App.Keyboard.Direction = direction : game.Stick;
        Assert.True(game.IsVisible("TutorialControls"));

        steer(new Vector2(-1, 1));
        game.Wait(0.5f);
        // The input (-1, 1) has a length of about 1.414, so each axis becomes 0.7071 once it is
        // normalized.
        Assert.Equal(0, Vector2.Distance(new Vector2(-0.7071f, 0.7071f), VirtualStick.NormalizedAxes), 0.001f);
        Assert.True(GameController.PlayerPosition is { X: < -0.3f, Z: > 0.3f });
        Assert.False(TutorialController.IsTutorialOpen(TutorialController.Tutorial.CONTROLS));

        // The release has to reach the stick under a window, or the hero would run on by herself afterwards.
        game.App.Keyboard.PressEscape();
        game.Until("PauseOverview");
        game.Wait(0.5f);
        steer(Vector2.Zero);
        game.Tap("Continue");
        game.Wait(0.5f);
        Assert.False(GameController.IsPaused);
        Assert.Equal((Vector2.Zero, false), (VirtualStick.NormalizedAxes, VirtualStick.IsActive));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void LosingFocusPausesAndOnlyYesLeavesTheRun()
    {
        // Left running on purpose, so that the last check can tell whether leaving the run clears
        // it away before the next one.
        WarningController.LaunchWarning(EnemyController.WaveClass.HORDE);
        game.Blur();
        game.Until("PauseOverview");
        game.Tap("PauseOverview/Home");
        // Button1 declines and returns to the pause window, with the game still paused; Button0
        // further down confirms.
        game.Tap("MessageBox/Button1");
        game.Wait(0.5f);
        Assert.IsType<PauseOverviewWindow>(Window);
        Assert.True(GameController.IsPaused);

        game.Tap("PauseOverview/Home");
        game.Tap("MessageBox/Button0");
        game.Until("Start");
        game.Wait(1);
        Assert.Null(Window);

        game.Tap("Start");
        game.Until("Pause");
        game.Wait(1);
        Assert.False(game.IsVisible("Warning") || game.IsVisible("Vignette"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void ASmartBombFlashesAlthoughItsEventLastsOneFrame()
    {
        var flash = game.App.Canvas.FindAll<SmartbombEffect>().Single();
        GameController.ProcessItem(Economy.DefaultInstance.GenerateItem("drop_bomb"), true);
        Assert.True(game.WaitFor(() => flash.Color.A > 0.5f, 0.5f));
        Assert.True(game.WaitFor(() => flash.Color.A == 0, 0.4f));
    }

    [Fact]
    public void AWarningWaitsOutAPauseAndACallToActionOutlivesAFadingOne()
    {
        WarningController.LaunchWarning(EnemyController.WaveClass.HORDE);
        game.Tap("Pause");
        // Longer than the warning lives. It is still visible after 2.5 s of play and gone after
        // 3.7 s, so the 5 s spent in the pause must not count.
        game.Wait(5);
        game.Tap("Continue");
        game.Wait(2.5f);
        Assert.True(game.IsVisible("Warning"));
        game.Wait(1.2f);
        Assert.False(game.IsVisible("Warning"));

        WarningController.ShowCallToAction();
        WarningController.Hide();
        // A few steps into the fade, the second call arrives. The end of the first fade must not
        // hide it.
        game.Step(5);
        WarningController.ShowCallToAction();
        game.Wait(1);
        Assert.Equal(Localization.Get("finishThem"), game.TextOf("Warning"));
        Assert.True(game.IsVisible("Warning"));
    }

    [Theory]
    [InlineData(0, -3.3f)]
    [InlineData(0, 6.5f)]
    [InlineData(3.5f, 5.5f)]
    [InlineData(-3.5f, 5.5f)]
    [InlineData(-4, 0)]
    public void ThePortalsNameStaysOnTheScreenAndOffTheDisplayAndTheHero(float x, float z)
    {
        // The offsets are relative to the hero and put the portal below, above, diagonally above
        // and beside her, where its name would run into the edges or the display.
        ZyphelController.Portal.Launch(GameController.PlayerPosition + new Vector3(x, 0, z), immediate: false);
        game.Wait(1);

        var name = game.Find("ZyphelName")!;
        Assert.True(game.IsVisible("ZyphelName") && name.Alpha == 1);
        var bounds = name.ScreenBounds;
        var screen = game.App.Canvas.ScreenBounds;
        Assert.True(screen.Contains(bounds.Min) && screen.Contains(bounds.Max));
        var display = game.App.Canvas.FindAll<IngameUI>().Single();
        Assert.DoesNotContain(display.KeptClear(), bounds.Overlaps);
        // Tests only the centre of the health display, which the name must not cover.
        Assert.False(bounds.Contains(game.Find("Ingame/Health")!.ScreenCenter));
    }

    [Fact]
    public void ThePortalsNameMakesWayWhileTheHeroStandsInThePortal()
    {
        // The portal opens right on the hero, so the name stays hidden until she has walked away
        // from it for a second.
        ZyphelController.Portal.Launch(GameController.PlayerPosition, immediate: false);
        game.Wait(1);
        Assert.False(game.IsVisible("ZyphelName"));

        game.App.Keyboard.Direction = Vector2.UnitX;
        game.Wait(1);
        game.App.Keyboard.Direction = Vector2.Zero;
        game.Wait(0.5f);
        Assert.True(game.IsVisible("ZyphelName"));
    }
}
