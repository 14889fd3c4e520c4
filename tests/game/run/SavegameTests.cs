/*
 * Closes a running game through RunFixture and checks what the next start makes of the file on
 * disk. Closing in mid-run writes the save and the next start reads it into the static
 * CurrentSavegame, so each restart test prepares its run first, restarts, and only then asserts.
 * RestartAndResume carries on into the saved run, while Restart leaves the loaded save to be
 * inspected or altered.
 */
using static Ostrel.GameController;
using static Ostrel.Tests.RunFixture;

namespace Ostrel.Tests;

public class SavegameTests
{
    [Fact]
    public void ARunClosedInMidWaveResumesWithItsGains()
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        ChangeFunds("zyphel_spawns", 3);
        Collect("coin");
        Collect("gem");
        Collect("charge");
        // The run clock counts whole seconds, so 1.7 s of play must come back as 1.
        game.App.Run(1.7f);

        game.RestartAndResume();

        Assert.Equal((1, 1, 5), (LevelController.CurrentLevel.Value.Index, RunSeconds.Value, GoldTransient.Value));
        Assert.Equal((2, 4, 4), (Balance("gems"), Balance("zyphel_spawns"), ZyphelSpawns.Value));
        Assert.Single(GameController.Inventory.items, item => item.name == "sword_1");
        Assert.True(CanSpawnEnemies);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResumedRunFightsItsBossAgainOnlyIfItLives(bool isBeaten)
    {
        using var game = new RunFixture();
        game.PlayUntilBoss(BossState.FIGHT);
        // With 0 hit points the boss is beaten before the game closes. With 1 it lives, and the
        // resumed run announces it again with WARNING before it can reach FIGHT.
        ReportBossHitPoints([isBeaten ? 0 : 1]);

        game.RestartAndResume();

        Assert.Equal(isBeaten ? BossState.NONE : BossState.WARNING, CurrentBossState.Value);
        if (!isBeaten)
        {
            game.RunUntil(() => CurrentBossState.Value == BossState.FIGHT);
            ReportBossHitPoints([0]);
        }

        game.RunUntil(() => Window is WaveResultsWindow);
        // Both rows end at 7, so resuming must neither lose the reward of a beaten boss nor pay it
        // twice.
        Assert.Equal(7, Balance("metaXP"));
    }

    [Fact]
    public void LosingTheFocusAgainWithinATenthOfASecondWritesNothing()
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        game.App.Run(1);

        var saves = new List<int>();
        // The counts are running totals. The second loss of focus comes 0.05 s after the first
        // save and adds nothing, while the third comes 0.15 s after it and brings the total to 2.
        foreach (var pause in new[] { 0.05f, 0.1f, 0 })
        {
            game.App.App.SetFocus(false);
            game.App.App.SetFocus(true);
            saves.Add(game.App.Logged.Count(entry => entry.Message == "SAV: SAVE GAME!"));
            game.App.Run(pause);
        }

        Assert.Equal([1, 1, 2], saves);
    }

    [Fact]
    public void OnlyLivingEnemiesAreSaved()
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        game.App.Run(1);
        // The two crates differ only in their id and in IsAlive, which is true for entity 2.
        foreach (var id in new[] { 1, 2 })
        {
            var world = game.App.App.World;
            var entity = world.Create();
            world.Add(entity, new Enemy { Id = IdController.GetId("crate") });
            world.Add(entity, new EntityId(id));
            world.Add(entity, new Lifespan { IsAlive = id == 2, HitPoints = 12 });
        }

        game.Restart();

        var saved = Assert.Single(SavegameController.CurrentSavegame!.Enemies);
        Assert.Equal((2, 12), (saved.EntityId, saved.HitPoints));
    }

    /// <summary>
    /// The last row replaces a text with itself, so size is its only fault: spaces after a JSON
    /// document are legal, but MaxUnpackedBytes of them push it over the limit.
    /// </summary>
    [Theory]
    [InlineData("\"Version\":1", "\"Version\":2")]
    [InlineData("\"Index\":1", "\"Index\":9")]
    [InlineData("\"WaveIndex\":0", "\"WaveIndex\":1")]
    [InlineData("\"Enemies\":[]", "\"Enemies\":[{\"EnemyId\":99}]")]
    [InlineData("\"Items\":[]", "\"Items\":[{\"ItemTypeId\":1}]")]
    [InlineData("\"ShieldTimer\":0", "\"ShieldTimer\":5")]
    [InlineData("\"Character\":{\"Position\":{\"x\":0", "\"Character\":{\"Position\":{\"x\":1e30")]
    [InlineData("\"Character\":{\"Position\":{\"x\":0", "\"Character\":{\"Position\":{\"x\":\"Infinity\"")]
    [InlineData("\"Character\":{\"Position\":{\"x\":0", "\"Character\":{\"Position\":{\"x\":2e5")]
    [InlineData("\"Stats\":{\"HitPoints\":100", "\"Stats\":{\"HitPoints\":\"NaN\"")]
    [InlineData("\"ShieldTimer\":0", "\"ShieldTimer\":\"-Infinity\"")]
    [InlineData("\"Items\":[]", "\"Items\":[{\"ItemTypeId\":7,\"Position\":{\"x\":0,\"y\":0,\"z\":\"NaN\"}}]")]
    [InlineData("\"Cage\":{}", "\"Cage\":{")]
    [InlineData("\"Cage\":{}", "\"Cage\":{}", SavegameFile.MaxUnpackedBytes)]
    public void ASaveThatCannotBeResumedIsSetAside(string original, string replacement, int padding = 0)
    {
        using var game = new RunFixture();
        game.Start(level: 1);
        game.App.Run(1);
        game.Restart();
        // The unaltered save has to load, or the null at the end would say nothing about the edit.
        Assert.NotNull(SavegameController.CurrentSavegame);
        var path = SavegameController.GetPath();
        var json = SavegameFile.Read(path);
        // Replace silently does nothing when the text is missing, so a changed save layout has to
        // fail here.
        Assert.Contains(original, json);
        SavegameFile.Write(path, json.Replace(original, replacement) + new string(' ', padding));

        game.Restart();

        Assert.Null(SavegameController.CurrentSavegame);
        Assert.True(File.Exists(path + ".unreadable-1"));
    }
}
