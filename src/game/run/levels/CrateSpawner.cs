namespace Ostrel;

/// <summary>Gives each cell of the level's crate grid one chance of a crate, shortly before the view reaches it.</summary>
/// <param name="visited">The (column, row) cells that have had their chance; the spawner adds to it.</param>
internal sealed class CrateSpawner(LevelController.LevelConfig level, HashSet<Vector2> visited)
{
    private readonly int _crateEnemyId = RealmController.GetConfig(level.Realm).CrateEnemyId;
    private (int Column, int Row) _lastFirstCell;

    public void Update()
    {
        var spacing = level.CrateDistance;
        if (spacing <= 0)
        {
            return;
        }

        var margin = level.CrateDistanceVariance + StatsController.MovementSpeed;
        var rect = CameraController.GetWorldRectWithTolerance(-margin, -margin);
        if (!Bounds.IsWithinReach(rect))
        {
            return;
        }

        var cells = rect / spacing;
        var first = (Column: (int)MathF.Floor(cells.X), Row: (int)MathF.Floor(cells.W));
        if (first == _lastFirstCell)
        {
            return;
        }

        _lastFirstCell = first;
        for (var row = first.Row; row <= MathF.Ceiling(cells.Y); row++)
        {
            for (var column = first.Column; column <= MathF.Ceiling(cells.Z); column++)
            {
                if (visited.Add(new Vector2(column, row)) && Chance.Value < level.CrateProbability)
                {
                    var position = new Vector3(column, 0, row) * spacing + RandomGround.InCircle(level.CrateDistanceVariance);
                    EnemyController.SpawnEnemy(_crateEnemyId, position, WaveFactors.Create());
                }
            }
        }
    }
}
