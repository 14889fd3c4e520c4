/*
 * Plays the level-up as a fixed chain. SetData stores both levels, and half a second after the
 * window has opened RaiseLevel swaps the number and starts the effects. When the number has
 * blinked for a second, ShowRewards fills the panel and brings up the claim button. Claim hands
 * over to the panel, which credits the rewards and closes the window once its icons have flown.
 */
namespace Ostrel;

/// <summary>Turns the old renown level into the new one, then hands out the level-up rewards, once.</summary>
public sealed class LevelUpWindow : UIWindow
{
    private const float BadgeY = 250;

    private readonly Label level = new ThemedLabel(TextStyle.Banner) { Name = "Level", FontSize = 190, Width = 270 };
    private readonly Image levelBackground = new Image("rewards_level").Sized(960, 600);
    private readonly Image frame = new("ui_shockwave", 520) { Color = Theme.Gold, Active = false };
    private readonly Sunburst shine = new(Theme.Blue, 1700) { Scale = new Vector2(0.6f) };
    private readonly ParticleSpray sparks = new();
    private readonly ScreenFlash flash = new();
    private readonly ConfettiPanel confetti = new() { Active = false };
    private readonly RewardsPanel rewardsPanel = new(shineSize: 800);
    private readonly MainButton btnClaim = MainButton.Claim();
    /// <summary>
    /// Kept until RaiseLevel shows it, so SetData has to be called before then.
    /// </summary>
    private int reachedLevel;

    public void SetData(int oldLevel, int newLevel)
    {
        level.Text = UIHelpers.ToCultureString(oldLevel);
        reachedLevel = newLevel;
    }

    /// <summary>
    /// The claim button starts hidden and appears with the rewards, since the panel has nothing to
    /// credit before its SetData.
    /// </summary>
    protected override Element Build()
    {
        btnClaim.Clicked = Claim;
        levelBackground.Add(level.Pinned(Anchor.Center, y: 10));
        return new Element
        {
            confetti,
            new Showcase
            {
                shine.At(Anchor.Center, y: BadgeY),
                rewardsPanel.Pinned(Anchor.Center, y: -310),
                levelBackground.Pinned(Anchor.Center, y: BadgeY),
                frame.Pinned(Anchor.Center, y: BadgeY),
                new Twinkles(820).At(Anchor.Center, y: BadgeY),
                sparks,
                new LocalizedLabel(TextStyle.Banner, "levelReached") { Color = Theme.Gold, FontSize = 130, Width = 960 }
                    .Pinned(Anchor.Center, y: 680),
                btnClaim.Pinned(Anchor.Center, y: -680).Hidden(),
            },
            new BalanceBar(),
            flash,
        };
    }

    protected override void OnShowCompleted()
    {
        AudioController.PlaySoundEffect("sfxJingle");
        Delay.By(0.5f, RaiseLevel).AddTo(this);
    }

    private void RaiseLevel()
    {
        level.Text = UIHelpers.ToCultureString(reachedLevel);
        frame.Active = confetti.Active = true;
        flash.Show(0.6f);
        sparks.Burst(ParticleStyle.Sparks with { Speed = 2200, Seconds = 1 }, 36, new Vector2(0, BadgeY));
        UIHelpers.Pop(levelBackground, 0.4f, 0.2f);
        Tween.Play(0, 1, 0.5f).Subscribe(t =>
        {
            // A quarter of a sine wave, quick at first and slow at the end. Halfway through,
            // growth is already 0.71, so the ring is 1.71 times its size at half its opacity.
            var growth = MathF.Sin(MathF.PI * t / 2);
            (frame.Scale, frame.Alpha) = (new Vector2(1 + growth), 1 - t);
            shine.Scale = new Vector2(0.6f + 0.4f * growth);
        }).AddTo(this);
        // Blinks by the sign of the sine, which changes about every 0.11 seconds and hides the
        // number four times. The factor must stop short of 9: at 8.9 the last stretch is a visible
        // one and the number stays on, while at 9 the sine would end around zero.
        Tween.Play(0, 1, 1).Subscribe(t => level.Alpha = MathF.Sin(8.9f * MathF.PI * t) >= 0 ? 1 : 0, ShowRewards).AddTo(this);
    }

    private void ShowRewards()
    {
        // The end of the tween may arrive after the window is gone.
        if (IsDestroyed)
        {
            return;
        }

        // The rewards come from one fixed purchase and do not depend on the levels passed to
        // SetData.
        rewardsPanel.SetData(Economy.DefaultInstance.GetVirtualPurchase(Definitions.VP_PLAYER_LEVEL_UP) ?? new VirtualPurchase());
        btnClaim.Active = true;
    }

    private void Claim()
    {
        // The panel credits at once but closes the window only later, and a second press in
        // between would credit again.
        btnClaim.Interactable = false;
        rewardsPanel.Claim(wasAlreadyClaimed: false, Close);
    }
}
