/*
 * Draws 1000 ids in a row and checks that they are distinct version 4 GUIDs, whose variant digit,
 * at index 19, is 8, 9, a or b.
 */
namespace Ostrel.Tests;

public sealed class ItemIdTests
{
    [Fact]
    public void IdsAreDistinctRandomIdsAcrossBatches()
    {
        var ids = Enumerable.Range(0, 1000).Select(_ => ItemIds.New()).ToList();

        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id => Assert.Equal(4, Guid.ParseExact(id, "D").Version));
        Assert.All(ids, id => Assert.Contains(id[19], "89ab"));
    }
}
