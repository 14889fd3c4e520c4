/*
 * Drives one real game per fact through a series of proving grounds. Enter starts each trial and
 * hooks Inspect to the bot's steps, so that Inspect sees what is on the field as the game runs. It
 * collects ids in seen and fails at once on a broken number. The facts put weapons, enemies or
 * bosses on the field, let time pass, and compare the configured ids with seen.
 */
namespace Ostrel.Tests;

/// <summary>Puts every weapon, enemy and boss of the shipped content on the field of the real game.</summary>
public sealed class SweepTests : IDisposable
{
    private static readonly Query Placed = Query.All.With<Transform2D, RenderTransform>();
    private static readonly Query Enemies = Query.All.With<Enemy>();

    private readonly GameDriver game = new();
    private readonly DrawList picture = new();
    /// <summary>
    /// Grows over all the trials of a fact unless it is cleared.
    /// </summary>
    private readonly HashSet<int> seen = [];
    private int frames;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryWeaponAppearsAndThoseMeantToHurtDealDamage()
    {
        Enter();
        var weapons = WeaponController.configs.Values.ToList();
        var untried = weapons.Select(weapon => weapon.Id).ToHashSet();
        // Weapons that another one releases are not fired by themselves but judged along with the
        // one that releases them. If A releases B, only A is spawned, and the chain is A and B.
        var released = weapons.Select(weapon => weapon.SpawnId).ToHashSet();
        foreach (var weapon in weapons.Where(weapon => !released.Contains(weapon.Id)))
        {
            var ground = Enter();
            var chain = weapons.FindAll(other => other.Id == weapon.Id || other.Id == weapon.SpawnId);
            untried.ExceptWith(chain.Select(each => each.Id));
            WeaponController.Reset();
            PlaceDummies();
            WeaponController.SpawnWeapon(weapon.Id);
            // Stops early once the whole chain has worked; the assertion below decides whether it
            // did.
            ground.Bot.PlayUntil(() => chain.All(HasWorked), seconds: 8);
            ground.Play(0.3f);
            Assert.All(chain, each => Assert.True(HasWorked(each), $"{IdController.GetName(each.Id)} did nothing."));
        }

        // A chain is one release deep. If A releases B and B releases C, then C is neither fired
        // nor in A's chain, and it would be left here.
        Assert.Empty(untried);
        Assert.Empty(game.Faults);

        // A weapon with any damage must have dealt some; one with none need only have been on the
        // field.
        bool HasWorked(WeaponConfig weapon) => weapon.DamageOnCollision + weapon.DamageOverTime > 0
            ? StatsController.WeaponDamageStats.GetValueOrDefault(weapon.Id) > 0
            : seen.Contains(weapon.Id);
    }

    [Fact]
    public void EveryEnemyLivesAndDiesAndLeavesNothingBehind()
    {
        var ground = Enter();
        WeaponController.Reset();
        foreach (var id in EnemyConfigController.configs.Keys)
        {
            ProvingGround.Spawn(IdController.GetName(id)!, distance: 4);
        }

        ground.Play(8);

        // Some leave others behind when they die, and those in their turn.
        for (var generation = 0; generation < 4; generation++)
        {
            foreach (var enemy in game.App.World.Select(Enemies.With<Lifespan>()))
            {
                // Only marks the enemy as dead. The game acts on it during the play that follows,
                // which is also when offspring can appear for the next round.
                enemy.Get<Lifespan>().IsAlive = false;
            }

            ground.Play(1.5f);
        }

        Assert.Empty(Unseen(EnemyConfigController.configs.Keys));
        // Four rounds reach the enemies placed above and three generations after them; a longer
        // line would leave some alive.
        Assert.Equal(0, game.App.World.Count(Enemies));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void EveryBossGoesThroughAllItsActionsAndCanBeBeaten()
    {
        Enter();
        foreach (var boss in EnemyConfigController.bossConfigs.Values.ToList())
        {
            var (ground, name) = (Enter(), IdController.GetName(boss.Id)!);
            // An enemy that an earlier boss called must not count for this one.
            seen.Clear();
            ground.CallBoss(name);
            // Plays until the last action has ended and 3 seconds more: with ends at 10 and 14
            // that is 17 seconds.
            ground.Play(boss.Actions.Max(action => action.StartTime + action.Duration) + 3);
            // Spawn ids that are not configured enemies are left out, since only enemies are
            // looked for here.
            Assert.Empty(Unseen(boss.Actions.Select(action => action.SpawnId).Where(EnemyConfigController.configs.ContainsKey)));

            // One point of health keeps the fight short, as the question is whether the boss can
            // die at all.
            ProvingGround.SetBossHealth(1);
            ProvingGround.Give("runering_5");
            Assert.True(ground.Bot.PlayUntil(() => !GameController.IsBossAlive, seconds: 30), $"{name} does not die.");
            // Being dead and being gone are separate: the boss's entity gets 10 more seconds to
            // leave the world.
            Assert.True(ground.Bot.PlayUntil(() => game.App.World.Count(Simulation.Bosses) == 0, seconds: 10), $"{name} stays.");
        }

        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// Lines up targets from 0.5 to 4.63 away, so that short and long reaches both find one. The
    /// health factor keeps them standing during the trial.
    /// </summary>
    private static void PlaceDummies()
    {
        for (var i = 0; i < 60; i++)
        {
            ProvingGround.Spawn("draugr", distance: 0.5f + i * 0.07f, hpFactor: 1000);
        }
    }

    /// <summary>
    /// Gives names instead of ids, so that a failed Assert.Empty can be read.
    /// </summary>
    private IEnumerable<string?> Unseen(IEnumerable<int> ids) => ids.Except(seen).Select(IdController.GetName);

    /// <summary>Leaves the last trial and starts on an empty field.</summary>
    private ProvingGround Enter()
    {
        var ground = new ProvingGround(game, standsStill: true);
        ground.Bot.Stepped += Inspect;
        return ground;
    }

    private void Inspect()
    {
        foreach (var entity in game.App.World.Select(Placed))
        {
            var id = entity.Has<Weapon>() ? entity.Get<Weapon>().Id : entity.GetOrDefault<Enemy>().Id;
            var drawn = entity.Get<RenderTransform>();
            // A sum is not finite if any of its parts is not, so one test covers position,
            // rotation, scale and hit points.
            var sum = Vector3.Sum(entity.Get<Transform2D>().WorldPosition + drawn.Position) + drawn.Rotation + drawn.Scale
                + entity.GetOrDefault<Lifespan>().HitPoints;
            seen.Add(id);
            if (!float.IsFinite(sum))
            {
                Assert.Fail($"{IdController.GetName(id)} has a value that is not a number.");
            }
        }

        // Drawing is what looks the sprites and their cells up.
        if (++frames % 4 == 0)
        {
            game.App.Draw(picture);
        }
    }
}
