/*
 * Stacks a logo and one block per section in a tall column and moves that column through a clipped
 * viewport. Build fills the column and wraps it in the dialog; Tick then only shifts it, using the
 * column's height to know when a round is over.
 */
namespace Ostrel;

/// <summary>Rolls the credits upward in an endless loop.</summary>
public sealed class CreditsWindow : UIWindow
{
    private const float Speed = 180;
    private const float ViewportHeight = 1000;

    private static readonly (string Picture, string Section)[] Sections =
    [
        ("results_swords", "creditsMakers"), ("buff_reach", "creditsArt"), ("anvil", "creditsLibraries"),
        ("runering", "creditsFont"), ("buff_health", "creditsThanks"),
    ];

    private readonly Column scrollerContent = new Column(Theme.Gap).Sized(740).Pinned(Anchor.Top, y: -ViewportHeight);
    private float position;

    public CreditsWindow() => AllowClickOutside = true;

    protected override Element Build()
    {
        scrollerContent.Add(new Image("logo").Named("Logo").Sized(height: 280));
        foreach (var (picture, section) in Sections)
        {
            scrollerContent.Add(new Image(picture, 140) { Margin = new Insets(Top: Theme.LargeGap) });
            scrollerContent.Add(new SectionHeader(section));
            scrollerContent.Add(new LocalizedLabel(TextStyle.Body, section + "Text"));
        }

        var viewport = new Element { Height = ViewportHeight, Clips = true, Items = [scrollerContent] };
        return new Dialog("creditsTitle") { new Panel(PanelStyle.Inset) { viewport }.Padded(10) };
    }

    protected override void Tick()
    {
        base.Tick();
        // At 0 the column's top lies at the viewport's lower edge, and at the wrap its bottom has
        // just left the upper edge, so the jump back is unseen. A column 2000 high makes a round
        // of 3000 units, about 16.7 seconds.
        position = (position + Time.DeltaTime * Speed) % (scrollerContent.Size.Y + ViewportHeight);
        scrollerContent.AnchoredPosition = new Vector2(0, position - ViewportHeight);
    }
}
