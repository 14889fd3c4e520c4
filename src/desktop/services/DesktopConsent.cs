/*
 * Answers whether ads may be requested. Update reads the stored answer into Status in the next
 * frame, and ShowFormIfRequired then asks with a sheet only while Status is Required. Remember
 * keeps Status and the preferences in step.
 */
namespace Ostrel.Desktop;

/// <summary>Remembers a yes. A no holds for one request only, so that the player can change their mind.</summary>
internal sealed class DesktopConsent(App app) : IConsentClient
{
    private const string Key = "ad_consent";
    private const string Granted = "granted";

    public ConsentStatus Status { get; private set; }

    public bool IsFormAvailable => Status != ConsentStatus.Unknown;

    public bool CanRequestAds => Status == ConsentStatus.Obtained;

    public void Update(bool underAgeOfConsent, Action<ServiceError?> done) => app.NextFrame(() =>
    {
        Status = app.Preferences.GetString(Key) == Granted ? ConsentStatus.Obtained : ConsentStatus.Required;
        done(null);
    });

    public void ShowFormIfRequired(Action<ServiceError?> dismissed)
    {
        if (Status != ConsentStatus.Required)
        {
            app.NextFrame(() => dismissed(null));
            return;
        }

        app.Canvas.Add(new ConsentSheet(allowed =>
        {
            // A no leaves Status at Required and stores nothing, so the next call asks again.
            if (allowed)
            {
                Remember(ConsentStatus.Obtained);
            }

            dismissed(null);
        }));
    }

    public void Reset() => Remember(ConsentStatus.Unknown);

    private void Remember(ConsentStatus status)
    {
        Status = status;
        // Anything but Granted reads back as Required at the next Update.
        app.Preferences.SetString(Key, status == ConsentStatus.Obtained ? Granted : "");
        app.Preferences.Flush();
    }
}
