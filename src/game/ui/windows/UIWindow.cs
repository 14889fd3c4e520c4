namespace Ostrel;

/// <summary>
/// A modal window. The opener gets it from <see cref="UIController"/>, already built, and gives it its data;
/// <c>SetUp</c> runs after that. When it has closed, the opener's callback receives <see cref="GetResult"/>.
/// </summary>
public abstract class UIWindow : UIView
{
    /// <summary>How far a full-screen window stays inside its parent's edges; it overhangs them so that no seam shows.</summary>
    public const float EDGE_DISTANCE = -2;

    private const float SlideDistance = 100;
    private const float SlideSeconds = 0.2f;
    private const float HideSeconds = 0.1f;
    private const float ClickOutsideDelay = 0.1f;

    private readonly CompositeDisposable disposableSeqs = [];
    private Action<int>? callback;
    private bool isDismissed;

    public bool AllowClickOutside { get; set; }

    /// <summary>Whether the dimmer stays hidden while this window is on top.</summary>
    public bool DisableBlende { get; protected init; }

    /// <summary>The sound that replaces the usual one when the window opens.</summary>
    public string? OpenSFX { get; protected init; }

    public bool IsHiding { get; private set; } = true;

    /// <summary>False after a tap outside, or a quick second tap could open another window on one that is about to go.</summary>
    public override bool Interactable
    {
        get => base.Interactable && !isDismissed;
        set => base.Interactable = value;
    }

    public void AddDisposable(IDisposable disposable) => disposableSeqs.Add(disposable);

    public void DisposeSequences() => disposableSeqs.Clear();

    /// <summary>Closes this window, whichever is on top by now. Once it is closing, this does nothing.</summary>
    public void Close() => UIController.HideModal(this);

    public virtual void PrepareShow() => Alpha = 0;

    public virtual void Show(Action<int>? callback)
    {
        this.callback = callback;
        IsHiding = false;
        Position = Vector3.Zero;
        SiblingIndex = int.MaxValue;
        if (Anchor == Anchor.Fill)
        {
            Margin = EDGE_DISTANCE;
        }
    }

    /// <summary>An override must end by calling <see cref="LaunchPanelAnimations"/> and <see cref="OnShowCompleted"/>.</summary>
    public virtual void ShowAnimation()
    {
        var end = AnchoredPosition;
        Tween.Play(end - new Vector2(0, SlideDistance), end, SlideSeconds, Tween.EaseType.EaseOutQuad).Subscribe(
            position => AnchoredPosition = position,
            () =>
            {
                if (!IsDestroyed)
                {
                    LaunchPanelAnimations();
                    OnShowCompleted();
                }
            });
    }

    public virtual void Hide(bool immediately)
    {
        IsHiding = true;
        Retire();

        // The second half of a double tap must reach neither this window nor whatever it uncovers.
        CatchesPointer = true;
        if (immediately)
        {
            OnHideCompleted();
        }
        else
        {
            Tween.Play(1, 0, HideSeconds).Subscribe(alpha => Alpha = alpha, OnHideCompleted);
        }
    }

    /// <summary>The result is final, though the window may still be on the screen.</summary>
    public virtual bool IsDecided => IsHiding;

    public virtual int GetResult() => 0;

    /// <summary>A window that has switched itself off, as during a purchase, stays.</summary>
    public virtual void ClickOutside()
    {
        if (AllowClickOutside && !IsHiding && ActivateManually.Value)
        {
            isDismissed = true;
            Delay.By(ClickOutsideDelay, Close).AddTo(this);
        }
    }

    public override void OnEscape()
    {
        if (!DisableBlende)
        {
            ClickOutside();
        }
    }

    protected virtual void LaunchPanelAnimations()
    {
        foreach (var animator in FindAll<PanelAnimator>())
        {
            animator.SetVisible(true);
        }
    }

    protected virtual void OnShowCompleted()
    {
    }

    protected virtual void OnHideCompleted()
    {
        Destroy();
        callback?.Invoke(GetResult());
    }

    protected override void Teardown()
    {
        base.Teardown();
        DisposeSequences();
    }
}
