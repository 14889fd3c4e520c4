namespace Ostrel;

/// <summary>The shop tab: one page with the surprise box, the supply crates, the gem packs and the gold packs.</summary>
public sealed partial class ViewShop : HomescreenView
{
    private const float ScrollSpeed = 3000;
    private const float FadeSeconds = 0.1f;
    private const float PackWidth = 324;
    private const float PackGap = 22;

    private readonly Column content;
    private readonly ShopCard surpriseCard = new(ShopCardStyle.Surprise);
    private readonly Column crateGrid = new(Theme.Gap);
    private readonly GemPackGrid gemsGrid;
    private readonly Grid goldGrid = new(PackWidth, ShopCard.PackHeight, PackGap, columns: 3) { Justify = 0.5f };
    private readonly TutorialFingerOverlayArea fingerArea = new(TutorialController.Tutorial.CRATE_KEY);
    private readonly Spinner spinner = new();
    private readonly Element surpriseArea;
    private readonly Element[] anchors;
    private readonly ScrollList viewport;
    private string? currencyAnchor;
    private IDisposable? seqScroll;

    /// <summary>Whether the device was online when the cards were built; null before that.</summary>
    private bool? lastReachability;

    public ViewShop()
        : base(HomeScreen.View.SHOP)
    {
        gemsGrid = new GemPackGrid(PackWidth, PackGap, SetViewEnabled);
        surpriseArea = Section(Definitions.VP_GROUP_SURPRISE, "shopSurprise", surpriseCard);
        anchors =
        [
            surpriseArea,
            Section("crates", "shopCrates", crateGrid),
            Section(Definitions.CURRENCY_GEMS, "currency_gems", gemsGrid),
            Section(Definitions.CURRENCY_GOLD, "currency_gold", goldGrid),
        ];
        content = new Column(Theme.LargeGap) { Padding = Insets.Symmetric(Theme.ScreenMargin, 80), Items = anchors };
        fingerArea.Add(content);
        viewport = new ScrollList(fingerArea) { Name = "Offers", Margin = new Insets(Top: 60), Touched = StopScrolling };
    }

    /// <summary>Makes the next showing rebuild all cards.</summary>
    public bool ForceRefresh { get; set; }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (!active)
        {
            currencyAnchor = null;
            return;
        }

        RefreshSectionPositions();
        var isOnline = App.Current.Service<IDevice>().IsOnline;
        if (ForceRefresh || isOnline != lastReachability)
        {
            BuildCards(isOnline);
        }

        RefreshPrices();
        ScrollToAnchor();
    }

    /// <summary>Names the section to scroll to, until the tab is hidden.</summary>
    public void SetCurrencyAnchor(string currency)
    {
        currencyAnchor = currency;
        if (Active)
        {
            ScrollToAnchor();
        }
    }

    /// <summary>Whether a section of the page sells the currency, so that a scroll to it finds something.</summary>
    public bool Sells(string currency) => Array.Exists(anchors, anchor => anchor.Name == currency && anchor.Active);

    public void ScrollToAnchor()
    {
        if (currencyAnchor is null)
        {
            StopScrolling();
            viewport.Offset = 0;
        }
        else if (Array.Find(anchors, anchor => anchor.Name == currencyAnchor && anchor.Active) is { } section)
        {
            StopScrolling();
            seqScroll = StartRoutine(ScrollTo(section));
        }
    }

    /// <summary>Shows the surprise box while one is on offer; the other sections make room for it.</summary>
    public void RefreshSectionPositions()
    {
        var surprises = AvailableSurprises;
        surpriseArea.Active = surprises.Count > 0;
        if (surpriseArea.Active)
        {
            surpriseCard.SetData(0, surprises, 0, (_, vp) => BuySurprise(vp));
        }
    }

    public void SetViewEnabled(bool enabled) => Interactable = enabled;

    protected override Element Build() => new()
    {
        viewport,
        new Image("shop_awning") { Anchor = Anchor.TopEdge, Height = 132, Fit = ImageFit.Stretch },
        spinner,
    };

    private static Column Section(string anchor, string titleKey, params Element[] offers) =>
        new(20) { Name = anchor, Items = [new SectionHeader(titleKey), .. offers] };

    private IEnumerable<Wait> ScrollTo(Element section)
    {
        yield return Wait.Frame;

        // The heading must come to rest below the awning's fringe.
        var start = viewport.Offset;
        var end = Math.Clamp(content.Size.Y / 2 - content.CenterOf(section).Y - section.Size.Y / 2 - content.Padding.Top,
            0, viewport.MaxOffset);
        seqScroll = Tween.Play(start, end, Math.Abs(end - start) / ScrollSpeed, Tween.EaseType.EaseInOutSine)
            .Subscribe(offset => viewport.Offset = offset);
    }

    private void StopScrolling() => seqScroll?.Dispose();
}
