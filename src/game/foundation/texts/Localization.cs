using System.Globalization;

namespace Ostrel;

/// <summary>Picks the player's language once and answers for every text that the player sees.</summary>
public sealed class Localization : MonoSingleton<Localization>
{
    public const string FILENAME = "Ostrel_texts";
    public const string DEFAULT_LOCALE = "en-US";

    private Dictionary<string, string> texts = [];
    private CultureInfo culture = CultureInfo.InvariantCulture;

    /// <summary>The culture of the chosen language, for numbers and dates.</summary>
    public static CultureInfo Culture => GetInstance().culture;

    /// <summary>The app's version as the player sees it.</summary>
    public static string VersionString => "v" + App.Current.Version;

    public static string Get(string key)
    {
        if (GetInstance().texts.TryGetValue(key, out var text))
        {
            return text;
        }

        Debug.LogWarning($"KEY [{key}] NOT FOUND IN LOCA!");
        return $"MISSING: {key}".Trim();
    }

    /// <summary>The text of a key with its {0}, {1}… filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> arguments) =>
        string.Format(Culture, Get(key), arguments);

    internal void Load(TextTable table)
    {
        var locale = GetSystemLocale();
        Debug.Log($"RETREIVED LOCALE: {locale}");
        Debug.Log($"INIT LOCALIZATION: {App.Current.SystemLanguage} {locale}");
        if (!table.Has(locale))
        {
            Debug.Log("locale language fallback");
            locale = table.FindSameLanguage(locale) ?? DEFAULT_LOCALE;
        }

        texts = table.Read(locale);
        culture = CultureOf(locale);
    }

    protected override void Init() => Load(new TextTable(App.Current.Resources.TryReadText($"texts/{FILENAME}.tsv") ?? ""));

    private static string GetSystemLocale()
    {
        var locale = "";
        try
        {
            locale = App.Current.Service<IDevice>().GetLocale();
        }
        catch (Exception e)
        {
            Debug.LogError($"CAN'T GET LOCALE: {e.Message}");
        }

        return locale.Length > 0 ? locale : LanguageToLocale(App.Current.SystemLanguage);
    }

    private static string LanguageToLocale(string language) => language.Split('-')[0] switch
    {
        "de" => "de-DE",
        "fr" => "fr-FR",
        "es" => "es-ES",
        "it" => "it-IT",
        "nl" => "nl-NL",
        "pt" => "pt-PT",
        _ => DEFAULT_LOCALE,
    };

    /// <summary>The game runs without the system's culture data, so it brings the separators of its own languages.</summary>
    private static CultureInfo CultureOf(string locale)
    {
        var culture = new CultureInfo(locale);
        (culture.NumberFormat.NumberGroupSeparator, culture.NumberFormat.NumberDecimalSeparator) = locale switch
        {
            "de-DE" or "es-ES" or "it-IT" or "nl-NL" => (".", ","),
            "fr-FR" or "pt-PT" => ("\u00A0", ","),
            _ => (",", "."),
        };
        return culture;
    }
}
