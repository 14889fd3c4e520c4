/*
 * Loads the content once into ShippedContent's records and checks the documents against one
 * another. A break is added to a shared list, so one run reports them together. The facts get an
 * Entry from In, charge faults to it, and end with AssertNoFaults, which turns the list into one
 * failure message. Without that last call a fact passes whatever it has found. The app has to
 * exist before the content, because the content is read through App.Current.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Ostrel.Tests;

/// <summary>Checks the shipped content as a whole. Every break is reported with its file and entry.</summary>
public sealed partial class ContentTests : IDisposable
{
    private readonly TestApp app;
    private readonly ShippedContent content;
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty and no fault carries over
    /// from one fact to the next.
    /// </summary>
    private readonly List<string> faults = [];

    public ContentTests()
        : this(options => options)
    {
    }

    /// <summary>Checks another content folder, such as a copy with an addition.</summary>
    internal ContentTests(Func<AppOptions, AppOptions> configure)
    {
        app = TestApp.Create(configure);
        content = new();
    }

    public void Dispose() => app.Dispose();

    /// <summary>A game on the content being checked.</summary>
    private GameDriver StartGame() => new(options => options with
    {
        ContentFolder = app.App.Options.ContentFolder,
        CacheFolder = app.App.Options.CacheFolder,
    });

    [Fact]
    public void TheGameReadsEveryDocumentWithoutComplaint()
    {
        EnemyConfigController.InitWithJson(ShippedContent.Document("enemies"), ShippedContent.Document("bosses"));
        EnemyController.InitWithJson(ShippedContent.Document("waves"));
        RealmController.InitWithJson(ShippedContent.Document("realms"));
        LevelController.InitWithJson(ShippedContent.Document("levels"));
        CharacterController.InitWithJson(ShippedContent.Document("characters"));
        QuestController.InitWithJson(ShippedContent.Document("daily_quests"));
        WeaponController.InitializeWeaponConfigs();

        // An entry at a level other than Information counts as a complaint, so warnings fail the
        // test as errors do.
        faults.AddRange(app.Logged.Where(entry => entry.Level != LogLevel.Information).Select(entry => entry.Message));
        AssertNoFaults();
    }

    /// <summary>The reader skips keys that it does not know, so a misspelt one would silently read as 0.</summary>
    [Fact]
    public void EveryKeyIsKnownAndEveryEntryHasItsOwnName()
    {
        // Files is filled by ShippedContent.Read, so a new document is covered here as soon as it
        // is read there.
        foreach (var (file, type) in content.Files)
        {
            // Parsed again from the text, because the records no longer show unknown keys, and
            // entries with a repeated name have been dropped from the dictionaries.
            var entries = JsonNode.Parse(App.Current.Resources.ReadText(file))!.AsArray();
            In(file, "the document").Need(entries.Count > 0, "is empty");
            HashSet<string> names = [];
            foreach (var node in entries.OfType<JsonObject>())
            {
                // Templates carry "_name" and quests are known by their "requirement". With none
                // of the three keys the name is "", which the check below reports.
                var name = (string?)(node["name"] ?? node["_name"] ?? node["requirement"]) ?? "";
                var entry = In(file, name);
                // Add returns false for a name already in the set, so of two entries called the
                // same the second is charged.
                entry.Need(name != "" && names.Add(name), "has no name of its own");
                CheckKeys(entry, node, type);
            }
        }

        AssertNoFaults();
    }

    [Fact]
    public void IdsTemplatesAndDocumentsListTheSameThings()
    {
        // Bosses have their templates among the enemies, so both sets of keys are compared with
        // the one file.
        Match("enemies", content.EnemyTemplates.Keys, [.. content.Enemies.Keys, .. content.Bosses.Keys]);
        Match("weapons", content.WeaponTemplates.Keys, [.. content.Weapons.Keys]);
        Match("items", content.ItemTemplates.Keys, [.. content.Drops.Keys]);
        Match("characters", content.CharacterTemplates.Keys, [.. content.Characters.Keys]);

        string[] spawned =
        [
            .. content.Enemies.Keys, .. content.Bosses.Keys, .. content.Characters.Keys, .. content.ParticleTemplates.Keys,
        ];
        // Keys are unique within one dictionary, so a name that occurs twice here belongs to two
        // kinds, such as an enemy and an item. Weapons and drops are covered through Items.
        string[] names = [.. spawned, .. content.Items.Keys, .. content.Tables.Keys, .. content.Currencies.Keys];
        // The two lists are counted apart, since a spawned name rightly stands once in each and
        // would count as 2 if they were joined.
        foreach (var name in Repeated(names).Concat(Repeated(content.Ids)))
        {
            In("config/ids.json", name).Fail("names more than one thing");
        }

        var transient = content.Items.Values.Where(item => item.transient).Select(item => item.name);
        string[] inRuns = [.. spawned, .. content.Weapons.Keys, .. content.Drops.Keys, .. transient];
        // Except also removes duplicates, so a drop that is transient as well is reported once.
        foreach (var name in inRuns.Except(content.Ids))
        {
            In("config/ids.json", name).Fail("is missing");
        }

        foreach (var name in new[] { "pickup", "boss_placement" }.Except(content.ParticleTemplates.Keys))
        {
            In("templates/particles.json", name).Fail("is missing, and the game spawns it by name");
        }

        AssertNoFaults();

        // Reports the difference both ways: with a and b configured and templates for b and c, it
        // charges a and c.
        void Match(string kind, IEnumerable<string> templates, string[] configured)
        {
            foreach (var name in configured.Except(templates).Concat(templates.Except(configured)))
            {
                In($"templates/{kind}.json", name).Fail("needs both a template and an entry in the documents");
            }
        }
    }

    /// <summary>
    /// Gives each repeated name once, however often it occurs: a, b, a, a yields a. Case counts.
    /// </summary>
    private static IEnumerable<string> Repeated(IEnumerable<string> names) =>
        names.CountBy(name => name).Where(pair => pair.Value > 1).Select(pair => pair.Key);

    /// <summary>
    /// Walks the JSON and the record type side by side. A key is known if the type has a public
    /// field of that name, and the field's type is then used for the value. Numbers, strings and
    /// nulls end the walk.
    /// </summary>
    private static void CheckKeys(Entry entry, JsonNode? node, Type type)
    {
        if (node is JsonArray array && type.IsAssignableTo(typeof(IList)))
        {
            foreach (var element in array)
            {
                // GetElementType answers for arrays but is null for a List<T>, where the generic
                // argument is the element type.
                CheckKeys(entry, element, type.GetElementType() ?? type.GenericTypeArguments[0]);
            }
        }
        else if (node is JsonObject record)
        {
            foreach (var (key, value) in record)
            {
                // Vectors name their fields in capitals, so the key "x" is looked up as "X". Other
                // types must match exactly.
                var isVector = type.Namespace == typeof(Vector3).Namespace;
                if (type.GetField(isVector ? key.ToUpperInvariant() : key) is { } field)
                {
                    CheckKeys(entry, value, field.FieldType);
                }
                else
                {
                    entry.Fail($"has the unknown key \"{key}\"");
                }
            }
        }
    }

    private Entry In(string file, string name) => new(faults, file, name);

    /// <summary>
    /// Takes the bare document name: "waves" becomes "config/waves.json".
    /// </summary>
    private Entry InConfig(string document, string name) => In($"config/{document}.json", name);

    /// <summary>
    /// Distinct keeps a fault that was found along several paths to one line of the message.
    /// </summary>
    private void AssertNoFaults() => Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));

    /// <summary>One entry of one file, to which faults are charged.</summary>
    private sealed class Entry(List<string> faults, string file, string name)
    {
        public string Name => name;

        public void Fail(string fault) => faults.Add($"{file}, {name}: {fault}");

        /// <summary>
        /// Records and returns without throwing, so the caller goes on and must itself guard
        /// whatever relies on the condition.
        /// </summary>
        public void Need(bool holds, string fault)
        {
            if (!holds)
            {
                Fail(fault);
            }
        }

        /// <summary>Follows a reference; one that leads nowhere is a fault.</summary>
        public T? Find<T>(Dictionary<string, T> among, string? reference, string kind)
            where T : class
        {
            // A dictionary does not accept a null key, so a null reference is looked up as "". The
            // caller gets null for a reference that leads nowhere, after the fault has been
            // recorded.
            var found = among.GetValueOrDefault(reference ?? "");
            Need(found is not null, $"refers to the unknown {kind} \"{reference}\"");
            return found;
        }

        /// <summary>For the readers that fall back to a default in silence.</summary>
        public void NeedEmptyOrName<T>(string text)
            where T : struct, Enum =>
            Need(text == "" || EnumName.Find<T>(text) is not null, $"\"{text}\" is not a {typeof(T).Name}");
    }
}
