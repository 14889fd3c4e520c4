/*
 * Stands in for the platform's game services and keeps one saved game in memory, whatever name is
 * asked for. Open, Read and Commit answer through App.NextFrame, so a full load or save takes
 * several frames.
 */
using System.Text;

namespace Ostrel.Tests;

/// <summary>A saved-game service that outlives restarts and fails on demand.</summary>
internal sealed class FakeCloud : IGameServices, ISavedGameClient
{
    public string Text { get; set; } = "";

    public TimeSpan Played { get; set; }

    /// <summary>"open", "read" or "commit".</summary>
    public string? FailingStep { get; set; }

    public string? LocalUserId => "me";

    public ISavedGameClient? SavedGames => this;

    /// <summary>
    /// FailingStep is looked at when the answer is due, not when the call is made, so a change in
    /// between still counts.
    /// </summary>
    public void Open(string name, Action<SavedGameInfo?> done) =>
        App.Current.NextFrame(() => done(FailingStep == "open" ? null : new SavedGameInfo(name, Played)));

    public void Read(SavedGameInfo game, Action<byte[]?> done) =>
        App.Current.NextFrame(() => done(FailingStep == "read" ? null : Encoding.UTF8.GetBytes(Text)));

    public void Commit(SavedGameInfo game, byte[] data, TimeSpan playedTime, string description, Action<bool> done) =>
        App.Current.NextFrame(() =>
        {
            // Text and play time change together in the answering frame; a write cut off earlier
            // leaves both as they were.
            if (FailingStep != "commit")
            {
                (Text, Played) = (Encoding.UTF8.GetString(data), playedTime);
            }

            done(FailingStep != "commit");
        });

    public void Activate() => throw new NotSupportedException();

    public void SignIn(Action<SignInStatus> done) => throw new NotSupportedException();

    public void LoadTopScores(string leaderboardId, int rowCount, Action<LeaderboardPage?> done) =>
        throw new NotSupportedException();

    public void ReportScore(string leaderboardId, long score, Action<bool> done) => throw new NotSupportedException();

    public void LoadUser(string userId, Action<UserProfile?> done) => throw new NotSupportedException();
}
