namespace Ostrel;

/// <summary>The game controller's share of the run save. The currency fields hold the gains of the current wave.</summary>
public sealed class SaveGame
{
    public float RunTimer;
    public int RunTotalTime;
    public bool IsBoss;
    public int XP;
    public int XPLevel;
    public int Gold;
    public int Gems;
    public int Keys;
    public int MaterialKeys;
    public int WeaponParts;
    public int HelmetParts;
    public int BeltParts;
    public int GlovesParts;
    public int ArmorParts;
    public int BootsParts;
    public int ZyphelSpawns;
    public int MetaXP;
    public int LastSurvivedXPStep;
    public int StartMetaXPLevel;
    public GameController.PlayerState PlayerState;
    public List<SaveTransientItem> TransientItems = [];
    public List<SaveUpgradeItem> UpgradeItems = [];
    public bool IsZyphelBuffSelection;
    public EnemyController.WaveType CurrentWaveType;

    /// <summary>The run second at which the current wave ends.</summary>
    public int CurrentWaveDuration;
    public int WaveIndex;

    /// <summary>The boss launched last is dead, so resuming at its launch second must not replay the fight.</summary>
    public bool IsBossBeaten;

    /// <summary>Run-time ids of that boss's loot on the field, which the end of the wave pulls to the hero.</summary>
    public List<int> LastBossSpawns = [];
}

public sealed class SaveTransientItem
{
    public int Id;
    public int Level;
}

/// <summary>One card of an open upgrade offer: <see cref="x"/> is the item's type id and <see cref="y"/> its level.</summary>
public struct SaveUpgradeItem(int id, int level)
{
    public int x = id;
    public int y = level;
}
