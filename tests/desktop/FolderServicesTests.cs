/*
 * Runs test apps against temporary folders to check the shared scores and saves, the config
 * overrides, the analytics file and the opening of links. CreateWith writes the settings and
 * restarts the app so that they are read, and SignIn builds on it to join a player to the shared
 * folder. The controllers are static and work for the current app, so with two players open
 * MakeCurrent decides who is acting. Services answer over the following steps, which is why calls
 * are followed by Step before their results are checked.
 */
using System.Text.Json.Nodes;

namespace Ostrel.Tests;

/// <summary>The services that work on files, driven through the game's own controllers.</summary>
public sealed class FolderServicesTests : IDisposable
{
    private readonly TempFolder shared = new();

    public void Dispose() => shared.Dispose();

    [Fact]
    public void TwoDataFoldersOnOneSharedFolderSeeEachOther()
    {
        // The name holds path and markup characters, to show that neither gets through to the
        // folder or to other players.
        using var astrid = SignIn("../Astrid<b>");
        ScoreController.ReportScore(155);
        astrid.Step(5);
        // No other player is in the folder yet, so the placeholder hero comes back instead of
        // Astrid herself.
        Assert.Equal(("", 1, Localization.Get("unknownHero"), "zyphelPlaceholder"), PickPlayer(astrid));

        using var nameless = SignIn("");
        ScoreController.ReportScore(200);
        var seen = PickPlayer(nameless);
        // The dots, the slash and the angle brackets are gone: "../Astrid<b>" is shown as
        // "Astridb".
        Assert.Equal("Astridb", seen.Name);
        Assert.StartsWith("avatar_", seen.Picture);

        // Signing in the second player made that app the current one, so Astrid's has to be
        // brought back before she can look.
        astrid.App.MakeCurrent();
        seen = PickPlayer(astrid);
        // A player without a name is shown under a made-up one. The score of 200 beats 155, hence
        // rank 1.
        Assert.StartsWith("Hero ", seen.Name);
        Assert.Equal(1, seen.Rank);
    }

    [Fact]
    public void ProgressFollowsThePlayerToAnotherComputerAndTheLongestVersionWins()
    {
        var save = Path.Combine(shared.Path, "astrid", "game.save");
        using (var first = SignIn("Astrid"))
        {
            // Kept from before level 3 is completed, to serve as the outdated version.
            var early = File.ReadAllText(save);
            first.Run(2);
            DataController.CompleteLevel(3);
            first.Step(5);
            // Leaves the folder as a file sync does after a conflict: the newer save under another
            // name and the old one in its place. Level 3 is then found only in the conflict copy.
            File.Move(save, save.Replace("game.save", "game (conflict).save"));
            File.WriteAllText(save, early);
        }

        using var second = SignIn("Astrid");
        Assert.Equal(3, DataController.GetMaxLevelIndex());
    }

    /// <summary>
    /// The link stands once for the player's own folder and once for that of another player.
    /// </summary>
    [Theory]
    [InlineData("astrid")]
    [InlineData("bjorn")]
    public void APlayerFolderThatIsALinkIsRefusedAndNothingIsWrittenWhereItPoints(string linked)
    {
        using var elsewhere = new TempFolder();
        // The file name follows the leaderboard id "test" that SignIn sets. A score of 999 would
        // show up at once if the link were followed.
        File.WriteAllText(Path.Combine(elsewhere.Path, "score-test.json"), """{"value": 999}""");
        File.WriteAllText(Path.Combine(elsewhere.Path, "profile.json"), """{"name": "Bjorn"}""");
        // Sorted because GetFiles promises no order. An added file would change the list as surely
        // as an edited one.
        var before = Directory.GetFiles(elsewhere.Path).Order().Select(File.ReadAllText).ToList();
        var link = Path.Combine(shared.Path, linked);
        Directory.CreateSymbolicLink(link, elsewhere.Path);

        using var astrid = SignIn("Astrid");
        ScoreController.ReportScore(155);
        astrid.Step(5);
        var seen = PickPlayer(astrid);

        Assert.Equal(before, Directory.GetFiles(elsewhere.Path).Order().Select(File.ReadAllText));
        Assert.Equal(Localization.Get("unknownHero"), seen.Name);
        // With her own folder refused Astrid has no user id; a link in another's place leaves her
        // signed in.
        Assert.Equal(linked == "astrid", astrid.App.Service<IGameServices>().LocalUserId is null);
        var problems = new List<StorageProblem>();
        // Each call takes one problem off the queue, until null says that it is empty.
        while (StorageProblems.TakeNext() is { } problem)
        {
            problems.Add(problem);
        }

        // Problems of other kinds are let pass, but there must be exactly one of this kind, and it
        // must name the link.
        Assert.Equal([link], Assert.Single(problems, problem => problem.Kind == StorageProblemKind.ForeignFolder).Details);
    }

