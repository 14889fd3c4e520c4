/*
 * Checks that the pictures and sounds shipped content refers to exist, can be told apart and keep
 * to the colour rules. WorldSheets and Icons turn the templates and definitions into lists of
 * sprite names, which the tests compare with the game's art, while the colour tests search the
 * text of the drawings with the generated expressions below. A fault is recorded on an entry from
 * In or InConfig, and each test closes with AssertNoFaults, without which its recorded faults
 * would go unnoticed.
 */
using System.Text.RegularExpressions;
using static Ostrel.Definitions;

namespace Ostrel.Tests;

public sealed partial class ContentTests
{
    /// <summary>
    /// Characters, and weapons that mimic their animation, are held to this fixed count, because
    /// WorldSheets does not work it out from their templates. With cells numbered from 0, it asks
    /// for cells 0 to 40.
    /// </summary>
    private const int HeroCells = 41;

    [Fact]
    public void EverySpriteExistsWithTheCellsThatItsClipsPlay()
    {
        // The game must start before its log is read, because the messages about pictures that
        // failed to bake are picked out of that log.
        using var game = StartGame();
        var brokenPictures = BrokenPictures(game.Logged);
        var sheets = WorldSheets().Select(sheet => (sheet.Entry, sheet.Sprite, sheet.Cells));
        foreach (var (entry, sprite, cells) in sheets.Concat(Icons().Select(icon => (icon.Entry, icon.Sprite, 1))))
        {
            // A missing sprite counts as 0 cells, so it fails for any need. Spare cells are fine:
            // a clip that ends at cell 9 needs 10, so a sheet of 8 fails and one of 12 passes.
            var found = game.App.Art.Contains(sprite) ? game.App.Art.Sheet(sprite)!.Count : 0;
            entry.Need(found >= cells, found > 0 ? $"\"{sprite}\" has {found} of {cells} cells"
                : brokenPictures.TryGetValue(sprite, out var cause) ? $"the picture \"{sprite}\" is broken: {cause}"
                : $"there is no sprite \"{sprite}\"");
        }

        AssertNoFaults();
    }

    [Fact]
    public void EveryLimbIsOneThatTheClipsKnow()
    {
        var art = ArtFolder.In(App.Current.Options.ContentFolder);
        foreach (var warning in art.Pictures.SelectMany(art.LimbWarnings))
        {
            In($"art/{warning.Path}", $"limb '{warning.Limb}'").Fail(warning.Fault);
        }

        AssertNoFaults();
    }

    /// <summary>A picture tells a thing apart, so two things may share one only in different colours.</summary>
    [Fact]
    public void NoTwoThingsShareAPicture()
    {
        // An icon is keyed by its bare sprite name, while a world key has a space after the sprite
        // even when the tint is empty. An icon and a sheet of the same name therefore fall in
        // different groups, and the report trims the space off again.
        var icons = Icons().Select(icon => (icon.Thing, Picture: icon.Sprite));
        var drawn = WorldSheets().Select(sheet => (Thing: FamilyOf(sheet.Entry.Name), Picture: $"{sheet.Sprite} {sheet.Tint}"));
        // Distinct has to come before the grouping. If "bow_1" and "bow_2" use one sheet and tint,
        // both become the thing "bow" and collapse into one use, so a group of two or more holds
        // truly different things.
        foreach (var shared in icons.Concat(drawn).Distinct().GroupBy(use => use.Picture).Where(uses => uses.Count() > 1))
        {
            In("art", shared.Key.TrimEnd()).Fail($"is the picture of {string.Join(" and ", shared.Select(use => use.Thing))}");
        }

        AssertNoFaults();

        // The levels of a weapon, or the looks of one projectile, are named as one word and a variant.
        static string FamilyOf(string name) => name.Contains('_') ? name[..name.LastIndexOf('_')] : name;
    }

