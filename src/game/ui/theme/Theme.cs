global using ButtonColor = Ostrel.MessageBox.ButtonColor;

namespace Ostrel;

/// <summary>The measures and colours that all screens share. Measures are in canvas units.</summary>
public static class Theme
{
    public const float SmallGap = 12;
    public const float Gap = 28;
    public const float LargeGap = 48;

    /// <summary>The distance that content keeps from the edges of the screen.</summary>
    public const float ScreenMargin = 32;

    public static readonly Color Ink = Color.FromRgb(0x1D1626);
    public static readonly Color Slate = Color.FromRgb(0x343E58);
    public static readonly Color Text = Color.FromRgb(0xEDF0F8);
    public static readonly Color MutedText = Color.FromRgb(0xB4C0DC);
    public static readonly Color Gold = Color.FromRgb(0xFFD65A);
    public static readonly Color Green = Color.FromRgb(0x7BE06B);
    public static readonly Color Red = Color.FromRgb(0xF9503F);
    public static readonly Color Blue = Color.FromRgb(0x58BCFF);
    public static readonly Color Purple = Color.FromRgb(0xD04BD6);

    /// <summary>The colour of the hero's health bar, from empty to full.</summary>
    public static readonly Gradient Health = new((0.2f, Red), (0.45f, Gold), (0.7f, Green));

    public static string ButtonSprite(ButtonColor color) => color switch
    {
        ButtonColor.RED => "ui_button_red",
        ButtonColor.BLUE => "ui_button_blue",
        ButtonColor.GREEN => "ui_button_green",
        _ => "ui_button_yellow",
    };

    /// <summary>The square tile behind an item of that rarity.</summary>
    public static string RarityFrame(int rarity) => "ui_frame_" + RarityHue(rarity);

    /// <summary>The name plate of an item of that rarity.</summary>
    public static string RarityHeader(int rarity) => "ui_header_" + RarityHue(rarity);

    private static string RarityHue(int rarity) => rarity switch
    {
        <= 0 => "white",
        1 => "green",
        2 => "blue",
        <= 5 => "purple",
        <= 8 => "gold",
        _ => "red",
    };
}
