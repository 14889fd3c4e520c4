/*
 * Checks where weapons and enemies are after a given number of frames, at 60 frames to a second.
 * Each test derives a variant of a weapon or enemy type, registers it, starts the arena, spawns
 * and steps, and then compares positions or directions. AWeaponFollowsItsMotion takes its cases
 * from the Motions table, while the other tests build scenes for aiming, following, steering and
 * pausing. Expected places follow from speed and time, so changing a speed or a step count means
 * working them out again.
 */
using static Ostrel.Tests.ArenaExtensions;

namespace Ostrel.Tests;

public sealed class MovementTests : IDisposable
{
    /// <summary>
    /// Static fields are initialized in textual order, so this one must stay above Motions, which
    /// is built from it.
    /// </summary>
    private static readonly WeaponConfig Rightwards =
        Arena.InertWeapon with { StartDirection = StartDirection.RIGHT, MovementSpeed = 2, PlayerDistance = 2, TurnDuration = 4 };

    /// <summary>
    /// The lobbed weapon gains speed before it moves in each frame, so it drops 6 * (1 + 2 + ... +
    /// 60) / 3600 = 3.05 and not 3. The bouncing one covers 6 units, 3.5 out and 2.5 back, and ends
    /// at 1. The arc completes a quarter of its 360 degrees, as one second is a quarter of its
    /// TurnDuration. With no duration to divide by, the arc stays at its start angle of 180
    /// degrees, 2 units from the hero.
    /// </summary>
    private static readonly Dictionary<string, (WeaponConfig Config, Vector3 AfterASecond)> Motions = new()
    {
        ["straight"] = (Rightwards with { MovementType = MovementType.DIRECTION }, At(2)),
        ["lobbed"] = (Rightwards with { AppliedForce = new Vector2(0, -6) }, At(2, -3.05f)),
        ["bouncing"] = (Rightwards with { MovementSpeed = 6, BounceOffScreen = true }, At(1)),
        ["sine"] = (Rightwards with { MovementType = MovementType.SINE, AngleRange = new Vector2(0, 120) }, At(1)),
        ["arc"] = (Rightwards with { MovementType = MovementType.ARC, AngleRange = new Vector2(0, 360) }, At(0, 2)),
        ["arc without a duration"] =
            (Rightwards with { MovementType = MovementType.ARC, TurnDuration = 0, StartAngle = 180 }, At(-2)),
        ["angled"] = (Rightwards with { StartDirection = StartDirection.RANDOM_ANGLE, AngleRange = new Vector2(90) }, At(0, 2)),
        ["behind a resting hero"] =
            (Rightwards with { StartDirection = StartDirection.TOWARDS_MOVEMENT, StartAngle = 90 }, At(0, -2)),
    };

    private readonly Arena arena = new();

    /// <summary>
    /// Only the names are passed as test data. They identify each case in the results, and the test
    /// looks up the configuration itself.
    /// </summary>
    public static TheoryData<string> MotionNames => [.. Motions.Keys];

    public void Dispose() => arena.Dispose();

    [Theory]
    [MemberData(nameof(MotionNames))]
    public void AWeaponFollowsItsMotion(string name)
    {
        var weapon = arena.AddWeapon(Motions[name].Config);
        arena.Start();
        Arena.SpawnWeapon(weapon, default);

        arena.Step(60);

        AssertNear(Motions[name].AfterASecond, arena.Only<Weapon>().Position());
    }

