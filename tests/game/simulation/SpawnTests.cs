/*
 * Checks how queued spawns become entities: scaling by level and wave, firing series, staggered
 * batches, thrown items, number glyphs and parameter animations. Most tests register templates
 * with an Arena, call Start, queue spawns and then step, since the entities are looked at only
 * after a step. The glyph and animation tests call their functions directly. The last test runs
 * the whole game through a GameDriver with the shipped templates.
 */
using static Ostrel.Tests.ArenaExtensions;

namespace Ostrel.Tests;

public sealed class SpawnTests
{
    /// <summary>
    /// The expected damage is (2 + 3) * 0.5 = 2.5 without its fraction. The enemy is asked for at x
    /// = 3 in a level 4 wide and must appear at x = 0.
    /// </summary>
    [Fact]
    public void AnEnemyIsScaledByItsLevelAndWaveAndEntersFromInsideTheLevel()
    {
        using var arena = new Arena();
        var type = arena.AddEnemy(Dummy with { DamageOnCollision = 2 });
        LevelController.CurrentLevel.Value = new() { Size = new Vector2(4, 100), EnemyHitpointOffset = 5, EnemyDamageOffset = 3 };
        arena.Start();
        var factors = new WaveFactors { SizeFactor = 2, DamageFactor = 0.5f, HpFactor = 3 };
        EnemyController.SpawnList.Add(new EnemySpawn { Id = type, WaveFactors = factors });
        Arena.SpawnEnemy(type, At(3));
        // Neither an unknown id nor a weapon spawn with the id of an enemy may create anything, or
        // the checks for a single enemy and no weapon fail.
        Arena.SpawnEnemy(-1, At(1));
        Arena.SpawnWeapon(type, At(1));

        arena.Step();

        var enemy = arena.Only<Enemy>();
        AssertNear(At(0, 8.031f), enemy.Position());
        Assert.Equal((315, 2), (enemy.HitPoints(), enemy.Get<RenderTransform>().Scale));
        Assert.Equal((2, 0.5f), (enemy.Buffer<Collision>()[0].DamageOnCollision, enemy.Buffer<Collision>()[0].Radius));
        Assert.Empty(arena.All<Weapon>());
    }

    /// <summary>
    /// With a delay of 0.505 the shots come in frame 1, 60 frames later and 30 frames after that.
    /// </summary>
    [Fact]
    public void ASeriesFiresAtOnceThenAfterTwiceItsDelayThenAtEveryDelay()
    {
        using var arena = new Arena();
        var shot = arena.AddEnemy(Dummy);
        var shooter = arena.AddEnemy(Dummy with
        {
            ProjectileId = shot,
            ProjectileCount = 1,
            ProjectileDelay = 0.505f,
            ProjectileSpawnEvent = SpawnSystem.SpawnEvent.WHILE_ALIVE,
        });
        arena.Start();
        Arena.SpawnEnemy(shooter, At(5));
        arena.Step();

        List<int> firings = [];
        for (var frame = 1; frame <= 100; frame++)
        {
            arena.Step();
            // Everything beyond the shooter and the shots already noted is new and is listed under
            // this frame. This relies on the shots staying alive: if one vanished, Repeat would
            // get a negative count and throw.
            firings.AddRange(Enumerable.Repeat(frame, arena.All<Enemy>().Count - 1 - firings.Count));
        }

        Assert.Equal([1, 61, 91], firings);
    }

    [Fact]
    public void AWeaponReleasesAStaggeredBatchAndAnUnknownSpawnDoesNotStopTheOthers()
    {
        using var arena = new Arena();
        var launcher = Arena.InertWeapon with
        {
            SpawnEntityType = SpawnEntityType.WEAPON,
            SpawnEvent = SpawnSystem.SpawnEvent.WHILE_ALIVE,
            SpawnIntervalType = IntervalType.ONE_TIME,
        };
        // This launcher is only registered, never placed, yet its unknown SpawnId must be reported
        // once and must not keep the volley from working.
        arena.AddWeapon(launcher with { SpawnId = 999 });
        var dart = arena.AddWeapon(
            Arena.InertWeapon with { InstanceCount = 3, InstanceDelay = 0.2f },
            weapon => (weapon.soundEffect, weapon.limitSoundToFirstBatchIndex) = (nameof(Definitions.SFX.enemy_hit), true));
        var volley = arena.AddWeapon(launcher with { SpawnId = dart });
        arena.Start();
        Arena.SpawnWeapon(volley, default);

        // With 0.2 between instances, two darts are out after 20 frames and the third follows by
        // frame 80. No fourth may come, as the launcher fires one time.
        arena.Step(20);
        Assert.Equal([0, 1], Darts());
        arena.Step(60);
        Assert.Equal([0, 1, 2], Darts());
        // Three darts make one sound, because the sound is limited to the first of the batch.
        Assert.Single(AudioController.soundRequests);
        Assert.Contains("999", Assert.Single(arena.Errors));

        EntityController.ForceCleanupEntityById(dart);
        arena.Step();
        Assert.Equal(volley, arena.Only<Weapon>().Get<Weapon>().Id);

        // Evaluated anew on each call, so it reports the darts alive at that moment.
        IEnumerable<int> Darts() =>
            arena.All<Weapon>().Where(weapon => weapon.Get<Weapon>().Id == dart)
                .Select(weapon => weapon.Get<Movement>().BatchIndex);
    }

