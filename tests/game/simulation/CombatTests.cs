/*
 * Checks damage, death, loot and boss rules by stepping a small Arena frame by frame and reading
 * its components and the static counters. A test first registers its enemy, boss and weapon types,
 * which yields their ids, then calls Start, and only then spawns by id. Spawns and game events
 * take effect in a step, so results are read after one. Sixty steps make a second, from which the
 * expected ticks, distances and durations follow. xUnit creates the class anew for each case, so
 * each one gets its own arena.
 */
using static Ostrel.Tests.ArenaExtensions;
using GameEvent = Ostrel.GameEventSystem.GameEvent;
using Phase = Ostrel.CellAnimationHandler.AnimationPhase;

namespace Ostrel.Tests;

public sealed class CombatTests : IDisposable
{
    /// <summary>
    /// One point of weapon damage takes 10 hit points. Blow therefore leaves a Dummy 90 of its 100,
    /// while Deathblow is worth 150 and kills it in one hit.
    /// </summary>
    private static readonly WeaponConfig Blow = Arena.InertWeapon with { DamageOnCollision = 1 };
    private static readonly WeaponConfig Deathblow = Arena.InertWeapon with { DamageOnCollision = 15 };

    private readonly Arena arena = new();

    private static BossConfig Boss =>
        new() { HitPoints = 100, DamagePerSecond = 10, LootTableId = -1, Radii = [new() { IsEnabled = true, Radius = 1 }] };

    public void Dispose() => arena.Dispose();

    [Fact]
    public void AKillGoesFromTheHitThroughTheDeathClipAndTheLootToExperience()
    {
        var (enemy, weapon) = (arena.AddEnemy(Dummy), arena.AddWeapon(Deathblow));

        // Without the weapon that they release, exploding enemies release nothing.
        arena.Start(stats: (Definitions.STAT_EXPLODING_ENEMY_CHANCE, 1));
        Arena.SpawnEnemy(enemy, At(3));
        Arena.SpawnWeapon(weapon, At(3));

        arena.Step();
        Assert.Empty(WeaponController.SpawnList);
        // A corpse keeps its Enemy component while the death clip plays but has no Lifespan any
        // more, which is how the tests tell the living from the dead.
        Assert.False(arena.Only<Enemy>().Has<Lifespan>());
        Assert.Equal(Phase.HIT, arena.Only<Enemy>().Get<CellAnimationHandler>().CurrentPhase);
        // The statistics count the 100 hit points that the enemy had, not the 150 that the blow
        // was worth.
        Assert.Equal((1, 100), (StatsController.Kills.Value, StatsController.WeaponDamageStats[weapon]));

        arena.Step();
        Assert.Equal(10, arena.Only<Enemy>().Get<MatOverrideCellState>().Value);
        // The number on screen does show all 150, with its digits packed in base 12: 1 * 144 + 5 *
        // 12 + 0.
        Assert.Equal(1 * 144 + 5 * 12, arena.Only<MatOverrideNumber>().Get<MatOverrideNumber>().Value);

        arena.Step(70);
        Assert.Empty(arena.All<Enemy>().Concat(arena.All<MatOverrideNumber>()));
        Assert.Equal(At(3), arena.Only<Item>().Position());

        arena.PutHeroAt(At(2));
        arena.Step(2);
        // The hero stands one unit from the item, which has now turned into a particle. Experience
        // is not paid at this moment, but it is there by the time the particle has gone.
        Assert.Equal(0, arena.Only<Particle>().Get<RenderTransform>().Rotation);
        Assert.Equal(0, Experience);

        arena.Step(50);
        Assert.Equal(10, Experience);
        Assert.Empty(arena.All<Item>().Concat(arena.All<Particle>()));
        Assert.Empty(arena.Errors);
    }

    [Fact]
    public void ASecondBombDuringAPauseDoesNotCountTheSameVictimsAgain()
    {
        var enemy = arena.AddEnemy(Dummy);
        arena.Start();
        Arena.SpawnEnemy(enemy, At(3));
        arena.Step();
        GameController.IsPaused = true;

        // The first bomb's victim must not be counted again by the second, although the game stays
        // paused and two different events are used.
        foreach (var bomb in (GameEvent[])[GameEvent.SMARTBOMB, GameEvent.SMARTBOMB_ZYPHEL])
        {
            GameController.CurrentGameEvent = bomb;
            arena.Step();
        }

        Assert.Equal(1, StatsController.Kills.Value);
    }

