/*
 * Plays a started run through a GameDriver and checks knockback, stun, a shield's glow, loot drops
 * and the resuming of a saved run. xUnit builds a new instance for each test, so the constructor
 * brings the game into level 3 with a hardy hero, and Dispose then checks the faults the driver
 * gathered. Tests place enemies with Spawn, change their components or raise events on static
 * controllers, and then step the game. The steps between a change and its assertion matter,
 * because the game acts on the change only while it advances.
 */
using static Ostrel.Tests.ArenaExtensions;
using MoveMode = Ostrel.GameController.PlayerState.MoveMode;
using Phase = Ostrel.CellAnimationHandler.AnimationPhase;

namespace Ostrel.Tests;

/// <summary>The rarer meetings of the simulation and run control, on the shipped content.</summary>
public sealed class EncounterTests : IDisposable
{
    private readonly GameDriver game = new();

    public EncounterTests()
    {
        game.Until("Start");
        new Bot(game).Start(level: 3);
        game.Until("Pause");
        game.Wait(1);
        Loadout.MakeHeroHardy();
        StatsController.ResetHealth();
    }

    /// <summary>
    /// Looked up again on each access, so it gives the current hero after a restart too; it fails
    /// the test unless exactly one Character exists.
    /// </summary>
    private EntityRef Hero => Assert.Single(All<Character>());

    public void Dispose()
    {
        Assert.Empty(game.Faults);
        game.Dispose();
    }

    [Fact]
    public void AnEnemyKnocksTheHeroBackAlongItsWayOrStunsHer()
    {
        // A chance of 1 takes the luck out of the outcome. The enemy stands at -0.5, so a push
        // along its way must carry the hero to a positive X.
        Spawn("draugr", At(-0.5f)).Get<Enemy>().PlayerKnockbackChance = 1;
        game.Step(5);
        Assert.Equal(MoveMode.KNOCKBACK, GameController.CurrentPlayerState._MoveMode);
        Assert.True(Hero.Position().X > 0);
        // Clears the first enemy away so that it cannot knock the hero about during the stun half
        // of the test.
        GameController.GameEvents.Add(GameEventSystem.GameEvent.KILL_ALL_ENEMIES);
        game.Wait(1);

        Spawn("draugr", Hero.Position() + At(0.5f)).Get<Enemy>().PlayerStunChance = 1;
        game.Step(2);
        var stunnedAt = Hero.Position();
        game.App.Keyboard.Direction = Vector2.UnitY;
        // The enemy goes while the direction key stays held. The hero must keep exactly the same
        // position for ten steps although she is told to walk, and must move once the stun has run
        // out.
        GameController.GameEvents.Add(GameEventSystem.GameEvent.KILL_ALL_ENEMIES);
        game.Step(10);
        Assert.Equal((stunnedAt, 1f), (Hero.Position(), Hero.Get<MatOverrideStun>().Value));

        game.Wait(3);
        Assert.True(Hero.Position().Z > stunnedAt.Z);
        Assert.Equal(0, Hero.Get<MatOverrideStun>().Value);
    }

    [Fact]
    public void TheShieldsGlowRunsAndTurnsWithTheHeroAndEndsWithTheShield()
    {
        game.App.Keyboard.Direction = -Vector2.UnitX;
        game.Wait(0.5f);
        WeaponController.SpawnShield("ward_bubble", 1);
        game.Wait(0.5f);

        var glow = Assert.Single(All<CharacterMimick>());
        // The hero runs towards negative X, so the glow must show the running phase and the
        // mirrored direction value -1.
        Assert.Equal((Phase.RUN, -1f), (glow.Get<CellAnimationHandler>().CurrentPhase, glow.Get<MatOverrideDirection>().Value));
        Assert.True(Ground.IsWithin(glow.Position(), Hero.Position(), 0.001f));

        // The glow was present half a second after the shield was spawned and must be gone one
        // second later.
        game.Wait(1);
        Assert.Empty(All<CharacterMimick>());
    }

