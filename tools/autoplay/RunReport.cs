/*
 * Collects the figures of one run while it is played and formats them as a line of text. Observe
 * is meant to be called once a frame, since it adds one frame's time to its clocks on each call;
 * it also compares health with the frame before and samples the field. Finish is called once at
 * the end and reads the totals that the game keeps itself: outcome, run clock, kills and damage.
 * ToString is complete only after that.
 */
namespace Ostrel.Tools;

/// <summary>What happened in one run. Its times leave out the time spent in windows.</summary>
public sealed class RunReport(int level)
{
    private const int SampleSeconds = 15;

    private static readonly Query Enemies = Query.All.With<Enemy, Transform2D, Collision>();

    /// <summary>
    /// The share of health at the last observed frame, from which the next loss is worked out. It
    /// starts at 1, full health.
    /// </summary>
    private float health = 1;
    private float played;
    /// <summary>
    /// The length of the boss fight in progress, and 0 outside one. If it is above 0 at the end,
    /// the run ended during the fight, which ToString reports.
    /// </summary>
    private float bossTime;
    private int lastSample;

    public int Level => level;
    public bool IsWon { get; private set; }

    /// <summary>The run clock, which stands still during boss fights.</summary>
    public int Seconds { get; private set; }
    public int Kills { get; private set; }
    public int PeakEnemies { get; private set; }
    public float? FirstLevelUp { get; private set; }
    public int LevelUps { get; private set; }
    public float LowestHealth { get; private set; } = 1;

    /// <summary>How long each beaten boss lasted.</summary>
    public List<float> BossSeconds { get; } = [];

    /// <summary>For each weapon line held at the end: its level, and its share of all damage.</summary>
    public Dictionary<string, (int Level, float Share)> Weapons { get; } = [];

    /// <summary>The share of full health lost, by the kind of enemy that was nearest when it hurt.</summary>
    public Dictionary<string, float> Wounds { get; } = [];

    /// <summary>A line about the field every few seconds.</summary>
    public List<string> Timeline { get; } = [];

    public override string ToString() =>
        $"level {Level,2} {(IsWon ? "won " : "lost")} {Seconds,3} s  kills {Kills,5}  peak {PeakEnemies,4}  "
        + $"level-ups {LevelUps,2} (first {FirstLevelUp,2:F0} s)  lowest health {LowestHealth * 100,3:F0}%  "
        + $"bosses {string.Join('/', BossSeconds.Select(time => MathF.Round(time)))}"
        + $"{(bossTime > 0 ? $" (fell after {bossTime:F0})" : "")}";

    internal void Observe()
    {
        // Paused frames add to no clock, which is how the time in windows is left out.
        if (GameController.IsPaused)
        {
            return;
        }

        played += GameDriver.FrameTime;
        LevelUps = GameController.XPLevel.Value - 1;
        // Stays null until the first level-up and is never overwritten after it. A run without one
        // prints a blank.
        FirstLevelUp ??= LevelUps > 0 ? played : null;
        PeakEnemies = Math.Max(PeakEnemies, EnemyController.AliveEnemiesCount);
        LowestHealth = Math.Min(LowestHealth, StatsController.HealthRate.Value);
        TimeBoss();
        NoteWound();
        // Whole-number division counts the full periods: 14.9 s gives 0, 15 s gives 1 and adds the
        // first line, and the next comes at 30 s.
        if ((int)played / SampleSeconds > lastSample)
        {
            lastSample++;
            Timeline.Add($"{GameController.RunSeconds.Value,3} s  enemies {EnemyController.AliveEnemiesCount,4}  "
                + $"health {StatsController.HealthRate.Value * 100,3:F0}%  level-ups {LevelUps,2}  "
                + $"kills {StatsController.Kills.Value}");
        }
    }

    internal void Finish()
    {
        IsWon = GameController.CurrentGameState.Value == GameController.GameState.WON;
        Seconds = GameController.RunSeconds.Value;
        Kills = StatsController.Kills.Value;
        var damage = StatsController.WeaponDamageStats
            .Select(each => (Name: IdController.GetName(each.Key) ?? "", Amount: (float)each.Value));
        // At least 1, so that a run without damage gives shares of 0 instead of dividing by zero.
        var total = Math.Max(damage.Sum(each => each.Amount), 1);
        foreach (var weapon in RunItems.Weapons.Items)
        {
            // A line's helpers, such as a keg's blast, are named after it.
            var own = damage.Where(each => each.Name.StartsWith(weapon.unique_group, StringComparison.Ordinal));
            Weapons[weapon.unique_group] = (weapon.level, own.Sum(each => each.Amount) / total);
        }
    }

    private void NoteWound()
    {
        // A fall from 0.8 to 0.65 is a loss of 0.15. Healing gives a negative value, which only
        // moves the baseline for the next frame.
        var lost = health - StatsController.HealthRate.Value;
        health = StatsController.HealthRate.Value;
        if (lost <= 0)
        {
            return;
        }

        // Stays the result when no harmful enemy is on the field, so such losses are booked under
        // this name.
        var nearest = (Gap: float.MaxValue, Name: "nothing");
        foreach (var enemy in App.Current.World.Select(Enemies))
        {
            // Only the first collision circle is looked at, and enemies without one, or whose
            // circle does no damage, are passed over.
            if (enemy.Buffer<Collision>().Span is [var body, ..] && body.DamagePerSecond + body.DamageOnCollision > 0)
            {
                var offset = Ground.Offset(enemy.Get<Transform2D>().WorldPosition, GameController.PlayerPosition);
                // Measured to the edge of the circle, so a large enemy 2 away with radius 0.5
                // counts as 1.5. It is negative when the hero's position lies inside.
                var gap = offset.Length() - body.Radius;
                nearest = gap < nearest.Gap ? (gap, IdController.GetName(enemy.Get<Enemy>().Id)!) : nearest;
            }
        }

        Wounds[nearest.Name] = Wounds.GetValueOrDefault(nearest.Name) + lost;
    }

    private void TimeBoss()
    {
        if (GameController.CurrentBossState.Value == GameController.BossState.FIGHT)
        {
            bossTime += GameDriver.FrameTime;
        }
        else if (bossTime > 0)
        {
            // The first unpaused frame outside the FIGHT state closes the fight. Setting the time
            // back to 0 keeps it from being added again on the next frame.
            BossSeconds.Add(bossTime);
            bossTime = 0;
        }
    }
}
