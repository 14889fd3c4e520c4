namespace Ostrel;

/// <summary>
/// A tab-separated table of texts. Line 0 is a comment, line 1 names the locale of each column, and every line from there on
/// holds a key and its texts.
/// </summary>
public sealed class TextTable
{
    private readonly string[][] rows;
    private readonly string[] header;

    public TextTable(string text)
    {
        rows = [.. text.Split('\n').Skip(1).Select(line => line.Split('\t'))];
        header = rows.Length == 0 ? [] : [.. rows[0].Select(cell => cell.Trim())];
    }

    public bool Has(string locale) => header.Contains(locale);

    /// <summary>The table's first locale of the same language, if it has one.</summary>
    public string? FindSameLanguage(string locale)
    {
        var prefix = locale.Split('-')[0] + "-";
        return header.FirstOrDefault(cell => cell.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>The trimmed texts of a locale by key; those of the first column for a locale that the table lacks.</summary>
    public Dictionary<string, string> Read(string locale)
    {
        var column = Math.Max(Array.IndexOf(header, locale), 1);
        Dictionary<string, string> texts = [];
        foreach (var row in rows.Where(row => row.Length > column))
        {
            texts[row[0]] = row[column].Trim();
        }

        return texts;
    }
}
