namespace Ostrel;

/// <summary>How far a daily quest has got. The fields are its stored form; the properties say what they mean.</summary>
public record struct QuestProgress
{
    public int x;
    public int y;
    public int z;

    public QuestProgress(int progress, int target, int claimed = 0) => (x, y, z) = (progress, target, claimed);

    public readonly int Progress => x;

    public readonly int Target => y;

    public readonly bool IsClaimed => z != 0;

    public readonly bool IsComplete => x == y;

    public readonly bool IsClaimable => IsComplete && !IsClaimed;
}
