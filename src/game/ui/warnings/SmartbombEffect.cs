/*
 * Watches the current game event each tick and sets off the blast when it becomes one of the two
 * smartbomb events. Trigger shakes the camera even when the canvas holds no effect to flash.
 */
namespace Ostrel;

/// <summary>The flash and the camera shake of a blast that clears the screen.</summary>
public sealed class SmartbombEffect() : ColorBox(Color.Clear)
{
    private const float FlashSeconds = 0.3f;

    private static readonly Gradient ColorAnimation = new(
        (0, Color.White.WithAlpha(0.9f)), (0.35f, Theme.Gold.WithAlpha(0.55f)), (1, Theme.Red.WithAlpha(0)));

    private GameEventSystem.GameEvent lastEvent;
    private IDisposable? seqImg;

    public static void Trigger()
    {
        App.Current.Canvas.FindAll<SmartbombEffect>().FirstOrDefault()?.Flash();
        CameraController.ShakeCamera();
    }

    protected override void Tick()
    {
        var current = GameController.CurrentGameEvent;
        // The comparison with lastEvent makes an event that lasts many ticks flash once, at its
        // start.
        if (current != lastEvent && current is GameEventSystem.GameEvent.SMARTBOMB or GameEventSystem.GameEvent.SMARTBOMB_ZYPHEL)
        {
            Trigger();
        }

        lastEvent = current;
    }

    private void Flash()
    {
        // Stops a flash still running, so that two tweens do not both write Color.
        seqImg?.Dispose();
        seqImg = Tween.Play(0, 1, FlashSeconds).Subscribe(t => Color = ColorAnimation.Evaluate(t));
    }
}