    /// <summary>
    /// The throw from 5 towards 8 comes to rest at 5.75, a quarter of the way. The height is read
    /// from the RenderTransform, while Position gives the place on the ground.
    /// </summary>
    [Fact]
    public void AThrownItemFliesInAnArcAndFallsShort()
    {
        using var arena = new Arena();
        arena.Start();
        ItemController.SpawnList.Add(
            new() { ItemTypeId = IdController.GetId("shard"), StartPosition = At(5), WorldPosition = At(8) });

        arena.Step(16);
        Assert.Equal(2, arena.Only<Item>().Get<RenderTransform>().Position.Y, 1e-3f);
        arena.Step(60);
        AssertNear(At(5.75f), arena.Only<Item>().Position(), tolerance: 0.03f);
    }

    /// <summary>
    /// 10000 takes no more glyphs than 9999 does, namely four.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "#FFFFFF")]
    [InlineData(1234, 2056, 4, "#FFFFFF")]
    [InlineData(2500, 4176, 4, "#FFEB04")]
    [InlineData(9999, 16965, 4, "#FF1D01")]
    [InlineData(10000, 1859, 4, "#FF0000")]
    public void NumbersAreEncodedAsGlyphsAndRedden(int number, int code, int glyphs, string color)
    {
        var shown = SpawnSystem.CalculateShaderNumber(new NumberSpawn { Number = number });

        Assert.Equal((code, glyphs, color), (shown.Code, shown.Glyphs, shown.Color.ToHex()));
    }

    /// <summary>
    /// StartDuration and EndDuration are fractions of Duration. At 0.25 s the ramp of 0.25 * 2 =
    /// 0.5 s is half done, giving 1.5. The ramp out runs from 1.6 to 2 s, so 1.8 s lies midway
    /// between 3 and 1, giving 2. Without a ramp out the value stays at 3.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.25f, 1.5f)]
    [InlineData(0.2f, 1.8f, 2f)]
    [InlineData(0.2f, 9f, 1f)]
    [InlineData(0f, 9f, 3f)]
    public void AOneTimeAnimationRampsInHoldsAndRampsOut(float endDuration, float seconds, float expected)
    {
        var animation = new ParameterAnimation
        {
            AnimationType = AnimationType.ONE_TIME,
            Duration = 2,
            Value = 3,
            EndValue = 1,
            StartDuration = 0.25f,
            EndDuration = endDuration,
        };

        Assert.Equal(expected, animation.Evaluate(seconds), 1e-4f);
    }

    [Fact]
    public void EveryShippedTemplateSpawnsStaysInPlayAndIsRemovedWithTheRun()
    {
        using var game = new GameDriver();
        Assert.True(game.WaitFor(() => StatsController.HealthValue > 0, seconds: 5));
        GameController.StartGame(useSavegame: false);
        game.Step();
        // The run has to last through all the frames below, with every kind of enemy next to each
        // other in play.
        GameController.SetPlayerInvincible(60);
        var (world, catalog) = (game.App.World, TemplateCatalog.Load(game.App.Resources));
        EnemyController.SpawnList.AddRange(
            catalog.Enemies.Select(enemy => Arena.EnemyAt(IdController.GetId(enemy._name), At(1, 6))));
        ParticleController.SpawnList.AddRange(
            catalog.Particles.Select(particle => new ParticleSpawn { Id = IdController.GetId(particle._name) }));
        WeaponController.SpawnList.AddRange(
            catalog.Weapons.Select(weapon => new WeaponSpawn { Id = IdController.GetId(weapon._name) }));
        game.Step();
        // At least, not exactly, because enemies may bring others with them.
        Assert.True(world.Count(Query.All.With<Enemy>()) >= catalog.Enemies.Count);

        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            foreach (var entity in world.Select(Query.All))
            {
                var render = entity.Get<RenderTransform>();
                // One sum tests all the numbers at once, since a NaN or an infinity in any term
                // leaves the sum not finite.
                Assert.True(float.IsFinite(render.Position.LengthSquared() + render.Rotation + render.Scale));
            }
        }

        GameController.QuitRun();
        game.Step();
        Assert.Equal(0, world.Count(Query.All));
    }
}
