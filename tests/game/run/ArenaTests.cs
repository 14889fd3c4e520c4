/*
 * Checks the space that a run takes place in: level bounds, camera limits, border tiles, crates,
 * the boss cage and fog. Tests that need a run boot a RunFixture and start level 0, which is
 * bounded, or level 1, which is open and has one long wave. They then place the hero directly
 * through GameController and step the app so that the controllers react to the new position.
 */
namespace Ostrel.Tests;

public class ArenaTests
{
    [Fact]
    public void TheCameraStopsOneBorderTileBeyondTheLevelHoweverTheHeroGotThere()
    {
        using var game = new RunFixture();
        game.Start();

        GameController.UpdatePlayerPosition(new Vector3(8, 0, -16));
        game.App.Step();

        // The corner of the level is at (8, -16), and one border tile of 2 beyond it gives 10 and
        // -18. The corner tile comes last, with its centre at (9, -17).
        Assert.Equal((10, -18), (CameraController.CurrentWorldRect.Z, CameraController.CurrentWorldRect.W));
        var tiles = game.App.App.Scene.Root.FindAll<LevelBorders>().Single().Tiles;
        Assert.Equal([4, 6, 7], tiles.Select(tile => tile.Cell).Distinct());
        Assert.Equal(new Tile(7, new Vector2(9, -17)), tiles[^1]);
    }

    /// <summary>
    /// The second name would lead back to a known set if it were followed as a path, and must still
    /// be refused.
    /// </summary>
    [Theory]
    [InlineData("grass", true)]
    [InlineData("../floors_borders/grass", false)]
    [InlineData("lava", false)]
    public void OnlyKnownPlainNamesAreTileSets(string id, bool exists)
    {
        using var game = new RunFixture();

        Assert.Equal(exists, TileSet.Load(id) is not null);
    }

    /// <summary>
    /// The limits are half the size, so 16 by 32 holds x within 8 and z within 16 of the centre. A
    /// size of 0 leaves its axis free, which lets 500 pass, and NaN lands on the upper limit.
    /// </summary>
    [Theory]
    [InlineData(16, 32, 9, -20, 8, -16)]
    [InlineData(16, 32, -3, 15, -3, 15)]
    [InlineData(16, 32, float.NaN, float.NaN, 8, 16)]
    [InlineData(0, 32, 500, float.NegativeInfinity, 500, -16)]
    public void TheLevelHoldsPositionsOnItsBoundedAxes(float width, float depth, float x, float z, float heldX, float heldZ) =>
        Assert.Equal(new Vector3(heldX, 1, heldZ), LevelController.Clamp(width, depth, x, 1, z));

    [Fact]
    public void EachCellOfTheCrateGridGetsOneChance()
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        // The hero visits both places twice. As the crate probability is 1, a second chance for a
        // cell would show up as a crate at the same position.
        foreach (var x in new[] { 0, 20, 0, 20 })
        {
            GameController.UpdatePlayerPosition(new Vector3(x, 0, 0));
            game.App.Step(2);
        }

        var crates = EnemyController.SpawnList.ConvertAll(spawn => spawn.WorldPosition);
        Assert.Contains(new Vector3(24, 0, 0), crates);
        Assert.Distinct(crates);
    }

    [Fact]
    public void TheCageFollowsTheHeroInsideTheLevelUntilItIsFenced()
    {
        using var game = new RunFixture();
        game.Start();
        CageController.Prepare(EnemyConfigController.bossConfigs.Values.Single());

        GameController.UpdatePlayerPosition(new Vector3(8, 0, 10));
        game.App.Step();
        CageController.Confirm();

        // The corners read left, top, right, bottom. Centred on a hero at x = 8, the cage of width
        // 10 would reach 13, so it is pushed left until it ends at the level limit of 8.
        Assert.Equal(new Vector4(-2, 11, 8, 5), CageController.GetCorners());
        Assert.Equal(38, EnemyController.SpawnList.Count);
        Assert.Equal(new Vector3(8, 1, 5), CageController.Clamp(new Vector3(float.NaN, 1, 0)));
        // The positions are random, hence the 100 samples. They keep a distance of 1 from the
        // fence on each side.
        Assert.All(Enumerable.Range(0, 100).Select(_ => CageController.GetPositionAroundPlayer(5)), point =>
        {
            Assert.InRange(point.X, -1, 7);
            Assert.InRange(point.Z, 6, 10);
        });
    }

    [Fact]
    public void EveryTouchOfFogLeavesASmallerHole()
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        // Each touch shrinks the hole to 0.8 of its size: 3, 2.4, 1.92. Without a further touch
        // the fog has faded out in the time below.
        foreach (var side in new[] { 3, 2.4, 1.92 })
        {
            GameController.TriggerSpecialAction(Enemy.SpecialTrigger.FOG_OF_WAR);
            game.App.Run(1);
            Assert.Equal(side, GameController.Fog.CurrentSize, 0.001);
        }

        game.App.Run(1.3f);
        Assert.Equal(0, GameController.Fog.Alpha);
    }
}
