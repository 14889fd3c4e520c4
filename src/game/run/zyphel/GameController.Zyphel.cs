/*
 * Carries a run from an opened portal to the ghost and ends the ghost again. ZyphelController asks
 * for a portal, and a run routine looks for a spot inside the level before launching it. After the
 * summon comes the upgrade choice, whose callback pays for the ghost, arms it and launches it.
 * ZyphelPlayer then reports its progress until that reaches 1, which brings the explosion, the
 * removal and a new cooldown.
 */
namespace Ostrel;

// Placing the portal, the choice that it leads to, and the start and end of the ghost.
public sealed partial class GameController
{
    private const float PortalSpawnDistance = 3;
    private const int PortalPlacementAttempts = 500;
    /// <summary>
    /// After 10, 20, 30 and so on failed tries the search waits a frame, which spreads a long
    /// search over many frames.
    /// </summary>
    private const int PortalAttemptsPerFrame = 10;

    public static void SpawnZyphelPortal()
    {
        Debug.Log("Spawn zyphel portal");
        if (CurrentGameState.Value == GameState.GAME)
        {
            StartRunRoutine(PlacePortal());
        }
    }

    public static Vector3 GetPortalPosition() => PlayerPosition + RandomGround.Direction() * PortalSpawnDistance;

    /// <summary>Opens the choice of a Zyphel upgrade, after which the ghost joins the hero.</summary>
    public static void SpawnZyphelPlayer() => ShowRunWindow<UpgradeWindow>(
        window => window.SetData(false, UpgradeWindow.UpgradeType.ZYPHEL_GHOST), _ => SummonGhost());

    public static void SpawnPortalBlast()
    {
        var blast = IdController.GetId("portal_blast");
        WeaponController.SpawnWeapon(blast);
        StartRunTimer(0.1f, () => WeaponController.SpawnWeapon(blast));
        StartRunTimer(0.2f, () => WeaponController.SpawnWeapon(blast));
    }

    /// <param name="progress">The share of the ghost's life that has passed; at 1 it explodes.</param>
    public static void UpdateZyphelPlayer(float progress)
    {
        if (progress < 1)
        {
            return;
        }

        GameEvents.Add(GameEventSystem.GameEvent.SMARTBOMB_ZYPHEL);
        SpawnGhostExplosion();
        // Hides the ghost, so it reports no more progress and explodes once. The reset below then
        // allows the next portal.
        RemoveZyphelGhost(isCleanUp: false);
        ZyphelController.ResetCooldownTimer(isFirstPortal: false);
    }

    public static void SpawnGhostExplosion() => WeaponController.SpawnWeapon(IdController.GetId("zyphel_ghost_explosion"));

    /// <summary>
    /// A clean-up skips the recalculation. Otherwise that comes last, once buffs and ghost weapons
    /// have left the inventory.
    /// </summary>
    public static void RemoveZyphelGhost(bool isCleanUp)
    {
        ZyphelController.Ghost.Remove();
        Inventory.RemoveZyphelBuffs();
        RemoveGhostWeapons();
        if (!isCleanUp)
        {
            UpdateStatsAndWeapons(updateArsenal: true);
        }
    }

    public static void RemoveGhostWeapons()
    {
        // FindAll returns a list of its own, so items can leave the inventory during the loop.
        var weapons = Inventory.items.FindAll(item => item.type == Definitions.TYPE_GHOST_WEAPON);
        Debug.Log($"REMOVE GHOST WP: {weapons.Count}");
        foreach (var weapon in weapons)
        {
            Inventory.RemoveItem(weapon);
            WeaponController.RemoveWeapon(weapon.name);
        }
    }

    private static IEnumerable<Wait> PlacePortal()
    {
        var position = GetPortalPosition();
        // Tries at most 500 positions, the first included, each around where the hero is by then.
        for (var failures = 1; failures < PortalPlacementAttempts && !LevelController.IsWithinBoundaries(position); failures++)
        {
            position = GetPortalPosition();
            if (failures % PortalAttemptsPerFrame == 0)
            {
                yield return Wait.Frame;
            }
        }

        ZyphelController.Portal.Launch(position, immediate: false);
    }

    private static void SummonGhost()
    {
        ChangeFunds(Definitions.CURRENCY_ZYPHEL_SPAWNS, -1, saveInventory: false, updateCurrency: true);
        var weapons = Economy.DefaultInstance.config.inventory_items.FindAll(item => item.type == Definitions.TYPE_GHOST_WEAPON);
        if (weapons.Count > 0)
        {
            AddNewItem(Chance.Pick(weapons).name, level: 1);
        }

        ZyphelController.Ghost.Launch(startIntermediate: false);
        // Has to follow AddNewItem, or the refreshed arsenal would lack the ghost's weapon.
        UpdateStatsAndWeapons(updateArsenal: true);
        SpawnPortalBlast();
    }
}
