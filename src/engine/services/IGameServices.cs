namespace Ostrel.Engine;

public enum SignInStatus { Success, InternalError, Canceled }

public sealed record LeaderboardEntry(string UserId, int Rank, long Value);

/// <summary>The top of a leaderboard, and the local player's entry wherever it ranks.</summary>
public sealed record LeaderboardPage(IReadOnlyList<LeaderboardEntry> Entries, LeaderboardEntry? PlayerEntry);

public sealed class UserProfile(string userName)
{
    public string UserName { get; } = userName;

    /// <summary>The sprite name of the player's picture. It may arrive after the profile, or never.</summary>
    public string? Picture { get; set; }
}

/// <summary>The player's account: sign-in, saved games, leaderboards and profiles.</summary>
public interface IGameServices
{
    /// <summary>Null while nobody is signed in.</summary>
    string? LocalUserId { get; }

    /// <summary>Null while saved games are not available.</summary>
    ISavedGameClient? SavedGames { get; }

    void Activate();

    void SignIn(Action<SignInStatus> done);

    /// <summary>Loads the best public all-time scores; answers null on failure.</summary>
    void LoadTopScores(string leaderboardId, int rowCount, Action<LeaderboardPage?> done);

    void ReportScore(string leaderboardId, long score, Action<bool> done);

    /// <summary>Answers null for a player without a profile.</summary>
    void LoadUser(string userId, Action<UserProfile?> done);
}
