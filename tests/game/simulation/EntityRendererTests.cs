using static Ostrel.Tests.ArenaExtensions;

namespace Ostrel.Tests;

public sealed class EntityRendererTests
{
    [Fact]
    public void OnlyANegativeFacingMirrorsAShieldIsSeenAndNearerSpritesComeLast()
    {
        using var arena = new Arena();
        var enemy = arena.AddEnemy(Dummy);
        var shield = arena.AddWeapon(Arena.InertWeapon, weapon => weapon.isShield = true);
        arena.Start();
        foreach (var name in (string[])["hero", "enemy", "weapon"])
        {
            arena.App.Art.Add(new SpriteSheet(name, [Sprite.White]));
        }

        Arena.SpawnWeapon(shield, At(0, -2));
        Arena.SpawnEnemy(enemy, At(2, 2));
        Arena.SpawnEnemy(enemy, At(50));
        arena.Step();
        var list = new DrawList();
        arena.App.Draw(list);

        var drawn = list.Quads.ToArray().Select(quad => (
            Height: MathF.Round(arena.App.Camera.ScreenToWorld((quad.A.Position + quad.C.Position) / 2).Y),
            IsMirrored: quad.B.Position.X < quad.A.Position.X,
            quad.A.Color));
        Assert.Equal([(2, true, uint.MaxValue), (0, false, uint.MaxValue), (-2, false, uint.MaxValue)], drawn.SkipLast(1));

        // Last comes the hero once more, translucent, so that nothing can hide her.
        Assert.True(drawn.Last() is { Height: 0, Color: < uint.MaxValue });
    }
}
