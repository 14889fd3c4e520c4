/*
 * Takes the hero from a hit to either a revive or the end of the run. When the health rate reaches
 * 0, StrikeHeroDown checks for a way to revive. Without one, death is confirmed at once; otherwise
 * the hero waits in limbo until a window's result reaches ResolveLimbo. IsPlayerInLimbo and
 * IsPlayerDead mark these two outcomes and keep the same fall from being handled twice.
 */
namespace Ostrel;

// Damage to the hero, limbo, the revive and death.
public sealed partial class GameController
{
    public enum ResurrectionOption
    {
        NONE,
        EQUIPMENT,
        BOUGHT,
    }

    private const float DeathAnimationSeconds = 3;
    /// <summary>
    /// Shorter than the usual wait because the death animation has already had its time during
    /// limbo.
    /// </summary>
    private const float DeclinedReviveSeconds = 0.1f;
    private const float HitVibrationInterval = 0.2f;
    private const int ReviveDeclined = -1;

    /// <summary>
    /// The filter lets a zero through only while the hero is neither in limbo nor dead, so further
    /// zeros during either can't start a second sequence.
    /// </summary>
    public static void SetupHealthSequence() => Run.Subscriptions.Add(StatsController.HealthRate
        .Where(rate => rate == 0 && !IsPlayerDead && !IsPlayerInLimbo)
        .Subscribe(_ => StrikeHeroDown()));

    /// <summary>
    /// Equipment goes first: a bought revive is considered only when the gear grants none.
    /// </summary>
    public static ResurrectionOption CheckForResurrectionOptions()
    {
        if (StatsController.CurrentResurrectionParams.HealthRate > 0)
        {
            return ResurrectionOption.EQUIPMENT;
        }

        var revives = Economy.DefaultInstance.GetVirtualPurchasesInGroup(Definitions.VP_GROUP_REVIVE, true);
        return revives.Any() ? ResurrectionOption.BOUGHT : ResurrectionOption.NONE;
    }

    /// <summary>
    /// Stops enemies and weapons and removes the savegame before the wait begins, so the lost run
    /// is wound up while its last seconds are still showing.
    /// </summary>
    public static void ConfirmPlayerDeath(bool showInstant)
    {
        AudioController.PlaySoundEffect("sfxPlayerDies", forcedPlayback: true);
        IsPlayerDead = true;
        EnemyController.StopCurrentRun();
        WeaponController.Reset();
        SavegameController.DeleteSavegame();
        AllowIngameSave = false;
        StartRunRoutine(LoseAfter(showInstant ? DeclinedReviveSeconds : DeathAnimationSeconds));
        CurrentPlayerState._MoveMode = PlayerState.MoveMode.CONTROLLED;
    }

    /// <summary>A hero who shares a quadrant of the cage with the boss revives in the middle of another one.</summary>
    public static void CheckForNearBossResurrection()
    {
        // In the other phases there is no fighting boss to keep away from, so ResurrectionPosition
        // stays as it is.
        if (CurrentBossState.Value != BossState.FIGHT)
        {
            return;
        }

        var cage = CageController.GetCorners();
        var bossQuadrant = QuadrantOf(EnemyController.BossPosition, cage);
        if (bossQuadrant != QuadrantOf(PlayerPosition, cage))
        {
            return;
        }

        // The offset must be 1, 2 or 3, as 0 or 4 would lead back to the boss. With the boss in
        // quadrant 3 and an offset of 2, 5 % 4 = 1 gives row 0 and column 1: 0.75 along the cage's
        // x range and 0.25 along its z range.
        var (row, column) = Math.DivRem((bossQuadrant + Chance.Range(1, 4)) % 4, 2);
        ResurrectionPosition = new Vector3(
            float.Lerp(cage.X, cage.Z, 0.25f + 0.5f * column), PlayerPosition.Y, float.Lerp(cage.W, cage.Y, 0.25f + 0.5f * row));
    }

    /// <summary>Applies the frame's hits on the hero, as (enemy type, damage) pairs; true when damage was taken.</summary>
    public static bool SetPlayerHitPoints(List<Vector2> hits)
    {
        // Empties the caller's own list. The report below still runs, with no hits in it.
        if (CurrentPlayerState.InvincibilityTimer > 0)
        {
            hits.Clear();
        }

        var wasHurt = StatsController.ReportPlayerDamage(hits);
        // The timer spaces the vibrations at least 0.2 seconds apart, however many hits land in
        // between.
        if (wasHurt && Run.HitVibrationTimer == 0 && !IsPlayerInLimbo && !IsPlayerDead)
        {
            VibrationController.PlayPattern(HapticPreset.HeavyImpact);
            Run.HitVibrationTimer = HitVibrationInterval;
        }

        return wasHurt;
    }

    private static void StrikeHeroDown()
    {
        ShowDeathAnimation = true;
        var option = CheckForResurrectionOptions();
        if (option == ResurrectionOption.NONE)
        {
            ConfirmPlayerDeath(showInstant: false);
            return;
        }

        // Set before the wait, since the filter on the health rate relies on it during those 3
        // seconds. The option is also fixed here and isn't checked again when the window opens.
        IsPlayerInLimbo = true;
        StartRunTimer(DeathAnimationSeconds, () => OfferRevive(option));
    }

    private static void OfferRevive(ResurrectionOption option)
    {
        if (option == ResurrectionOption.EQUIPMENT)
        {
            ShowRunWindow<ResurrectionStatsWindow>(null, ResolveLimbo);
        }
        else
        {
            ShowRunWindow<ResurrectionCurrencyWindow>(null, ResolveLimbo);
        }
    }

    private static void ResolveLimbo(int result)
    {
        // Any result other than -1 counts as a revive.
        if (result == ReviveDeclined)
        {
            ConfirmPlayerDeath(showInstant: true);
            return;
        }

        // Comes before the resurrection so that the position is settled by the time the hero
        // returns.
        CheckForNearBossResurrection();
        ResetPlayerAnimation = true;
        IsPlayerInLimbo = false;
        StatsController.Resurrect();
        SpawnPortalBlast();
    }

    /// <summary>
    /// Waits out the delay first and then, frame by frame, until nothing covers the run.
    /// </summary>
    private static IEnumerable<Wait> LoseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);

        // A window left under the results would still be open on the home screen.
        while (Run.IsCovered)
        {
            yield return Wait.Frame;
        }

        SetGameState(GameState.LOST);
    }

    /// <summary>
    /// Numbers the quadrants 0 to 3: the upper half in x adds 1, the upper half in z adds 2. In a
    /// cage from -10 to 10 both ways, x = 5 and z = -3 give 1. CheckForNearBossResurrection splits
    /// the number back the same way, so the two must change together.
    /// </summary>
    private static int QuadrantOf(Vector3 position, Vector4 cage) =>
        HalfOf(position.X, cage.X, cage.Z) + 2 * HalfOf(position.Z, cage.W, cage.Y);

    /// <summary>
    /// The exact middle belongs to the upper half. A cage without extent gives 0 for every
    /// position.
    /// </summary>
    private static int HalfOf(float value, float min, float max) => min != max && value >= (min + max) / 2 ? 1 : 0;
}
