namespace Ostrel.Engine;

public interface IAdClient
{
    void Initialize(Action done);

    void LoadRewarded(string adUnit, Action<IRewardedAd?, ServiceError?> done);
}

/// <summary>A loaded advertisement, good for one showing.</summary>
public interface IRewardedAd
{
    bool CanShow { get; }

    /// <summary>Answers when the advertisement has closed: true when the player earned its reward.</summary>
    void Show(Action<bool> closed);
}
