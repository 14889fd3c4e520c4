namespace Ostrel.Engine;

/// <summary>The keys that stand in for a finger: those that hold the stick, and Escape.</summary>
public sealed class Keyboard
{
    private readonly Subject<Unit> escaped = new();
    private readonly List<Action> escapeCaptors = [];
    private bool escapePending;

    /// <summary>Where the held steering keys point, y up; zero when none is held.</summary>
    public Vector2 Direction { get; set; }

    public Observable<Unit> Escaped => escaped;

    public void PressEscape() => escapePending = true;

    /// <summary>Until disposed, Escape goes to this handler alone. The newest one wins.</summary>
    public IDisposable CaptureEscape(Action handler)
    {
        escapeCaptors.Add(handler);
        return Disposable.Create(() => escapeCaptors.Remove(handler));
    }

    internal void Dispatch()
    {
        if (!escapePending)
        {
            return;
        }

        escapePending = false;
        if (escapeCaptors is [.., var captor])
        {
            captor();
        }
        else
        {
            escaped.OnNext(Unit.Default);
        }
    }
}
