namespace Ostrel.Engine;

public interface IReviewClient
{
    /// <summary>Answers null on failure.</summary>
    void RequestFlow(Action<IReviewFlow?> done);
}

/// <summary>A prepared review prompt.</summary>
public interface IReviewFlow
{
    void Launch(Action done);
}
