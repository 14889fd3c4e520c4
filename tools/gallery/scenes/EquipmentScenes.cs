/*
 * Drives the equipment tab and its windows by tapping named elements, as a player would. Most
 * scenes go through OpenTab, which adds the veteran kit before opening the tab, while
 * equipment_new and equipment_none leave the kit out. Photograph and MergeAll take pictures
 * between the taps, and the gallery's final picture shows where the last tap led.
 */
namespace Ostrel.Tools;

/// <summary>The equipment tab and its windows, for a player some weeks into the game.</summary>
public sealed class EquipmentScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("equipment_new", stage =>
        {
            TutorialController.ConfirmTutorial(TutorialController.Tutorial.CONTROLS);
            TutorialController.ConfirmTutorial(TutorialController.Tutorial.CRATE_KEY);
            stage.Game.Step(2);
            stage.Game.Tap("TabEquipment");
            // Only the fraction of the timer counts: 3.5 passes and 3.7 does not, so the finger is
            // caught at the same point of its cycle.
            stage.Game.WaitFor(() => TutorialController.FingerTimer % 1 is > 0.45f and < 0.55f, seconds: 1);
        }),
        new("equipment_none", stage => Array.ForEach(["TabEquipment", "Filter", "Filter"], stage.Game.Tap)),
        new("equipment", stage => OpenTab(stage.Game)),
        new("equipment_details", stage =>
        {
            OpenTab(stage.Game, "Slot_weapon");
            Photograph(stage, "weapon", "Recycle");
            Photograph(stage, "reset", "LevelDown");
        }),
        new("equipment_merge", stage =>
        {
            OpenTab(stage.Game, "OpenMerge");
            Photograph(stage, "clean", "MergeItems/Items/Card#0");
            Photograph(stage, "chosen", "MergeItems/Items/Card#1");
            Photograph(stage, "ready", "Merge");
        }),
        new("equipment_merge_few", stage => MergeAll(stage, spareItems: 24)),
        new("equipment_merge_many", stage => MergeAll(stage, spareItems: 120)),
    ];

    /// <summary>
    /// The tap comes after the picture and prepares the next one, so the suffix names the state
    /// before the tap.
    /// </summary>
    private static void Photograph(GalleryStage stage, string suffix, string thenTap)
    {
        stage.Game.Wait(0.6f);
        stage.Shot(suffix);
        stage.Game.Tap(thenTap);
    }

    private static void MergeAll(GalleryStage stage, int spareItems)
    {
        // The spare items go in before the merge window is opened, to be part of what AutoMerge
        // works on.
        EquipmentStock.AddCommonItems(spareItems);
        OpenTab(stage.Game, "OpenMerge", "AutoMerge");
        stage.Game.Wait(0.3f);
        stage.Shot("running");
        // Waits for the button of the results, so that the final picture shows them and not the
        // merge still running.
        stage.Game.Until("Continue");
    }

    private static void OpenTab(GameDriver game, params string[] thenTap)
    {
        EquipmentStock.AddVeteranKit();
        game.Tap("TabEquipment");
        // Tapped in the given order, since a later element may sit in a window that an earlier tap
        // opens, as AutoMerge does behind OpenMerge.
        Array.ForEach(thenTap, game.Tap);
    }
}
