using System.Text.RegularExpressions;

namespace Ostrel;

/// <summary>The formatting of numbers and descriptions, and the small animations, that all screens share.</summary>
public static partial class UIHelpers
{
    private const string ValuePlaceholder = "{V}";
    private const string TimeFormat = @"mm\:ss";
    private const string TimeWithHoursFormat = @"hh\:mm\:ss";

    public static string ToCultureString(int value, string format = "N0") => value.ToString(format, Localization.Culture);

    public static string ToCultureString(float value, string format = "N0") => value.ToString(format, Localization.Culture);

    /// <summary>An amount, shortened to thousands from 10,000 on.</summary>
    public static string FormatCurrency(int amount) =>
        amount < 10000 ? ToCultureString(amount) : ToCultureString(amount / 1000f, amount % 1000 == 0 ? "F0" : "F1") + "K";

    /// <summary>Minutes and seconds, without a sign. Larger units than those shown are dropped.</summary>
    public static string FormatTime(int seconds, bool withHours = false) =>
        TimeSpan.FromSeconds(seconds).ToString(withHours ? TimeWithHoursFormat : TimeFormat, Localization.Culture);

    /// <summary>
    /// Shows <see cref="ToCultureString(int, string)"/> of the value without making a string, for counters that change
    /// during a fight.
    /// </summary>
    public static void ShowNumber(this Label label, int value) => label.SetText(value, "N0", Localization.Culture);

    /// <summary>Shows <see cref="FormatTime"/> of the seconds without making a string.</summary>
    public static void ShowTime(this Label label, int seconds) =>
        label.SetText(TimeSpan.FromSeconds(seconds), TimeFormat, Localization.Culture);

    public static string FormatStat(RarityModifier modifier) => Describe(modifier.stats[0], modifier.properties, true);

    public static string FormatStat(InventoryItem item, bool addValueIfNotPresent) =>
        Describe(item.stats[0], item.properties, addValueIfNotPresent);

    /// <summary>Puts the stat's value, in green, wherever the text has "{V}".</summary>
    public static string InsertValue(string text, ItemStat stat) =>
        text.Replace(ValuePlaceholder, $"<#00ff00>{StatsController.GetFormattedStat(stat)}</color>");

    /// <summary>Replaces each "{G|name:format}" by that tuning value. A malformed one is left as it is.</summary>
    public static string FormatGlobalInsets(string text) => GlobalPlaceholder().Replace(text, match =>
        ToCultureString(Economy.DefaultInstance.GetGlobalValue(match.Groups[1].Value, 0f), match.Groups[2].Value));

    /// <summary>Replaces each "{rarity_N}" by the name of that rarity in its colour.</summary>
    public static string FormatRarities(string text) => RarityPlaceholder().Replace(text, match =>
    {
        var rarity = match.Groups[1].ValueSpan[0] - '0';
        return $"<{RarityColor(rarity).ToHex()}>{RarityName(rarity)}</color>";
    });

    private static string Describe(ItemStat stat, List<KeyValue> properties, bool addValueIfNotPresent)
    {
        var text = Localization.Get(properties.GetValue(Definitions.PROPERTY_MODIFIER_DESCRIPTION) ?? stat.name);
        return InsertValue(addValueIfNotPresent && !text.Contains(ValuePlaceholder) ? $"{text} {ValuePlaceholder}" : text, stat);
    }

    [GeneratedRegex(@"\{G\|([^:}]*):([^}]*)\}")]
    private static partial Regex GlobalPlaceholder();

    [GeneratedRegex(@"\{rarity_([0-9])\}")]
    private static partial Regex RarityPlaceholder();
}
