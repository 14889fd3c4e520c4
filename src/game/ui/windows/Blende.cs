namespace Ostrel;

/// <summary>
/// The dimmer: it lies directly behind the top window and turns a tap on itself into a tap outside that window.
/// </summary>
public sealed class Blende : MonoSingleton<Blende>
{
    public const float MAX_ALPHA = 0.98f;

    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.1f;

    /// <summary>Over a run, the field stays faintly in view; a covered window does not.</summary>
    private const float BackdropAlphaInRun = 0.86f;

    private readonly Backdrop imgBlende = new();
    private IDisposable? fadeSeq;
    private bool isFollowing;

    public Button Layer { get; } = new()
    {
        Name = "Dimmer",
        Active = false,
        Alpha = 0,
        Clicked = UIController.ClickOutside,
    };

    protected override void Init()
    {
        Layer.Add(imgBlende);
        UIController.CurrentModalView.Subscribe(Follow).AddTo(this);
    }

    private void Follow(UIWindow? window)
    {
        var wasFollowing = isFollowing;
        isFollowing = window is { DisableBlende: false };
        if (isFollowing)
        {
            PlaceBehind(window!);
        }

        if (isFollowing != wasFollowing)
        {
            fadeSeq?.Dispose();
            fadeSeq = Tween.Play(Layer.Alpha, isFollowing ? MAX_ALPHA : 0, isFollowing ? FadeInSeconds : FadeOutSeconds)
                .Subscribe(alpha => Layer.Alpha = alpha, isFollowing ? null : SwitchOffUnlessNeededAgain);
        }
    }

    // A fade-out that a new window has cancelled still completes.
    private void SwitchOffUnlessNeededAgain() => Layer.Active = isFollowing;

    private void PlaceBehind(UIWindow window)
    {
        window.Parent!.Add(Layer);
        Layer.SiblingIndex = window.SiblingIndex;
        Layer.Active = true;
        var coversOnlyTheField = UIController.CurrentState == UIController.UIState.INGAME && UIController.WindowCount == 1;
        imgBlende.Alpha = coversOnlyTheField ? BackdropAlphaInRun : 1;
        App.Current.AtEndOfFrame(() => Layer.SortingOrder = window.SortingOrder - 1);
    }
}
