/*
 * Runs boss scripts without the simulation and checks the commands and spawns that EnemyController
 * queues. Start turns a list of actions into the one boss of the configuration and starts it, the
 * app is then run for a while, and CommandsIn or Drain empties a queue so that the next check sees
 * just what is new. Globals such as the stun duration are set before Start. The queues are static,
 * so a test that counts spawns first clears what the start itself has put there.
 */
using static Ostrel.Tests.CombatFixture;
using Command = Ostrel.BossCommand.Type;

namespace Ostrel.Tests;

public sealed class BossScriptTests : IDisposable
{
    private const string Teleport = "{'type': 'TELEPORT', 'intervalType': 'ONE_TIME', 'spawnId': 'marker'}";

    /// <summary>
    /// Type ids follow this order from 1: ogre 1, imp 2, marker 3, loot 4.
    /// </summary>
    private readonly TestApp app = Create("ogre", "imp", "marker", "loot");

    public void Dispose() => app.Dispose();

    [Fact]
    public void ActionsFireAtTheirStartAndRepeatOnlyInASeries()
    {
        Start("""
            {'type': 'IDLE', 'intervalType': 'ONE_TIME', 'animation': 'ROAR'},
            {'type': 'ENABLE_RADIUS', 'startTime': 1, 'interval': 2}
            """);

        // Starting a boss queues nothing by itself; the first actions fire when the app runs.
        Assert.Empty(EnemyController.BossCommandList);
        Assert.Equal([Command.SET_MOVEMENT, Command.SET_ANIMATION], CommandsIn(0.9f));
        Assert.Equal([Command.ENABLE_RADIUS], CommandsIn(0.2f));
        // The times add up across calls. The action starts at 1 s and repeats every 2 s, so the
        // span from 1.1 s to 5.1 s holds the repeats at 3 s and 5 s.
        Assert.Equal([Command.ENABLE_RADIUS, Command.ENABLE_RADIUS], CommandsIn(4));
    }

    [Fact]
    public void AnActionWithADurationHandsBackToTheFirstAction()
    {
        Start("""
            {'type': 'FOLLOW_PLAYER', 'intervalType': 'ONE_TIME', 'speed': 2},
            {'type': 'CHARGE_TOWARDS_PLAYER', 'intervalType': 'ONE_TIME', 'startTime': 1, 'duration': 1, 'predictionTime': 0.5}
            """);
        GameController.SetGameState(GameController.GameState.BOSS);
        // The speed of the player is a distance per frame. 6 units a second, predicted 0.5 s
        // ahead, put the target of the charge at x = 3.
        GameController.PlayerSpeed = new Vector3(6 * TestApp.FrameTime, 0, 0);

        // The charge lasts from 1 s to 2 s, so 2.5 s also covers the return to the first action.
        app.Run(2.5f);

        var moves = EnemyController.BossCommandList;
        Assert.Equal(
            [MovementType.FOLLOW_PLAYER, MovementType.TO_TARGET, MovementType.FOLLOW_PLAYER],
            moves.Select(move => move.MovementType));
        Assert.Equal(3, moves[1].TargetPosition.X, 0.001f);
    }

    [Fact]
    public void AStunHoldsATeleportBack()
    {
        SetGlobals(("stun_duration", 3));
        Start(Teleport);
        app.Step();
        EnemyController.SetBossStunned(true);

        // The marker appears at once, before the stun. The jump itself takes 2 s, and the stun of
        // 3 s moves it to 5 s, between the two checks below.
        Assert.Single(ParticleController.SpawnList);
        Assert.Empty(CommandsIn(4.9f));
        Assert.Equal([Command.SET_POSITION], CommandsIn(0.2f));
    }

    [Fact]
    public void MinionsFanOutClockwiseOneAfterAnother()
    {
        Start("""
            {'type': 'SPAWN_ENEMY_CHILD', 'intervalType': 'ONE_TIME', 'spawnId': 'imp', 'spawnAmountMin': 3, 'spawnAmountMax': 3,
             'spawnAngleRange': 90, 'spawnDelay': 0.5, 'offsetY': 2, 'hpFactor': 4}
            """);
        EnemyController.SpawnList.Clear();
        EnemyController.BossEntityId = 77;

        // Three minions over a range of 90 degrees stand 30 degrees apart, and negative angles
        // turn clockwise. They are due at 0, 0.5 and 1 s, and the runs end halfway between, at
        // 0.25, 0.75 and 1.25 s, so each drain finds exactly one.
        foreach (var degrees in new[] { 0, -30, -60 })
        {
            app.Run(degrees == 0 ? 0.25f : 0.5f);
            var imp = Assert.Single(Drain(EnemyController.SpawnList));
            Assert.Equal(degrees, float.RadiansToDegrees(Ground.AngleOf(imp.Direction)), 0.01f);
            Assert.Equal((2, 77, 2f, 4f), (imp.Id, imp.ParentEntityId, imp.ParentOffset.Z, imp.WaveFactors.HpFactor));
        }
    }

    [Fact]
    public void ADeadBossLeavesNothingBehindForTheNext()
    {
        SetGlobals(("stun_duration", 60));
        Start("""
            {'type': 'SET_UNHITTABLE', 'duration': 1, 'interval': 2},
            {'type': 'SPAWN_ENEMY', 'spawnId': 'imp', 'spawnAmountMin': 3, 'spawnAmountMax': 3, 'spawnDelay': 1, 'interval': 9}
            """);
        app.Step();
        Assert.False(EnemyController.IsBossHittable);
        // By now the boss is unhittable, stunned for 60 s and has two delayed spawns pending.
        // These are the leftovers that its removal has to clear.
        EnemyController.SetBossStunned(true);
        EnemyController.SpawnList.Clear();

        EnemyController.RemoveBoss();
        app.Run(5);
        Assert.Equal([Command.KILL], EnemyController.BossCommandList.Select(command => command._Type));
        Assert.Empty(EnemyController.SpawnList);

        Start(Teleport);
        Assert.True(EnemyController.IsBossHittable);
        // The new boss jumps after its normal 2 s, which it could not do if the old stun still
        // held.
        Assert.Equal([Command.SET_POSITION], CommandsIn(2.1f));
    }

    private static void Start(string actions)
    {
        EnemyConfigController.InitWithJson(
            "[]",
            Quote($"[{{'name': 'ogre', 'lootTable': 'loot', 'animations': [{{'name': 'roar'}}], 'actions': [{actions}]}}]"));
        // Boss configurations are keyed by type id, and the ogre is the first name given to
        // Create.
        GameController.CurrentBoss = EnemyConfigController.bossConfigs[1];
        EnemyController.StartBoss();
    }

    /// <summary>
    /// Returns the commands queued since the last drain, in order, and leaves the queue empty for
    /// the next call.
    /// </summary>
    private List<Command> CommandsIn(float seconds)
    {
        app.Run(seconds);
        return Drain(EnemyController.BossCommandList).ConvertAll(command => command._Type);
    }
}
