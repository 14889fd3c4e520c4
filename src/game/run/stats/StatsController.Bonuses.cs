/*
 * Counts the run's kills and keeps the bonuses that last for a time or until the next hit.
 * ReportKills raises the counter, compares the kill thresholds passed before and after, and hands
 * out heals and bonuses, which enter the list through AddTemporaryBonus. UpdateTemporaryBonuses
 * then counts their timers down, while ClearTemporaryBonuses ends a bonus by its type. Since a new
 * bonus is refused while one of its type is running, the order in which bonuses are offered
 * decides which one holds.
 */
using System.Runtime.InteropServices;
using static Ostrel.Definitions;

namespace Ostrel;

public sealed partial class StatsController
{
    public const int DEFAULT_THRESHOLD_KILLED_ENEMIES = 200;

    private sealed partial class State
    {
        public readonly List<TemporaryBonus> TemporaryBonuses = [];
        public readonly ReactiveProperty<int> Kills = new();
        /// <summary>
        /// Kills per threshold. At 0 there are no thresholds, and KillThresholdFactor stays 0
        /// instead of dividing by zero.
        /// </summary>
        public int ThresholdKilledEnemies = DEFAULT_THRESHOLD_KILLED_ENEMIES;
        public string? ShieldWeapon;
        /// <summary>
        /// The threshold count at which the shield was last raised, which keeps
        /// RaiseShieldAtKillThreshold from raising it again in the next call.
        /// </summary>
        public int ShieldThreshold;
    }

    public static ReactiveProperty<int> Kills => S.Kills;

    /// <summary>How many kill thresholds the run has passed.</summary>
    private static int KillThresholdFactor => S.ThresholdKilledEnemies == 0 ? 0 : Kills.Value / S.ThresholdKilledEnemies;

    /// <summary>Adds a bonus unless one of its type is running, whatever that one's name.</summary>
    public static void AddTemporaryBonus(
        string name, float value, TemporaryBonusType type, float time, bool triggerCallback = false)
    {
        // A refused bonus is dropped, not queued, and the running one keeps its value and
        // remaining time.
        if (IndexOfBonus(type) < 0)
        {
            S.TemporaryBonuses.Add(new TemporaryBonus
            {
                Name = name,
                Value = value,
                Timer = time,
                LoopTimer = triggerCallback ? time : 0,
                TriggerCallback = triggerCallback,
                TemporaryBonusType = type,
            });
        }
    }

    /// <summary>
    /// Removing one entry is enough, because AddTemporaryBonus admits no second one of the same
    /// type. Does nothing when none is running.
    /// </summary>
    public static void ClearTemporaryBonuses(TemporaryBonusType type)
    {
        if (IndexOfBonus(type) is >= 0 and var index)
        {
            S.TemporaryBonuses.RemoveAt(index);
        }
    }

    /// <summary>
    /// Searches by name, unlike the adding and clearing, which go by type. The first match counts,
    /// and 0 means that no such bonus is running.
    /// </summary>
    public static float GetTemporaryBonusValue(string name)
    {
        foreach (var bonus in S.TemporaryBonuses)
        {
            if (bonus.Name == name)
            {
                return bonus.Value;
            }
        }

        return 0;
    }

    /// <summary>Counts kills, with the combined type flags of the enemies, and grants what the hero earns by them.</summary>
    public static void ReportKills(int kills, int enemyTypeFlags)
    {
        // The flags tell only that a boss was among the dead, not how many, so a call counts one
        // boss at most. Five kills with the boss flag report one boss and four ordinary enemies.
        var bosses = (enemyTypeFlags & (int)Enemy.EnemyType.BOSS) != 0 ? 1 : 0;
        if (bosses > 0)
        {
            QuestController.ReportProgress(QuestController.Requirement.BOSSES_KILLED, bosses);
        }

        if (kills > bosses)
        {
            QuestController.ReportProgress(QuestController.Requirement.ENEMIES_KILLED, kills - bosses);
        }

        // Must be read before the counter rises. With a threshold of 200, going from 198 to 203
        // kills moves the factor from 0 to 1, so one threshold has been passed.
        var thresholdsBefore = KillThresholdFactor;
        Kills.Value += kills;
        HandleKillThresholdPerks(KillThresholdFactor, KillThresholdFactor - thresholdsBefore);
        if ((enemyTypeFlags & (int)(Enemy.EnemyType.BOSS | Enemy.EnemyType.ELITE)) != 0)
        {
            GrantEliteKillBonuses();
        }
    }

    /// <summary>Speeds the hero up for a while when an area weapon is among a frame's spawns and its equipment says so.</summary>
    public static void ReportSpawnedWeapons(List<WeaponSpawn> spawns)
    {
        var bonus = GetStatValue(STAT_MOVE_SPEED_PER_AOE_BONUS);
        if (bonus > 0 && spawns.Exists(static spawn => SubTypeOf(spawn.Id) == WeaponSubType.AREA_OF_EFFECT))
        {
            AddTimedBonus(STAT_MOVE_SPEED_PER_AOE_BONUS, bonus, GLOBALS_PERK_MOVE_SPEED_AOE_DURATION);
        }
    }