    /// <summary>The hot colour warns of what hurts the hero, so her own weapons never wear it.</summary>
    [Fact]
    public void OnlyWhatHurtsTheHeroWearsTheHotColour()
    {
        var resources = App.Current.Resources;
        // Drawings are keyed by file name without folder or extension, the form in which SheetName
        // and SvgReference name them. Two listed files with the same name would make ToDictionary
        // throw.
        var drawings =
            resources.List("art", "*.svg").ToDictionary(file => Path.GetFileNameWithoutExtension(file), resources.ReadText);
        var hot = Json.Deserialize<Dictionary<string, string[]>>(resources.ReadText("art/shared/palette.json"))["hostile"];
        foreach (var shot in content.EnemyTemplates.Values.Where(enemy => enemy.enemyType == Enemy.EnemyType.PROJECTILE))
        {
            In("templates/enemies.json", shot._name).Need(IsHot(shot), $"\"{shot.SheetName}\" lacks the hostile colour");
        }

        foreach (var weapon in content.WeaponTemplates.Values)
        {
            In("templates/weapons.json", weapon._name).Need(!IsHot(weapon), $"\"{weapon.SheetName}\" wears the hostile colour");
        }

        AssertNoFaults();

        bool IsHot(Authoring template) =>
            hot.Contains(template.tint, StringComparer.OrdinalIgnoreCase) || Drawing(template.SheetName).Contains("@hostile");

        // A drawing may borrow parts of others.
        string Drawing(string sheet)
        {
            // An unknown sheet reads as empty text, so only its tint can make it hot. Borrowing is
            // followed one step: the references inside a borrowed drawing are not, and a borrowed
            // name with no drawing adds nothing.
            var own = drawings.GetValueOrDefault(sheet, "");
            var borrowed = SvgReference().Matches(own).Select(match => drawings.GetValueOrDefault(match.Groups[1].Value));
            return own + string.Concat(borrowed);
        }
    }

    [Fact]
    public void EveryLevelShowsAPictureOfItsOwn()
    {
        using var game = new GameDriver();
        // This fills the static LevelConfigs that the next statement reads, so it has to run
        // first.
        LevelController.InitWithJson(ShippedContent.Document("levels"));
        var pictures = LevelController.LevelConfigs.Select(level => (level.Name, Picture: LevelCard.PictureOf(level, game.App.Art)))
            .ToList();
        foreach (var (level, picture) in pictures)
        {
            InConfig("levels", level).Need(game.App.Art.Contains(picture), $"has no picture \"{picture}\"");
        }

        foreach (var shared in pictures.GroupBy(use => use.Picture).Where(uses => uses.Count() > 1))
        {
            In("art", shared.Key).Fail($"is the picture of {string.Join(" and ", shared.Select(use => use.Name))}");
        }

        // The exact count keeps the loops above from passing on an empty or shortened list. Adding
        // or removing a level means changing this number, and a mismatch throws before the
        // recorded faults are reported.
        Assert.Equal(12, pictures.Count);
        AssertNoFaults();
    }

    /// <summary>The hero is found in a crowd by her colours, so no common enemy wears two of them.</summary>
    [Fact]
    public void NoEnemyOfACrowdWearsTheHerosColours()
    {
        var resources = App.Current.Resources;
        foreach (var file in resources.List("art/world/enemies", "*.svg"))
        {
            var worn = HeroColour().Matches(resources.ReadText(file)).Select(match => match.Groups[1].Value).Distinct().ToList();
            In(file, "the drawing").Need(worn.Count < 2, $"wears the hero's {string.Join(" and ", worn)}");
        }

        AssertNoFaults();
    }

    [Fact]
    public void EverySoundThatContentCanNameExists()
    {
        using var game = StartGame();
        string[] sets = ["humanDieSounds", "animalDieSounds", "eliteDieSounds", "bossDieSounds", "collectXPSounds"];
        foreach (var clip in Enum.GetValues<SFX>().SelectMany(ClipsOf).Concat(sets.Select(set => $"{set}_var1")))
        {
            // With no Library the lookup gives null, so every clip is then reported as missing
            // rather than the test crashing.
            In("sound", clip).Need(game.App.Mixer.Library?.Find(clip) is not null,
                "has no recipe in content/sound. A recipe with variations makes the clips _var1 and on, as many as "
                + "SFX_VARIATIONS gives");
        }

        AssertNoFaults();

        // A sound listed in SFX_VARIATIONS with a count of 3 needs the clips _var1, _var2 and
        // _var3; an unlisted one needs a single clip with no suffix.
        static IEnumerable<string> ClipsOf(SFX id) => SFX_VARIATIONS.TryGetValue(id, out var count)
            ? Enumerable.Range(1, count).Select(variation => $"IngameSoundEffects/{id}_var{variation}")
            : [$"IngameSoundEffects/{id}"];
    }

    /// <summary>What the baker said of each picture that it could not bake, by sprite name.</summary>
    private static Dictionary<string, string> BrokenPictures(IEnumerable<LogEntry> logged) => logged
        .Select(entry => BrokenPicture().Match(entry.Message))
        .Where(match => match.Success)
        .DistinctBy(match => match.Groups["name"].Value)
        .ToDictionary(
            match => match.Groups["name"].Value, match => $"{match.Groups["path"].Value}: {match.Groups["cause"].Value}");

