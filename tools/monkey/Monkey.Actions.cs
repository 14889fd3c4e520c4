namespace Ostrel.Tools;

// What the monkey can do to the game.
internal sealed partial class Monkey
{
    private readonly Dictionary<string, int> tapsByKind = [];

    private Pointer Pointer => game.App.Pointer;

    /// <summary>The control's name, after that of its window or sheet. The evolve tree's steps count as one.</summary>
    private static string KindOf(Control control) =>
        ((Element?)control.FindInAncestors<UIWindow>() ?? control.FindInAncestors<SystemSheet>()) is { } owner
            ? $"{owner.Name}/{control.Name}"
            : $"/{control.Name.TrimEnd("0123456789".ToCharArray())}";

    private Vector2 AnyPoint() => game.App.Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>Notes the action, and gives the point for it: on the control, or anywhere without one.</summary>
    private Vector2 Aim(string action, Control? control)
    {
        var point = control?.ScreenCenter ?? AnyPoint();
        var kind = control is null ? $"{point:F0}" : KindOf(control);
        Note($"{action} {kind}");
        Coverage.Count(action);
        if (control is not null)
        {
            tapsByKind[kind] = tapsByKind.GetValueOrDefault(kind) + 1;
        }

        return point;
    }

    /// <summary>A click within one frame, or one that is held while the screen may change under the finger.</summary>
    private void Click(Vector2 point)
    {
        game.Stick(Vector2.Zero);
        Pointer.Press(point);
        Wait(Pick([(12, 0f), (7, 0.06f), (1, 0.6f)]));
        Pointer.Release(point);
    }

    private void Tap(Control? control) => Click(Aim("tap", control));

    private void DoubleTap(Control? control)
    {
        var point = Aim("double tap", control);
        Click(point);
        Wait(Pick([(1, 0f), (1, 0.01f), (2, 0.12f)]));
        Click(point);
    }

    /// <summary>After a stalled frame the game gets both taps at once, and the second is aimed at the old picture.</summary>
    private void TapTwoControls()
    {
        var (first, second) = (Aim("tap", PickControl()), Aim("hasty tap", PickControl()));
        Click(first);
        Click(second);
    }

    private void Drag()
    {
        var from = Aim("drag", Happens(0.5) ? PickControl() : null);
        var to = (AnyPoint() * 1.4f) - (game.App.Screen.Size * 0.2f);
        game.Stick(Vector2.Zero);
        Pointer.Press(from);
        var moves = random.Next(1, 25);
        for (var move = 1f; move <= moves; move++)
        {
            Pointer.Move(Vector2.Lerp(from, to, move / moves));
            Step();
        }

        Pointer.Release(to);
    }

    private void TurnWheel() => Pointer.Scroll(Aim("wheel", null), random.Next(-12, 13));

    private void Announce(string action, object? detail = null)
    {
        Note($"{action} {detail}");
        Coverage.Count(action);
    }

    private void PressEscape()
    {
        Announce("escape");
        game.App.Keyboard.PressEscape();
    }

    private void LoseFocus()
    {
        if (Happens(0.3))
        {
            Pointer.Press(Aim("hold", PickControl()));
            Step();
        }

        Announce("focus loss");
        game.App.SetFocus(false);
        Wait(random.NextSingle());
        game.App.SetFocus(true);
    }

    /// <summary>Seconds to a year, or just short of midnight.</summary>
    private TimeSpan AnySpan() => Happens(0.2)
        ? TimeSpan.FromDays(1) - game.App.Clock.Now.TimeOfDay - TimeSpan.FromSeconds(3)
        : TimeSpan.FromSeconds(Pick([(2, 90), (2, 7200), (3, 200_000), (1, 32_000_000)]) * random.NextDouble());

    private void JumpClock()
    {
        var shift = AnySpan() * (Happens(0.35) ? -1 : 1);
        Announce(shift < TimeSpan.Zero ? "clock back" : "clock forward", shift);
        game.ShiftClock(shift);
    }

    /// <summary>One frame of no length, or as long as a hiccup or a night's sleep of the machine.</summary>
    private void Stall()
    {
        var seconds = Pick([(2, 0f), (3, 0.5f), (1, 8f), (1, 30_000f)]);
        Announce("stall", seconds);
        Step(seconds);
    }

    private void Resize()
    {
        var (width, height) = Pick([(3, (540, 960)), (2, (450, 1050)), (1, (1280, 720)), (1, (200, 900))]);
        Announce("resize", $"{width}x{height}");
        game.App.Screen.Fit(width, height);
    }

    /// <summary>Starts again on the files as they are now, as if the process had been killed.</summary>
    private void Crash()
    {
        Announce("crash");
        var folder = game.App.DataFolder;
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
        game.Restart(options =>
        {
            Array.ForEach(Directory.GetFiles(folder, "*", SearchOption.AllDirectories), File.Delete);
            foreach (var (path, bytes) in files)
            {
                File.WriteAllBytes(path, bytes);
            }

            return options;
        });
        AwaitStart();
    }

    private void Restart() => Restart(Happens(0.5) ? TimeSpan.Zero : AnySpan());

    /// <exception cref="DriverException">The run or some of the player's possessions did not come back.</exception>
    private void Restart(TimeSpan closedFor)
    {
        Announce("restart", closedFor);
        var before = UIController.CurrentState == UIController.UIState.HOME_SCREEN ? Inspector.Possessions() : null;
        var isMidRun = GameController.IsPlaying && GameController.RunSeconds.Value > 1
            && !GameController.IsPlayerInLimbo && !GameController.IsPlayerDead;
        game.ShiftClock(closedFor);
        game.Restart();
        if (Happens(0.2))
        {
            Announce("restart while loading");
            game.Step(random.Next(12));
            game.Restart();
        }

        AwaitStart();
        if (isMidRun && SavegameController.CurrentSavegame is null)
        {
            throw new DriverException("a restart lost the run");
        }

        var after = Inspector.Possessions();
        if (before is not null && !before.ToHashSet().SetEquals(after))
        {
            throw new DriverException(
                $"a restart turned [{string.Join("; ", before.Except(after))}] into [{string.Join("; ", after.Except(before))}]");
        }
    }
}