    [Fact]
    public void NothingEarnedIsLostWhenThousandsDieInOneFrame()
    {
        var (enemy, weapon) = (arena.AddEnemy(Dummy), arena.AddWeapon(Deathblow with { Radius = 5 }));
        arena.Start();
        EnemyController.SpawnList.AddRange(Enumerable.Repeat(Arena.EnemyAt(enemy, At(3)), 2000));
        Arena.SpawnWeapon(weapon, At(3));

        arena.Step(2);
        // The magnet brings in the loot of the whole crowd, so that the hero need not walk to it.
        GameController.CurrentGameEvent = GameEvent.MAGNET;
        arena.Step(50);

        // Each victim counts in full: 2000 * 100 hit points of damage, and 2000 * 10 experience.
        Assert.Equal((2000, 200000), (StatsController.Kills.Value, StatsController.WeaponDamageStats[weapon]));
        Assert.Equal(20000, Experience);
    }

    [Fact]
    public void ContactHurtsTheHeroInTicksUnlessInvincibleAndEndsAProjectile()
    {
        var biter = arena.AddEnemy(Dummy with { DamagePerSecond = 100 });
        var shot = arena.AddEnemy(Dummy with
        {
            LifespanMode = (int)LifespanMode.COLLISION,
            DamageOnCollision = 50,
            PlayerMoveSpeedFactor = 0.5f,
            PlayerMoveSpeedChangeDuration = 1,
        });
        arena.Start(heroHitPoints: 100);
        Arena.SpawnEnemy(biter, At(0.4f));

        arena.Step(5);
        // Damage comes in whole ticks of 10. Spread evenly, 100 per second would have taken 8.3
        // after 5 frames and 16.7 after 10, not the 10 and 20 expected here.
        Assert.Equal(0.9f, StatsController.HealthRate.Value, 1e-4f);
        Assert.NotEqual(Color.White, arena.Only<Character>().Get<MatOverrideColor>().Value);
        arena.Step(5);
        Assert.Equal(0.8f, StatsController.HealthRate.Value, 1e-4f);

        GameController.SetPlayerInvincible(5);
        Arena.SpawnEnemy(shot, At(-0.4f));
        arena.Step(30);
        // Invincibility keeps the shot's 50 damage away but not its slowdown, which lasts a second
        // and is still on after these 30 frames. The shot itself ends at the contact, because its
        // lifespan mode is COLLISION, and only the biter remains.
        Assert.Equal(0.8f, StatsController.HealthRate.Value, 1e-4f);
        Assert.Equal(0.5f, GameController.CurrentPlayerState.SlowdownFactor);
        Assert.Equal(biter, arena.Only<Enemy>().Get<Enemy>().Id);
        Assert.Equal(0.3f, arena.Only<Character>().Get<AlphaAnimation>().ParameterAnimation.MinValue);
    }

    [Fact]
    public void NoEnemyIsHurtInTheFrameInWhichTheHeroFalls()
    {
        var (enemy, weapon) = (arena.AddEnemy(Dummy with { DamageOnCollision = 5000 }), arena.AddWeapon(Deathblow));
        arena.Start();
        Arena.SpawnEnemy(enemy, At(0.4f));
        Arena.SpawnWeapon(weapon, At(0.4f));

        // Both contacts happen in this one frame. The weapon alone would have killed the enemy, so
        // full hit points show that the hero's fall came first.
        arena.Step();

        Assert.Equal(100, arena.Only<Enemy>().HitPoints());
    }

    [Fact]
    public void AStunHoldsAnEnemyForItsDurationButNeverACorpse()
    {
        var enemy = arena.AddEnemy(Arena.Follower);
        // The lifetime of 0.01 is shorter than a frame of 0.0167, so the weapon is gone after its
        // first hit and cannot renew the stun.
        var stunner = arena.AddWeapon(Blow with { ForceStun = true, _LifespanMode = (int)LifespanMode.TIME, LifeTime = 0.01f });
        var killer = arena.AddWeapon(Deathblow);
        arena.Start();
        Arena.SpawnEnemy(enemy, At(9));
        Arena.SpawnWeapon(stunner, At(9));

        // The checks after 295 and 305 frames enclose the end of a stun of about 300 frames, or
        // five seconds.
        arena.Step(295);
        Assert.Equal((At(9), 1), (arena.Only<Enemy>().Position(), arena.Only<Enemy>().Get<MatOverrideStun>().Value));
        arena.Step(10);
        Assert.True(arena.Only<Enemy>().Position().X < 9);

        // Stun and death now arrive in the same frame. A stun that also held the corpse would stop
        // its removal, and it would still be there after 25 frames.
        Arena.SpawnWeapon(stunner, At(9));
        Arena.SpawnWeapon(killer, At(9));
        arena.Step(25);
        Assert.Empty(arena.All<Enemy>());
    }

