namespace Ostrel.Engine;

/// <summary>An opened saved game. One that was never written has no play time and no data.</summary>
public sealed record SavedGameInfo(string Name, TimeSpan TotalTimePlayed);

public interface ISavedGameClient
{
    /// <summary>Of conflicting versions, opens the one with the longest play time. Answers null on failure.</summary>
    void Open(string name, Action<SavedGameInfo?> done);

    /// <summary>Answers null on failure.</summary>
    void Read(SavedGameInfo game, Action<byte[]?> done);

    void Commit(SavedGameInfo game, byte[] data, TimeSpan playedTime, string description, Action<bool> done);
}