    [Fact]
    public void AWaypointPathRunsFromTheHeroToItsLastPoint()
    {
        var weapon = arena.AddWeapon(Arena.InertWeapon with
        {
            MovementType = MovementType.WAYPOINTS,
            StartDirection = StartDirection.WAYPOINTS,
            WaypointCount = 2,
            WaypointDistance = 3,
            LifeTime = 2,
        });
        arena.Start();
        arena.PutHeroAt(At(7, 7));
        Arena.SpawnWeapon(weapon, default);

        arena.Step(2);
        AssertNear(At(7, 7), arena.Only<Weapon>().Position(), tolerance: 0.2f);
        arena.Step(58);
        // Half of the LifeTime has passed, so the weapon is at the middle one of the points 0 to
        // 4.
        AssertNear(arena.Only<Weapon>().Buffer<Waypoint>()[2].Position, arena.Only<Weapon>().Position());
        arena.Step(90);
        // After 150 frames the LifeTime of 2 seconds is over, yet the weapon still exists and
        // rests at the last point.
        AssertNear(arena.Only<Weapon>().Buffer<Waypoint>()[4].Position, arena.Only<Weapon>().Position(), tolerance: 0.1f);
    }

    [Fact]
    public void ABatchSpreadsOverTheNearestEnemiesUnlessItIsLockedToItsLeader()
    {
        var aimed = Rightwards with { StartDirection = StartDirection.NEAREST_ENEMY_BATCH };
        var (spread, locked) = (arena.AddWeapon(aimed), arena.AddWeapon(aimed with { LockBatchDirection = true }));
        var enemy = arena.AddEnemy(Dummy);
        arena.Start();
        Arena.SpawnEnemy(enemy, At(-9));
        Arena.SpawnEnemy(enemy, At(0, 5));
        for (var index = 0; index < 3; index++)
        {
            Arena.SpawnWeapon(spread, default, index);
            Arena.SpawnWeapon(locked, default, index);
        }

        arena.Step();

        var directions = arena.All<Weapon>()
            .ToLookup(weapon => weapon.Get<Weapon>().Id, weapon => weapon.Get<Movement>().Direction);
        // The enemy at distance 5 goes to index 0 and the one at distance 9 to index 1. Index 2
        // finds no third enemy and shares the second.
        Assert.Equal([At(0, 1), At(-1), At(-1)], directions[spread]);
        // Locked members take the direction of index 0, whatever enemies are left.
        Assert.Equal([At(0, 1), At(0, 1), At(0, 1)], directions[locked]);
    }

    [Fact]
    public void BeyondFiveThousandEnemiesTheNearestIsFoundAndAChildKeepsItsParent()
    {
        var (enemy, child) = (arena.AddEnemy(Dummy), arena.AddEnemy(Dummy with { Space = Space.PARENT_ENTITY }));
        var aimed = arena.AddWeapon(Rightwards with { StartDirection = StartDirection.NEAREST_ENEMY });
        arena.Start();
        // Integer division puts the enemies in 51 columns of 100, from x = -30 to -80, so the
        // whole crowd is on the left and at least 30 units away.
        EnemyController.SpawnList.AddRange(
            Enumerable.Range(0, 5100).Select(index => Arena.EnemyAt(enemy, At(-30 - index / 100, index % 100 - 50))));
        arena.Step();

        const int parentId = 1 << 20;
        // These two join a world that already holds 5100 enemies, so finding them depends on what
        // happens beyond five thousand.
        EnemyController.SpawnList.Add(
            Arena.EnemyAt(enemy, default) with { SaveEnemy = new() { EntityId = parentId, Position = At(10), HitPoints = 100 } });
        EnemyController.SpawnList.Add(Arena.EnemyAt(child, default) with { ParentEntityId = parentId, ParentOffset = At(-3) });
        Arena.SpawnWeapon(aimed, default);
        arena.Step(60);

        // The weapon flew right for a second at speed 2, so it aimed at the newcomers and not at
        // the crowd.
        AssertNear(At(2), arena.Only<Weapon>().Position());
        var children = arena.All<Enemy>().Where(each => each.Get<Enemy>().Id == child && each.Has<Lifespan>());
        // The parent is at 10 and the offset is -3, so the child belongs at 7.
        AssertNear(At(7), Assert.Single(children).Position());
    }

