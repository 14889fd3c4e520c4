namespace Ostrel;

/// <summary>Checks that everything a run save refers to still exists, so that resuming it cannot fail halfway.</summary>
internal static class SavegameValidator
{
    /// <exception cref="InvalidDataException">The save names something that the configuration lacks.</exception>
    public static void Validate(SavegameData save)
    {
        var (level, game) = (save.Level.Index, save.Game);
        Require(level >= 0 && level < LevelController.LevelCount, $"level {level}");
        var waveCount = EnemyController.GetWaveCount(LevelController.LevelConfigs[level].RunId);
        Require(game.WaveIndex >= 0 && game.WaveIndex < waveCount, $"wave {game.WaveIndex}");
        Require(WaveEnd(level, game.WaveIndex) == game.CurrentWaveDuration, $"wave end at {game.CurrentWaveDuration} s");

        foreach (var id in save.Enemies.Select(enemy => enemy.EnemyId).Distinct())
        {
            Require(IdController.GetName(id) is not null, $"enemy type {id}");
        }

        var itemTypes = save.Items.Select(item => item.ItemTypeId)
            .Concat(game.TransientItems.Select(item => item.Id))
            .Concat(game.UpgradeItems.Select(card => card.x));
        foreach (var id in itemTypes.Distinct())
        {
            var name = IdController.GetName(id);
            Require(Economy.DefaultInstance.config.inventory_items.Exists(item => item.name == name), $"item type {id}");
        }

        if (save.Weapons is { ShieldTimer: > 0, ShieldId: var shield })
        {
            Require(WeaponController.configs.ContainsKey(IdController.GetId(shield)), $"shield {shield}");
        }
    }

    private static int WaveEnd(int level, int waveIndex) => Enumerable.Range(0, waveIndex + 1)
        .Sum(index => EnemyController.GetWaveInfo(LevelController.LevelConfigs[level].RunId, index).Duration);

    private static void Require(bool exists, string what)
    {
        if (!exists)
        {
            throw new InvalidDataException($"The saved {what} does not exist.");
        }
    }
}
