namespace Ostrel;

/// <summary>The portal cooldown, the player that the portal shows, the portal and the ghost in the run save.</summary>
public sealed class SaveZyphel
{
    public SaveZyphelPlayer ZyphelPlayer = new();
    public SaveZyphelPortal ZyphelPortal = new();
    public float CooldownTimer;
    public float CooldownMax;
    public bool WasPortalSpawned;
    public string UserId = "";
    public int UserRank;
    public string UserName = "";
}

public sealed class SaveZyphelPlayer
{
    public float CurrentTimer;
    public float TargetTimer;
    public Vector3 VirtualPos;
    public float TargetAngle;
    public bool IsActive;
    public Vector3 Direction;
}

public sealed class SaveZyphelPortal
{
    public bool IsActive;
    public Vector3 Position;
    public float ZyphelTimer;
    public float LifeTimer;
    public bool IsFirstPlayerEncounter;
}
