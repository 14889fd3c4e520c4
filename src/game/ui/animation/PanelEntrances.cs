namespace Ostrel;

/// <summary>
/// The usual ways for a part of a window to come in once the window has. It keeps its room while it waits, and comes in
/// even if it was inactive.
/// </summary>
public static class PanelEntrances
{
    private static readonly Vector2 RiseOffset = new(0, -36);

    public static T RisingIn<T>(this T panel, float delay)
        where T : Element => FadingIn(panel, new AnimationMove(RiseOffset) { DelayShow = delay, DurationShow = 0.2f });

    public static T GrowingIn<T>(this T panel, float delay)
        where T : Element =>
        FadingIn(panel, new AnimationScale { StartScale = new Vector2(0.7f), DelayShow = delay, DurationShow = 0.15f });

    private static T FadingIn<T>(T panel, BaseAnimation motion)
        where T : Element
    {
        panel.Alpha = 0;
        var fade = new AnimationFade { DelayShow = motion.DelayShow, DurationShow = motion.DurationShow };
        panel.Add(new PanelAnimator(fade, motion));
        return panel;
    }
}
