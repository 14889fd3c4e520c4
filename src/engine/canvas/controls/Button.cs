namespace Ostrel.Engine;

/// <summary>A clickable rectangle with no look of its own.</summary>
public class Button : Control
{
    private Subject<Unit>? clicks;

    /// <summary>What the button does. It is called after the subscribers of <see cref="Clicks"/>.</summary>
    public Action? Clicked { get; set; }

    /// <summary>For those who only listen in, such as click sounds and tutorials.</summary>
    public Observable<Unit> Clicks => clicks ??= new Subject<Unit>();

    protected internal override void OnClick()
    {
        clicks?.OnNext(Unit.Default);
        Clicked?.Invoke();
    }
}