    [Theory]
    [InlineData("[42]", true)]
    [InlineData("[42", false)]
    public void AnOverrideReplacesItsDocumentUnlessItIsBroken(string text, bool isUsed)
    {
        File.WriteAllText(Path.Combine(shared.Path, "globals.json"), text);
        using var app = CreateWith(new AppSettings { remoteConfigFolder = shared.Path });
        List<RemoteConfigIntegration.StatusCodes> answers = [];
        RemoteConfigIntegration.InitializeAsync(answers.Add);
        // The first call is made before the dependencies are checked and is answered with
        // MissingDependencies. The second waits for the check, so it gets Ok even when the
        // override is broken.
        RemoteConfigIntegration.CheckDependencies(() => RemoteConfigIntegration.InitializeAsync(answers.Add));
        app.Step(10);

        Assert.Equal([RemoteConfigIntegration.StatusCodes.MissingDependencies, RemoteConfigIntegration.StatusCodes.Ok], answers);
        // For the broken text the shipped document must come back, or an empty list if there is
        // none.
        Assert.Equal(
            isUsed ? text : app.App.Resources.TryReadText("config/globals.json") ?? "[]",
            RemoteConfigIntegration.GetValue("globals"));
    }

    [Fact]
    public void AnalyticsAreRecordedOnlyWhileAllowedAndCanBeDeleted()
    {
        // The fixed clock makes the time in the last event predictable. 14:47 is about 14.78 hours
        // and is recorded as 14.5, so it is cut down to the half hour; the nearest would be 15.
        using var app = TestApp.Create(options => options with { StartTime = new DateTime(2026, 3, 10, 14, 47, 0) });
        var file = Path.Combine(app.App.DataFolder, AnalyticsFile.FileName);
        DataController.Initialize();
        DataController.AllowAnalytics = false;
        // Must leave no line, and must not use up the "first stage" event either, which is
        // expected for stage 12 below.
        AnalyticsController.LogStageEntered(1, 1, 1);
        DataController.AllowAnalytics = true;
        AnalyticsController.LogStageEntered(12, 30, 400);
        AnalyticsController.LogStageEntered(1000, 30, 400);
        AnalyticsController.LogRewardedAd("surprise_box");

        // The first stage gives two events and a later one gives one. Stage numbers are padded to
        // three digits, so 12 becomes 012 while 1000 stays as it is.
        string[] expected =
        [
            """First_Stage_Entered {"StageId":"Stage_012","DMG":30,"HP":400}""",
            """Stage_Entered {"StageId":"Stage_012"}""",
            """Stage_Entered {"StageId":"Stage_1000"}""",
            """Ad_Watched {"AdType":"surprise_box","AdRewardType":"Rewarded","Time":14.5}""",
        ];
        var events = File.ReadAllLines(file).Select(line => JsonNode.Parse(line)!);
        Assert.Equal(expected, events.Select(sent => $"{sent["name"]} {sent["parameters"]!.ToJsonString()}"));

        AnalyticsController.DeleteData();
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void AnalyticsAreNotWrittenThroughALinkInTheirPlace()
    {
        using var app = TestApp.Create();
        var victim = Path.Combine(app.App.DataFolder, "victim.txt");
        File.WriteAllText(victim, "mine");
        File.CreateSymbolicLink(Path.Combine(app.App.DataFolder, AnalyticsFile.FileName), victim);
        DataController.Initialize();
        DataController.AllowAnalytics = true;
        AnalyticsController.LogStageEntered(12, 30, 400);
        // Waits for pending disk work, so that an unchanged file means the write was refused and
        // not merely late.
        app.App.Disk.Wait();
        app.Step(1);

        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.Contains(app.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("is a link"));
    }

    [Fact]
    public void TheBrowserIsGivenOnlyWebAddressesAndShippedPages()
    {
        using var app = TestApp.Create();
        string[] pages = [AppSettings.Current.storeLink, AppSettings.Current.privacyUrl, "https://example.org/"];
        string[] others = ["/bin/sh", "file:///bin/sh", "settings.json", "../outside.html"];
        Array.ForEach([.. pages, .. others], app.App.Service<IDevice>().OpenUrl);

        // Each address must log exactly one entry, in the order of the calls: three of
        // Information, then four of Error.
        Assert.Equal(
            [.. pages.Select(_ => LogLevel.Information), .. others.Select(_ => LogLevel.Error)],
            app.Logged.Select(entry => entry.Level));
    }

    private static TestApp CreateWith(AppSettings settings)
    {
        var app = TestApp.Create();
        // The data folder is known only once the app exists, so the settings are written
        // afterwards and take effect with the restart.
        File.WriteAllText(Path.Combine(app.App.DataFolder, "settings.json"), Json.Serialize(settings));
        app.Restart();
        return app;
    }

    /// <summary>
    /// Returns what the current app's player is shown. The app passed in is only stepped, so it
    /// must be the current one.
    /// </summary>
    private static (string Id, int Rank, string Name, string? Picture) PickPlayer(TestApp app)
    {
        (string Id, int Rank, string Name, string? Picture) seen = default;
        ScoreController.LoadScores();
        app.Step(5);
        // The name and the picture arrive in separate callbacks. The first sets the whole tuple,
        // with a null picture, and the second fills the picture in.
        ScoreController.PickZyphelPlayer((id, rank, name) => seen = (id, rank, name, null), picture => seen.Picture = picture);
        app.Step(5);
        return seen;
    }

    private TestApp SignIn(string playerName)
    {
        var app = CreateWith(new AppSettings { sharedFolder = shared.Path, playerName = playerName, leaderboardId = "test" });
        // Progress is loaded from the sign-in's callback, so that the player's shared save can be
        // taken into account.
        app.App.Service<IGameServices>().SignIn(_ => PersistenceManager.Load(DataController.Initialize));
        app.Step(10);
        return app;
    }
}
