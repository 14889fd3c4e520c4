namespace Ostrel;

/// <summary>A screen. It takes input only while no other window is on top, and fades as that changes.</summary>
public abstract class UIView : UISequenceHandler
{
    private const float FadeSeconds = 0.3f;

    private readonly ReplaySubject<bool> activeState = new(bufferSize: 1);
    private IDisposable? seqActive;
    private IDisposable? seqAlpha;

    /// <summary>
    /// Whether this is the screen that the player is using: known from its second frame on, then on each change.
    /// </summary>
    public Observable<bool> ActiveState => activeState;

    public ReactiveProperty<bool> AllowActive { get; } = new(true);

    public ReactiveProperty<bool> ActivateManually { get; } = new(true);

    /// <summary>False from the moment that a window covers this view, since two taps can arrive in one frame.</summary>
    public override bool Interactable
    {
        get => base.Interactable && IsOnTop;
        set => base.Interactable = value;
    }

    /// <summary>The opacity while a window covers this view.</summary>
    protected float InactiveAlpha { get; init; } = 1;

    private bool IsOnTop => (UIController.CurrentModalView.Value ?? this) == this;

    private bool ShouldBeActive => IsOnTop && AllowActive.Value && ActivateManually.Value;

    public void SetActive(bool active) => ActivateManually.OnNext(active);

    /// <summary>Called each time the interface enters the state that this view belongs to.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Called when Escape is pressed while this is the top window, or the current view with no window open.</summary>
    public virtual void OnEscape()
    {
    }

    protected override void SetUp() =>
        seqActive = Observable.EveryUpdate().Select(_ => ShouldBeActive).DistinctUntilChanged().Subscribe(FollowActiveState);

    protected override void Teardown()
    {
        base.Teardown();
        seqActive?.Dispose();
    }

    /// <summary>Locks the view for good, and leaves its opacity to the caller.</summary>
    private protected void Retire()
    {
        AllowActive.Value = false;
        Interactable = false;
        seqActive?.Dispose();
        seqAlpha?.Dispose();
    }

    private void FollowActiveState(bool active)
    {
        Interactable = active;
        seqAlpha?.Dispose();
        seqAlpha = Tween.Play(Alpha, active ? 1 : InactiveAlpha, FadeSeconds).Subscribe(alpha => Alpha = alpha);
        Debug.Log($"SET VIEW ACTIVE {this} {active}");
        activeState.OnNext(active);
    }
}
