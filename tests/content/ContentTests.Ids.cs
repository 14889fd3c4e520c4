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
    [InlineData("hero wolf gnawer draugr", "gnawer: was at place 2 and is at 3; draugr: was at place 3 and is at 4")]
    [InlineData("hero draugr", "gnawer: was at place 2 and is gone; draugr: was at place 3 and is at 2")]
    [InlineData("hero gnawer", "draugr: was at place 3 and is gone")]
    [InlineData("hero gnawr draugr", "gnawer: was at place 2 and is gone")]
    public void TheIdCheckAllowsOnlyAppending(string current, string expected)
    {
        var found = IdOrderFaults(["hero", "gnawer", "draugr"], current.Split(' '));

        Assert.Equal(expected, string.Join("; ", found.Select(fault => fault[(fault.IndexOf(", ") + 2)..fault.IndexOf(". ")])));
        Assert.All(found, fault => Assert.Contains("saves store positions in this list", fault));
    }

    private static IEnumerable<string> IdOrderFaults(string[] shipped, string[] current)
    {
        for (var i = 0; i < shipped.Length; i++)
        {
            if (i >= current.Length || current[i] != shipped[i])
            {
                var now = Array.IndexOf(current, shipped[i]);
                var where = now < 0 ? "is gone" : $"is at {now + 1}";
                yield return $"config/ids.json, {shipped[i]}: was at place {i + 1} and {where}. A run saved before the change "
                    + "would read its things as others, because saves store positions in this list: keep every shipped name "
                    + "where it was, and add new ones at the end";
            }
        }
    }
}
