namespace Ostrel;

/// <summary>Shows and hides its element with animations. A window shows all its panels once it has slid in.</summary>
public sealed class PanelAnimator(params BaseAnimation[] animations) : Component
{
    private bool isInitialized;

    /// <summary>Whether the panel is hidden until it is first shown. A hidden panel takes no room in a row or a column.</summary>
    public bool StartInactive { get; init; }

    /// <param name="duration">Seconds, or -1 for each animation's own duration.</param>
    public void SetVisible(bool visible, float duration = -1)
    {
        Init();
        Owner.Active |= visible;
        foreach (var animation in animations)
        {
            animation.SetVisible(visible, duration);
        }
    }

    protected override void SetUp() => Init();

    private void Init()
    {
        if (isInitialized)
        {
            return;
        }

        isInitialized = true;
        foreach (var animation in animations)
        {
            Owner.Add(animation);
            if (StartInactive)
            {
                animation.Init();
                animation.Animate(0);
            }
        }

        Owner.Active &= !StartInactive;
    }
}