    private static void AddTimedBonus(string name, float value, string durationGlobal) =>
        AddTemporaryBonus(name, value, TemporaryBonusType.TIME, GetPerkGlobal(durationGlobal));

    /// <summary>
    /// Returns -1 when no bonus of the type is running.
    /// </summary>
    private static int IndexOfBonus(TemporaryBonusType type)
    {
        var index = S.TemporaryBonuses.Count - 1;
        while (index >= 0 && S.TemporaryBonuses[index].TemporaryBonusType != type)
        {
            index--;
        }

        return index;
    }

    private static void HandleKillThresholdPerks(int thresholdIndex, int thresholdsPassed)
    {
        if (thresholdsPassed <= 0)
        {
            return;
        }

        // The heal grows with the thresholds passed in this call: 100 health, a stat of 0.05 and
        // two thresholds give 10 points, before IncreaseHealth applies the heal bonuses.
        IncreaseHealth((int)(HealthValue * GetStatValue(STAT_HEAL_PER_KILLS_THRESHOLD) * thresholdsPassed));
        // The speed grows with the thresholds of the whole run, not just those newly passed, up to
        // the cap.
        var speed = Math.Min(
            GetStatValue(STAT_MOVE_SPEED_BONUS_KILLCOUNT) * thresholdIndex, GetPerkGlobal(GLOBALS_PERK_MOVE_SPEED_KILLCOUNT_CAP));
        if (speed > 0)
        {
            AddTimedBonus(STAT_MOVE_SPEED_BONUS_KILLCOUNT, speed, GLOBALS_PERK_MOVE_SPEED_KILLCOUNT_DURATION);
        }
    }

    /// <summary>
    /// The first and third bonus share the type UNTIL_HIT, so the healing is taken up only if no
    /// attack bonus of that type is running.
    /// </summary>
    private static void GrantEliteKillBonuses()
    {
        if (GetStatValue(STAT_BOSS_ELITE_KILL_ATTACK_BONUS) is not 0 and var attack)
        {
            // The time of 0 does not end this bonus: without a callback, UpdateTemporaryBonuses
            // leaves an UNTIL_HIT entry alone.
            AddTemporaryBonus(STAT_ATTACK_BONUS, attack, TemporaryBonusType.UNTIL_HIT, 0);
        }

        if (GetStatValue(STAT_BOSS_ELITE_KILL_ATTACK_BONUS_TIMED) is not 0 and var timedAttack)
        {
            AddTimedBonus(STAT_ATTACK_BONUS, timedAttack, GLOBALS_PERK_BOSS_ELITE_KILL_ATTACK_BONUS_DURATION);
        }

        if (GetStatValue(STAT_BOSS_ELITE_KILL_HEAL_OVER_TIME) is not 0 and var healing)
        {
            var period = GetPerkGlobal(GLOBALS_PERK_HEAL_OVER_TIME_TICK);
            AddTemporaryBonus(
                STAT_BOSS_ELITE_KILL_HEAL_OVER_TIME, healing, TemporaryBonusType.UNTIL_HIT, period, triggerCallback: true);
        }
    }

    private static void UpdateTemporaryBonuses(float deltaTime)
    {
        var bonuses = S.TemporaryBonuses;
        for (var i = 0; i < bonuses.Count; i++)
        {
            // The reference lets the timers be changed in the list's own storage. It is taken anew
            // for each index because a removal shifts the later entries.
            ref var bonus = ref CollectionsMarshal.AsSpan(bonuses)[i];
            if (bonus.TemporaryBonusType == TemporaryBonusType.TIME && (bonus.Timer -= deltaTime) <= 0)
            {
                // Stepping back keeps the entry that moves into the freed place from being
                // skipped.
                bonuses.RemoveAt(i--);
            }
            else if (bonus.TriggerCallback && (bonus.Timer -= deltaTime) <= 0)
            {
                // Adding the period, rather than setting it, carries the overshoot along: with a
                // period of 1, a timer at -0.01 becomes 0.99.
                bonus.Timer += bonus.LoopTimer;
                if (bonus.Name == STAT_BOSS_ELITE_KILL_HEAL_OVER_TIME)
                {
                    HealShare(bonus.Value);
                }
            }
        }
    }

    private static void RaiseShieldAtKillThreshold()
    {
        // Several thresholds passed at once raise a single shield, since the stored count jumps
        // straight to the current one.
        if (S.ShieldWeapon is { } shield && KillThresholdFactor > S.ShieldThreshold && !GameController.IsPlayerDead)
        {
            S.ShieldThreshold = KillThresholdFactor;
            WeaponController.SpawnShield(shield, -1);
        }
    }
}
