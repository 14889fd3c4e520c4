/*
 * Answers calls about boss fights, loot and the player with fixed results, such as false for
 * SetPlayerHitPoints. Of the calls here, only UpdatePlayerPosition changes state.
 */
namespace Ostrel;

public sealed partial class GameController : MonoSingleton<GameController>
{
    public static void StartBossFight(BossConfig boss) { }
    public static void ReportBossHitPoints(IReadOnlyList<float> hitPoints) { }
    public static void ReportLastBossLootItem(int itemId) { }
    public static bool SetPlayerHitPoints(List<Vector2> hits) => false;
    public static void CollectItems(IReadOnlyList<int> ids) { }
    public static void PlaySoundsForItems(IReadOnlyList<int> ids) { }
    public static int GetFinishThemLootTableOverrideId() => -1;
    public static Vector3 PlayerMoveOffset() => default;
    /// <summary>
    /// Assigns the position as given, without holding it inside the level.
    /// </summary>
    public static void UpdatePlayerPosition(Vector3 position) => PlayerPosition = position;
    public static void SlowdownPlayer(float factor, float duration) { }
    public static void KnockbackPlayer(Vector3 direction) { }
    public static void StunPlayer() { }
    public static void SetPlayerInvincible(float duration) { }
    public static void TriggerSpecialAction(Enemy.SpecialTrigger trigger) { }
}

public sealed partial class CageController
{
    private static void BuildFence() { }
}

/// <summary>
/// CurrentSavegame is null on every read, so callers must cope with having no savegame.
/// </summary>
public static class SavegameController
{
    public static SavegameData? CurrentSavegame => null;
}

/// <summary>
/// The position is the origin; the direction has length 1 and needs no normalising.
/// </summary>
public static class ZyphelPlayer
{
    public static Vector3 Position => default;
    public static Vector3 Direction => Vector3.UnitX;
}
