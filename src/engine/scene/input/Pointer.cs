namespace Ostrel.Engine;

public enum PointerAction
{
    Down,
    Move,
    Up,

    /// <summary>The finger was lifted without meaning a click, as when the window loses focus.</summary>
    Cancel,
    Wheel,
}

/// <param name="Position">Pixels of the game's screen, from its bottom left corner.</param>
/// <param name="Notches">How far the wheel turned; positive is away from the player.</param>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position, float Notches = 0);

/// <summary>The one finger. The host queues what it does, and the next frame delivers all of it in order.</summary>
public sealed class Pointer
{
    private readonly Queue<PointerEvent> queue = new();
    private readonly Subject<PointerEvent> events = new();

    public Observable<PointerEvent> Events => events;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public void Press(Vector2 position) => queue.Enqueue(new PointerEvent(PointerAction.Down, position));

    public void Move(Vector2 position) => queue.Enqueue(new PointerEvent(PointerAction.Move, position));

    public void Release(Vector2 position) => queue.Enqueue(new PointerEvent(PointerAction.Up, position));

    public void Scroll(Vector2 position, float notches) =>
        queue.Enqueue(new PointerEvent(PointerAction.Wheel, position, notches));

    public void Cancel() => queue.Enqueue(new PointerEvent(PointerAction.Cancel, Position));

    internal void Dispatch()
    {
        while (queue.TryDequeue(out var next))
        {
            var lifts = next.Action is PointerAction.Up or PointerAction.Cancel;
            var presses = next.Action == PointerAction.Down;
            if ((lifts && !IsDown) || (presses && IsDown))
            {
                continue;
            }

            Position = next.Position;
            IsDown = presses || (IsDown && !lifts);
            events.OnNext(next);
        }
    }
}
