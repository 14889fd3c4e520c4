/*
 * Queues SDL events as they happen and replays them in order on DeliverTo. Collect runs inside
 * SDL's watch callback and only copies the event. DeliverTo drains the queue through Deliver,
 * which updates heldKeys and the app, then derives the direction from heldKeys.
 */
using System.Collections.Concurrent;

namespace Ostrel.Desktop;

/// <summary>Turns mouse, keys and focus into the game's input. It watches events, since polling misses quick clicks.</summary>
internal sealed class WindowInput : IDisposable
{
    private readonly ConcurrentQueue<SdlEvent> events = new();
    private readonly HashSet<Scancode> heldKeys = [];
    /// <summary>
    /// Keeps the delegate alive while SDL can call it, since the garbage collector does not see
    /// native references.
    /// </summary>
    private readonly Sdl.EventWatch watch;
    private Vector2 mouse;

    public WindowInput()
    {
        watch = Collect;
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.AddEventWatch(watch, 0);
    }

    public void DeliverTo(App app)
    {
        while (events.TryDequeue(out var next))
        {
            Deliver(next, app);
        }

        // Set after the drain, so it reflects the latest keys: D with Left gives 0, D with Right
        // gives 1, not 2.
        app.Keyboard.Direction = new Vector2(
            Held(Scancode.D, Scancode.Right) - Held(Scancode.A, Scancode.Left),
            Held(Scancode.W, Scancode.Up) - Held(Scancode.S, Scancode.Down));
    }

    public void Dispose() => Sdl.DeleteEventWatch(watch, 0);

    private int Collect(nint userData, ref SdlEvent sdlEvent)
    {
        events.Enqueue(sdlEvent);
        return 0;
    }

    private void Deliver(in SdlEvent next, App app)
    {
        // A wheel event has its notches where a motion has X, so it scrolls at the last position
        // stored here.
        if (next.Type is SdlEventType.MouseMotion or SdlEventType.MouseButtonDown or SdlEventType.MouseButtonUp)
        {
            mouse = app.Screen.FromWindow(new Vector2(next.X + 0.5f, next.Y + 0.5f));
        }

        switch (next)
        {
            case { Type: SdlEventType.MouseMotion }:
                app.Pointer.Move(mouse);
                break;
            case { Type: SdlEventType.MouseButtonDown, Button: SdlEvent.LeftButton }:
                app.Pointer.Press(mouse);
                break;
            case { Type: SdlEventType.MouseButtonUp, Button: SdlEvent.LeftButton }:
                app.Pointer.Release(mouse);
                break;
            case { Type: SdlEventType.MouseWheel }:
                app.Pointer.Scroll(mouse, next.WheelNotches);
                break;
            case { Type: SdlEventType.KeyDown, Key: Scancode.Escape, IsKeyRepeat: 0 }:
                app.Keyboard.PressEscape();
                break;
            // Key repeats change nothing in a set. A repeated Escape lands here too, but Held is
            // never asked for it.
            case { Type: SdlEventType.KeyDown }:
                heldKeys.Add(next.Key);
                break;
            case { Type: SdlEventType.KeyUp }:
                heldKeys.Remove(next.Key);
                break;
            case { Type: SdlEventType.Window, WindowEvent: SdlEvent.FocusGained }:
                app.SetFocus(true);
                break;
            case { Type: SdlEventType.Window, WindowEvent: SdlEvent.FocusLost }:
                // A key released while another window has focus sends no KeyUp here, so it would
                // otherwise still count in the direction.
                heldKeys.Clear();
                app.SetFocus(false);
                break;
        }
    }

    private int Held(Scancode letter, Scancode arrow) => heldKeys.Contains(letter) || heldKeys.Contains(arrow) ? 1 : 0;
}
