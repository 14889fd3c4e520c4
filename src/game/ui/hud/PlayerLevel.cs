/*
 * Draws a shield button whose label follows GameController.XPLevel from creation on; what a tap
 * does is left to whoever sets Clicked.
 */
namespace Ostrel;

/// <summary>The hero's level in this run, on a shield.</summary>
public sealed class PlayerLevel : Button
{
    private readonly Label level = new CurrencyElement { FontSize = 48, Margin = new Insets(20, 0, 20, 10) };

    public PlayerLevel(float size)
    {
        Name = "RunLevel";
        Width = Height = size;
        Add(new Image("hud_level") { level });
    }

    protected override void OnCreated() =>
        GameController.XPLevel.Subscribe(level.ShowNumber).AddTo(this);
}
