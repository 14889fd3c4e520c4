/*
 * Loads small tab-separated tables under different system languages and checks which column, and
 * which culture for numbers, is chosen.
 */
namespace Ostrel.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// The spaces around "ja" must be trimmed, and the row "short" has no cell in the columns
    /// chosen here, so it reads as missing.
    /// </summary>
    private const string Table = "note\r\nkey\tfr-FR\ten-US\tde-DE\r\nyes\toui\tyes\t ja \r\nshort\tcourt\r\n";

    [Theory]
    [InlineData("de-DE", Table, "ja", "de-DE")]
    [InlineData("de-AT", Table, "ja", "de-DE")]
    [InlineData("pt-BR", Table, "yes", "en-US")]
    [InlineData("", Table, "yes", "en-US")]
    [InlineData("ja-JP", "note\nkey\tfr-FR\nyes\tnon\nyes\toui", "oui", "en-US")]
    public void TheLocaleFallsBackToItsLanguageEnglishOrTheFirstColumn(string system, string table, string yes, string culture)
    {
        using var app = TestApp.Create(options => options with { SystemLanguage = system });
        Localization.GetInstance().Load(new TextTable(table));

        Assert.Equal(yes, Localization.Get("yes"));
        Assert.Equal(culture, Localization.Culture.Name);
        Assert.Equal("MISSING: short", Localization.Get("short"));
    }

    [Theory]
    [InlineData("en-GB", "1,234.5")]
    [InlineData("de-AT", "1.234,5")]
    [InlineData("fr", "1\u00A0234,5")]
    [InlineData("tr-TR", "1,234.5")]
    public void NumbersAreWrittenAsInTheChosenLanguage(string system, string written)
    {
        using var app = TestApp.Create(options => options with { SystemLanguage = system });

        Assert.Equal(written, UIHelpers.ToCultureString(1234.5f, "N1"));
    }
}
