namespace Ostrel.Tests;

public sealed partial class ContentTests
{
    /// <summary>
    /// The id list as it was when the game last shipped. When a version ships, append its new names here, and nothing else.
    /// </summary>
    private static readonly string ShippedIdsFile = Path.Combine(Folders.Content, "..", "tests", "content", "shipped-ids.json");

    /// <summary>A run save holds positions in the id list, so a shipped name that moves turns saved things into others.</summary>
    [Fact]
    public void ShippedIdsKeepTheirPlaces()
    {
        faults.AddRange(IdOrderFaults(Json.Deserialize<string[]>(File.ReadAllText(ShippedIdsFile)), content.Ids));
        AssertNoFaults();
    }

    [Theory]
    [InlineData("hero gnawer draugr", "")]
    [InlineData("hero gnawer draugr wolf", "")]
    [InlineData("hero wolf gnawer draugr", "gnawer: was at place 2 and is at 3, and 1 more shipped name after it has moved")]
    [InlineData("hero gnawer wolf draugr", "draugr: was at place 3 and is at 4")]
    [InlineData("hero draugr", "gnawer: was at place 2 and is gone; draugr: was at place 3 and is at 2")]
    [InlineData("hero gnawer", "draugr: was at place 3 and is gone")]
    [InlineData("hero gnawr draugr", "gnawer: was at place 2 and is gone")]
    [InlineData("draugr gnawer hero", "hero: was at place 1 and is at 3, and 1 more shipped name after it has moved")]
    public void TheIdCheckAllowsOnlyAppending(string current, string expected)
    {
        var found = IdOrderFaults(["hero", "gnawer", "draugr"], current.Split(' ')).ToList();

        Assert.Equal(expected, string.Join("; ", found.Select(fault => fault[(fault.IndexOf(", ") + 2)..fault.IndexOf(". ")])));
        Assert.All(found, fault => Assert.Contains("saves store positions in this list", fault));
    }

    /// <summary>Each shipped name that is gone, and the first that has moved, since those after it mostly move with it.</summary>
    private static IEnumerable<string> IdOrderFaults(string[] shipped, string[] current)
    {
        var moved = shipped.Index().Where(pair => Array.IndexOf(current, pair.Item) is var now && now >= 0 && now != pair.Index)
            .ToList();
        var faults = shipped.Index().Where(pair => !current.Contains(pair.Item))
            .Select(pair => (pair.Index, Text: $"{pair.Item}: was at place {pair.Index + 1} and is gone"));
        if (moved is [var (index, name), .. var others])
        {
            var more = others.Count switch
            {
                0 => "",
                1 => ", and 1 more shipped name after it has moved",
                _ => $", and {others.Count} more shipped names after it have moved",
            };
            var now = Array.IndexOf(current, name) + 1;
            faults = faults.Append((index, $"{name}: was at place {index + 1} and is at {now}{more}"));
        }

        return faults.OrderBy(fault => fault.Index).Select(fault => $"config/ids.json, {fault.Text}. A run saved before the "
            + "change would read its things as others, because saves store positions in this list: keep every shipped name "
            + "where it was, and add new ones at the end");
    }
}