    [Fact]
    public void AHuntingEnemyCountsTheBlowsItSurvivesInItsBatchIndex()
    {
        // The tiny speed lets the enemy hunt and yet stay within reach of the weapon for the whole
        // test.
        var hunter = arena.AddEnemy(Dummy with { MovementType = MovementType.FOLLOW_NEAREST_ENEMY, Speed = 0.01f });
        var (walker, weapon) = (arena.AddEnemy(Dummy), arena.AddWeapon(Blow));
        arena.Start();
        Arena.SpawnEnemy(hunter, At(3));
        Arena.SpawnEnemy(walker, At(-3));
        Arena.SpawnWeapon(weapon, At(3));
        Arena.SpawnWeapon(weapon, At(-3));

        arena.Step(3);

        var counts = arena.All<Enemy>().ToDictionary(enemy => enemy.Get<Enemy>().Id, enemy => enemy.Get<Movement>().BatchIndex);
        // Both enemies lose the same 10 hit points, so only the type of movement explains why one
        // index grows and the other stays at 0.
        Assert.Equal(new Dictionary<int, int> { [hunter] = 3, [walker] = 0 }, counts);
        Assert.All(arena.All<Enemy>(), enemy => Assert.Equal(90, enemy.HitPoints()));
    }

    [Fact]
    public void ADamageOverTimeTickIsDealtOnceHoweverManyWeaponsThereAre()
    {
        var (enemy, weapon) = (arena.AddEnemy(Dummy), arena.AddWeapon(Blow));
        arena.Start();
        Arena.SpawnEnemy(enemy, At(3));
        arena.Step();
        // The enemy has to exist before its component can be written, hence the step above. Ticks
        // fall at 0.5 and 1.0, and the next at 1.5 would lie beyond the duration of 1.2.
        arena.Only<Enemy>().Get<DamageInfliction>() = new() { IsActive = true, Damage = 7, Tick = 0.5f, TotalDuration = 1.2f };
        Arena.SpawnWeapon(weapon, At(3));
        Arena.SpawnWeapon(weapon, At(-30));
        Arena.SpawnWeapon(weapon, At(30));

        arena.Step(180);

        // One weapon touches the enemy, for 10, and the two ticks take 7 each, which leaves 76.
        // Ticks dealt once per weapon would take 42 instead of 14.
        Assert.Equal(100 - 10 - 2 * 7, arena.Only<Enemy>().HitPoints());
    }

    [Fact]
    public void AnUnhittableBossTakesNeitherHitsNorReflectedDamage()
    {
        var (boss, weapon) = (arena.AddBoss(Boss), arena.AddWeapon(Blow with { DamageOnCollision = 0, DamagePerSecond = 6 }));
        var biter = arena.AddEnemy(Dummy with { DamageOnCollision = 4 });
        Economy.DefaultInstance.config.globals.Add(
            new() { name = Definitions.GLOBALS_PERK_DAMAGE_REFLECTION_RADIUS, value = "5" });
        // The new entry is added before the globals are set up, and both happen before the arena
        // starts. The radius of 5 reaches from the hero to the boss at 3.
        Economy.DefaultInstance.config.SetupGlobals();
        arena.Start(stats: (Definitions.STAT_DAMAGE_REFLECTION, 0.5f));
        Arena.SpawnEnemy(boss, At(3));
        Arena.SpawnEnemy(biter, At(0.4f));
        Arena.SpawnWeapon(weapon, At(3));

        EnemyController.IsBossHittable = false;
        arena.Step();
        Assert.Equal(100, arena.Only<BossTag>().HitPoints());

        EnemyController.IsBossHittable = true;
        arena.Step();
        // The weapon deals 6 * 10 / 60 = 1 in a frame, and half of the biter's 4 is reflected,
        // which makes 2.
        Assert.Equal(100 - 1 - 2, arena.Only<BossTag>().HitPoints(), 1e-3f);
    }

