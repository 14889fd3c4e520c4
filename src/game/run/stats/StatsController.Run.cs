/*
 * Carries the hero's state across the life of a run: StartRun sets it up, Tick advances it,
 * GetSavegameData and RestoreSavegame move it to and from a savegame, and Reset clears it. All of
 * them work on the shared State. The derived values are not recomputed here; that is left to
 * RefreshStats.
 */
namespace Ostrel;

public sealed partial class StatsController
{
    /// <summary>Begins a run. The inventory must be loaded and the health reset first.</summary>
    public static void StartRun(bool useSavegame)
    {
        GetInstance();
        if (useSavegame)
        {
            RestoreSavegame();
        }

        // Trying equipment on at home grants protection too, which must not outlast taking it off again.
        S.ProjectileProtection = null;
        // Comes after the line that clears it, so the protection reflects what is worn now.
        GrantProjectileProtection();

        S.ShieldWeapon = GetProperty(Definitions.PROPERTY_SHIELD_ID);
        // Read after the savegame is restored, so the shield starts from the factor as it stands
        // then.
        S.ShieldThreshold = KillThresholdFactor;
    }

    /// <summary>Drops everything that the hero gained or used up in a run.</summary>
    public static void Reset()
    {
        // Items, character and perk globals stay, as they do not belong to the run.
        var state = S;
        state.TemporaryBonuses.Clear();
        state.CurrentStatsBoni.Clear();
        state.UsedPerks.Clear();
        state.WeaponDamageStats.Clear();
        state.ShieldWeapon = null;
        state.ProjectileProtection = null;
        state.PendingResurrection = state.ActiveResurrection = default;
        state.StackedHealBonus = state.StackedMoveBonus = 0;
        state.TickTimer = state.TimerStand = state.TimerMove = state.TimeWithoutDamage = 0;
        state.CurrentHealth = 0;
        state.Kills.Value = 0;
        state.HealthRate.Value = 1;
    }

    /// <summary>
    /// Holds the same fields that RestoreSavegame reads back, so a new one needs a line in both.
    /// The perks are copied, so perks used later do not alter the snapshot.
    /// </summary>
    public static SaveStats GetSavegameData() => new()
    {
        HitPoints = S.CurrentHealth,
        StackedHealBonus = S.StackedHealBonus,
        StackedMoveBonus = S.StackedMoveBonus,
        Kills = Kills.Value,
        TimeWithoutDamage = S.TimeWithoutDamage,
        UsedPerks = [.. S.UsedPerks],
    };

    public static void RestoreSavegame()
    {
        // Without a savegame the state stays as it is and the run goes on.
        if (SavegameController.CurrentSavegame is not { Stats: var saved })
        {
            Debug.LogError("StatsController - Can't restore savegame!");
            return;
        }

        var state = S;
        SetHealth(saved.HitPoints);
        state.StackedHealBonus = saved.StackedHealBonus;
        state.StackedMoveBonus = saved.StackedMoveBonus;
        state.Kills.Value = saved.Kills;
        state.TimeWithoutDamage = saved.TimeWithoutDamage;
        state.UsedPerks.Clear();
        state.UsedPerks.UnionWith(saved.UsedPerks);
    }

    protected override void Tick()
    {
        // Stands before the pause check, so it runs while the game is paused too.
        RaiseShieldAtKillThreshold();
        if (GameController.IsPaused)
        {
            return;
        }

        if (IsAlive)
        {
            Regenerate(Time.DeltaTime);
            HealByStance(Time.DeltaTime);
        }

        // Outside the check for life: bonuses run down even when the hero is dead, but not during
        // a pause.
        UpdateTemporaryBonuses(Time.DeltaTime);
    }
}
