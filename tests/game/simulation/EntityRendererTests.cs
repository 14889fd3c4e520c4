/*
 * Checks which quads the renderer emits, and in what order, for a stepped Arena. Only entities
 * whose sprite sheet has been added are drawn, so each test adds just the art that it wants to
 * count. Draw advances the simulation by one frame before it collects the quads, so repeated calls
 * also age whatever is on screen.
 */
using static Ostrel.Tests.ArenaExtensions;

namespace Ostrel.Tests;

public sealed class EntityRendererTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void OnlyANegativeFacingMirrorsAShieldIsSeenAndNearerSpritesAndTheHeroComeLast()
    {
        var enemy = arena.AddEnemy(Dummy);
        var shield = arena.AddWeapon(Arena.InertWeapon, weapon => weapon.isShield = true);
        arena.Start();
        AddArt(Sprite.White, "hero", "enemy", "weapon");
        Arena.SpawnWeapon(shield, At(0, -2));
        Arena.SpawnEnemy(enemy, At(2, 2));
        Arena.SpawnEnemy(enemy, At(50));

        var drawn = Draw().Select(quad => (
            Height: MathF.Round(CentreOf(quad).Y), IsMirrored: quad.B.Position.X < quad.A.Position.X, quad.A.Color));

        // The higher enemy comes first, the nearer shield next, and the hero last although his
        // height lies between theirs. The enemy at 50 is out of view and yields no quad.
        Assert.Equal([(2, true, uint.MaxValue), (-2, false, uint.MaxValue), (0, false, uint.MaxValue)], drawn);
    }

    [Theory]
    [InlineData(1.15f, 1)]
    [InlineData(1.3f, 0)]
    public void APictureThatOverflowsItsCellIsDrawnWhileACornerIsInView(float beyondEdge, int quads)
    {
        var enemy = arena.AddEnemy(Dummy);
        arena.Start();
        // The picture reaches 0.86 from its centre, and 0.86 * 1.414 = 1.22 once turned by 45
        // degrees. That exceeds 1.15 but not 1.3.
        AddArt(Sprite.White with { Bounds = new Rect(new Vector2(-0.36f), new Vector2(1.36f)) }, "enemy");
        Arena.SpawnEnemy(enemy, At(0, arena.App.Camera.Size + beyondEdge));
        arena.Step();
        arena.Only<Enemy>().Get<RenderTransform>().Rotation = MathF.PI / 4;

        Assert.Equal(quads, Draw().Length);
    }

    [Fact]
    public void ASpotShowsOneNumberAtATimeAndOnlyHealingIsShownAtTheHero()
    {
        arena.Start();
        AddArt(Sprite.White, "number_glyphs");
        var hit = new NumberSpawn { Number = 5, Position = At(2), ScaleFactor = 1.2f };

        // The counts cover all numbers still on screen. Here the 5 at each of two spots is shown,
        // while the 55 finds its spot taken.
        Assert.Equal(2, GlyphsAfter(hit, hit with { Number = 55 }, hit with { Position = At(-2) }));
        Assert.Equal(2, GlyphsAfter(hit with { Position = At(0) }));
        Assert.Equal(2, GlyphsAfter(hit with { Number = 55 }));
        // The large critical number replaces the 5 at its spot: three digits plus the one at the
        // other spot.
        Assert.Equal(4, GlyphsAfter(hit with { Number = 555, ScaleFactor = 2, IsCriticalDamage = true }));
        arena.Step(25);
        Assert.Equal(3, GlyphsAfter(hit with { Number = 55 }));
        Assert.Equal(4, GlyphsAfter(hit with { Position = At(0), _NumberType = NumberSpawn.NumberType.HEALTH }));

        int GlyphsAfter(params NumberSpawn[] numbers)
        {
            SpawnSystem.numberSpawnList.AddRange(numbers);
            return Draw().Length;
        }
    }

    private void AddArt(Sprite sprite, params string[] names) =>
        Array.ForEach(names, name => arena.App.Art.Add(new SpriteSheet(name, [sprite])));

    /// <summary>
    /// A and C are opposite corners, so their midpoint is the centre even when the quad is
    /// mirrored.
    /// </summary>
    private Vector2 CentreOf(Quad quad) => arena.App.Camera.ScreenToWorld((quad.A.Position + quad.C.Position) / 2);

    private Quad[] Draw()
    {
        var list = new DrawList();
        arena.Step();
        arena.App.Draw(list);
        return list.Quads.ToArray();
    }
}
