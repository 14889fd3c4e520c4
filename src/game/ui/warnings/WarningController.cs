namespace Ostrel;

/// <summary>Announces hordes and bosses, and calls on the player to finish off a wave.</summary>
public sealed class WarningController : MonoSingleton<WarningController>
{
    private const float WARNING_TIME = 3;
    private const int Flashes = 6;
    private const float FadeSeconds = 0.3f;
    private const string Jingle = "jingleWarning";
    private const float BounceOvershoot = 0.55f;

    // Made once, since warnings come again and again through a fight. A new bounce or fade takes over from the last.
    private readonly TweenRun bounce;
    private readonly TweenRun fade;
    private Element? animated;

    public WarningController() => (bounce, fade) = (new TweenRun(Bounce), new TweenRun(Fade, EndFade));

    /// <summary>None until the run's display has first been shown.</summary>
    internal WarningBanner? Banner { get; set; }

    /// <summary>The warning hides itself when its border has stopped flashing.</summary>
    public static void LaunchWarning(EnemyController.WaveClass waveClass)
    {
        var (textKey, icon) = waveClass switch
        {
            EnemyController.WaveClass.BOSS => ("bossWarning", "hud_boss"),
            EnemyController.WaveClass.HORDE => ("hordeWarning", "hud_horde"),
            _ => (null, "hud_horde"),
        };
        GetInstance().Show(textKey, icon, Theme.Red, afterFlashing: Hide);
        AudioController.DuckMusic(1.1f * AudioController.GetClipLength(Jingle));
        AudioController.PlaySoundEffect(Jingle, forcedPlayback: true);
    }

    /// <summary>The call stays until <see cref="Hide"/>.</summary>
    public static void ShowCallToAction() => GetInstance().Show("finishThem", icon: null, Theme.Gold, afterFlashing: null);

    public static void Hide() => GetInstance().FadeOut();

    private void Show(string? textKey, string? icon, Color color, Action? afterFlashing)
    {
        if (Banner is null)
        {
            return;
        }

        fade.Dispose();
        Banner.SetData(textKey, icon, color);
        Banner.Body.Alpha = 1;
        Banner.Body.Active = true;
        animated = Banner.Body;
        bounce.Play(0, 1, 0.3f);
        RunVignette(afterFlashing);
    }

    private void Bounce(float t)
    {
        if (animated is { IsDestroyed: false } body)
        {
            body.Scale = new Vector2(UIHelpers.BounceScale(t, BounceOvershoot));
        }
    }

    private void Fade(float alpha) => animated!.Alpha = alpha;

    // A fade that a new warning has cancelled still completes.
    private void EndFade() => animated!.Active &= animated.Alpha > 0;

    private void RunVignette(Action? callback) => Banner?.Vignette.Run(WARNING_TIME, Flashes, callback);

    private void FadeOut()
    {
        if (Banner?.Body is { Active: true } body)
        {
            animated = body;
            fade.Play(body.Alpha, 0, FadeSeconds);
        }
    }
}
