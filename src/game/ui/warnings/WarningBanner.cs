/*
 * Lays out the warning's band, text and icon in a Body that starts hidden, and carries the
 * vignette that flashes with it. WarningController fills it through SetData, then shows, bounces
 * and fades the Body.
 */
namespace Ostrel;

/// <summary>The band across the run's display that <see cref="WarningController"/> writes on.</summary>
public sealed class WarningBanner : Element
{
    private readonly Image band = new("hud_warning_band") { Fit = ImageFit.Stretch, Floating = true };
    private readonly Image icon = new(size: 190) { Name = "Icon" };
    private readonly Label warningText = new ThemedLabel(TextStyle.Title) { FontSize = 76, Margin = Insets.Symmetric(56, 0) };

    public WarningBanner(Vignette vignette)
    {
        Vignette = vignette;
        Anchor = Anchor.Between(0, 0.7f, 1, 0.7f);
        Height = 170;
        Add(Body);
        Body.Add(band);
        Body.Add(warningText);
        Body.Add(icon.Pinned(Anchor.Top, y: 160));
    }

    public Element Body { get; } = new() { Name = "Warning", Active = false };

    public Vignette Vignette { get; }

    /// <param name="textKey">None leaves the text as it is.</param>
    public void SetData(string? textKey, string? iconName, Color color)
    {
        warningText.Text = textKey is null ? warningText.Text : Localization.Get(textKey);
        icon.SpriteName = iconName;
        icon.Active = iconName is not null;
        band.Color = color;
    }

    /// <summary>
    /// Until this registration the controller has no banner, and its Show returns without
    /// displaying anything.
    /// </summary>
    protected override void OnCreated() => WarningController.GetInstance().Banner = this;

    /// <summary>
    /// Keeps a warning that was cut off from reappearing when the banner is enabled again.
    /// </summary>
    protected override void OnDisabled() => Body.Active = false;
}
