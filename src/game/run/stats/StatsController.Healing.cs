/*
 * Restores the hero's health through regeneration ticks, standing or moving, potions and revival.
 * The ordinary sources go through IncreaseHealth, which refuses a fallen hero and applies the heal
 * bonuses, and then through Heal, which caps the health and shows the number. Resurrect calls Heal
 * directly to get past that refusal. InitResurrection has to run before it for the equipment's
 * revive to count.
 */
using static Ostrel.Definitions;

namespace Ostrel;

public sealed partial class StatsController
{
    private sealed partial class State
    {
        public float StackedHealBonus;
        public float StackedMoveBonus;
        /// <summary>
        /// Holds seconds per tick, not ticks per second. While it is 0, Regenerate ticks on each
        /// call.
        /// </summary>
        public float TickFrequency;
        public float TickTimer;
        /// <summary>
        /// Standing and moving each have their own running total, and one pauses while the other
        /// grows.
        /// </summary>
        public float TimerStand;
        public float TimerMove;
        public ResurrectionParams PendingResurrection;
        public ResurrectionParams ActiveResurrection;
    }

    /// <summary>The free revive that the equipment still grants in this run; all 0 when there is none.</summary>
    public static ResurrectionParams CurrentResurrectionParams => S.PendingResurrection;

    /// <summary>The last revive of this run, whose attack and speed bonuses still hold.</summary>
    public static ResurrectionParams ActiveResurrection => S.ActiveResurrection;

    public static ResurrectionParams GetResurrectionParams() => CurrentResurrectionParams;

    /// <summary>Sets the seconds between two regeneration ticks.</summary>
    public static void SetTickFrequency(float seconds)
    {
        S.TickFrequency = seconds;
        Debug.Log($"TICK FREQUENCY {seconds}");
    }

    /// <summary>Heals a living hero. A fallen one gets up only through <see cref="Resurrect"/>.</summary>
    public static void IncreaseHealth(int amount, bool ignoreBonus = false, bool isPotion = false)
    {
        if (IsAlive)
        {
            Heal(ignoreBonus ? amount : amount * GetHealFactor(isPotion));
        }
    }

    /// <summary>
    /// Skips the heal bonuses, so a share of 0.5 restores half of HealthValue whatever the
    /// equipment.
    /// </summary>
    public static void IncreaseHealthByRate(float share) =>
        IncreaseHealth((int)MathF.Round(share * HealthValue), ignoreBonus: true);

    public static void ConsumeHealthPotion(int amount)
    {
        // Raised before the heal, so a potion already profits from the bonus it adds. The cap
        // applies to the stacked part alone.
        S.StackedHealBonus = Math.Min(
            S.StackedHealBonus + GetStatValue(STAT_HEAL_PER_POTION_BONUS), GetPerkGlobal(GLOBALS_PERK_HEAL_PER_POTION_BONUS_CAP));
        S.StackedMoveBonus += GetStatValue(STAT_MOVE_SPEED_PER_POTION_BONUS);
        IncreaseHealth(amount, isPotion: true);
    }

    public static void ShowHealthAmount(int amount)
    {
        if (amount >= 1)
        {
            SpawnSystem.numberSpawnList.Add(new NumberSpawn
            {
                _NumberType = NumberSpawn.NumberType.HEALTH,
                Number = amount,
                Position = GameController.PlayerPosition + new Vector3(0, 2, 0),
                ScaleFactor = 1.3f,
            });
        }
    }