    [Fact]
    public void BossCommandsWaitForTheBossAndAKillDiscardsThoseBehindIt()
    {
        var boss = arena.AddBoss(Boss);
        arena.Start();
        // The commands are queued while there is no boss and must survive the 5 frames until one
        // spawns. The first names a radius that the boss, which has only one, does not possess,
        // and it must not block the others.
        EnemyController.BossCommandList.AddRange(
        [
            new() { _Type = BossCommand.Type.ENABLE_RADIUS, RadiusIndex = 5 },
            new() { _Type = BossCommand.Type.START_FLASHING },
            new()
            {
                _Type = BossCommand.Type.SET_MOVEMENT,
                MovementType = MovementType.TO_TARGET,
                TargetPosition = At(5, 8),
                Duration = 1,
            },
            new() { _Type = BossCommand.Type.KILL },
            new() { _Type = BossCommand.Type.STOP_FLASHING },
        ]);
        arena.Step(5);
        Arena.SpawnEnemy(boss, At(5));

        arena.Step(30);

        // Half of the movement's one second has passed, so the boss is half-way from (5, 0) to (5,
        // 8). It still flashes, because KILL dropped the STOP_FLASHING behind it.
        AssertNear(At(5, 4), EnemyController.BossPosition);
        Assert.Equal(0.5f, arena.Only<BossTag>().Get<MatOverrideAlpha>().Value);
    }

    [Theory]
    [InlineData(GameEvent.SMARTBOMB, 1, new[] { 30f })]
    [InlineData(GameEvent.KILL_OFFSCREEN_ENEMIES, 0, new[] { 5f })]
    [InlineData(GameEvent.KILL_ALL_ENEMIES, 0, new float[0])]
    public void KillEventsSpareTheBossAndOnlyBombsEarnLootAndDeathSpawns(GameEvent gameEvent, int kills, float[] survivors)
    {
        var (boss, child) = (arena.AddBoss(Boss), arena.AddEnemy(Dummy));
        var mother = arena.AddEnemy(Dummy with { ProjectileId = child, ProjectileCount = 3 });
        arena.Start();
        Arena.SpawnEnemy(boss, At(0, 4));
        Arena.SpawnEnemy(mother, At(5));
        Arena.SpawnEnemy(mother, At(30));

        GameController.CurrentGameEvent = gameEvent;
        arena.Step(30);

        // A lookup yields an empty sequence for a missing key, so the cases in which no mother or
        // child is left need no special treatment.
        var byType = arena.All<Enemy>().ToLookup(enemy => enemy.Get<Enemy>().Id, enemy => enemy.Position().X);
        Assert.Equal(survivors, byType[mother]);
        Assert.Single(byType[boss]);
        // Only the bomb counts as a kill: one mother on screen gives one item and releases her
        // three children. The other events remove enemies without any of this.
        Assert.Equal((kills, kills, 3 * kills), (StatsController.Kills.Value, arena.All<Item>().Count, byType[child].Count()));
    }

    [Fact]
    public void LocalEntitiesAreWhereTheySeemFromTheirFirstFrameAndChildrenDieWithTheirParent()
    {
        var (parent, child) = (arena.AddEnemy(Dummy), arena.AddEnemy(Dummy with { Space = Space.PARENT_ENTITY }));
        var (aura, killer) = (arena.AddWeapon(Blow with { Space = Space.PLAYER_LOCAL, Radius = 2 }), arena.AddWeapon(Deathblow));
        arena.Start();
        arena.PutHeroAt(At(20));

        // Beyond the integers that a float can hold.
        const int parentId = (1 << 24) + 1;
        // The child is queued before its parent, so the link has to be found by id and not by
        // spawn order.
        EnemyController.SpawnList.Add(Arena.EnemyAt(child, default) with { ParentEntityId = parentId, ParentOffset = At(-3) });
        EnemyController.SpawnList.Add(
            Arena.EnemyAt(parent, default) with { SaveEnemy = new() { EntityId = parentId, Position = At(25), HitPoints = 40 } });
        Arena.SpawnWeapon(aura, default);
        arena.Step();
        // The parent keeps its saved 40 hit points at 25, and the child stands at 25 - 3 = 22. The
        // aura around the hero at 20 reaches 2 units and hits the child in this very frame, so
        // both places must already be right.
        Assert.Equal([(22, 90), (25, 40)], arena.All<Enemy>().Select(enemy => (enemy.Position().X, enemy.HitPoints())).Order());

        // The child's place relative to its parent lies on screen, but the child itself does not.
        GameController.CurrentGameEvent = GameEvent.SMARTBOMB;
        arena.Step();
        // Both must still have a Lifespan, which a bomb's victims would have lost.
        Assert.Equal(2, arena.All<Lifespan>().Count(entity => entity.Has<Enemy>()));

        Arena.SpawnWeapon(killer, At(25));
        arena.Step(30);
        Assert.Empty(arena.All<Enemy>());
        // The killer hits only the parent at 25, but the child dies too and leaves its loot where
        // it stood in the world, not at its offset.
        Assert.Contains(At(22), arena.All<Item>().Select(item => item.Position()));
    }
}
