/*
 * Shows a cleared wave and holds the player until the road of badges has finished its animation.
 * SetCommonData fills the title, the loot and the road, whose callback unlocks the start button.
 * SetUp reads the hero's health and decides whether healing is on offer. Heal then trades a
 * rewarded advertisement for full health and puts the button back if it was not watched.
 */
namespace Ostrel;

/// <summary>The breather between two waves: the road ahead, the loot, and a heal for an advertisement.</summary>
public sealed class WaveResultsWindow : UIWindow
{

    private readonly Dialog dialog = new(closable: false);
    private readonly BattleStepsDisplay battleStepsDisplay = new();
    private readonly LootSummary loot = new();
    private readonly ProgressBar healthBar =
        new(Theme.Green, 64) { Name = "Health", ShowsPercentage = true, Grow = 1, Gradient = Theme.Health };

    private readonly TextButton btnHeal = new("resultsHeal", ButtonColor.BLUE, "currency_ad") { Name = "Heal" };
    /// <summary>
    /// Starts locked and is unlocked only by the callback of battleStepsDisplay, after its three
    /// steps of one second. If SetCommonData is not called, it stays locked.
    /// </summary>
    private readonly TextButton btnStartWave = new("resultsNextWave") { Name = "StartWave", Grow = 1, Interactable = false };

    public void SetCommonData(string runId, int waveIndex, IReadOnlyDictionary<string, int> currencyGains)
    {
        // waveIndex counts from 0, so index 0 is announced as wave 1.
        dialog.Title.Text = Localization.Format("waveCleared", waveIndex + 1);
        AudioController.PlayJingleWithMusicDucked("jingleWon");
        loot.SetData(currencyGains);
        battleStepsDisplay.SetData(runId, waveIndex, () => btnStartWave.Interactable = true);
    }

    protected override Element Build()
    {
        btnHeal.Clicked = Heal;
        btnStartWave.Clicked = Close;
        btnStartWave.Add(new Pulse(0.02f));
        dialog.Add(battleStepsDisplay);
        dialog.Add(new SectionHeader("resultsLoot"));
        dialog.Add(loot.RisingIn(0));
        dialog.Add(new Panel { new Row(16) { new Image("buff_health", 96), healthBar, btnHeal } }.Padded(20).RisingIn(0.1f));
        dialog.Add(new Row(Theme.Gap) { WeaponStatsWindow.CreateButton(ShowStats), btnStartWave });
        return dialog;
    }

    protected override void SetUp()
    {
        base.SetUp();
        var rate = StatsController.HealthRate.Value;
        // At full health there is nothing to restore, so no advertisement is offered.
        btnHeal.Interactable = rate < 1;
        healthBar.SetValue(rate);
    }

    private void Heal()
    {
        // Locked before the advertisement is requested, so a second tap cannot request another.
        // After a heal it stays locked.
        btnHeal.Interactable = false;
        AdController.ShowRewardedAd(Definitions.REWARDED_AD_WAVE_END_HEAL, watched =>
        {
            if (watched)
            {
                // The bar is set to full directly, since it does not follow HealthRate after
                // SetUp.
                healthBar.SetValue(1);
                UIHelpers.Pop(healthBar);
                StatsController.ResetHealth();
            }
            else
            {
                btnHeal.Interactable = true;
                UIController.ShowAdsUnavailable();
            }
        });
    }

    private void ShowStats()
    {
        // The road is made invisible while the statistics are open, and the handler given to
        // ShowModal shows it again. Its animation and the callback are not touched by this.
        battleStepsDisplay.SetActive(false);
        UIController.ShowModal<WeaponStatsWindow>(_ => battleStepsDisplay.SetActive(true));
    }
}
