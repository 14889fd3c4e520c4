/*
 * Runs the game's online services on files in a SharedFolder. SignIn has to succeed first: it
 * registers the player and sets LocalUserId and SavedGames. Score and profile calls then pass
 * through WhenSignedIn, which gives the work to TryOnDisk and reports refused folders before it
 * answers. The disk work only queues such folders; the callbacks empty the queue and keep
 * toldRefused.
 */
namespace Ostrel.Desktop;

/// <summary>Sign-in, saved games, the leaderboard and profiles over a shared folder. Without one, nobody is signed in.</summary>
internal sealed class SharedFolderServices(App app, string? root, string playerName) : IGameServices
{
    private const string ProfileFile = "profile.json";
    private const string MadeUpNameFile = "player-name.txt";
    private const int AvatarCount = 6;

    private readonly SharedFolder? folder = root is null ? null : new SharedFolder(root);
    /// <summary>
    /// Each listing of the players queues the same link again, so what was already told is
    /// remembered for as long as this object lives.
    /// </summary>
    private readonly HashSet<string> toldRefused = [];

    public string? LocalUserId { get; private set; }

    public ISavedGameClient? SavedGames { get; private set; }

    /// <summary>A folder needs no activation.</summary>
    public void Activate()
    {
    }

    public void SignIn(Action<SignInStatus> done)
    {
        if (folder is null)
        {
            app.NextFrame(() => done(SignInStatus.Canceled));
            return;
        }

        app.TryOnDisk("sign in to the shared folder", () => Register(folder), userId =>
        {
            TellRefused();
            if (userId is null)
            {
                StorageProblems.Report(StorageProblemKind.UnreadableCloud, root!);
            }

            // Set on failure too, so a repeated sign-in that fails also ends the earlier one.
            LocalUserId = userId;
            SavedGames = userId is null ? null : new FolderSavedGames(app, folder, userId);
            done(userId is null ? SignInStatus.InternalError : SignInStatus.Success);
        });
    }

    public void LoadTopScores(string leaderboardId, int rowCount, Action<LeaderboardPage?> done) =>
        WhenSignedIn("load the leaderboard", done, (shared, me) =>
        {
            // Equal scores still get different ranks, in order of id: scores of 50, 50 and 30 rank
            // 1, 2 and 3. Players without a readable score are left out.
            var ranking = shared.UserIds()
                .Select(id => (Id: id, Score: shared.Read<Score>(id, ScoreFile(leaderboardId))))
                .Where(player => player.Score is not null)
                .OrderByDescending(player => player.Score!.value)
                .ThenBy(player => player.Id, StringComparer.Ordinal)
                .Select((player, index) => new LeaderboardEntry(player.Id, index + 1, player.Score!.value))
                .ToList();
            // The player's own entry is sought in the whole ranking, so it is found even below the
            // last row shown. It is null when the player has no score.
            return new LeaderboardPage([.. ranking.Take(rowCount)], ranking.Find(entry => entry.UserId == me));
        });

    public void ReportScore(string leaderboardId, long score, Action<bool> done) =>
        WhenSignedIn("report the score", done, (shared, me) =>
        {
            // The file holds the best score: with 120 stored, reporting 80 writes 120 again. A
            // missing or unreadable score counts as 0.
            var best = Math.Max(score, shared.Read<Score>(me, ScoreFile(leaderboardId))?.value ?? 0);
            shared.Write(me, ScoreFile(leaderboardId), new Score { value = best });
            return true;
        });

    /// <summary>
    /// The file may hold anything, so the name is cleaned again and the cast keeps the avatar in
    /// range: -1 becomes 4294967295, which gives avatar_3.
    /// </summary>
    public void LoadUser(string userId, Action<UserProfile?> done) => WhenSignedIn("load a profile", done, (shared, _) =>
        shared.Read<Profile>(userId, ProfileFile) is { } profile
            ? new UserProfile(SharedFolder.SafeName(profile.name)) { Picture = $"avatar_{(uint)profile.avatar % AvatarCount}" }
            : null);

    private static string ScoreFile(string leaderboardId) => $"score-{SharedFolder.SafeName(leaderboardId)}.json";

    private void WhenSignedIn<T>(string purpose, Action<T?> done, Func<SharedFolder, string, T> work)
    {
        if (folder is not null && LocalUserId is { } me)
        {
            // The id is captured at the call, so a later change of sign-in does not redirect this
            // work to another player's folder.
            app.TryOnDisk(purpose, () => work(folder, me), result =>
            {
                TellRefused();
                done(result);
            });
        }
        else
        {
            app.NextFrame(() => done(default));
        }
    }

    private void TellRefused()
    {
        while (folder!.Refused.TryDequeue(out var refused))
        {
            if (toldRefused.Add(refused))
            {
                StorageProblems.Report(StorageProblemKind.ForeignFolder, refused);
            }
        }
    }

    /// <summary>Gives the player a profile if there is none yet, and returns the user id.</summary>
    private string Register(SharedFolder shared)
    {
        var name = SharedFolder.SafeName(playerName) is { Length: > 0 } chosen ? chosen : MadeUpName();
        // Names that differ only in case share one id and one folder; the profile keeps the
        // spelling that was registered first.
        var userId = name.ToLowerInvariant();
        if (!File.Exists(Path.Combine(shared.FolderOf(userId), ProfileFile)))
        {
            // The avatar follows from the name: "Bo" sums to 66 + 111 = 177, and 177 % 6 is 3.
            shared.Write(userId, ProfileFile, new Profile { name = name, avatar = name.Sum(c => c) % AvatarCount });
        }

        return userId;
    }

    private string MadeUpName()
    {
        // Written once and read back afterwards, so a player without a chosen name keeps the same
        // id from start to start.
        var path = Path.Combine(app.DataFolder, MadeUpNameFile);
        if (!File.Exists(path))
        {
            // Not the game's random source: two players with one seed must not become one player.
            AtomicFile.Write(path, $"Hero {Random.Shared.GetHexString(6)}");
        }

        return SharedFolder.SafeName(OutsideFile.ReadText(path, OutsideFile.DocumentLimit));
    }

    private sealed class Profile
    {
        public string name = "";
        public int avatar;
    }

    private sealed class Score
    {
        public long value;
    }
}
