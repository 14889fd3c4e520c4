/*
 * Serves as both client and flow: RequestFlow hands back this same object, and Launch shows a
 * sheet, storing the stars before done runs, or nothing if they are null.
 */
namespace Ostrel.Desktop;

/// <summary>Asks for a rating and keeps it in the preferences.</summary>
internal sealed class DesktopReview(App app) : IReviewClient, IReviewFlow
{
    public const string StarsKey = "review_stars";

    public void RequestFlow(Action<IReviewFlow?> done) => app.NextFrame(() => done(this));

    public void Launch(Action done) => app.Canvas.Add(new ReviewSheet(stars =>
    {
        if (stars is not null)
        {
            app.Preferences.SetString(StarsKey, $"{stars}");
            app.Preferences.Flush();
        }

        done();
    }));
}
