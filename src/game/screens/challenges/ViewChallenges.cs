namespace Ostrel;

/// <summary>The tab of the trials, whose gate is shut: there is nothing to do here.</summary>
public sealed class ViewChallenges() : HomescreenView(HomeScreen.View.CHALLENGE)
{
    private readonly Image rays = new("ui_rays", 1300) { Color = Theme.Purple.WithAlpha(0.4f), Additive = true };

    protected override Element Build()
    {
        var backdrop = new RealmBackdrop();
        backdrop.BlendTo(Color.FromRgb(0x8A5FD0));
        return new Column(Theme.Gap)
        {
            Justify = 0.5f,
            Padding = Insets.Symmetric(120, 0),
            Items =
            [
                backdrop,
                new Ribbon("challengesTitle") { SortingOffset = 1 },
                new Element { rays.Pinned(Anchor.Center), new Image("home_gate", 820) },
                new LocalizedLabel(TextStyle.Title, "challengesSealed") { Color = Theme.Gold },
                new LocalizedLabel(TextStyle.Body, "challengesText"),
            ],
        };
    }

    protected override void Tick() => rays.Rotation -= 6 * Time.DeltaTime;
}
