namespace Ostrel;

/// <summary>Damage that has been worked out and is about to be applied.</summary>
/// <param name="Target">The enemy's index in the frame's <see cref="Targets"/>.</param>
/// <param name="WeaponId">The weapon's type id; 0 for reflected damage.</param>
internal readonly record struct WeaponEnemyCollision(int Target, int WeaponId, float Damage)
{
    public bool IsCritical { get; init; }

    /// <summary>False for damage over time and reflected damage, which have none of a weapon's side effects.</summary>
    public bool IsColliding { get; init; }

    public bool ForceKill { get; init; }

    public StatsController.WeaponStats WeaponStats { get; init; }
}
