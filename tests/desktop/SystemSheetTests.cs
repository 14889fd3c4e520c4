namespace Ostrel.Tests;

/// <summary>Advertisements, purchases and the review, from the game's request through the sheets to its answer.</summary>
public sealed class SystemSheetTests : IDisposable
{
    private readonly TestApp app = TestApp.Create();
    private readonly List<bool> adAnswers = [];

    public SystemSheetTests()
    {
        DataController.Initialize();
        AudioController.GetInstance();
        AdController.Initialize();
    }

    private bool IsMuted => app.App.Mixer.GetParameter("MasterVolume") < 0;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AnAdvertisementNeedsConsentMutesTheGameAndRewardsOnlyWhenWatched()
    {
        RequestAd();
        Tap("ConsentDecline");
        Assert.Equal([false], adAnswers);

        // Declining is not remembered as a final answer: the form must open again here, or the tap
        // on ConsentAccept finds nothing. Closing the advertisement early then gives the second
        // false.
        RequestAd();
        Tap("ConsentAccept");
        Assert.True(IsMuted);
        Tap("AdClose");
        Assert.False(IsMuted);

        RequestAd();
        Assert.Null(app.App.Canvas.Find("ConsentForm"));
        // Twice the length of the advertisement lets it end by itself, without a tap, which is
        // what earns the reward.
        app.Run(AdSheet.Seconds * 2);
        Assert.Equal([false, false, true], adAnswers);
        Assert.False(IsMuted);
    }

    [Fact]
    public void EscapeDismissesASheetWithoutReachingTheWindowBelow()
    {
        var seenByTheGame = 0;
        using var subscription = app.App.Keyboard.Escaped.Subscribe(_ => seenByTheGame++);
        RequestAd();
        // The first Escape is used up by the consent form and answers false. The second finds no
        // sheet and reaches the subscriber, hence a count of 1.
        for (var i = 0; i < 2; i++)
        {
            app.App.Keyboard.PressEscape();
            app.Run(0.5f);
        }

        Assert.Equal([false], adAnswers);
        Assert.Equal(1, seenByTheGame);
    }

    /// <summary>
    /// With no consent error the load is tried three times before the answer. A network error while
    /// updating consent ends the request before any load.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData(IConsentClient.NetworkErrorCode, 0)]
    public void ARequestGivesUpWhenOfflineOrAfterThreeFailedLoads(int? consentError, int loads)
    {
        var broken = new BrokenAds(consentError);
        app.App.Provide<IAdClient>(broken);
        app.App.Provide<IConsentClient>(broken);
        RequestAd();

        Assert.Equal([false], adAnswers);
        Assert.Equal(loads, broken.Loads);
        Assert.False(IsMuted);
    }

    [Fact]
    public void APurchaseAnswersWithAnErrorUnlessTheStoreIsReadyAndThePlayerConfirms()
    {
        List<(bool Failed, int Gems)> answers = [];
        void Buy(string id)
        {
            Store.PurchaseProduct(id, (error, product) => answers.Add((error is not null, product.Amount)));
            app.Run(0.5f);
        }

        // The first purchase comes before the store is ready, the second names an unknown product,
        // the third is cancelled and only the fourth is confirmed. A failed purchase still hands
        // over a product, with amount 0.
        Buy("qz_gems_s");
        Buy("no_such_pack");
        Buy("qz_gems_s");
        Tap("PurchaseCancel");
        Buy("qz_gems_s");
        Tap("PurchaseConfirm");

        Assert.Equal([(true, 0), (true, 0), (true, 0), (false, 500)], answers);
        Assert.Equal([80, 500, 1200, 2500, 6500, 14000], Store.GetProducts().Select(product => product.Amount));
    }

    [Fact]
    public void APurchaseLeftOverFromAnEarlierStartIsGrantedExactlyOnce()
    {
        List<int> granted = [];
        app.App.Preferences.SetString(PretendStore.PendingKey, "qz_gems_m");
        app.App.Preferences.Flush();
        // The first start has no wallet to take the purchase, so it must stay pending. The second
        // grants its 1200 gems and clears it, so the third adds nothing.
        foreach (var walletGetsReady in new[] { false, true, true })
        {
            app.Restart();
            Store.GetInstance();
            app.Step(5);
            if (walletGetsReady)
            {
                Store.GrantUnclaimedPurchasesWith(product => granted.Add(product.Amount));
            }
        }

        Assert.Equal([1200], granted);
    }

    [Fact]
    public void TheReviewPromptShowsOncePerPreparation()
    {
        RatingController.Initialize(useReviewDialogue: true);
        RatingController.PrepareRating();
        app.Step(2);
        RatingController.ShowRating();
        Tap("ReviewStar4");
        Tap("ReviewSubmit");
        // Nothing was prepared since the last prompt, so this call must not open another.
        RatingController.ShowRating();

        Assert.Equal("4", app.App.Preferences.GetString(DesktopReview.StarsKey));
        Assert.Null(app.App.Canvas.Find("ReviewPrompt"));
    }

    private void RequestAd()
    {
        AdController.ShowRewardedAd("surprise_box", adAnswers.Add);
        app.Run(0.5f);
    }

    /// <summary>
    /// The step between press and release lets the app see them in separate frames. A name that is
    /// not on the canvas throws, so a tap also proves that its sheet is open.
    /// </summary>
    private void Tap(string name)
    {
        var point = app.App.Canvas.Find(name)!.ScreenCenter;
        app.App.Pointer.Press(point);
        app.Step();
        app.App.Pointer.Release(point);
        app.Run(0.5f);
    }

    private sealed class BrokenAds(int? consentError) : IAdClient, IConsentClient
    {
        public int Loads { get; private set; }

        public ConsentStatus Status => ConsentStatus.NotRequired;

        public bool IsFormAvailable => false;

        public bool CanRequestAds => true;

        public void Initialize(Action done) => done();

        /// <summary>
        /// Answers at once, and the running count doubles as the error code.
        /// </summary>
        public void LoadRewarded(string adUnit, Action<IRewardedAd?, ServiceError?> done) =>
            done(null, new ServiceError(++Loads, "no fill"));

        public void Update(bool underAgeOfConsent, Action<ServiceError?> done) =>
            done(consentError is { } code ? new ServiceError(code, "failed") : null);

        public void ShowFormIfRequired(Action<ServiceError?> dismissed) => dismissed(null);

        public void Reset()
        {
        }
    }
}
