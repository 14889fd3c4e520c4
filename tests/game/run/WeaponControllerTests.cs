/*
 * Drives the static WeaponController with a small set of weapons and reads the requests it leaves
 * in SpawnList. The constructor defines the weapons, equips an axe and selects its group, and the
 * configs are initialized only after all definitions exist. Tests then refresh the arsenal or
 * spawn a weapon directly, and FiredIn plays time in place of the simulation. Numbers used as
 * weapon ids follow the order of the names passed to Create, from axe1 as 1 to shield as 7.
 */
using static Ostrel.Tests.CombatFixture;

namespace Ostrel.Tests;

public sealed class WeaponControllerTests : IDisposable
{
    private const string Weapon = Definitions.TYPE_AUXILLIARY_WEAPON;

    private readonly TestApp app = Create("axe1", "axe2", "twin", "halo", "volley", "mine", "shield");
    private readonly Inventory inventory = new();

    public WeaponControllerTests()
    {
        // The level ranks the axes, not the order of definition: axe2 comes first here, yet the
        // group starts with axe1.
        Define("axe2", Weapon, "cooldown=2 instanceCount=1 additionalMainWeapon=twin", "axe").level = 2;
        Define("axe1", Weapon, "cooldown=2 instanceCount=1", "axe").level = 1;
        Define("twin", "helper_weapon", "cooldown=2 instanceCount=1");
        Define("halo", "helper_weapon", "instanceCount=1");
        Define("volley", "helper_weapon", "instanceCount=3 instanceDelay=0.2 instanceAngleDelta=10");
        Define("mine", "helper_weapon", "instanceCount=8 radius=1 playerDistance=6 initialPlacement=AREA_AROUND_PLAYER");
        Define("shield", "helper_weapon", "instanceCount=1");
        var axe = Define("iron_axe", "equipment", subType: "weapon");
        (axe.slot, axe.reference) = ("weapon", "axe");
        // The equipped item is no weapon config itself but points to the group axe through its
        // reference.
        inventory.EquipItem(Give("iron_axe"));
        WeaponController.InitializeWeaponConfigs();
        WeaponController.SetMainWeaponGroup("axe");
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheMainWeaponFiresOnceItsTemplateIsReadyAndThenByItsReducedCooldown()
    {
        StartHero(("cooldown_reduction", 0.25f));
        WeaponController.RefreshArsenal(inventory);
        // IsUpdateAvailable has not been cleared yet, so the weapon holds its fire. FiredIn clears
        // it before each step.
        app.Step(5);
        Assert.Empty(WeaponController.SpawnList);

        Assert.Equal(["axe1"], FiredIn(0.9f));
        Assert.Equal(["axe1"], FiredIn(0.2f));
        Assert.Empty(FiredIn(0.65f));
        // The cooldown is 2 * 0.75 = 1.5 s. With the second shot at about 1.0 s and the clock at
        // 1.75 s, half of it has passed. The tolerance absorbs the length of a frame.
        Assert.Equal(0.5f, WeaponController.MainCooldown.Value, 0.03f);

        GameController.IsPaused = true;
        // Three seconds would be enough for two more shots if the pause did not hold them back.
        Assert.Empty(FiredIn(3));
    }

    [Fact]
    public void TwoRefreshesInOneFrameLeaveOnlyTheLatestArsenal()
    {
        StatsController.SetCurrentItemProperties(new Dictionary<string, string> { ["permanent_halo_id"] = "halo" });
        WeaponController.RefreshArsenal(inventory);
        Give("axe2");
        WeaponController.RefreshArsenal(inventory);

        // Each weapon fires once. Requests left over from the first refresh would add axe1 or a
        // second halo.
        Assert.Equal(["twin", "axe2", "halo"], FiredIn(1));
        // The ids 2 and 3 are axe2 and the twin it brings along through additionalMainWeapon,
        // which counts as a main weapon too.
        Assert.Equal([false, true, true, false], new[] { 1, 2, 3, 4 }.Select(WeaponController.IsMainWeapon));
        Assert.Equal([1, 2, 4], EntityController.forcedCleanupList.Distinct().Order());
    }

    [Fact]
    public void DelayedInstancesWaitForTheHeroAndStartWhereItIsByThen()
    {
        WeaponController.SpawnWeapon(5);
        // Only the first of the three instances is spawned at once, and draining the list leaves
        // it free for the delayed ones.
        Assert.NotEqual(0, Assert.Single(Drain(WeaponController.SpawnList)).StartAngle);

        GameController.CurrentPlayerState._MoveMode = GameController.PlayerState.MoveMode.STUNNED;
        Assert.Empty(FiredIn(1));

        GameController.CurrentPlayerState._MoveMode = GameController.PlayerState.MoveMode.CONTROLLED;
        GameController.PlayerPosition = new Vector3(3, 0, 4);
        // In 0.3 s one delay of 0.2 s runs out but not two, so exactly the second instance
        // appears. It takes the hero's new position, not the one at the time of the call.
        app.Run(0.3f);
        var second = Assert.Single(WeaponController.SpawnList);
        Assert.Equal((1, 10f, GameController.PlayerPosition), (second.BatchIndex, second.StartAngle, second.WorldPosition));
    }

    [Fact]
    public void ScatteredInstancesKeepClearOfEachOther()
    {
        WeaponController.SpawnWeapon(6);

        var spots = WeaponController.SpawnList.ConvertAll(spawn => spawn.WorldPosition);
        Assert.Equal(8, spots.Count);
        // Mines of radius 1 touch at a distance of 2. Every spot is at distance 0 from itself, so
        // a single match means that no other mine is too close.
        Assert.All(spots, spot => Assert.Single(spots, other => Vector3.Distance(spot, other) < 2));
    }

    [Fact]
    public void EachKillThresholdRaisesAShieldThatEndsWithItsTimeOrTheRun()
    {
        StatsController.SetCurrentItemProperties(new Dictionary<string, string> { ["shield_id"] = "shield" });
        StartHero(("shield_duration", 2), ("shield_duration_bonus", 0.5f));
        StatsController.ReportKills(200, 1);

        // The shield lasts 2 * (1 + 0.5) = 3 s. It still blocks damage after 2.9 s and is gone 0.2
        // s later.
        Assert.Equal(["shield"], FiredIn(2.9f));
        Assert.False(StatsController.ReportPlayerDamage([new Vector2(1, 10)]));
        // Emptied here so that the list shows only the removal of the shield, id 7, when its time
        // ends.
        EntityController.forcedCleanupList.Clear();
        app.Run(0.2f);
        Assert.Equal([7], EntityController.forcedCleanupList);
        Assert.True(StatsController.ReportPlayerDamage([new Vector2(1, 10)]));

        StatsController.ReportKills(200, 1);
        app.Step();
        Assert.True(WeaponController.IsShieldActive);
        // The shield has nearly all of its time left, so only the reset can have ended it.
        WeaponController.Reset();
        Assert.False(WeaponController.IsShieldActive);
        Assert.Empty(FiredIn(1));
    }

    [Fact]
    public void AFrameOfFiringAllocatesNothing()
    {
        StartHero(("health_restore", 0.01f));
        WeaponController.RefreshArsenal(inventory);
        EnemyController.PausibleDelay(1000, () => { });
        // Clears the update flag and plays the first shots, so that the measured frames are
        // ordinary ones.
        FiredIn(6);
        // Both lists are created outside the loop, since they would count as allocations. Hits of
        // 0.01 add up to only 12 over the 1200 frames, so the hero survives.
        List<Vector2> hits = [new(1, 0.01f)];
        List<int> criticals = [3];
        void Frames()
        {
            for (var i = 0; i < 600; i++)
            {
                app.Step();
                StatsController.GetWeaponStats(1);
                StatsController.ReportPlayerDamage(hits);
                StatsController.ReportWeaponDamage(hits, false, criticals);
                StatsController.ReportSpawnedWeapons(WeaponController.SpawnList);
                _ = StatsController.MovementSpeed;
                SpawnSystem.numberSpawnList.Clear();
            }
        }

        // The first pass is a warm-up that lets lists grow and code compile. Only the second is
        // measured, and the counter covers this thread alone.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private InventoryItem Give(string name)
    {
        // The item is only added to the inventory. Equipping it is up to the caller.
        var item = Economy.DefaultInstance.GenerateItem(name);
        inventory.AddItem(item);
        return item;
    }

    /// <summary>Stands in for the simulation, which rewrites the templates and takes the requests.</summary>
    private List<string?> FiredIn(float seconds)
    {
        for (var time = 0f; time < seconds; time += TestApp.FrameTime)
        {
            WeaponController.IsUpdateAvailable = false;
            app.Step();
        }

        // Draining means that each call returns only what was fired during its own time.
        return Drain(WeaponController.SpawnList).ConvertAll(spawn => IdController.GetName(spawn.Id));
    }
}
