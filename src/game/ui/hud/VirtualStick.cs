namespace Ostrel;

/// <summary>
/// The floating stick: it appears under the finger and gives a direction, never a speed. While no finger is down, the
/// steering keys hold it.
/// </summary>
public sealed class VirtualStick : Control
{
    private const float FADE_TIME = 0.3f;
    private const float Tolerance = 1e-5f;

    private readonly StickFace stickElement = new() { Active = false, Alpha = 0 };
    private readonly TweenRun fade;
    private Vector2 dragStart;
    private bool isDragging;

    public VirtualStick()
    {
        Name = "Stick";
        Add(stickElement.Pinned(Anchor.Center));
        fade = new TweenRun(alpha => stickElement.Alpha = alpha);
    }

    /// <summary>The steering direction: zero, or of length 1.</summary>
    public static ref Vector2 NormalizedAxes => ref S.NormalizedAxes;

    /// <summary>Whether a finger or a key holds the stick.</summary>
    public static ref bool IsActive => ref S.IsActive;

    protected override bool KeepsDrag => true;

    private static State S => Singleton<State>.Instance;

    private static bool CanSteer => !GameController.IsPaused && !GameController.IsPlayerDead;

    protected override void Tick()
    {
        if (isDragging && GameController.IsPlayerDead)
        {
            Release();
        }

        if (!isDragging)
        {
            NormalizedAxes = CanSteer ? DirectionOf(App.Current.Keyboard.Direction) : Vector2.Zero;
            IsActive = NormalizedAxes != Vector2.Zero;
        }
    }

    protected override void OnDisabled() => Release();

    protected override void OnPointerDown(Vector2 point)
    {
        if (CanSteer)
        {
            isDragging = IsActive = true;
            dragStart = point;
            stickElement.Active = true;
            stickElement.MoveToScreen(point);
            FadeTo(1);
        }
    }

    protected override void OnDrag(Vector2 point)
    {
        if (!CanSteer)
        {
            NormalizedAxes = Vector2.Zero;
            return;
        }

        // A finger that went down during the resume countdown takes the stick with its first move after it.
        if (!isDragging)
        {
            OnPointerDown(point);
        }

        var offset = (point - dragStart) / App.Current.Canvas.PixelsPerUnit;
        NormalizedAxes = DirectionOf(offset / StickFace.Radius);
        stickElement.Knob.AnchoredPosition = NormalizedAxes * Math.Min(offset.Length(), StickFace.Radius);
    }

    protected override void OnPointerUp(Vector2 point) => Release();

    private static Vector2 DirectionOf(Vector2 offset) => offset.Length() > Tolerance ? Vector2.Normalize(offset) : Vector2.Zero;

    private void Release()
    {
        isDragging = IsActive = false;
        NormalizedAxes = stickElement.Knob.AnchoredPosition = Vector2.Zero;
        FadeTo(0);
    }

    private void FadeTo(float target) =>
        fade.Play(stickElement.Alpha, target, Math.Abs(target - stickElement.Alpha) * FADE_TIME);

    private sealed class State
    {
        public Vector2 NormalizedAxes;
        public bool IsActive;
    }
}
