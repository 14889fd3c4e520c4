namespace Ostrel.Engine;

/// <summary>A world object that shows one cell of a sheet on a unit square, which its scale sizes and mirrors.</summary>
/// <param name="sheet">Without a name the square is a plain colour.</param>
public class SpriteRenderer(string sheet = "") : SceneObject(sheet), IWorldDrawable
{
    public string Sheet { get; set; } = sheet;

    public int Cell { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool Additive { get; set; }

    /// <summary>Hides the picture while the object, and its children, stay active.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Below 1 only this share is shown, clockwise from the top.</summary>
    public float Fill { get; set; } = 1;

    public void Draw(SpriteQueue queue)
    {
        if (!Visible || (Sheet.Length == 0 ? Sprite.White : App.Current.Art.Sprite(Sheet, Cell)) is not { } sprite)
        {
            return;
        }

        if (Fill < 1)
        {
            queue.AddDial(sprite, LocalToWorld, WorldPosition.Z, Color, Fill);
        }
        else
        {
            queue.Add(sprite, LocalToWorld, WorldPosition.Z, Color, Additive);
        }
    }
}
