/*
 * Plays a separate game for each weapon and each kind of fight, and prints the damage as a table
 * with one row per weapon line. Weapons reads the candidates from a short-lived game, Measure sets
 * up a fight and turns its damage into a rate, and FightCrowd and FightBoss differ only in what
 * the weapon is used against. The query is lazy: the fights start when the rows are made into a
 * list, after the heading is printed.
 */
using System.CommandLine;

namespace Ostrel.Tools;

/// <summary>Measures each weapon line by itself, in the bot's hands, against a crowd and against a boss.</summary>
internal static class ArsenalCommand
{
    /// <summary>
    /// Both the length of a fight and the divisor in Measure, so the two can't drift apart.
    /// </summary>
    private const float Seconds = 42;
    private const int CrowdSize = 80;

    private static readonly int[] Levels = [1, 3, 5, 6];
    /// <summary>
    /// The gnawer stands here twice to come up more often in FightCrowd's draw.
    /// </summary>
    private static readonly string[] Crowd = ["gnawer", "gnawer", "draugr", "wolf"];

    public static Command Create()
    {
        var only = new Option<string[]>("--line") { Description = "Measure only these", AllowMultipleArgumentsPerToken = true };
        var command = new Command("arsenal", "Measure the damage of every weapon line") { only };
        command.SetAction(line =>
        {
            var lines = line.GetValue(only) ?? [];
            var weapons = Weapons().Where(weapon => lines.Length == 0 || lines.Contains(weapon.unique_group));
            // AsOrdered keeps the cells of a line in the order of the item list. Without it they
            // would come as the fights end and could not be matched to the levels in the heading.
            var rows = weapons.AsParallel().AsOrdered().WithDegreeOfParallelism(AppOptions.WorkersForThisMachine)
                .Select(weapon => (
                    Line: weapon.unique_group, Cell: $"{Measure(weapon, FightCrowd),6:F1} /{Measure(weapon, FightBoss),5:F1}"));
            Console.WriteLine($"Damage a second in multiples of the attack, crowd / boss, at levels {string.Join(", ", Levels)}");
            foreach (var row in rows.ToList().GroupBy(row => row.Line, row => row.Cell))
            {
                Console.WriteLine($"{row.Key,-12}{string.Join("  ", row)}");
            }
        });
        return command;
    }

    private static List<ItemDefinition> Weapons()
    {
        using var game = new GameDriver();
        game.Until("Start");
        return Economy.DefaultInstance.config.inventory_items
            .FindAll(item => item.type == Definitions.TYPE_AUXILLIARY_WEAPON && Levels.Contains(item.level));
    }

    private static float Measure(ItemDefinition weapon, Action<ProvingGround, ItemDefinition> fight)
    {
        using var game = new GameDriver();
        fight(new ProvingGround(game), weapon);
        // Dividing by the attack makes the figure independent of the hero's strength: 8400 damage
        // in 42 seconds at an attack of 10 gives 200 a second, printed as 20.0.
        return ProvingGround.DamageBy(weapon.unique_group) / Seconds / StatsController.AttackValue;
    }

    /// <summary>The crowd is kept at its size, and is about as tough as those that a weapon of this level meets.</summary>
    private static void FightCrowd(ProvingGround ground, ItemDefinition weapon)
    {
        ProvingGround.Give(weapon.name);
        ground.Bot.Stepped += () =>
        {
            // Adds at most one enemy a frame, so the crowd fills up gradually. A weapon of level 5
            // meets enemies with a health factor of 6.
            if (EnemyController.AliveEnemiesCount < CrowdSize)
            {
                ProvingGround.Spawn(Crowd[Chance.Range(0, Crowd.Length)], distance: 8, hpFactor: 1 + weapon.level);
            }
        };
        ground.Play(Seconds);
    }

    private static void FightBoss(ProvingGround ground, ItemDefinition weapon)
    {
        ground.CallBoss("boss_giant");
        ProvingGround.Give(weapon.name);
        ground.Play(Seconds);
    }
}
