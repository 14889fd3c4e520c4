/*
 * SetActive starts a timer and a tween, the tween writes CurrentSize and Alpha, and Draw turns
 * those two into sprites around the hero. Tick runs the timer down and switches the fog off again.
 * Initialize has to come first, as it loads the sizes, duration and darkness from the economy.
 */
namespace Ostrel;

/// <summary>Darkens everything but a hole around the hero. Each switch-on in a run leaves a smaller hole.</summary>
public sealed class FogOfWar : Component, IWorldDrawable
{
    private const float TweenSeconds = 0.2f;
    /// <summary>
    /// Marks a size not yet known; SetSize replaces it with the camera's view size when the next
    /// tween starts.
    /// </summary>
    private const float WholeView = -1;

    /// <summary>
    /// Assigning a new subscription disposes the previous one, so two tweens never write the size
    /// and alpha at once.
    /// </summary>
    private readonly SerialDisposable seqSize = new();
    private float minSize;
    private float maxSize;
    private float decreaseRate;
    private float duration;
    private float maxAlpha;
    private float targetSize;
    private float activeTimer;

    public float Alpha { get; private set; }

    /// <summary>The side of the hole in world units.</summary>
    public float CurrentSize { get; private set; } = 1;

    public bool IsActive => activeTimer > 0;

    public void Initialize()
    {
        var economy = Economy.DefaultInstance;
        minSize = economy.GetGlobalValue(Definitions.GLOBALS_FOG_OF_WAR_MIN_SIZE, 1f);
        maxSize = economy.GetGlobalValue(Definitions.GLOBALS_FOG_OF_WAR_MAX_SIZE, 3f);
        decreaseRate = economy.GetGlobalValue(Definitions.GLOBALS_FOG_OF_WAR_DECREASE_RATE, 0.8f);
        duration = economy.GetGlobalValue(Definitions.GLOBALS_FOG_OF_WAR_DURATION, 2f);
        maxAlpha = economy.GetGlobalValue(Definitions.GLOBALS_FOG_OF_WAR_ALPHA, 1f);
        Reset();
    }

    public void Reset()
    {
        // Undoes the shrinking of earlier switch-ons, so the next one opens at the maximum again.
        targetSize = maxSize;
        CurrentSize = WholeView;
        SetActive(false);
    }

    public void SetActive(bool b)
    {
        // Uses the target before it shrinks below. With the fallback values, successive holes are
        // 3, 2.4, 1.92, 1.536, 1.2288 and then 1, where the minimum holds.
        SetSize(b);
        // A duration of 0 still has to count as active, or Tick would never switch the fog off.
        activeTimer = b ? MathF.Max(duration, float.Epsilon) : 0;
        if (b)
        {
            targetSize = MathF.Max(minSize, targetSize * decreaseRate);
        }
    }

    /// <summary>Closes the hole to its target size and darkens the rest, or opens it to the whole view and clears it.</summary>
    public void SetSize(bool b)
    {
        var viewSize = 2 * CameraController.Size;
        // Starting from the present values lets a tween that interrupts another go on without a
        // jump.
        var from = new Vector2(CurrentSize == WholeView ? viewSize : CurrentSize, Alpha);
        var to = b ? new Vector2(targetSize, maxAlpha) : new Vector2(viewSize, 0);
        seqSize.Disposable = Tween.Play(from, to, TweenSeconds).Subscribe(value => (CurrentSize, Alpha) = (value.X, value.Y));
    }

    public void Draw(SpriteQueue queue)
    {
        if (Alpha > 0)
        {
            Adjust(queue);
        }
    }

    protected override void Tick()
    {
        // The subtraction sits last in the condition, so a pause leaves the remaining time
        // untouched.
        if (IsActive && !GameController.IsPaused && (activeTimer -= Time.DeltaTime) <= 0)
        {
            SetActive(false);
        }
    }

    /// <summary>Lays the hole around the hero, and four rectangles over the rest of the view.</summary>
    private void Adjust(SpriteQueue queue)
    {
        var hero = new Vector2(GameController.PlayerPosition.X, GameController.PlayerPosition.Z);
        var hole = new Rect(hero - new Vector2(CurrentSize / 2), hero + new Vector2(CurrentSize / 2));
        var view = queue.View;
        Cover(queue, App.Current.Art.Sprite("fog_hole"), hole);
        // The upper and lower strips span the whole view and the side strips only the hole's
        // height, so nothing overlaps and darkens twice. With a view from -10 to 10 and a hole
        // from -1 to 1, this strip covers Y from 1 to 10.
        Cover(queue, Sprite.White, new Rect(view.Min with { Y = hole.Max.Y }, view.Max));
        Cover(queue, Sprite.White, new Rect(hole.Min with { X = view.Min.X }, hole.Max with { X = hole.Min.X }));
        Cover(queue, Sprite.White, new Rect(hole.Min with { X = hole.Max.X }, hole.Max with { X = view.Max.X }));
        Cover(queue, Sprite.White, new Rect(view.Min, view.Max with { Y = hole.Min.Y }));
    }

    private void Cover(SpriteQueue queue, Sprite? sprite, Rect area)
    {
        // A hole reaching past the view's edge gives a strip of negative size: a hole top at 12
        // over a view top at 10 makes -2, and the strip is skipped.
        if (sprite is not null && area is { Width: > 0, Height: > 0 })
        {
            queue.Add(sprite, new Vector3(area.Center, DrawDepth.Fog), area.Size, 0, Color.Black.WithAlpha(Alpha));
        }
    }
}
