namespace Ostrel;

/// <summary>One way in which a <see cref="PanelAnimator"/> brings its panel from hidden (0) to shown (1).</summary>
public abstract class BaseAnimation : Component
{
    private IDisposable? seqAnimate;

    public bool AnimateShow { get; init; } = true;

    public float DelayShow { get; init; }

    public float DurationShow { get; init; } = 0.3f;

    public bool AnimateHide { get; init; } = true;

    public float DelayHide { get; init; }

    public float DurationHide { get; init; } = 0.3f;

    protected Element Panel => (Element)Owner;

    /// <param name="duration">Seconds, or -1 for the animation's own duration.</param>
    public void SetVisible(bool visible, float duration = -1)
    {
        Init();
        if (visible ? AnimateShow : AnimateHide)
        {
            var seconds = duration != -1 ? duration : visible ? DurationShow : DurationHide;
            seqAnimate = Tween.Play(GetCurrentValue(), visible ? 1 : 0, seconds, delayBefore: visible ? DelayShow : DelayHide)
                .Subscribe(Animate);
        }
    }

    public virtual void Init()
    {
    }

    public abstract float GetCurrentValue();

    public abstract void Animate(float t);

    protected override void Teardown() => seqAnimate?.Dispose();
}
