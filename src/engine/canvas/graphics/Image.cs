namespace Ostrel.Engine;

/// <summary>How a sprite without a border is fitted to a box of another shape.</summary>
public enum ImageFit
{
    Contain,
    Cover,
    Stretch,
}

public enum FillMode
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>
/// A sprite, nine-sliced if it has a border. It asks for no room of its own: size it, stretch it or put things in
/// it.
/// </summary>
public class Image : Graphic
{
    private Sprite? sprite;
    private string? spriteName;

    /// <param name="size">A fixed width and height.</param>
    public Image(string? spriteName = null, float? size = null)
    {
        SpriteName = spriteName;
        Width = Height = size;
    }

    /// <summary>The name is looked up only when the sprite is needed, so a game that is not drawn needs no art.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set => (spriteName, sprite) = (value, null);
    }

    public Sprite? Sprite
    {
        get => sprite ??= spriteName is null ? null : App.Current.Art.Sprite(spriteName);
        set => (spriteName, sprite) = (null, value);
    }

    public ImageFit Fit { get; set; }

    /// <summary>Scales the border of a sliced sprite. Borders also shrink by themselves in a box too small for them.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Lights up what is behind the image instead of covering it.</summary>
    public bool Additive { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>The share of the image that a <see cref="FillMode"/> shows.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>0 fills from the left, from the bottom or clockwise from the top; 1 fills the opposite way.</summary>
    public int FillOrigin { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Color.A <= 0 || Sprite is not { } shown)
        {
            return;
        }

        painter.Additive = Additive;
        if (FillMode == FillMode.None || FillAmount >= 1)
        {
            DrawWhole(painter, shown);
        }
        else if (FillAmount > 0 && FillMode == FillMode.Radial)
        {
            DrawSector(painter, shown, 0, Math.Min(FillAmount, 0.5f));
            DrawSector(painter, shown, 0.5f, FillAmount);
        }
        else if (FillAmount > 0)
        {
            var direction = (FillMode == FillMode.Horizontal ? Vector2.UnitX : Vector2.UnitY) * (FillOrigin == 0 ? 1 : -1);
            painter.Cut(direction * painter.Area.Size * (FillAmount - 0.5f), -direction);
            DrawWhole(painter, shown);
        }
    }

    /// <summary>Draws at most half a turn, since only then is the sector convex.</summary>
    private void DrawSector(Painter painter, Sprite shown, float fromTurn, float toTurn)
    {
        if (toTurn > fromTurn)
        {
            painter.Cut(Vector2.Zero, TangentAt(fromTurn));
            painter.Cut(Vector2.Zero, -TangentAt(toTurn));
            DrawWhole(painter, shown);
            painter.ClearCuts();
        }
    }

    private Vector2 TangentAt(float turn) =>
        new(MathF.Cos(turn * MathF.Tau) * (FillOrigin == 0 ? 1 : -1), -MathF.Sin(turn * MathF.Tau));

    private void DrawWhole(Painter painter, Sprite shown)
    {
        var area = painter.Area;
        if (shown.Border != Vector4.Zero)
        {
            NineSlice.Draw(painter, shown, BorderScale, Color);
            return;
        }

        var ratio = area.Size / shown.Size;
        if (Fit == ImageFit.Cover)
        {
            painter.Sprite(shown, area, Rect.Around(new Vector2(0.5f), ratio / Math.Max(ratio.X, ratio.Y)), Color);
        }
        else
        {
            var size = Fit == ImageFit.Stretch ? area.Size : shown.Size * Math.Min(ratio.X, ratio.Y);
            painter.Sprite(shown, Rect.Around(Vector2.Zero, size), Rect.Unit, Color);
        }
    }
}
