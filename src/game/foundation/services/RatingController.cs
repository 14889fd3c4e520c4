namespace Ostrel;

/// <summary>Lets the player rate the game, in the platform's review prompt or on the store page.</summary>
public sealed class RatingController : MonoSingleton<RatingController>
{
    private IReviewClient? _reviewManager;
    private IReviewFlow? _reviewInfo;

    public static string STORE_LINK => AppSettings.Current.storeLink;

    public static bool NeedsReview => !DataController.HasSeenReview;

    public static void Initialize(bool useReviewDialogue) =>
        GetInstance()._reviewManager = useReviewDialogue ? App.Current.Service<IReviewClient>() : null;

    /// <summary>Gets a prompt ready for the next <see cref="ShowRating"/>.</summary>
    public static void PrepareRating()
    {
        var self = GetInstance();
        self._reviewManager?.RequestFlow(flow => self._reviewInfo = flow ?? self._reviewInfo);
    }

    public static void ShowRating()
    {
        var self = GetInstance();
        if (self._reviewManager is null)
        {
            App.Current.Service<IDevice>().OpenUrl(STORE_LINK);
        }
        else
        {
            self._reviewInfo?.Launch(() => self._reviewInfo = null);
        }
    }

    public static void ConfirmReview() => DataController.HasSeenReview = true;
}
