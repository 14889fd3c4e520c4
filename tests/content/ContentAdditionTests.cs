/*
 * Copies the content folder to a temporary one, adds an enemy and five weapon levels, and runs
 * methods of ContentTests on that copy by reflection. xUnit makes a new instance for each test
 * case, so each has its own copy to spoil, while the BakeCache fixture is shared by the class. Run
 * turns a failed check into its message: the fact expects no message from any check, and the
 * theory expects a certain one after a single edit.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Ostrel.Tests;

/// <summary>
/// An enemy and a five-level weapon line, added to a copy of the content step by step as "How to add" in
/// ARCHITECTURE.md tells, pass every content check; and each usual slip is named for what it is.
/// </summary>
public sealed partial class ContentAdditionTests(ContentAdditionTests.BakeCache cache)
    : IClassFixture<ContentAdditionTests.BakeCache>, IDisposable
{
    /// <summary>
    /// The JSON entries and the drawing's file name in Added spell this name out again, so a rename
    /// has to reach them too.
    /// </summary>
    private const string Enemy = "bramble_imp";
    /// <summary>
    /// With a level it makes the ids icelance_1 to icelance_5.
    /// </summary>
    private const string Weapon = "icelance";
    private const string EnemyPicture = "art/world/enemies/mistwood/bramble_imp.svg";

    private static readonly string Drawings = Path.Combine(Folders.Content, "..", "tests", "content", "addition");

    private readonly TempFolder copy = Added();

    public void Dispose() => copy.Dispose();

    [Fact]
    public void EveryContentCheckPassesOnTheAddition()
    {
        // TheoryAttribute derives from FactAttribute, so theories have to be excluded by name; Run
        // passes no arguments and could not call them.
        var checks = typeof(ContentTests).GetMethods().Where(method => method.GetCustomAttribute<FactAttribute>() is not null
            && method.GetCustomAttribute<TheoryAttribute>() is null).ToList();
        // Without this floor, a search that found no checks would let the test pass.
        Assert.True(checks.Count > 20);

        // A passed check gives null, which OfType drops, so a failure lists all the broken checks
        // at once.
        Assert.Empty(checks.Select(Run).OfType<string>());
    }

    /// <summary>
    /// The check is the name of a ContentTests method as plain text, so renaming that method breaks
    /// its row at run time and not at compile time.
    /// </summary>
    [Theory]
    [InlineData("misspelt clip", "EverySpriteExistsWithTheCellsThatItsClipsPlay",
        "templates/enemies.json, bramble_imp: the picture \"bramble_imp\" is broken: world/enemies/mistwood/bramble_imp.svg: "
        + "there is no clip 'bipd'")]
    [InlineData("misspelt limb", "EveryLimbIsOneThatTheClipsKnow",
        "art/world/enemies/mistwood/bramble_imp.svg, limb 'legNaer': no clip moves this limb")]
    [InlineData("misspelt limb in its own clip", "EveryLimbIsOneThatTheClipsKnow",
        "art/world/enemies/mistwood/bramble_imp.svg, limb 'horn': the clip 'twitch' moves it, but the picture has no limb")]
    [InlineData("id in the middle", "ShippedIdsKeepTheirPlaces",
        "config/ids.json, gnawer: was at place 2 and is at 3, and ")]
    [InlineData("sound without code", "TemplateAnimationsRunAndEnd",
        "templates/enemies.json, bramble_imp: \"bramble_imp_cackle\" is not a SFX")]
    [InlineData("borrowed picture", "NoTwoThingsShareAPicture", "art, w_axe_a: is the picture of throwingaxe and icelance")]
    public void EachSlipIsNamedForWhatItIs(string slip, string check, string named)
    {
        switch (slip)
        {
            case "misspelt clip":
                Edit(EnemyPicture, text => text.Replace("biped:8", "bipd:8"));
                break;
            case "misspelt limb":
                Edit(EnemyPicture, text => text.Replace("data-part=\"legNear", "data-part=\"legNaer"));
                break;
            case "misspelt limb in its own clip":
                // The first replacement makes the picture play a second clip, and the second
                // defines that clip, with a key for a limb that the drawing lacks.
                Edit(EnemyPicture, text => text
                    .Replace("biped:8 hit:2", "biped+twitch:8 hit:2")
                    .Replace("</svg>", "<clip id=\"twitch\" loop=\"true\"><key part=\"horn\" rotate=\"0 8 0\"/></clip></svg>"));
                break;
            case "id in the middle":
                Edit("config/ids.json", ids =>
                {
                    // Added put the id at the end. Moving it to index 1 pushes the ids from there
                    // on back by one, which is why the expected message has gnawer at 3 instead of
                    // 2.
                    ids.Remove(ids.Single(id => (string?)id == Enemy));
                    ids.Insert(1, Enemy);
                });
                break;
            case "sound without code":
                // Index 0 is the new enemy, because Insert puts its entry at the front.
                Edit("templates/enemies.json", templates => templates[0]!["soundEffect"] = "bramble_imp_cackle");
                break;
            case "borrowed picture":
                Edit("templates/weapons.json", templates =>
                {
                    foreach (var level in templates.Where(template => ((string?)template!["_name"])!.StartsWith(Weapon)))
                    {
                        level!["sprite"] = "w_axe_a";
                    }
                });
                break;
        }

        // If the check misses the slip, Run gives null and this assertion fails as well.
        Assert.Contains(named, Run(typeof(ContentTests).GetMethod(check)!));
    }

    /// <summary>The content with the addition, made as a newcomer would: by copying entries and appending names.</summary>
    private static TempFolder Added()
    {
        var folder = new TempFolder();
        foreach (var file in Directory.EnumerateFiles(Folders.Content, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder.Path, Path.GetRelativePath(Folders.Content, file));
            // Does nothing when the directory exists, so it can run for each file.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Insert(folder, "config/enemies.json", """
            {"name": "bramble_imp", "size": 0.8, "hitPoints": 14, "damagePerSecondWhileColliding": 8,
             "movementType": "FOLLOW_PLAYER", "movementSpeed": 0.8, "radiusUnits": 0.24, "collisionRadius": 0.22,
             "lootTable": "loot_swarm"}
            """);

        // A sound of its own needs a name in Definitions.SFX, which a copy of the content cannot add: it borrows one.
        Insert(folder, "templates/enemies.json", """
            {"_name": "bramble_imp", "scale": 0.8, "enemyType": "DEFAULT", "CellAnimationDefault": {"x": 0, "y": 7, "z": 0.08},
             "CellAnimationHit": {"x": 8, "y": 9, "z": 0.06}, "CellAnimationDie": {"x": 10, "y": 15, "z": 0.06},
             "countKill": true, "showHitpoints": true, "soundEffect": "wulver_attack", "soundDelay": 0, "volume": 0.6}
            """);
        // The wave belongs in an array inside the first entry, which Insert cannot reach, so the
        // document is edited by hand.
        var waves = Document(folder, "config/waves.json");
        waves[0]!["waves"]!.AsArray().Add(JsonNode.Parse("""
            {"launchTimer": 25, "waveClass": "DEFAULT", "enemyType": "bramble_imp", "maxCount": 20, "amountPerSpawn": 2,
             "spawnInterval": 1.5, "hpFactor": 1.1, "damageFactor": 1.01, "launchSegments": "0:360"}
            """));
        Save(folder, "config/waves.json", waves);
        File.Copy(Path.Combine(Drawings, "bramble_imp.svg"), Path.Combine(folder.Path, EnemyPicture));

        // Both files hold the same five levels, but name them under different keys.
        CopyLine(folder, "config/inventory_items.json", "name");
        CopyLine(folder, "templates/weapons.json", "_name");
        File.Copy(Path.Combine(Drawings, "w_icelance.svg"), Path.Combine(folder.Path, "art/world/weapons/w_icelance.svg"));
        File.Copy(Path.Combine(Drawings, "icelance.svg"), Path.Combine(folder.Path, "art/icons/weapons/icelance.svg"));
        // Ten rows, a name and a description for each level: the key, then seven languages, parted
        // by tabs. The levels differ in their keys alone.
        var texts = Enumerable.Range(1, 5).SelectMany(level => new[]
        {
            $"{Weapon}_{level}\tIce Lance\tEislanze\tLance de glace\tLanza de hielo\tLancia di ghiaccio\tIJslans\tLança de gelo",
            $"{Weapon}_description_{level}\tA shard of winter.\tEin Splitter Winter.\tUn éclat d'hiver.\tUn trozo de invierno."
                + "\tUna scheggia d'inverno.\tEen scherf winter.\tUm estilhaço de inverno.",
        });
        // The file has to end with a line break, or the first new row would run on from the last
        // old one.
        File.AppendAllLines(Path.Combine(folder.Path, "texts/Ostrel_texts.tsv"), texts);

        var ids = Document(folder, "config/ids.json");
        // Appended at the end, so that the ids already there keep their places, as
        // ShippedIdsKeepTheirPlaces demands.
        foreach (var name in Enumerable.Range(1, 5).Select(level => $"{Weapon}_{level}").Prepend(Enemy))
        {
            ids.Add(name);
        }

        Save(folder, "config/ids.json", ids);
        return folder;
    }

    /// <summary>Copies the throwing axe's five levels, each with its own picture and the new group.</summary>
    private static void CopyLine(TempFolder folder, string file, string key)
    {
        var entries = Document(folder, file);
        // The list is complete before the loop below adds to the same array, which must not change
        // while it is being enumerated. Entries without the key are skipped. Going through text
        // gives new nodes without a parent, which an array requires of what it takes in. The
        // pattern turns throwingaxe_3 into icelance_3, but leaves the name alone after a letter,
        // digit or underscore.
        var line = entries.Where(entry => ((string?)entry![key])?.StartsWith("throwingaxe_", StringComparison.Ordinal) == true)
            .Select(entry => JsonNode.Parse(OwnName().Replace(entry!.ToJsonString(), Weapon))!).ToList();
        // The texts and ids in Added are written for five levels, so a change in the copied line
        // has to show here.
        Assert.Equal(5, line.Count);
        foreach (var entry in line)
        {
            if (entry["sprite"] is not null)
            {
                // All five levels get the same w_icelance, whose drawing Added copies in.
                entry["sprite"] = $"w_{Weapon}";
            }

            entries.Add(entry);
        }

        Save(folder, file, entries);
    }

    /// <summary>The line's names, groups and references, but not the sounds that it borrows.</summary>
    [GeneratedRegex(@"(?<!\w)throwingaxe")]
    private static partial Regex OwnName();

    /// <summary>
    /// Puts the entry at the front, which the "sound without code" slip relies on.
    /// </summary>
    private static void Insert(TempFolder folder, string file, string entry)
    {
        var entries = Document(folder, file);
        entries.Insert(0, JsonNode.Parse(entry));
        Save(folder, file, entries);
    }

    /// <summary>
    /// The file's root has to be an array; AsArray throws on anything else.
    /// </summary>
    private static JsonArray Document(TempFolder folder, string file) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(folder.Path, file)))!.AsArray();

    private static void Save(TempFolder folder, string file, JsonArray entries) =>
        File.WriteAllText(Path.Combine(folder.Path, file), entries.ToJsonString());

    private void Edit(string file, Func<string, string> change)
    {
        var path = Path.Combine(copy.Path, file);
        var text = File.ReadAllText(path);
        // Catches a replacement that no longer finds its text, which would leave the content
        // without its slip. The change runs twice, so it must give the same result each time.
        Assert.NotEqual(text, change(text));
        File.WriteAllText(path, change(text));
    }

    private void Edit(string file, Action<JsonArray> change)
    {
        var entries = Document(copy, file);
        change(entries);
        Save(copy, file, entries);
    }

    /// <summary>Runs one check of the content tests on the copy: null when it passes, else what it says.</summary>
    private string? Run(MethodInfo check)
    {
        // Each check gets an instance of its own, as xUnit would give it. This stands outside the
        // try, so a failure in the constructor is thrown on and not returned as a message.
        using var checks = new ContentTests(options => options with { ContentFolder = copy.Path, CacheFolder = cache.Path });
        try
        {
            check.Invoke(checks, null);
            return null;
        }
        catch (TargetInvocationException failure)
        {
            // Invoke wraps what the check throws, so the assertion's own message is in the inner
            // exception.
            return $"{check.Name}: {failure.InnerException!.Message}";
        }
    }

    /// <summary>Baked art for all the copies: each differs from the others in a picture or two.</summary>
    public sealed class BakeCache : IDisposable
    {
        /// <summary>
        /// Lives as long as the fixture, so art baked for one test case is still there for the
        /// next; xUnit disposes of it after the last one.
        /// </summary>
        private readonly TempFolder folder = new();

        public string Path => folder.Path;

        public void Dispose() => folder.Dispose();
    }
}
