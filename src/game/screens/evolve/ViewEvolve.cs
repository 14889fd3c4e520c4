/*
 * Builds the tree once, one segment a frame, and afterwards only refreshes it. SetActive loads the
 * purchases and calls Refresh, which resumes BuildTree or goes straight to Reveal; Reveal scrolls
 * to the point of interest, updates the segments and fades the tree in. RefreshProgress also picks
 * the focus, which Tick then scrolls towards until a touch clears it. The number of entries in
 * treeSegments records how far the build has come.
 */
namespace Ostrel;

/// <summary>The evolve tab: the world tree, which grows by one segment for each level of the player.</summary>
public sealed partial class ViewEvolve : HomescreenView
{
    private const float FocusSpeed = 650;
    private const float FadeSeconds = 0.3f;

    private readonly Column contentArea = new();
    private readonly Spinner spinner = new();
    private readonly List<TreeSegment> treeSegments = [];
    private readonly ScrollView viewArea;
    private IDisposable? seqBuild;
    private IDisposable? _seqFade;

    public ViewEvolve()
        : base(HomeScreen.View.EVOLVE)
    {
        viewArea = new ScrollView(contentArea) { Name = "Tree", Touched = PointerDown };
    }

    /// <summary>What the view drifts towards until the player touches the tree.</summary>
    public Element? FocusTransform { get; set; }

    private bool IsTreeCompleted => treeSegments.Count == GameController.MetaXPLevelCap;

    public override void SetActive(bool active)
    {
        var wasActive = Active;
        base.SetActive(active);
        if (active)
        {
            // Must come before Refresh, as the segments and the scroll position are made from
            // these purchases.
            InitVPs();
            Refresh();
        }
        else if (wasActive)
        {
            StatsController.ReloadInventory();
        }
    }

    /// <summary>Builds whatever is missing of the tree, and shows it where the player left off.</summary>
    public void Refresh()
    {
        StatsController.ReloadInventory();
        FocusTransform = null;
        // Stops a build still under way, so that two routines never add segments side by side.
        seqBuild?.Dispose();
        if (IsTreeCompleted)
        {
            Reveal();
        }
        else
        {
            SetViewActive(false);
            seqBuild = StartRoutine(BuildTree());
        }
    }

    public void RefreshProgress()
    {
        treeSegments.ForEach(segment => segment.RefreshProgress());
        // Segments are listed from level 1 upwards, so this takes the unlocked buff of the highest
        // level, or null for no drift.
        FocusTransform = treeSegments.Select(segment => segment.UnlockedBuff).LastOrDefault(buff => buff is not null);
    }

    public void PointerDown() => FocusTransform = null;

    protected override Element Build() => new()
    {
        new Image("tree_sky") { Fit = ImageFit.Stretch, Floating = true, Margin = -8 },
        viewArea,
        spinner,
    };

    protected override void Tick()
    {
        if (FocusTransform is { } focus)
        {
            var step = FocusSpeed * Time.DeltaTime;
            // The clamp limits the speed and prevents overshoot: in a frame of 0.02 seconds the
            // view moves at most 13 units, and a shorter rest is covered in one go.
            viewArea.Offset += Math.Clamp(viewArea.OffsetOf(focus, 0.5f) - viewArea.Offset, -step, step);
        }
    }

    /// <summary>How far above the ground the next affordable buff is, or else the player's progress.</summary>
    private static float HeightOfInterest()
    {
        var level = GameController.MetaXPLevel.Value;
        if (virtualPurchases.FirstOrDefault(buff => CanBuyNow(buff) && buff!.rewards[0].level <= level) is { } next)
        {
            level = next.rewards[0].level - 1;
        }

        // Level 5 with progress 0.5 and no buff to buy gives 380 + 760 * 4.5 = 3800.
        return TreeSegment.RootsHeight + TreeSegment.TrunkHeight * (level - 1 + GameController.MetaXPProgress.Value);
    }

    private IEnumerable<Wait> BuildTree()
    {
        while (!IsTreeCompleted)
        {
            yield return Wait.Frame;
            var level = treeSegments.Count + 1;
            var segment = contentArea.Add(new TreeSegment(level == 1, level == GameController.MetaXPLevelCap));
            // The column runs from top to bottom while levels are built from the ground up, so
            // each new segment goes first.
            segment.SiblingIndex = 0;
            segment.SetData(level, virtualPurchases, virtualPurchasesPerks,
                (vp, isLocked, perkSegment) => Select(level, vp, isLocked, perkSegment));
            treeSegments.Add(segment);
        }

        Reveal();
    }

    private void Reveal()
    {
        var fromGround = HeightOfInterest() - viewArea.Size.Y / 2;
        // Offsets count from the top. With a MaxOffset of 5000, a view 1000 high and a height of
        // 3800, the offset is 5000 - 3300 = 1700; a point near the ground is clamped to 5000.
        viewArea.Offset = Math.Clamp(viewArea.MaxOffset - fromGround, 0, viewArea.MaxOffset);
        RefreshProgress();
        SetViewActive(true);
    }

    private void SetViewActive(bool active)
    {
        // A fade still running would go on raising the alpha that is set to 0 below.
        _seqFade?.Dispose();
        spinner.Active = !active;
        contentArea.Alpha = 0;
        contentArea.Interactable = active;
        if (active)
        {
            _seqFade = Tween.Play(0, 1, FadeSeconds).Subscribe(alpha => contentArea.Alpha = alpha);
        }
    }
}
