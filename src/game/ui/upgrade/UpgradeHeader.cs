namespace Ostrel;

/// <summary>The head of the upgrade window: an emblem in turning rays, above a ribbon.</summary>
public sealed class UpgradeHeader : Element
{
    private readonly Element emblem;

    public UpgradeHeader(Element emblem, string titleKey, Color light, float height)
    {
        this.emblem = emblem;
        Height = height;
        emblem.Add(new Hover(height: 6));
        Add(new Sunburst(light, 1300).At(Anchor.Center, y: 40));
        Add(new Twinkles(1000, count: 10).Sized(1000, height).At(Anchor.Center, y: 40));
        Add(emblem.Pinned(Anchor.Top));
        Add(new Ribbon(titleKey) { Width = 760 }.Pinned(Anchor.Bottom));
    }

    protected override void SetUp() => UIHelpers.BounceIn(emblem, 0.45f, 0.56f);
}
