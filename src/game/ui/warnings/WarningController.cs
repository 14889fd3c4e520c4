namespace Ostrel;

/// <summary>Announces hordes and bosses, and calls on the player to finish off a wave.</summary>
public sealed class WarningController : MonoSingleton<WarningController>
{
    private const float WARNING_TIME = 3;
    private const int Flashes = 6;
    private const float FadeSeconds = 0.3f;
    private const string Jingle = "jingleWarning";

    private IDisposable? seqFade;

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

        seqFade?.Dispose();
        Banner.SetData(textKey, icon, color);
        Banner.Body.Alpha = 1;
        Banner.Body.Active = true;
        BounceIn();
        RunVignette(afterFlashing);
    }

    private void BounceIn() => UIHelpers.BounceIn(Banner?.Body, 0.3f, 0.55f);

    private void RunVignette(Action? callback) => Banner?.Vignette.Run(WARNING_TIME, Flashes, callback);

    private void FadeOut()
    {
        if (Banner?.Body is { Active: true } body)
        {
            seqFade?.Dispose();

            // A fade that a new warning has cancelled still completes.
            seqFade = Tween.Play(body.Alpha, 0, FadeSeconds)
                .Subscribe(alpha => body.Alpha = alpha, () => body.Active &= body.Alpha > 0);
        }
    }
}