    /// <summary>
    /// For "BROKEN IMAGE: art/world/wolf.svg: bad path" the path is "art/world/wolf.svg", the name
    /// "wolf" and the cause "bad path". The name must equal the sprite name, as BrokenPictures is
    /// looked up by it. Singleline lets the cause run over several lines.
    /// </summary>
    [GeneratedRegex(@"^BROKEN IMAGE: (?<path>(?:[^:]*/)?(?<name>[^/:]+)\.svg): (?<cause>.*)$", RegexOptions.Singleline)]
    private static partial Regex BrokenPicture();

    [GeneratedRegex(@"(?:@|data-cel="")(royal|ginger|steel)\b")]
    private static partial Regex HeroColour();

    /// <summary>
    /// Only a bare file name matches, not one with a folder before it. The captured name is the key
    /// into the drawings.
    /// </summary>
    [GeneratedRegex(@"href=""([\w-]+)\.svg")]
    private static partial Regex SvgReference();

    /// <summary>
    /// The highest cell that any clip names, plus one because cells count from 0: clips of 0 to 3
    /// and 4 to 9 need 10. Taking the larger of X and Y gives the same answer for a clip that runs
    /// from 9 down to 4. At least one clip must be passed, as Max throws on none.
    /// </summary>
    private static int CellsOf(params Vector3[] clips) => (int)clips.Max(clip => Math.Max(clip.X, clip.Y)) + 1;

    /// <summary>
    /// An enemy that is also a boss needs enough cells for both its template's clips and its boss
    /// animations, so the larger count wins. Tile sets have no tint and give an empty one.
    /// </summary>
    private IEnumerable<(Entry Entry, string Sprite, int Cells, string Tint)> WorldSheets()
    {
        return
        [
            .. Sheets("characters", content.CharacterTemplates, _ => HeroCells),
            .. Sheets("enemies", content.EnemyTemplates, enemy => Math.Max(
                CellsOf(enemy.CellAnimationDefault, enemy.CellAnimationHit, enemy.CellAnimationDie),
                content.Bosses.GetValueOrDefault(enemy._name)?.animations.Max(clip => clip.endCell + 1) ?? 0)),
            .. Sheets("weapons", content.WeaponTemplates,
                weapon => weapon.mimicCharacterAnimation ? HeroCells : CellsOf(weapon.CellAnimationDefault)),
            .. Sheets("items", content.ItemTemplates, _ => 1),
            .. Sheets("particles", content.ParticleTemplates, particle => CellsOf(particle.cellAnimation)),
            .. content.TileSets.Values.Select(tiles =>
                (In("templates/tilesets.json", tiles.name), tiles.Sheet, tiles.numCells, "")),
        ];

        // Tints are put in upper case so that NoTwoThingsShareAPicture does not take two spellings
        // of one colour for different colours.
        IEnumerable<(Entry, string, int, string)> Sheets<T>(string kind, Dictionary<string, T> templates, Func<T, int> cells)
            where T : Authoring => templates.Select(pair => (In($"templates/{kind}.json", pair.Key), pair.Value.SheetName,
                cells(pair.Value), pair.Value.tint.ToUpperInvariant()));
    }

    /// <summary>Each icon with the thing that it stands for: the steps of one chain are one thing.</summary>
    private IEnumerable<(Entry Entry, string Thing, string Sprite)> Icons() =>
    [
        .. content.Items.Values.SelectMany(IconsOf, (item, icon) =>
            (InConfig("inventory_items", item.name), item.unique_group is "" ? item.name : item.unique_group, icon)),
        .. content.Currencies.Keys.Append(CURRENCY_AD)
            .Select(name => (InConfig("currencies", name), name, $"currency_{name}")),
        .. content.Realms.Keys.Select(name => (InConfig("realms", name), name, $"realm_{name}")),
        .. OfferKeys().Select(key => (InConfig("virtual_purchases", key), key, key)),
    ];

    private IEnumerable<string> IconsOf(ItemDefinition item)
    {
        var image = item.properties.GetValue(PROPERTY_ITEM_IMAGE);
        var usual = item.unique_group == "" ? item.name : item.unique_group;
        // Equipment without an image of its own needs one icon per rarity, from 0 up to and
        // including MaxRarity: with a MaxRarity of 2, "ring" needs ring_0, ring_1 and ring_2. The
        // first group always needs its usual icon, even when an image is set besides. Other items
        // without an image need none, apart from gold.
        return item.type switch
        {
            TYPE_AUXILLIARY_WEAPON or TYPE_ABILITY_BUFF or TYPE_ZYPHEL_BUFF or TYPE_GHOST_WEAPON => [usual, image ?? usual],
            TYPE_EQUIPMENT when image is null =>
                Enumerable.Range(0, Rules.MaxRarity + 1).Select(rarity => $"{item.name}_{rarity}"),
            TYPE_CURRENCY when item.sub_type == CURRENCY_GOLD => [item.name],
            _ => image is null ? [] : [image],
        };
    }
}
