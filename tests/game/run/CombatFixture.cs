/*
 * Sets up the static controllers of a fight without a content folder of their own. Create comes
 * first and makes the names known; Define and SetGlobals then add to the shared default economy,
 * and StartHero begins a run with chosen stats. The returned app belongs to the caller, who has to
 * dispose of it. As the controllers are static, nothing has to be passed from one helper to the
 * next.
 */
namespace Ostrel.Tests;

/// <summary>Small inline configurations for the controllers that feed the simulation.</summary>
internal static class CombatFixture
{
    /// <summary>
    /// A name gets its position, counted from 1, as type id. The state is set to GAME directly, so
    /// no level is loaded and no energy is paid.
    /// </summary>
    public static TestApp Create(params string[] names)
    {
        var app = TestApp.Create();
        IdController.idLookup = new IDLookup(names);
        GameController.CurrentGameState.Value = GameController.GameState.GAME;
        return app;
    }

    /// <summary>Lets a fixture write its JSON with apostrophes.</summary>
    public static string Quote(string json) => json.Replace('\'', '"');

    /// <summary>Fields are name=value, separated by blanks: numbers become stats and the rest properties.</summary>
    public static ItemDefinition Define(string name, string type, string fields = "", string group = "", string subType = "")
    {
        var definition = new ItemDefinition { name = name, type = type, unique_group = group, sub_type = subType };
        // A field without an equals sign fails on pair[1]. A name given twice is added twice and
        // not merged, which the test of bad weapons relies on.
        foreach (var pair in fields.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(field => field.Split('=')))
        {
            // The invariant culture keeps 0.5 readable on machines that write a decimal comma.
            if (float.TryParse(pair[1], System.Globalization.CultureInfo.InvariantCulture, out var value))
            {
                definition.stats.Add(new ItemStatDefinition { name = pair[0], value = value });
            }
            else
            {
                definition.properties.Add(new KeyValue { name = pair[0], value = pair[1] });
            }
        }

        Economy.DefaultInstance.config.inventory_items.Add(definition);
        // Runs after the add, so that the new item is part of what it sets up.
        Economy.DefaultInstance.config.SetupResources();
        return definition;
    }

    public static void SetGlobals(params (string Name, float Value)[] globals)
    {
        Economy.DefaultInstance.config.globals.AddRange(globals.Select(
            global => new KeyValue { name = global.Name, value = FormattableString.Invariant($"{global.Value}") }));
        // The order matters: the texts are added first, then set up, and then StatsController
        // takes its values from them.
        Economy.DefaultInstance.config.SetupGlobals();
        StatsController.InitializeGlobals();
    }

    /// <summary>Starts a run for a hero with 100 hit points, an attack of 10 and a speed of 4.</summary>
    public static void StartHero(params (string Name, float Value)[] stats)
    {
        // Health is reset after the character and the item stats are known, because both can
        // decide how much a full hero has. The run starts last, from this state and not from a
        // savegame. A stat named twice throws in ToDictionary.
        StatsController.SetActiveCharacter(new() { HitPoints = 100, AttackDamage = 10, MovementSpeed = 4 });
        StatsController.SetTickFrequency(5);
        StatsController.SetCurrentItemStats(stats.ToDictionary());
        StatsController.InitResurrection();
        StatsController.ResetHealth();
        StatsController.StartRun(useSavegame: false);
    }

    public static List<T> Drain<T>(List<T> queue)
    {
        // Copies before clearing, and clears the list itself, since the controller goes on filling
        // the same object.
        List<T> entries = [.. queue];
        queue.Clear();
        return entries;
    }
}
