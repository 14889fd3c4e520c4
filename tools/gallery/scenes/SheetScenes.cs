/*
 * Brings up the sheets for ads, purchases and reviews by calling the game's controllers, and the
 * ones about bad files by restarting the game on a prepared data folder. The first group runs in
 * the game that the stage already has, while RestartWith replaces that game's files and starts it
 * again.
 */
namespace Ostrel.Tools;

/// <summary>The desktop's stand-ins for system dialogs, over the game's own screens.</summary>
public sealed class SheetScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("sheet_ad", Advertisement),
        new("sheet_purchase", stage =>
        {
            stage.Game.Tap("TabShop");
            stage.Game.Wait(1.5f);
            // Asks for the last product in the store's list. The empty callback is enough, as the
            // scene cancels the purchase.
            GameController.PurchaseStoreProduct(Store.GetProducts()[^1], _ => { });
            stage.Game.Wait(1);
            stage.Shot("asking");
            stage.Game.Tap("PurchaseCancel");
        }),
        new("sheet_review", stage =>
        {
            RatingController.PrepareRating();
            stage.Game.Step(2);
            RatingController.ShowRating();
            stage.Game.Tap("ReviewStar4");
        }),
        new("sheet_damaged_save", stage => RestartWith(stage.Game, ("preferences.json", "{"))),
        new("sheet_broken_override", stage =>
            RestartWith(stage.Game, ("settings.json", """{"remoteConfigFolder": "."}"""), ("realms.json", "[]"))),
    ];

    private static void Advertisement(GalleryStage stage)
    {
        var game = stage.Game;
        game.Tap("AddEnergy");
        game.Wait(1);
        // The consent question comes before the ad, so it gets its own shot, and accepting it lets
        // the ad start.
        AdController.ShowRewardedAd("surprise_box", _ => { });
        game.Wait(1);
        stage.Shot("consent");
        game.Tap("ConsentAccept");
        stage.SettleSeconds = 2;
    }

    private static void RestartWith(GameDriver game, params (string File, string Text)[] files)
    {
        // The game is closed before its files are replaced, so that a save of its own cannot
        // overwrite them, and the restart then reads the new text. Each file is replaced whole: a
        // lone brace, for example, leaves preferences.json as JSON that breaks off.
        game.App.Dispose();
        foreach (var (file, text) in files)
        {
            File.WriteAllText(Path.Combine(game.App.DataFolder, file), text);
        }

        game.Restart();
    }
}