    [Fact]
    public void TheLastEnemiesOfAWaveDropTheReplacementLootButElitesKeepTheirOwn()
    {
        GameController.IsTimerLocked = true;
        // Gives a plain enemy a loot table of its own. The absence of a chest after the bomb shows
        // that this table was passed over.
        Spawn("draugr", At(3)).Get<LootDropper>().LootTableId = IdController.GetId("loot_elite_mistwood");
        GameController.GameEvents.Add(GameEventSystem.GameEvent.SMARTBOMB);
        game.Step(3);
        Assert.DoesNotContain(All<Item>(), IsChest);

        // Ends the elite directly through its Lifespan, and here a chest must appear.
        Spawn("elite_ogre", At(3)).Get<Lifespan>().IsAlive = false;
        game.Step(3);
        Assert.Contains(All<Item>(), IsChest);

        // An item id without a definition yields null and so does not count as a chest.
        static bool IsChest(EntityRef item) =>
            ItemController.GetItem(item.Get<Item>().ItemId, false)?.sub_type == Definitions.SUBTYPE_CHEST;
    }

    [Fact]
    public void ForcedBossLootComesFromAfarWhileOtherLootIsLeftUnderfoot()
    {
        // Both drops use the same table, so they differ only in the boss mark and the place: one
        // lies 30 away, the other exactly under the hero.
        var table = IdController.GetId("loot_finish");
        ItemController.SpawnLoot([new() { LootTableId = table, WorldPosition = At(0, 30), IsBoss = true }]);
        ItemController.SpawnLoot([new() { LootTableId = table, WorldPosition = Hero.Position() }]);
        GameController.ForceCollectLastBossSpawns = true;

        game.Wait(1);

        Assert.Empty(GameController.LastBossSpawnsList);
        // No direction is held, so the hero stays put and an ordinary item left alone still
        // matches her position exactly.
        Assert.Contains(All<Item>(), item => item.Position() == Hero.Position());
    }

    [Fact]
    public void AResumedRunCarriesOnWithItsEnemiesFlightKnockbackStunAndBurn()
    {
        Spawn("shot_arrow", At(-3, 3), direction: Vector3.UnitX);
        Spawn("wolf", At(0, -6)).Get<Movement>().Force(-Vector3.UnitZ, 3, SpeedMode.IMPULSE, duration: 1);
        var stunned = Spawn("draugr", At(0, 6));
        // Stun and burn are set on one enemy, while the arrow carries the flight and the wolf the
        // forced movement, so each kind of state has a bearer in the save.
        HitSystem.StunEnemy(stunned);
        stunned.Get<DamageInfliction>() = new() { IsActive = true, Damage = 1, Tick = 1, TotalDuration = 5 };
        game.Step(3);
        var saved = SavegameSystem.FetchSaveData().Enemies;

        game.Restart();
        game.Until("Start");
        GameController.StartGame(useSavegame: true);
        game.WaitFor(() => All<Enemy>().Count > 0, seconds: 5);

        // Fetches fresh save data from the resumed run and keys it by entity id, which must
        // therefore be unique and survive the resume.
        var restored = SavegameSystem.FetchSaveData().Enemies.ToDictionary(enemy => enemy.EntityId);
        // Makes sure a stun was really saved; otherwise the comparison below could pass with
        // nothing but zero timers, or with no enemies at all.
        Assert.Contains(saved, enemy => enemy.StunnedTimer > 0);
        Assert.All(saved, before =>
        {
            // An enemy that was not restored fails here, as the lookup throws on a missing key.
            // The tolerances below leave room for the short time the resumed run has already
            // played.
            var after = restored[before.EntityId];
            AssertNear(before.Position, after.Position, tolerance: 0.15f);
            AssertNear(before.Direction, after.Direction, tolerance: 0.05f);
            Assert.Equal(before.OverrideTimer, after.OverrideTimer, tolerance: 0.02f);
            Assert.Equal(before.StunnedTimer, after.StunnedTimer, tolerance: 0.02f);
            Assert.Equal(before.Lifetime, after.Lifetime, tolerance: 0.02f);
            Assert.Equal(before.DamageInfliction.IsActive, after.DamageInfliction.IsActive);
        });
    }

    private List<EntityRef> All<T>()
        where T : struct => game.App.World.All<T>();

    /// <summary>
    /// Queues the enemy and steps once so that the spawn list is worked off. The entity of that
    /// type with the highest id is taken as the new one, since others of the same type may already
    /// be present.
    /// </summary>
    private EntityRef Spawn(string name, Vector3 position, Vector3 direction = default)
    {
        var type = IdController.GetId(name);
        EnemyController.SpawnList.Add(Arena.EnemyAt(type, position) with { Direction = direction });
        game.Step();
        return All<Enemy>().Where(enemy => enemy.Get<Enemy>().Id == type).MaxBy(enemy => enemy.Get<EntityId>().Id);
    }
}
