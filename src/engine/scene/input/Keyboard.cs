namespace Ostrel.Engine;

/// <summary>The keys that stand in for a finger: those that hold the stick, and Escape.</summary>
public sealed class Keyboard
{
    private readonly Subject<Unit> escaped = new();
    private bool escapePending;

    /// <summary>Where the held steering keys point, y up; zero when none is held.</summary>
    public Vector2 Direction { get; set; }

    public Observable<Unit> Escaped => escaped;

    public void PressEscape() => escapePending = true;

    internal void Dispatch()
    {
        if (escapePending)
        {
            escapePending = false;
            escaped.OnNext(Unit.Default);
        }
    }
}
