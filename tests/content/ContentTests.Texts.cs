/*
 * Checks the table of translated texts in both directions: its rows must be complete and
 * printable, and the keys that the content or the source names must have a row. TextRows supplies
 * the table, TextKeysOfTheContent derives keys from the content, and MarkUpOf lets a translation
 * be compared with the English text. A further test formats the stats that items show and looks
 * for unreadable results.
 */
using System.Text.RegularExpressions;
using static Ostrel.Definitions;

namespace Ostrel.Tests;

public sealed partial class ContentTests
{
    private const string TextFile = "texts/Ostrel_texts.tsv";

    /// <summary>
    /// The first line of the file is skipped, so row 0 is the header. Without TrimEnd a final
    /// newline would add an empty row. Each access reads and splits the file again, so keep the
    /// result in a local when it is needed twice.
    /// </summary>
    private static List<string[]> TextRows =>
        [.. App.Current.Resources.ReadText(TextFile).TrimEnd('\n').Split('\n').Skip(1).Select(line => line.Split('\t'))];

    [Fact]
    public void EveryTextIsThereOnceInEveryLanguageAndCanBeShown()
    {
        var rows = TextRows;
        var header = rows[0];
        Assert.Equal(["key", "en-US", "de-DE", "fr-FR", "es-ES", "it-IT", "nl-NL", "pt-PT"], header);
        foreach (var row in rows)
        {
            var entry = In(TextFile, row[0]);
            entry.Need(row.Length == header.Length && !row.Any(string.IsNullOrWhiteSpace), "needs a text in every column");
            foreach (var (locale, text) in header.Zip(row).Skip(1))
            {
                // Column 1, en-US, is the reference. A row that has only a key never gets here,
                // since Zip ends with it and Skip removes the key.
                entry.Need(MarkUpOf(text).SequenceEqual(MarkUpOf(row[1])), $"has other mark-up or numbers in {locale}");
                entry.Need(text.All(IsInTheFont), $"has a character in {locale} that the font lacks");
            }

            // Reading the English column is enough, as the others must carry the same insets. Take
            // yields nothing for a row without texts, where an index would throw.
            foreach (var inset in row.Skip(1).Take(1).SelectMany(text => GlobalInset().Matches(text)))
            {
                entry.Find(content.Globals, inset.Groups[1].Value, "global");
            }
        }

        foreach (var key in Repeated(rows.Select(row => row[0])))
        {
            In(TextFile, key).Fail("is there twice");
        }

        AssertNoFaults();
    }

    [Fact]
    public void EveryKeyThatTheContentOrTheCodeNamesHasAText()
    {
        var keysOfTheCode = TextKeysInSource.Find().ToList();
        // A key known to be in the source shows that the search found something; an empty result
        // would let the loop pass.
        Assert.Contains("paused", keysOfTheCode);
        foreach (var key in TextKeysOfTheContent().Concat(keysOfTheCode).Except(TextRows.Select(row => row[0])))
        {
            In(TextFile, key).Fail("is missing");
        }

        AssertNoFaults();
    }

    [Fact]
    public void EveryStatThatIsShownHasAFormat()
    {
        foreach (var item in content.OfType(TYPE_EQUIPMENT, TYPE_PERK, TYPE_ZYPHEL_BUFF).Values)
        {
            var shown = item.type == TYPE_EQUIPMENT ? item.rarity_modifiers.Select(modifier => modifier.stats) : [item.stats];
            foreach (var stat in shown.SelectMany(stats => stats.Take(1)))
            {
                // Some forms print the float as it is, so 0.3 can come out as 30.000002%.
                var text = StatsController.GetFormattedStat(new ItemStat(stat.name, stat.value));
                var isReadable = !text.Contains("UNFORMATTED") && !text.Contains("0000") && !text.Contains("9999");
                InConfig("inventory_items", item.name).Need(isReadable, $"shows \"{stat.name}\" as {text}");
            }
        }

        AssertNoFaults();
    }

    [GeneratedRegex(@"\{G\|([^:}]*)")]
    private static partial Regex GlobalInset();

    /// <summary>
    /// Whole braces and tags are tried before single brackets and digits, so "{0} deals 25" gives
    /// {0} and 25, without a separate 0.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}|<[^>]*>|[{}<>]|\d+")]
    private static partial Regex MarkUp();

    /// <summary>
    /// Sorting lets a translation move numbers and tags about, while repeats still count.
    /// </summary>
    private static IEnumerable<string> MarkUpOf(string text) => MarkUp().Matches(text).Select(match => match.Value).Order();

    private static bool IsInTheFont(char character) =>
        App.Current.Get<Fonts>().Face(isBold: false).Has(character) && App.Current.Get<Fonts>().Face(isBold: true).Has(character);

    /// <summary>
    /// The last choice is no real key, so an item without a stat shows up among the missing texts.
    /// </summary>
    private static string StatKey(List<ItemStatDefinition> stats, List<KeyValue> properties) =>
        properties.GetValue(PROPERTY_MODIFIER_DESCRIPTION) ?? stats.FirstOrDefault()?.name ?? "(a stat to show)";

    /// <summary>
    /// A step of level 2 in a group "axe" needs axe_2 and axe_description_2. That arm stands before
    /// the buffs, so a grouped transient buff is looked up by its group and not by its name.
    /// </summary>
    private static IEnumerable<string> TextKeysOf(ItemDefinition item) => item.type switch
    {
        TYPE_EQUIPMENT =>
        [
            item.name, $"{item.name}_description",
            .. item.rarity_modifiers.Select(modifier => StatKey(modifier.stats, modifier.properties)),
        ],
        TYPE_PERK => [StatKey(item.stats, item.properties)],
        _ when item is { transient: true, unique_group: not "" } =>
            [$"{item.unique_group}_{item.level}", $"{item.unique_group}_description_{item.level}"],
        TYPE_ZYPHEL_BUFF => [item.name, $"{item.name}_description"],
        _ => [],
    };

    /// <summary>The keys under which the shop's cards look up their name, description and picture.</summary>
    private IEnumerable<string> OfferKeys() =>
        content.PurchasesGrouped("supplycrate_").Concat(content.PurchasesGrouped(VP_GROUP_SURPRISE)).Select(offer => offer.group)
            .Concat(content.PurchasesNamed("vp_shop_gold").Select(offer => offer.name))
            .Concat(content.PurchasesNamed("energy_purchase").Select(offer => offer.name));

    /// <summary>
    /// A slot "weapon" needs weaponSingular, weaponPlural and filter_WEAPON.
    /// </summary>
    private IEnumerable<string> TextKeysOfTheContent() =>
    [
        .. content.Items.Values.SelectMany(TextKeysOf),
        .. OfferKeys().SelectMany(key => new[] { key, $"{key}_description" }),
        .. content.Levels.Values.SelectMany(level => new[] { level.name, level.callToAction }).Where(key => key != ""),
        .. content.Realms.Keys, .. content.Bosses.Keys, .. content.Characters.Keys,
        .. content.Quests.Keys.Select(kind => $"quest_{kind}"),
        .. content.Currencies.Keys.Select(currency => $"currency_{currency}"),
        .. Enumerable.Range(0, RarityColors.Length).Select(rarity => $"rarity_{rarity}"),
        .. SlotStrings.SelectMany(slot => new[] { $"{slot}Singular", $"{slot}Plural", $"filter_{slot.ToUpperInvariant()}" }),
    ];
}