    [Fact]
    public void AHunterJumpsBetweenTheTwoEnemiesNearestToTheHero()
    {
        // With 1000 hit points no target dies during the test, so the hunter changes targets of
        // its own accord.
        var enemy = arena.AddEnemy(Dummy with { HitPoints = 1000 });
        var hunter = arena.AddWeapon(Arena.InertWeapon with
        {
            MovementType = MovementType.FOLLOW_NEAREST_ENEMY,
            StartDirection = StartDirection.NEAREST_ENEMY,
            MovementSpeed = 6,
            DamageOnCollision = 1,
        });
        arena.Start();
        Array.ForEach([At(2), At(0, 3), At(-5)], position => Arena.SpawnEnemy(enemy, position));
        Arena.SpawnWeapon(hunter, Vector3.Zero);

        arena.Step(300);

        var hitPoints = arena.All<Enemy>().ConvertAll(each => each.HitPoints());
        // The enemies come back in the order in which they were spawned, so the first two are
        // those nearest to the hero. A blow takes 10, so each of them was hit 2 to 10 times, and
        // the one at distance 5 never.
        Assert.All(hitPoints[..2], left => Assert.InRange(left, 900, 980));
        Assert.Equal(1000, hitPoints[2]);
    }

    [Fact]
    public void ALoneFollowerIsPushedAlongByItsOwnTrailAndStopsShortOfTheHero()
    {
        var enemy = arena.AddEnemy(Arena.Follower with { DamagePerSecond = 0 });
        arena.Start();
        Arena.SpawnEnemy(enemy, At(5));

        arena.Step(60);
        AssertNear(At(3), arena.Only<Enemy>().Position(), tolerance: 0.02f);
        // The enemy walks left towards the hero, and the negative value is the facing that the
        // renderer mirrors.
        Assert.Equal(-1, arena.Only<Enemy>().Get<MatOverrideDirection>().Value);

        arena.Step(200);
        // After the long run it stands exactly at the minimum distance, neither inside it nor
        // swinging around it.
        AssertNear(At(StatsController.MinimumEnemyPlayerDistance), arena.Only<Enemy>().Position());
    }

    [Fact]
    public void SteeringFollowersTurnClockwiseAndNeverLoseTheirWay()
    {
        // Collisions are ignored so that the followers cannot push each other off course and only
        // the steering is tested.
        var enemy = arena.AddEnemy(
            Arena.Follower with { AngularSpeed = 90, DamagePerSecond = 0 }, type => type.ignoreCollision = true);
        arena.Start();
        Arena.SpawnEnemy(enemy, At(8));
        arena.Step(30);
        // Half a second at 90 degrees per second is 45 degrees, an eighth of a turn.
        AssertNear(Ground.Clockwise(1 / 8f), arena.Only<Enemy>().Get<Movement>().Direction, tolerance: 0.01f);

        // A ring of about a hundred followers covers all starting directions. Rounding in the
        // float sum may add one, but nothing depends on the exact count.
        for (var turn = 0f; turn < 1; turn += 0.01f)
        {
            Arena.SpawnEnemy(enemy, Ground.Clockwise(turn) * 9);
        }

        arena.Step(900);
        // They start at 9 and have 15 seconds, so one that circled outwards or walked away would
        // show up beyond 30.
        Assert.All(arena.All<Enemy>(), follower => Assert.InRange(follower.Position().Length(), 0, 30));
    }

    [Fact]
    public void APauseFreezesMovementAndLifetimes()
    {
        var weapon = arena.AddWeapon(Rightwards with { _LifespanMode = (int)LifespanMode.TIME, LifeTime = 1 });
        arena.Start();
        Arena.SpawnWeapon(weapon, default);
        arena.Step(30);

        GameController.IsPaused = true;
        // The pause lasts two seconds, longer than the weapon's whole lifetime, so a clock that
        // went on running would remove it here.
        arena.Step(120);
        AssertNear(At(1), arena.Only<Weapon>().Position());

        GameController.IsPaused = false;
        // Together with the 30 frames before the pause this makes 61, one more than the lifetime
        // of 60.
        arena.Step(31);
        Assert.Empty(arena.All<Weapon>());
        Assert.Equal(weapon, Assert.Single(WeaponController.RemovedWeaponList).W);
    }
}
