namespace Ostrel.Tools;

/// <summary>The game in which one gallery scene is arranged. It is photographed when the scene has settled.</summary>
public sealed class GalleryStage(GameDriver game, Action<string> savePicture)
{
    public GameDriver Game => game;

    /// <summary>How long the game runs on before the final picture.</summary>
    public float SettleSeconds { get; set; } = 1;

    /// <summary>Shows an element by itself on the usual background, above the game and its windows.</summary>
    public void Show(Element element) => game.App.Canvas.Add(
        new Element { SortingOrder = UIController.OverlaySortingOrder / 2, Items = [new Backdrop(), element] });

    /// <summary>Takes an extra picture now, named after the scene and the suffix.</summary>
    public void Shot(string suffix) => savePicture("_" + suffix);
}
