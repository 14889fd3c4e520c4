/*
 * Provides rewarded ads without an ad network: a load with a named ad unit answers on the next
 * frame with a one-use ad, which opens an AdSheet when shown.
 */
namespace Ostrel.Desktop;

internal sealed class PlaceholderAds(App app) : IAdClient
{
    public void Initialize(Action done) => app.NextFrame(done);

    public void LoadRewarded(string adUnit, Action<IRewardedAd?, ServiceError?> done) => app.NextFrame(() =>
    {
        if (adUnit.Length == 0)
        {
            done(null, new ServiceError(1, "The settings name no ad unit."));
        }
        else
        {
            done(new Placeholder(app), null);
        }
    });

    private sealed class Placeholder(App app) : IRewardedAd
    {
        public bool CanShow { get; private set; } = true;

        public void Show(Action<bool> closed)
        {
            // Cleared before the sheet opens, so an ad is spent even when closed early.
            CanShow = false;
            app.Canvas.Add(new AdSheet(closed));
        }
    }
}
