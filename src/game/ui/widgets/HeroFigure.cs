/*
 * Picks the idle animation's cell from the elapsed time at each draw.
 */
namespace Ostrel;

/// <summary>The hero, standing and breathing.</summary>
public sealed class HeroFigure(float size) : Image(size: size)
{
    private const int IdleCells = 14;
    private const float CellsPerSecond = 12;

    protected override void Draw(Painter painter)
    {
        // The modulo loops the cells: at 1.5 s, 18 % 14 gives cell 4.
        Sprite = App.Current.Art.Sprite("home_hero", (int)(Time.Elapsed * CellsPerSecond) % IdleCells);
        base.Draw(painter);
    }
}
