/*
 * Lays out two panels in one band, the hero's with timer, experience and level, and the boss's
 * with name and health, and cross-fades between them as the boss state changes. Build creates the
 * tree, and SetUp connects the counters, the boss's health and the state to their sources. The
 * timer is instead worked out in Tick. The pause button and the level's tap handler come from the
 * owner, while gold and kills stay visible in both modes.
 */
namespace Ostrel;

/// <summary>The top of the run's display. In a boss fight, the boss's name and health replace the timer and the level.</summary>
public sealed class RunStatusBar(Button pauseButton, Action onLevelTapped) : Widget
{
    private const float CrossFadeSeconds = 0.5f;
    private const float BarHeight = 50;
    private const float BadgeSize = 112;

    private readonly Label timer = new ThemedLabel(TextStyle.Title) { Name = "Timer", FontSize = 68 };
    private readonly Label bossName = new ThemedLabel(TextStyle.Title) { Name = "BossName" };
    private readonly Label gold = new CurrencyElement { Name = "RunGold" };
    private readonly Label kills = new ThemedLabel(TextStyle.Value) { Name = "Kills" };
    private readonly OverlayProgressBar bossHealth =
        new(Gradient.Even(Theme.Red, Color.FromRgb(0xFF2E6E)), BarHeight) { Name = "BossHealth" };
    private readonly Element playerStatus = new() { Name = "HeroPanel" };
    /// <summary>
    /// It stays in the band even at zero alpha, so it must not take the taps meant for the level
    /// button.
    /// </summary>
    private readonly Element bossStatus = new() { Name = "BossPanel", Alpha = 0, BlocksInput = false };
    /// <summary>
    /// The latest cross-fade, kept so that ShowBoss can stop it before it starts another.
    /// </summary>
    private IDisposable? seqStateChange;
    /// <summary>
    /// Null until the first Tick, so the timer's text is set then whatever the value is, even zero.
    /// </summary>
    private int? shownSeconds;

    /// <summary>The band that holds the pause button, the timer, the level and the counters.</summary>
    public Element? Band { get; private set; }

    protected override Element Build()
    {
        playerStatus.Add(new Image("hud_timer") { Padding = new Insets(52, 10, 52, 18), Items = [timer] }
            .Sized(320, 112).At(Anchor.Top));
        playerStatus.Add(BarWithBadge(new PlayerXPBar(BarHeight), new PlayerLevel(BadgeSize) { Clicked = onLevelTapped }));
        bossStatus.Add(new Element { bossName }.At(Anchor.TopEdge).Sized(height: 116).Padded(new Insets(140, 0, 240, 0)));
        bossStatus.Add(BarWithBadge(bossHealth, new Image("hud_boss", BadgeSize + 12)));
        return new Element
        {
            new ColorBox(Theme.Ink.WithAlpha(0.6f), Theme.Ink.WithAlpha(0)) { Anchor = Anchor.TopEdge, Height = 340 },
            (Band = new Element
            {
                playerStatus,
                bossStatus,
                pauseButton.At(Anchor.TopLeft),
                new Column(6) { Counter("currency_gold", gold), Counter("ui_skull_on", kills) }.At(Anchor.TopRight),
            }.At(Anchor.TopEdge).Sized(height: 264).Padded(new Insets(Theme.ScreenMargin, 28, Theme.ScreenMargin, 0))),
        };
    }

    protected override void SetUp()
    {
        GameController.GoldTransient.Subscribe(gold.ShowNumber).AddTo(this);
        StatsController.Kills.Subscribe(kills.ShowNumber).AddTo(this);
        GameController.CurrentBossHealthRatio.Subscribe(bossHealth.SetValue).AddTo(this);
        // Any state other than FIGHT brings the hero's panel back.
        GameController.CurrentBossState.Subscribe(state => ShowBoss(state == GameController.BossState.FIGHT)).AddTo(this);
    }

    // Polled, since a new wave moves the end without the run's clock changing.
    protected override void Tick()
    {
        var seconds = GameController.WaveEndTime - GameController.RunSeconds.Value;
        // Tick runs each frame, but the text is set only when the number of seconds differs from
        // the one shown.
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            timer.ShowTime(seconds);
        }
    }

    private static Element BarWithBadge(Element bar, Element badge)
    {
        // The bar starts 88 units in, 24 less than the badge's width of 112, so its left end runs
        // under the badge and leaves no gap between them.
        bar.Margin = new Insets(Left: BadgeSize - 24);
        return new Element { bar, badge.Pinned(Anchor.Left) }.At(Anchor.BottomEdge).Sized(height: BadgeSize);
    }

    private static Element Counter(string icon, Label amount)
    {
        // The left margin keeps the amount clear of the icon, which is 62 wide and pinned 12
        // beyond the pill's left edge, so it reaches about 50 units in.
        amount.FontSize = 36;
        amount.Align = TextAlign.Right;
        amount.Margin = new Insets(Left: 56, Right: 22);
        return new Image("ui_pill") { amount, new Image(icon, 62).Pinned(Anchor.Left, -12) }.Sized(210, 56);
    }

    private void ShowBoss(bool isBoss)
    {
        if (isBoss)
        {
            // Set only when a fight begins, so the old name stays readable while the panel fades
            // out. A boss without a name falls back to an empty key.
            bossName.Text = Localization.Get(IdController.GetName(GameController.CurrentBoss.Id) ?? "");
        }

        seqStateChange?.Dispose();
        // Starting from the present alpha avoids a jump when the state changes in the middle of a
        // fade. If the boss panel has reached 0.4 as the fight ends, it goes from 0.4 to 0 while
        // the hero's goes from 0.6 to 1.
        seqStateChange = Tween.Play(bossStatus.Alpha, isBoss ? 1 : 0, CrossFadeSeconds)
            .Subscribe(alpha => (bossStatus.Alpha, playerStatus.Alpha) = (alpha, 1 - alpha));
    }
}
