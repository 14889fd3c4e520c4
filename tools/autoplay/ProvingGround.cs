namespace Ostrel.Tools;

/// <summary>A run of the first level without its waves, portal and level-ups, in which the hero cannot fall.</summary>
public sealed class ProvingGround
{
    private const float Ample = 1_000_000;

    /// <summary>Starts on an empty field, leaving the run that is under way.</summary>
    public ProvingGround(GameDriver game, bool standsStill = false)
    {
        if (GameController.IsPlaying)
        {
            GameController.QuitRun();
            game.Step();
        }

        Bot = new Bot(game) { StandsStill = standsStill };
        game.Until("Start");
        GameController.ChangeFunds(Definitions.CURRENCY_ZYPHEL_SPAWNS, -GameController.ZyphelSpawns.Value);
        GameController.ChangeFunds(Definitions.CURRENCY_ENERGY, LevelController.LevelConfigs[0].EnergyCosts);
        Bot.Start(level: 1);
        EnemyController.StopCurrentRun();
        GameController.CurrentPlayerState.InvincibilityTimer = Ample;
        GameController.IsTimerLocked = true;
        GameController.AllowUpgradeWindow = false;
        game.Step();
    }

    public Bot Bot { get; }

    /// <summary>Adds a weapon to the hero's, in place of a lower level of its line.</summary>
    public static void Give(string weapon)
    {
        GameController.Inventory.AddItem(Economy.DefaultInstance.GenerateItem(weapon));
        GameController.UpdateStatsAndWeapons(updateArsenal: true);
    }

    /// <summary>Places an enemy in a random direction from the hero.</summary>
    public static void Spawn(string enemy, float distance, float hpFactor = 1) => EnemyController.SpawnEnemy(
        IdController.GetId(enemy),
        GameController.PlayerPosition + distance * Ground.Clockwise(Chance.Value),
        WaveFactors.Create() with { HpFactor = hpFactor });

    /// <summary>The damage dealt so far by the weapons whose names begin so, which takes in a line's helpers.</summary>
    public static long DamageBy(string prefix) => StatsController.WeaponDamageStats
        .Where(each => IdController.GetName(each.Key)!.StartsWith(prefix, StringComparison.Ordinal))
        .Sum(each => (long)each.Value);

    /// <summary>Plays until the boss stands in its cage, with more health than any trial takes.</summary>
    public void CallBoss(string boss)
    {
        GameController.StartBossFight(EnemyConfigController.bossConfigs[IdController.GetId(boss)]);
        Bot.PlayUntil(() => App.Current.World.Count(Simulation.Bosses) > 0, seconds: 10);
        SetBossHealth(Ample);
    }

    public static void SetBossHealth(float hitPoints)
    {
        foreach (var boss in App.Current.World.Select(Simulation.Bosses))
        {
            boss.Get<Lifespan>().HitPoints = hitPoints;
        }
    }

    public void Play(float seconds) => Bot.PlayUntil(() => false, seconds);
}
