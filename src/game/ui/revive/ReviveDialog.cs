namespace Ostrel;

/// <summary>The frame of both revive windows: the hero on a valkyrie's wings, above the headline.</summary>
public sealed class ReviveDialog : Dialog
{
    public ReviveDialog(string offerKey, Color light)
        : base("reviveTitle", closable: false)
    {
        Ribbon.SortingOffset = 1;
        Add(new Element
        {
            new Sunburst(light, 820),
            new Twinkles(640).Sized(800, 440),
            new Image("results_revive") { new Hover() },
        }.Sized(height: 450));
        var text = $"<b>{Localization.Get("ohNoYouveDied")}</b><br>{Localization.Get(offerKey)}";
        Add(new ThemedLabel(TextStyle.Body, text) { Name = "Message", FontSize = 48 });
    }
}
