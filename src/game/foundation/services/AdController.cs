/*
 * Runs a rewarded advertisement from the request to the answer. ShowRewardedAd blocks input and
 * calls Load, which gathers consent, requests an advertisement and retries failed loads; Show then
 * plays it, and its result travels back through the callbacks. Initialize must run first: until
 * then osVersion is 0, which NeedsConsent takes for a device that needs no consent.
 */
namespace Ostrel;

/// <summary>Shows rewarded advertisements, gathering the player's consent first.</summary>
public sealed partial class AdController : MonoSingleton<AdController>
{
    private const int MaxLoadAttempts = 3;
    private const float AnswerDelay = 0.2f;

    private int osVersion;
    private bool isOffline;
    private bool areAdsInitialized;

    private static IAdClient Ads => App.Current.Service<IAdClient>();

    public static void Initialize(Action? callback = null)
    {
        var self = GetInstance();
        self.osVersion = App.Current.Service<IDevice>().ApiLevel;
        Debug.Log($"VERSION: {self.osVersion}");
        callback?.Invoke();
    }

    /// <summary>Answers exactly once: true when an advertisement was watched to its reward.</summary>
    public static void ShowRewardedAd(string adId, Action<bool> callback)
    {
        AnalyticsController.LogRewardedAd(adId);

        // A tap just before or after the advertisement could close the window that is waiting for the answer.
        var shield = App.Current.Canvas.Add(new InputShield());
        GetInstance().Load(MaxLoadAttempts, ad => Show(ad, watched =>
        {
            // The shield goes first, so that whatever the callback opens can be tapped.
            shield.Destroy();
            callback(watched);
        }));
    }

    /// <summary>Only counts the occasion: the game shows no interstitials.</summary>
    public static void ShowInterstitialAd(string name, Action? callback = null)
    {
        AnalyticsController.LogInterstitialAd(name);
        callback?.Invoke();
    }

    private static void Show(IRewardedAd? ad, Action<bool> callback)
    {
        // The pattern also matches null, which is how Load reports that it has nothing to show.
        if (ad is not { CanShow: true })
        {
            Delay.By(AnswerDelay, () => callback(false));
            return;
        }

        // Requested only once the advertisement is sure to be tried, because the matching unmute
        // is in its closing callback.
        AudioController.RequestMute();
        ad.Show(rewarded =>
        {
            if (rewarded)
            {
                // The quest counts only advertisements watched to their reward, not those closed
                // early.
                QuestController.ReportProgress(QuestController.Requirement.VIDEOS_WATCHED, 1);
            }

            Delay.By(AnswerDelay, () =>
            {
                AudioController.RequestUnmute();
                callback(rewarded);
            });
        });
    }

    /// <summary>
    /// attemptsLeft includes the attempt being made: starting from 3, failures hand on 2, 1 and 0,
    /// and 0 ends it after three loads.
    /// </summary>
    private void Load(int attemptsLeft, Action<IRewardedAd?> loaded) => App.Current.AtEndOfFrame(() => RequestConsent(() =>
    {
        // Uses |= so that a network error met while gathering consent still counts when the device
        // reports being online.
        isOffline |= !App.Current.Service<IDevice>().IsOnline;
        Debug.Log($"CONSENT: RETURN FROM CONSENT {isOffline}");
        if (isOffline || (NeedsConsent && !Consent.CanRequestAds))
        {
            // Being offline or lacking consent ends the request at once; only a failed load is
            // retried.
            loaded(null);
            return;
        }

        Ads.LoadRewarded(AppSettings.Current.rewardedAdUnit, (ad, error) => OnLoadCompleted(ad, error, attemptsLeft - 1, loaded));
    }));

    private void OnLoadCompleted(IRewardedAd? ad, ServiceError? error, int attemptsLeft, Action<IRewardedAd?> loaded)
    {
        if (ad is not null && error is null)
        {
            loaded(ad);
            return;
        }

        Consent.Reset();
        Debug.LogError($"CONSENT: ERROR: {error}");
        if (attemptsLeft > 0)
        {
            // A retry goes through Load again, so consent and connection are checked afresh each
            // time.
            App.Current.NextFrame(() => Load(attemptsLeft, loaded));
        }
        else
        {
            loaded(null);
        }
    }
}
