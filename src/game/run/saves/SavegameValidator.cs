using System.Collections;
using System.Reflection;

namespace Ostrel;

/// <summary>
/// Checks that everything a run save refers to still exists and that its numbers are ones a run can have, so that
/// resuming it cannot fail halfway.
/// </summary>
internal static class SavegameValidator
{
    /// <summary>How far beyond the edge of a bounded level a saved thing may lie: a shot that has flown past it, say.</summary>
    private const float OutsideMargin = 1000;

    /// <exception cref="InvalidDataException">The save names something that the configuration lacks, or holds NaN, an
    /// infinity or a position far outside the level.</exception>
    public static void Validate(SavegameData save)
    {
        var (level, game) = (save.Level.Index, save.Game);
        Require(level >= 0 && level < LevelController.LevelCount, $"level {level}");
        if (FindNonFinite(save, "save") is { } broken)
        {
            throw new InvalidDataException($"The saved {broken} is not a finite number.");
        }

        RequireNear(LevelController.LevelConfigs[level].Size, save);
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

    private static void RequireNear(Vector2 levelSize, SavegameData save)
    {
        var limit = new Vector3(
            levelSize.X > 0 ? levelSize.X / 2 + OutsideMargin : Bounds.FarthestPosition,
            Bounds.FarthestPosition,
            levelSize.Y > 0 ? levelSize.Y / 2 + OutsideMargin : Bounds.FarthestPosition);
        void Check(Vector3 position, string what) =>
            Require(Vector3.Abs(position) is var distance && distance.X <= limit.X && distance.Y <= limit.Y && distance.Z <= limit.Z,
                $"{what} at {position}", "lies far outside the level");

        Check(save.Character.Position, "hero");
        save.Enemies.ForEach(enemy => Check(enemy.Position, $"enemy {enemy.EntityId}"));
        save.Items.ForEach(item => Check(item.Position, $"item {item.ItemId}"));
        Check(save.Zyphel.ZyphelPortal.Position, "portal");
        Check(save.Zyphel.ZyphelPlayer.VirtualPos, "ghost");
    }

    /// <summary>The path to the first NaN or infinity in a part of the save, or null.</summary>
    private static string? FindNonFinite(object? part, string path) => part switch
    {
        float number => float.IsFinite(number) ? null : path,
        double number => double.IsFinite(number) ? null : path,
        null or string or Enum => null,
        _ when part.GetType().IsPrimitive => null,
        IList list => Enumerable.Range(0, list.Count).Select(index => FindNonFinite(list[index], $"{path}[{index}]"))
            .FirstOrDefault(found => found is not null),
        _ => part.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => FindNonFinite(field.GetValue(part), $"{path}.{field.Name}"))
            .FirstOrDefault(found => found is not null),
    };

    private static int WaveEnd(int level, int waveIndex) => Enumerable.Range(0, waveIndex + 1)
        .Sum(index => EnemyController.GetWaveInfo(LevelController.LevelConfigs[level].RunId, index).Duration);

    private static void Require(bool isSound, string what, string fault = "does not exist")
    {
        if (!isSound)
        {
            throw new InvalidDataException($"The saved {what} {fault}.");
        }
    }
}
