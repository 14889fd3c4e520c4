namespace Ostrel;

/// <summary>A dissolve, tiled across the view, that uncovers the level as a run starts and covers it at the end.</summary>
public sealed class LevelFader : Component, IWorldDrawable
{
    private const int NUM_CELLS = 11;
    private const float FRAME_DELAY = 0.033f;
    private const int Columns = 6;

    /// <summary>0 covers the level and the last cell is clear.</summary>
    public int Cell { get; private set; }

    public bool IsShown { get; private set; }

    /// <summary>A fade that another one interrupts goes on as well, so the one that ends last leaves its cell.</summary>
    public void Fade(bool fadeIn) => StartRoutine(Play(fadeIn));

    public void Draw(SpriteQueue queue)
    {
        if (!IsShown || App.Current.Art.Sprite("level_fader", Cell) is not { } sprite)
        {
            return;
        }

        var side = queue.View.Width / Columns;
        var size = new Vector2(side * TileSet.Overlap);
        for (var row = 0; row * side < queue.View.Height; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var center = queue.View.Min + new Vector2(column + 0.5f, row + 0.5f) * side;
                queue.Add(sprite, new Vector3(center, DrawDepth.Fader), size, 0, Color.White);
            }
        }
    }

    private IEnumerable<Wait> Play(bool fadeIn)
    {
        IsShown = true;
        for (var step = 0; step < NUM_CELLS; step++)
        {
            Cell = fadeIn ? step : NUM_CELLS - 1 - step;
            yield return Wait.Seconds(FRAME_DELAY);
        }

        IsShown = !fadeIn;
    }
}
