namespace Ostrel;

/// <summary>Stands where a shop's cards would, and says why there are none.</summary>
public sealed class ShopNotice : Panel
{
    public ShopNotice(string key)
        : base(PanelStyle.Inset)
    {
        Padding = Theme.LargeGap;
        Add(new Column(Theme.Gap)
        {
            new Image("ravens", 200) { Alpha = 0.7f },
            new LocalizedLabel(TextStyle.Body, key) { Color = Theme.MutedText },
        });
    }
}
