/*
 * Starts a level, puts up a boss cage and places the hero at its edge, then reads the draw list to
 * see what covers what. Quads are matched to a sprite sheet by their texture corner and to each
 * other by their bounds.
 */
namespace Ostrel.Tests;

public sealed class CageDrawingTests
{
    [Fact]
    public void TheFencePostsAtTheHerosFeetAreDrawnBehindHerWhileSheIsInTheCage()
    {
        using var game = new GameDriver();
        game.Until("Start");
        LevelController.SelectLevel(6);
        GameController.StartGame(false);
        game.Until("Pause");
        CageController.Prepare(EnemyConfigController.bossConfigs.Values.First(boss => boss.CageShape == CageController.Shape.RECTANGLE));
        CageController.Confirm();

        // The top row stands just inside the cage, so a hero at its top edge has posts nearer than she is.
        var corners = CageController.GetCorners();
        GameController.PlayerPosition = GameController.ResurrectionPosition = new Vector3((corners.X + corners.Z) / 2, 0, corners.Y);
        game.Wait(0.5f);
        var list = new DrawList();
        game.App.Draw(list);
        var quads = list.Quads.ToArray();

        // Later quads are drawn over earlier ones, so a post with a smaller index lies behind her.
        var hero = Array.FindLastIndex(quads, quad => IsFrom(game, "hero", quad));
        // Posts that do not touch her on screen are left out, as their order does not show.
        var posts = quads.Index().Where(entry => IsFrom(game, "fence_rimefell", entry.Item) && Overlaps(entry.Item, quads[hero])).ToList();
        Assert.NotEmpty(posts);
        Assert.All(posts, post => Assert.True(post.Index < hero));
    }

    private static bool IsFrom(GameDriver game, string sheet, Quad quad) =>
        game.App.Art.Sheet(sheet) is { } cells && Enumerable.Range(0, cells.Count).Any(cell => cells[cell].Uv.Min == quad.A.Uv);

    private static bool Overlaps(Quad a, Quad b) => Bounds(a).Overlaps(Bounds(b));

    /// <summary>
    /// Taking the minimum and maximum over all corners also works for mirrored sprites, whose A can
    /// lie to the right of C.
    /// </summary>
    private static Rect Bounds(Quad quad)
    {
        Vector2[] corners = [quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position];
        return new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