    /// <summary>
    /// The big package wins if both are equipped. With neither, the health rate is 0, which
    /// Resurrect takes to mean that no free revive is left.
    /// </summary>
    public static void InitResurrection()
    {
        if (GetStatValue(STAT_RESURRECTION_PACKAGE_BIG) > 0)
        {
            S.PendingResurrection = new ResurrectionParams(
                GetPerkGlobal(GLOBALS_PERK_RESURRECTION_BIG_HP),
                GetPerkGlobal(GLOBALS_PERK_RESURRECTION_BIG_ATTACK),
                GetPerkGlobal(GLOBALS_PERK_RESURRECTION_BIG_MOVE_SPEED_BONUS));
        }
        else
        {
            var hasSmallPackage = GetStatValue(STAT_RESURRECTION_PACKAGE_SMALL) > 0;
            var healthRate = hasSmallPackage ? GetPerkGlobal(GLOBALS_PERK_RESURRECTION_SMALL_HP) : 0;
            S.PendingResurrection = new ResurrectionParams(healthRate, 0, 0);
        }
    }

    /// <summary>Revives the hero: with the equipment's resurrection while that is unspent, else with full health.</summary>
    public static void Resurrect()
    {
        S.ActiveResurrection = S.PendingResurrection.HealthRate != 0 ? S.PendingResurrection : new ResurrectionParams(1, 0, 0);
        // Cleared only after it has been copied, so the equipment revives once and a later call
        // gives full health without bonuses.
        S.PendingResurrection = default;
        Heal((int)(S.ActiveResurrection.HealthRate * HealthValue));
    }

    /// <summary>
    /// The bonuses add up rather than multiply: 0.2 general, 0.3 for potions and 0.1 stacked make
    /// 1.6, so a potion of 50 heals 80.
    /// </summary>
    private static float GetHealFactor(bool isPotion) =>
        1 + GetStatValue(STAT_HEAL_BONUS) + (isPotion ? GetStatValue(STAT_POTION_HEAL_BONUS) + S.StackedHealBonus : 0);

    /// <summary>
    /// The number shown is the whole amount, including what the cap cuts off: at 95 of 100 health,
    /// a heal of 20 ends at 100 and shows 20.
    /// </summary>
    private static void Heal(float amount)
    {
        SetHealth(Math.Min(HealthValue, S.CurrentHealth + amount));
        ShowHealthAmount((int)MathF.Round(amount));
    }

    /// <summary>
    /// Fractions are cut off, so a share worth less than one point heals nothing.
    /// </summary>
    private static void HealShare(float share) => IncreaseHealth((int)(HealthValue * share));

    private static void Regenerate(float deltaTime)
    {
        var state = S;
        state.TickTimer += deltaTime;
        if (state.TickTimer >= state.TickFrequency)
        {
            // Keeps the remainder for the next tick: with a period of 1, a timer at 1.03 goes on
            // from 0.03.
            state.TickTimer -= state.TickFrequency;
            IncreaseHealth((int)(HealthValue * HealthRestore * (1 + GetStatValue(STAT_HEAL_OVER_TIME_BONUS))));
        }
    }

    private static void HealByStance(float deltaTime)
    {
        var stick = Vector2.Abs(VirtualStick.NormalizedAxes);
        // The larger axis decides, so a push in one direction is enough to count as moving.
        if (Math.Max(stick.X, stick.Y) < Ground.Stillness)
        {
            HealPeriodically(ref S.TimerStand, deltaTime, GLOBALS_PERK_HEAL_WHILE_STANDING_TICK, STAT_HEAL_WHILE_STANDING);
        }
        else
        {
            HealPeriodically(ref S.TimerMove, deltaTime, GLOBALS_PERK_HEAL_WHILE_MOVING_TICK, STAT_HEAL_WHILE_MOVING);
        }
    }

    private static void HealPeriodically(ref float timer, float deltaTime, string periodGlobal, string shareStat)
    {
        var period = GetPerkGlobal(periodGlobal);
        // Heals when the total crosses a multiple of the period: with a period of 2, going from
        // 3.9 to 4.1 changes the quotient from 1 to 2. A long frame that crosses several multiples
        // still heals once. A period of 0 turns the healing off and is never divided by.
        if (period > 0 && (int)(timer / period) != (int)((timer + deltaTime) / period))
        {
            HealShare(GetStatValue(shareStat));
        }

        timer += deltaTime;
    }
}
