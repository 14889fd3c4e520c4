namespace Ostrel;

/// <summary>Keeps the pointer and Escape from the game until it is destroyed. The system's own sheets stay above it.</summary>
internal sealed class InputShield : Element
{
    private const int AboveTheGame = 100_000;

    public InputShield()
    {
        CatchesPointer = true;
        SortingOrder = AboveTheGame;
        Own(App.Current.Keyboard.CaptureEscape(() => { }));
    }

    /// <summary>Bridges a pause in a chain of windows, in which a quick tap could otherwise start something else.</summary>
    public static void HoldFor(float seconds, Action then)
    {
        var shield = App.Current.Canvas.Add(new InputShield());
        Delay.By(seconds, () =>
        {
            shield.Destroy();
            then();
        });
    }
}
