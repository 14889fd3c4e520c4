namespace Ostrel;

/// <summary>What the player sees until start-up has finished.</summary>
public sealed class LoadingView : UIView
{
    protected override Element Build() => new Element
    {
        new Backdrop(),
        new Column(Theme.LargeGap)
        {
            new Image("logo").Sized(820, 400),
            new LoadingBar { Width = 560 },
        }.At(Anchor.Center),
    };
}
