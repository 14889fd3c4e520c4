/*
 * Takes the player through consent before an advertisement is loaded. RequestConsent refreshes the
 * status, OnConsentUpdated shows the form if one is needed, and the advertising client is started
 * once requests are allowed. Each path ends by calling next, on failure too; next carries no
 * result, so Load afterwards reads isOffline and CanRequestAds to learn whether it may go on.
 */
namespace Ostrel;

public sealed partial class AdController
{
    private const int FirstApiLevelWithConsent = 21;

    private static IConsentClient Consent => App.Current.Service<IConsentClient>();

    /// <summary>
    /// Below the limit, for example at level 19, the consent client is not consulted at all,
    /// neither here nor in Load.
    /// </summary>
    private bool NeedsConsent => osVersion >= FirstApiLevelWithConsent;

    /// <summary>Gathers consent and starts the advertising client if it may be; goes on whatever the outcome.</summary>
    private void RequestConsent(Action next)
    {
        // Cleared for each attempt, since the later steps only ever add to it with |=.
        isOffline = false;
        if (!NeedsConsent)
        {
            Debug.Log($"CONSENT: API VERSION IS < 21, SKIP! {osVersion}");
            InitializeAds(next);
            return;
        }

        Debug.Log("CONSENT: REQUEST CONSENT");
        Consent.Update(underAgeOfConsent: false, error => OnConsentUpdated(error, next));
    }

    private void OnConsentUpdated(ServiceError? error, Action next)
    {
        Debug.Log($"CONSENT: AFTER UPDATE GATHER: {error}");
        if (error is not null)
        {
            Debug.LogError($"CONSENT: CAN'T OBTAIN CONSENT STATUS: {error.Code} {error.Message}");
            // Only a network error counts as offline; after other errors Load still goes by
            // CanRequestAds.
            isOffline |= error.Code == IConsentClient.NetworkErrorCode;
            next();
            return;
        }

        Debug.Log($"CONSENT: STATUS: {Consent.Status}");
        if (Consent.Status is ConsentStatus.Obtained or ConsentStatus.NotRequired)
        {
            Debug.Log($"CONSENT: NO NEED TO ACQUIRE CONSENT {Consent.Status}");
            InitializeAdsIfAllowed(next);
            return;
        }

        Debug.Log($"CONSENT: MUST BE ACQUIRED {Consent.Status}");
        if (Consent.IsFormAvailable)
        {
            Consent.ShowFormIfRequired(formError => OnFormDismissed(formError, next));
        }
        else
        {
            next();
            Debug.Log("CONSENT: FORM NOT AVAILABLE");
        }
    }

    private void OnFormDismissed(ServiceError? error, Action next)
    {
        if (error is not null)
        {
            next();
            Debug.Log($"CONSENT: FORM LOAD ERROR {error.Code} {error.Message}");
            return;
        }

        // The status is refreshed after the form closes. An error of this second update is
        // ignored, as CanRequestAds decides either way.
        Consent.Update(underAgeOfConsent: false, _ =>
        {
            Debug.Log($"CONSENT: FORM DISMISSED, STATUS: {Consent.Status}");
            InitializeAdsIfAllowed(next);
        });
    }

    private void InitializeAdsIfAllowed(Action next)
    {
        if (Consent.CanRequestAds)
        {
            InitializeAds(next);
        }
        else
        {
            next();
        }
    }

    private void InitializeAds(Action next)
    {
        // Each load attempt passes through here, so the flag spares a client that is already
        // running a second start.
        if (areAdsInitialized)
        {
            next();
            return;
        }

        Debug.LogError("CONSENT: INITIALIZE ADS");
        Ads.Initialize(() =>
        {
            next();
            areAdsInitialized = true;
        });
    }
}
