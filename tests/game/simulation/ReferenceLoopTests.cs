/*
 * Checks the simulation's crowd, enemy ranking and weapon code by working out the same answers
 * with slow, plain loops. Pushes and nearest enemies are compared on one snapshot, while the
 * weapon test goes frame by frame: Predict reads the state before a step, the arena steps, and hit
 * points, generators, kills and damage must then agree. PlainWeaponLoop keeps its contact memory
 * between frames, so it must see every frame once and in order. The battle test has no reference
 * loop and compares two runs with different numbers of workers.
 */
using static Ostrel.Tests.ArenaExtensions;

namespace Ostrel.Tests;

/// <summary>The indexed loops of the simulation against plain loops over all pairs.</summary>
public sealed class ReferenceLoopTests
{
    [Theory]
    [InlineData(1, 1f, 0f)]
    [InlineData(7, 0.5f, 0f)]
    [InlineData(1500, 2f, 0f)]
    [InlineData(1500, 25f, -300f)]
    [InlineData(200, 400f, 0f)]
    public void TheCrowdPushesAsAllPairsWould(int count, float spread, float centre)
    {
        // Seeding with the count makes a failing case repeatable.
        var random = new Random(count);
        float[] radii = [0, 0.2f, 0.2f, 0.25f, 0.3f, 0.35f];
        // ToArray fixes the bodies: left lazy, the query would draw new random numbers on each
        // pass and the two sides would see different crowds. Every fiftieth body, from index 3 on,
        // gets a radius from 1 to 4 among neighbours of at most 0.35, and some have radius 0.
        var bodies = Enumerable.Range(0, count).Select(index => new Crowd.Body(
            centre + spread * (random.NextSingle() - 0.5f), centre + spread * (random.NextSingle() - 0.5f),
            index % 50 == 3 ? 1 + 3 * random.NextSingle() : radii[random.Next(radii.Length)], random.Next(3))).ToArray();
        var crowd = new Crowd();
        // Indexing twice as many bodies first means that anything left over from an earlier,
        // larger index would show up as extra push below.
        crowd.Index([.. bodies, .. bodies]);

        crowd.Index([.. bodies]);

        // The copies shifted by 0.03 are not in the index, so they ask for the push on a body the
        // crowd does not hold.
        foreach (var body in bodies.Concat(bodies.Select(body => body with { X = body.X + 0.03f })))
        {
            var expected = AllPairsCrowd.PushOn(body, bodies);
            // The tolerance grows with the push, since rounding errors add up in a different
            // order: a push of length 50 may be off by 0.006.
            Assert.InRange(Vector2.Distance(expected, crowd.PushOn(body)), 0, 1e-3f + 1e-4f * expected.Length());
        }
    }

