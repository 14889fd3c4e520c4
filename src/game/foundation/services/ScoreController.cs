namespace Ostrel;

/// <summary>Keeps the all-time score on the leaderboard and finds other players for the Zyphel portal to show.</summary>
public sealed class ScoreController : MonoSingleton<ScoreController>
{
    /// <summary>The sprite shown for a player whose own picture is not there.</summary>
    public const string ZyphelPlaceholder = "zyphelPlaceholder";

    private const int RowCount = 30;
    private const float PictureTimeout = 20;

    private IReadOnlyList<LeaderboardEntry> scores = [];
    private long localUserScore;

    private static IGameServices Platform => App.Current.Service<IGameServices>();

    public static void LoadScores()
    {
        Debug.Log("SCORE: Call LoadScores");
        Platform.Activate();
        var self = GetInstance();
        self.localUserScore = DataController.GetCurrentScore();
        Platform.LoadTopScores(AppSettings.Current.leaderboardId, RowCount, self.OnScoresLoaded);
    }

    /// <summary>Adds to the all-time score, stores the total and reports it.</summary>
    public static void ReportScore(int kills)
    {
        var total = GetInstance().localUserScore += kills;
        DataController.SetCurrentScore(total);
        Platform.ReportScore(AppSettings.Current.leaderboardId, total, success =>
        {
            if (!success)
            {
                Debug.LogError($"SCORE: Reporting failed.{total}");
            }
        });
    }

    /// <summary>Delivers a random other player: (user id, rank, name), and the sprite name of a picture or null.</summary>
    public static void PickZyphelPlayer(Action<string, int, string> onInfo, Action<string?> onPicture)
    {
        onPicture(ZyphelPlaceholder);
        var others = GetInstance().scores.Where(entry => entry.UserId != Platform.LocalUserId).ToList();
        if (others.Count == 0)
        {
            ReturnDummyPlayer(onInfo, onPicture);
            return;
        }

        var picked = others[Chance.Range(0, others.Count)];
        LoadUserInfo(picked.UserId, picked.Rank, onInfo, onPicture);
    }

    public static void LoadUserInfo(string userID, int rank, Action<string, int, string> onInfo, Action<string?> onPicture) =>
        Platform.LoadUser(userID, profile =>
        {
            if (profile is null)
            {
                Debug.Log("SCORE: CAN'T LOAD USER PROFILE");
                ReturnDummyPlayer(onInfo, onPicture);
                return;
            }

            onInfo(string.IsNullOrEmpty(userID) ? Localization.Get("unknownHero") : userID, rank, profile.UserName);
            GetInstance().StartRoutine(WatchForPicture(profile, onPicture));
        });

    /// <summary>Delivers the stand-in for a missing player; its user id is empty.</summary>
    public static void ReturnDummyPlayer(Action<string, int, string> onInfo, Action<string?> onPicture)
    {
        onInfo("", 1, Localization.Get("unknownHero"));
        onPicture(ZyphelPlaceholder);
    }

    private static IEnumerable<Wait> WatchForPicture(UserProfile profile, Action<string?> onPicture)
    {
        var waited = 0f;
        do
        {
            yield return Wait.Frame;
            waited += Time.DeltaTime;
        }
        while (profile.Picture is null && waited < PictureTimeout);

        onPicture(profile.Picture);
    }

    private void OnScoresLoaded(LeaderboardPage? page)
    {
        if (page is null)
        {
            Debug.Log("SCOOR: CAN'T LOAD SCORES");
            return;
        }

        Debug.Log($"SCOOR: GOT {page.Entries.Count} SCORES FROM THE SERVER");
        scores = page.Entries;
        if ((page.PlayerEntry?.Value ?? 0) < localUserScore)
        {
            ReportScore(0);
        }
    }
}
