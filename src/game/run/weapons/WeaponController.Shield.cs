/*
 * Runs a timed shield. SpawnShield notes its name and type ids and puts RaiseShield off to the end
 * of the frame, where the shield is equipped like a weapon and ShieldTimer is set. AdvanceShield
 * counts that timer down and retires the ids when it reaches 0. GetSavegameData and
 * RestoreSavegame carry the name and the remaining time over to a resumed run.
 */
namespace Ostrel;

public sealed partial class WeaponController
{
    private sealed partial class State
    {
        public string ShieldId = "";
        public float ShieldTimer;

        /// <summary>The type ids of the shield and of the weapon that it spawns.</summary>
        public int[] ShieldIds = [];
    }

    public static bool IsShieldActive => S.ShieldTimer > 0;

    /// <summary>Replaces the shield. A negative time gives the new one the duration that the hero's stats grant.</summary>
    public static void SpawnShield(string shield, float startTime)
    {
        S.ShieldId = shield;
        if (string.IsNullOrEmpty(shield))
        {
            return;
        }

        var definition = Economy.DefaultInstance.GetItemDefinition(shield);
        S.ShieldIds = definition.properties.GetValue("spawnId") is { } spawned
            ? [IdController.GetId(shield), IdController.GetId(spawned)]
            : [IdController.GetId(shield)];
        DestroyShield();
        App.Current.AtEndOfFrame(() => RaiseShield(definition, startTime));
    }

    public static SaveWeapons GetSavegameData() => new() { ShieldTimer = S.ShieldTimer, ShieldId = S.ShieldId };

    private static void RestoreSavegame()
    {
        if (SavegameController.CurrentSavegame is not { } save)
        {
            Debug.LogError("WeaponController - Can't restore savegame!");
        }
        else if (save.Weapons.ShieldTimer > 0)
        {
            SpawnShield(save.Weapons.ShieldId, save.Weapons.ShieldTimer);
        }
    }

    private static void RaiseShield(ItemDefinition definition, float startTime)
    {
        // The run may have ended in the frame that asked for the shield.
        if (S.ShieldId != definition.name)
        {
            return;
        }

        UpdateAndEquip(definition);
        // A start time of 0 or more, such as a saved one, is taken as it is. Otherwise a duration
        // of 10 with a bonus of 0.2 gives 10 * 1.2 = 12.
        S.ShieldTimer = startTime >= 0
            ? startTime
            : StatsController.GetStatValue(Definitions.STAT_SHIELD_DURATION)
                * (1 + StatsController.GetStatValue(Definitions.STAT_SHIELD_DURATION_BONUS));
    }

    private static void AdvanceShield(float deltaTime)
    {
        if (!IsShieldActive)
        {
            return;
        }

        S.ShieldTimer = Math.Max(S.ShieldTimer - deltaTime, 0);
        // Holds only in the step in which the timer runs out, as later steps return above, so the
        // shield is destroyed once.
        if (!IsShieldActive)
        {
            DestroyShield();
        }
    }

    private static void DestroyShield() => Array.ForEach(S.ShieldIds, Retire);

    private static void ResetShield()
    {
        // Must run before ShieldIds is emptied, as it retires those ids. Clearing ShieldId makes a
        // RaiseShield that is still pending return early.
        DestroyShield();
        S.ShieldIds = [];
        S.ShieldId = "";
        S.ShieldTimer = 0;
    }
}