    [Fact]
    public void TheNearestEnemiesAreThoseOfAFullSort()
    {
        using var battle = new Battle(followerCount: 1200, workers: 1);
        battle.Replenish();
        battle.Arena.Step();
        // Enemies without a Lifespan are dying and must not be ranked.
        var sorted = battle.Arena.All<Enemy>().Where(enemy => enemy.Has<Lifespan>())
            .OrderBy(enemy => Ground.DistanceSquared(At(3, 4), enemy.Position()))
            .Select(enemy => enemy.Get<EntityId>().Id).ToArray();
        var enemies = new LivingEnemies(battle.Arena.World);
        enemies.Capture();

        // One capture serves all the rankings, with counts from a single enemy up to the whole
        // list. The slice below needs at least 500 living enemies.
        foreach (var count in (int[])[1, 2, 500, sorted.Length - 1, sorted.Length])
        {
            enemies.Rank(At(3, 4), count);
            Assert.Equal(sorted[..count], Enumerable.Range(0, count).Select(rank => enemies.Nearest(rank).Id));
        }
    }

    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 700)]
    public void WeaponsHitAndDamageAsAllPairsWould(int seed, int enemyCount)
    {
        using var arena = new Arena(workers: 2);
        // So many hit points outlast the test, while the 150 of the fragile types let some enemies
        // die on the way.
        var tough = Arena.Follower with { HitPoints = 100000, DamagePerSecond = 0 };
        var fragile = tough with { HitPoints = 150 };
        var circles = new BossRadius[]
        {
            new() { Radius = 3 },
            new() { IsEnabled = true, Radius = 0.6f, Offset = new Vector2(2, 1), IsOffsetDirectional = true },
        };
        int[] enemyTypes =
        [
            arena.AddEnemy(tough),
            arena.AddEnemy(tough with { YPosition = 2, Radius = 0.7f }),
            arena.AddEnemy(tough, enemy => enemy.enemyType = Enemy.EnemyType.PROJECTILE),
            arena.AddEnemy(tough with { HitPoints = 0 }),
            arena.AddEnemy(fragile),
            arena.AddEnemy(fragile with { Radius = 0.9f }, enemy => enemy.enemyType = Enemy.EnemyType.PROJECTILE),
            arena.AddBoss(new BossConfig { HitPoints = 100000, LootTableId = -1, Radii = circles }),
        ];
        var flying = Arena.InertWeapon with { MovementSpeed = 6, StartDirection = StartDirection.RANDOM, BounceOffScreen = true };
        // The types cover the branches of PlainWeaponLoop.Damage: one hit per contact, a hit per
        // frame until the collisions are used up, damage per second, and damage at intervals.
        int[] weaponTypes =
        [
            arena.AddWeapon(flying with { DamageOnCollision = 2, Radius = 1.2f }),
            arena.AddWeapon(
                flying with { DamageOnCollision = 3, _LifespanMode = (int)LifespanMode.COLLISION, DestroyedOnCollision = 25 }),
            arena.AddWeapon(flying with { DamagePerSecond = 60, HeightOfEffect = 1 }),
            arena.AddWeapon(flying with { DamageOverTime = 5, DamageTimePeriod = 0.07f, CanDestroyProjectiles = true }),
        ];
        arena.Start(stats: (Definitions.STAT_CRITICAL_CHANCE_BONUS, 0.3f));
        var random = new Random(seed);
        for (var index = 0; index < enemyCount; index++)
        {
            Arena.SpawnEnemy(
                enemyTypes[index % enemyTypes.Length], At(random.NextSingle() * 8 - 4, random.NextSingle() * 14 - 7));
        }

        arena.Step();
        var reference = new PlainWeaponLoop();
        for (var index = 0; index < 12; index++)
        {
            Arena.SpawnWeapon(weaponTypes[index % weaponTypes.Length], At(index - 6, 10));
        }

        arena.Step();
        for (var frame = 0; frame < 150; frame++)
        {
            // Predict must come before the step, because it reads the positions and hit points the
            // step is about to use, and only once a frame, because it moves its own timers on.
            var (hitPoints, generators) = reference.Predict(arena.All<Weapon>(), arena.All<Enemy>());
            arena.Step();
            Assert.All(arena.All<Enemy>(), enemy => Assert.Equal(hitPoints[enemy.Handle], HitPointsOf(enemy), 0.05f));
            // Equal generators mean that both sides drew equally often, so a pair examined too
            // many or too few shows up even if it did no damage.
            Assert.All(
                arena.All<Weapon>(), weapon => Assert.Equal(generators[weapon.Handle], weapon.Get<RandomGenerator>().Generator));
            Assert.Equal(reference.Kills, StatsController.Kills.Value);
            Assert.Equal(reference.DamageByWeapon, StatsController.WeaponDamageStats);
        }

        // Guards against a run in which nothing happens. Of 700 enemies 200 are fragile, and the
        // kills must lie between 35 and 210; of 9, two are fragile and 0 to 2 may die.
        Assert.Contains(arena.All<Enemy>(), enemy => HitPointsOf(enemy) is > 0 and < 100000);
        Assert.InRange(reference.Kills, enemyCount / 20, enemyCount * 3 / 10);
    }

    // The dying have lost their life, and with it their hit points.
    private static float HitPointsOf(EntityRef enemy) => enemy.GetOrDefault<Lifespan>().HitPoints;

    /// <summary>
    /// The results are compared exactly and in the order of the entities, so neither the sums nor
    /// the creation order may depend on how work is shared out. The statistics are static, so Fight
    /// reads them before the next battle begins.
    /// </summary>
    [Fact]
    public void ASeededBattleEndsTheSameWithOneWorkerAndWithEight()
    {
        var (alone, shared) = (Fight(workers: 1), Fight(workers: 8));

        Assert.Equal(alone, shared);

        static List<object> Fight(int workers)
        {
            using var battle = new Battle(followerCount: 1500, workers);
            for (var frame = 0; frame < 120; frame++)
            {
                battle.Replenish();
                battle.Arena.Step();
            }

            Assert.True(StatsController.Kills.Value > 50 && Experience > 0);
            return
            [
                StatsController.Kills.Value, Experience, StatsController.HealthRate.Value,
                .. battle.Arena.All<Transform2D>().Select(entity => (object)(
                    entity.Handle, entity.Position(), entity.GetOrDefault<Lifespan>().HitPoints,
                    entity.GetOrDefault<RandomGenerator>().Generator)),
            ];
        }
    }

    /// <summary>
    /// Every weapon against every enemy, one by one, with its own memory of the contacts. Then each enemy takes its hits
    /// in the order of the weapons until it dies.
    /// </summary>
    private sealed class PlainWeaponLoop
    {
        /// <summary>
        /// Pairs whose current contact has already been paid for. A pair leaves the set when it is
        /// examined and found apart, so a new contact hurts again.
        /// </summary>
        private readonly HashSet<(Entity, Entity)> alreadyHit = [];
        /// <summary>
        /// The time each touching pair has gathered towards its next hit, as of the previous frame.
        /// </summary>
        private Dictionary<(Entity, Entity), float> timers = [];
        /// <summary>
        /// Filled during a frame and then swapped in. A pair that did not touch is missing from it,
        /// so its time starts afresh.
        /// </summary>
        private Dictionary<(Entity, Entity), float> nextTimers = [];

        public int Kills { get; private set; }

        /// <summary>The damage dealt so far, in whole points, by weapon type.</summary>
        public Dictionary<int, int> DamageByWeapon { get; } = [];

        /// <summary>
        /// Returns the hit points by enemy and the generator state by weapon expected after the
        /// next step. Kills and DamageByWeapon are brought up to date as well.
        /// </summary>
        public (Dictionary<Entity, float>, Dictionary<Entity, uint>) Predict(List<EntityRef> weapons, List<EntityRef> enemies)
        {
            var hits = enemies.ToDictionary(enemy => enemy.Handle, _ => new List<(int WeaponId, float Damage)>());
            var generators = new Dictionary<Entity, uint>();
            foreach (var weapon in weapons)
            {
                var (life, random) = (weapon.Get<Lifespan>(), weapon.Get<RandomGenerator>());
                foreach (var enemy in enemies.Where(enemy => IsExamined(weapon, enemy)))
                {
                    // Every examined pair costs one draw, touching or not, and a hit with damage
                    // costs a second one for the critical chance. Three examined enemies of which
                    // one is hurt make four draws.
                    random.GetRandomFloat();
                    if (!Touch(weapon, enemy))
                    {
                        alreadyHit.Remove((weapon.Handle, enemy.Handle));
                        continue;
                    }

                    var damage = Damage(weapon, enemy, StatsController.AttackValue);
                    var isCritical = damage > 0 && random.GetRandomFloat() < StatsController.CriticalHitChance;
                    var dealt = isCritical ? damage * StatsController.CriticalHitFactor : damage;
                    hits[enemy.Handle].Add((weapon.Get<Weapon>().Id, dealt));
                    // The touch that uses up the last collision ends the loop, so later enemies
                    // cost no draws.
                    if (life.EndsBy(LifespanMode.COLLISION) && --life.CollisionCounter == 0)
                    {
                        break;
                    }
                }

                generators[weapon.Handle] = random.Generator;
            }

            (timers, nextTimers) = (nextTimers, []);
            var hitPoints = enemies.ToDictionary(enemy => enemy.Handle, enemy => Suffer(HitPointsOf(enemy), hits[enemy.Handle]));
            return (hitPoints, generators);
        }

        /// <summary>
        /// Each hit is capped at what is left, so the last one brings the hit points to exactly 0
        /// and the comparison holds. With 150 points, hits of 120 and 60 deal 120 and 30, and
        /// further hits are ignored. Fractions are cut off per hit, not from the sum.
        /// </summary>
        private float Suffer(float hitPoints, List<(int WeaponId, float Damage)> hits)
        {
            foreach (var (weaponId, damage) in hits)
            {
                var dealt = float.MinNumber(hitPoints, damage);
                hitPoints -= dealt;
                DamageByWeapon[weaponId] = DamageByWeapon.GetValueOrDefault(weaponId) + (int)dealt;
                if (hitPoints == 0)
                {
                    Kills++;
                    break;
                }
            }

            return hitPoints;
        }

        /// <summary>
        /// Pairs refused here cost no draw and keep their entry in alreadyHit. A MaxCollisionHeight
        /// of 0 or less sets no limit.
        /// </summary>
        private static bool IsExamined(EntityRef weapon, EntityRef enemy) =>
            HitPointsOf(enemy) != 0
            && (enemy.Get<Enemy>()._EnemyType != Enemy.EnemyType.PROJECTILE || weapon.Get<Weapon>().CanDestroyProjectiles)
            && !(weapon.Buffer<Collision>()[0].MaxCollisionHeight is > 0 and var limit && enemy.Position().Y > limit);

        /// <summary>
        /// One enabled circle in reach is enough. A directional offset is mirrored in X only: (2,
        /// 1) becomes (-2, 1) for a direction of -1.
        /// </summary>
        private static bool Touch(EntityRef weapon, EntityRef enemy) => enemy.Buffer<Collision>().Span.ToArray().Any(circle =>
        {
            var mirror = circle.IsOffsetDirectional ? enemy.Get<MatOverrideDirection>().Value : 1;
            var centre = enemy.Position() + At(circle.RadiusOffset.X * mirror, circle.RadiusOffset.Y);
            return circle.IsEnabled
                && Ground.IsWithin(centre, weapon.Position(), circle.Radius + weapon.Buffer<Collision>()[0].Radius);
        });

        /// <summary>
        /// The first positive kind of damage decides. The call changes alreadyHit or nextTimers, so
        /// it may be made only once per pair and frame.
        /// </summary>
        private float Damage(EntityRef weapon, EntityRef enemy, float attack)
        {
            var (circle, pair) = (weapon.Buffer<Collision>()[0], (weapon.Handle, enemy.Handle));
            if (circle.DamageOnCollision > 0)
            {
                // A weapon that ends by collisions hurts in every frame of contact and never
                // enters the set.
                var counts = weapon.Get<Lifespan>().EndsBy(LifespanMode.COLLISION) || alreadyHit.Add(pair);
                return counts ? attack * circle.DamageOnCollision : 0;
            }

            if (circle.DamagePerSecond > 0)
            {
                return attack * circle.DamagePerSecond * Arena.FrameTime;
            }

            // The first frame of contact only starts the timer at 0, the second hits, and after
            // that each full period does. With a period of 0.07, a timer of 0.08 hits and carries
            // 0.01 plus one frame over, so no time is lost.
            var isKnown = timers.TryGetValue(pair, out var timer);
            var hasElapsed = timer >= circle.DamageTimePeriod;
            nextTimers[pair] = isKnown ? timer - (hasElapsed ? circle.DamageTimePeriod : 0) + Arena.FrameTime : 0;
            return isKnown && (timer == 0 || hasElapsed) ? attack * circle.DamageOverTime : 0;
        }
    }
}
