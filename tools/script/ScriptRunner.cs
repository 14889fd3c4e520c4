/*
 * Splits each script line into words and matches them to one command, which acts on the GameDriver
 * that the caller passed in. Run wraps Perform so that a DriverException from any depth gains the
 * element tree of that moment. Commands share the state of the game: a held stick or steering key
 * stays held into the following lines. The runner disposes only its screenshots; the game and the
 * output remain the caller's.
 */
using System.Globalization;

namespace Ostrel.Tools;

/// <summary>Carries out the lines of a play script.</summary>
public sealed class ScriptRunner(GameDriver game, TextWriter output) : IDisposable
{
    /// <summary>
    /// Shown in the command line's help and again when a line matches no command, so a change to
    /// the cases in Perform belongs here too.
    /// </summary>
    public const string Help = """
        tap NAME             click an element
        stick X Y            hold the stick that way (y up); 0 0 lets go
        keys X Y             hold the steering keys that way (y up); 0 0 lets go
        drag NAME DX DY      drag from an element's centre, by pixels
        wait SECONDS
        until NAME [SECONDS] play on until the element is visible and has stopped sliding and fading in
        play NAME [SECONDS]  let a bot steer and tap its way on until the element is visible, then let it settle;
                             it taps through every window on the way, so to stop at a window, give the window's name
        stand NAME [SECONDS] the same, with the hero standing still
        tree                 print the visible elements
        where NAME           print the element's centre in window pixels
        shot FILE.png
        clock +1d            move the wall clock by days (d), hours (h), minutes (m) or seconds (s)
        escape | blur | restart

        NAME is the name of an element, as `tree` prints it. A window is named without "Window": the class
        UpgradeWindow shows as Upgrade. Where several elements share a name, NAME is the frontmost one, and:
          Outer/Inner        an element named Inner anywhere inside the element named Outer
          Card#2             the third element named Card, counting from 0 in the order of the tree
          Upgrade/Card#0     the first Card inside Upgrade
        When a line fails, the tree of that moment is printed.
        """;

    private readonly Screenshots screenshots = new();

    /// <exception cref="DriverException">The line failed. The message ends with the tree of that moment.</exception>
    public void Run(string line)
    {
        try
        {
            Perform(line);
        }
        catch (DriverException exception)
        {
            // The tree is taken here, before anything steps the game again, so it shows the screen
            // on which the line failed.
            throw new DriverException($"{exception.Message}\nThe screen at that moment:\n{game.Tree()}");
        }
    }

    public void Dispose() => screenshots.Dispose();

    private void Perform(string line)
    {
        // Blanks separate the words however many there are, so a name or file path that contains a
        // blank falls apart into several words.
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Only a # at the start of the first word makes a comment; the one in "tap Card#2" is
            // part of the name.
            case [] or [['#', ..], ..]:
                break;
            case ["tap", var name]:
                game.Tap(name);
                break;
            case ["stick", var x, var y]:
                // Stick only moves the pointer, so a frame is stepped to let the game see it. The
                // finger stays down until 0 0, a tap or a drag lifts it.
                game.Stick(new Vector2(Number(x), Number(y)));
                game.Step();
                break;
            case ["keys", var x, var y]:
                // Keys have no strength, so only the signs count: "keys 0.3 -2" gives (1, -1).
                game.App.Keyboard.Direction = new Vector2(Math.Sign(Number(x)), Math.Sign(Number(y)));
                game.Step();
                break;
            case ["drag", var name, var x, var y]:
                // With 0 seconds Until looks once without stepping the game, and throws if the
                // element is not visible now.
                var from = game.Until(name, 0).ScreenCenter;
                game.Drag(from, from + new Vector2(Number(x), Number(y)));
                break;
            case ["wait", var seconds]:
                game.Wait(Number(seconds));
                break;
            case ["until", var name]:
                game.UntilSettled(name);
                break;
            case ["until", var name, var seconds]:
                game.UntilSettled(name, Number(seconds));
                break;
            // The slice takes zero or one word after the name. With two or more the guard fails
            // and the line ends up as not a command.
            case [var verb and ("play" or "stand"), var name, .. var seconds] when seconds.Length < 2:
                Play(new Bot(game) { StandsStill = verb == "stand" }, name, seconds is [var limit] ? Number(limit) : 600);
                break;
            case ["tree"]:
                output.Write(game.Tree());
                break;
            case ["where", var name]:
                var point = game.App.Screen.ToWindow(game.Until(name, 0).ScreenCenter);
                output.WriteLine($"{(int)point.X} {(int)point.Y}");
                break;
            case ["shot", var file]:
                screenshots.Save(game.App, file);
                break;
            case ["clock", var shift]:
                game.ShiftClock(Duration(shift));
                break;
            case ["escape"]:
                game.App.Keyboard.PressEscape();
                game.Step();
                break;
            case ["blur"]:
                game.Blur();
                break;
            case ["restart"]:
                game.Restart();
                break;
            default:
                throw new DriverException($"Not a command. The commands are:\n{Help}");
        }
    }

    private void Play(Bot bot, string name, float seconds)
    {
        // The bot taps windows away, so the tree at the end no longer shows those that it met.
        List<string> windows = [];
        // Collects each window name once, in the order of meeting, for the message below.
        bot.Stepped = () =>
        {
            if (UIController.CurrentModalView.Value?.Name is { Length: > 0 } window && !windows.Contains(window))
            {
                windows.Add(window);
            }
        };
        if (!bot.PlayUntil(() => game.IsVisible(name), seconds))
        {
            var met = windows.Count == 0 ? "no window" : $"the windows {string.Join(", ", windows)}";
            throw new DriverException(
                $"{name} did not appear in {seconds} s. On the way the bot tapped through {met}.{GameDriver.NameHint(name)}");
        }

        // Lifts a stick that is still held, so that the hero is not steered on while the element
        // settles.
        game.Stick(Vector2.Zero);
        // The element is visible already, so 0 seconds are enough to find it; the wait for it to
        // come to rest has its own time limit in the driver.
        game.UntilSettled(name, 0);
    }

    /// <summary>
    /// Reads a point as the decimal sign whatever the system's language; a comma only groups
    /// digits, so "1,000" is 1000. NaN and infinity parse as floats but are refused, since neither
    /// can serve as a time, a distance or a direction.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new DriverException($"{text} is not a number.");

    /// <summary>
    /// The last character picks the unit and the rest is the factor: "+1d" is one day, "-90m" goes
    /// back an hour and a half. A lone "d" leaves an empty number, which Number refuses. The text
    /// has at least one character, because Perform drops empty words.
    /// </summary>
    private static TimeSpan Duration(string text) => text[^1] switch
    {
        'd' => TimeSpan.FromDays(1),
        'h' => TimeSpan.FromHours(1),
        'm' => TimeSpan.FromMinutes(1),
        's' => TimeSpan.FromSeconds(1),
        _ => throw new DriverException($"{text} does not end in d, h, m or s."),
    } * Number(text[..^1]);
}
