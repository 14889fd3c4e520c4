namespace Ostrel;

/// <summary>The snapshot of an interrupted run. Field names and their order are the file's JSON keys.</summary>
public sealed class SavegameData
{
    public long Timestamp;
    public int Version;
    public SaveLevel Level = new();
    public List<SaveEnemy> Enemies = [];
    public List<SaveItem> Items = [];
    public SaveCharacter Character = new();
    public SaveGame Game = new();
    public SaveCage Cage = new();
    public SaveStats Stats = new();
    public SaveId Id = new();
    public SaveItemController SaveItemController = new();
    public SaveZyphel Zyphel = new();
    public SaveWeapons Weapons = new();
}

public sealed class SaveLevel
{
    public int Index;

    /// <summary>The cells of the crate grid that have had their chance of a crate.</summary>
    public List<Vector2> CratePositions = [];
}

public sealed class SaveCharacter
{
    public Vector3 Position;
}

/// <summary>Always empty: a resumed run replays its boss wave, which lays the cage out anew.</summary>
public sealed class SaveCage;

public sealed class SaveStats
{
    public float HitPoints;
    public float StackedHealBonus;
    public float StackedMoveBonus;
    public int Kills;
    public float TimeWithoutDamage;
    public List<string> UsedPerks = [];
}

public sealed class SaveId
{
    public int BaseId;
}

public sealed class SaveItemController
{
    public int ItemId;
}

public sealed class SaveWeapons
{
    public float ShieldTimer;
    public string ShieldId = "";
}
