/*
 * Stacks a title ribbon, a gate picture on slowly turning rays and two localized texts in a
 * centred column, with no state and no input handlers of its own.
 */
namespace Ostrel;

/// <summary>The tab of the trials, whose gate is shut: there is nothing to do here.</summary>
public sealed class ViewChallenges() : HomescreenView(HomeScreen.View.CHALLENGE)
{
    protected override Element Build()
    {
        var backdrop = new RealmBackdrop();
        // The hex value packs red 138, green 95 and blue 208, a purple near the rays' tone.
        backdrop.BlendTo(Color.FromRgb(0x8A5FD0));
        return new Column(Theme.Gap)
        {
            Justify = 0.5f,
            Padding = Insets.Symmetric(120, 0),
            Items =
            [
                backdrop,
                new Ribbon("challengesTitle") { SortingOffset = 1 },
                new Element { new Sunburst(Theme.Purple, 1300) { DegreesPerSecond = 6 }, new Image("home_gate", 820) },
                new LocalizedLabel(TextStyle.Title, "challengesSealed") { Color = Theme.Gold },
                new LocalizedLabel(TextStyle.Body, "challengesText"),
            ],
        };
    }
}
