namespace Ostrel.Engine;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>Asks for, and remembers, the player's consent to advertisements.</summary>
public interface IConsentClient
{
    /// <summary>The code of the error that an update gives without a network.</summary>
    const int NetworkErrorCode = 3;

    ConsentStatus Status { get; }

    bool IsFormAvailable { get; }

    bool CanRequestAds { get; }

    void Update(bool underAgeOfConsent, Action<ServiceError?> done);

    void ShowFormIfRequired(Action<ServiceError?> dismissed);

    void Reset();
}
