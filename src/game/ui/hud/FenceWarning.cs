namespace Ostrel;

/// <summary>Marks where the boss's cage will stand while it is being placed.</summary>
public sealed class FenceWarning : Element
{
    private const float FadeSeconds = 0.2f;

    private readonly Image frame = new("hud_fence") { Name = "Fence", Active = false };

    // Made once, as a method group would make a new delegate on every frame.
    private Action? updateFence;

    protected override void OnCreated()
    {
        Add(frame.Pinned(Anchor.Center));
        CageController.CurrentState.Subscribe(state => Show(state == CageController.State.PRELIMINARY)).AddTo(this);
    }

    protected override void Tick()
    {
        if (frame.Active)
        {
            App.Current.AtEndOfFrame(updateFence ??= UpdateFence);
        }
    }

    private void Show(bool visible)
    {
        frame.Active = visible;
        if (visible)
        {
            UpdateFence();
            Tween.Play(0, 1, FadeSeconds).Subscribe(alpha => frame.Alpha = alpha);
        }
    }

    private void UpdateFence()
    {
        var corners = CageController.GetCorners();
        var topLeft = WorldToLocal(new Vector2(corners.X, corners.Y));
        var bottomRight = WorldToLocal(new Vector2(corners.Z, corners.W));
        var size = Vector2.Abs(bottomRight - topLeft);
        frame.Sized(size.X, size.Y).AnchoredPosition = (topLeft + bottomRight) / 2;
    }
}
