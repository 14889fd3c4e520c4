/*
 * Runs a chest from the draw to the payout. SetData draws the prizes and loads one reel for each;
 * OnShowCompleted starts the spin after a short pause. Each reel reports to OnReelStopped, and the
 * last one leads through Finish to ShowResults, whose continue button closes the window. SetData
 * must come before the window has finished showing, because pickedItems decides whether anything
 * spins.
 */
namespace Ostrel;

/// <summary>Opens a chest that was picked up in a run: one reel spins for each prize, then the prizes are laid out.</summary>
public sealed partial class SlotMachineWindow : UIWindow
{
    private const float ReelStagger = 0.2f;
    private const float ShakeInterval = 0.05f;

    /// <summary>The reels that open for each number of picks.</summary>
    private static readonly int[][] OPEN_PATTERNS = [[], [2], [1, 3], [1, 2, 3], [0, 1, 3, 4], [0, 1, 2, 3, 4]];

    private readonly SlotCabinet panel = new();
    private readonly Sunburst rays = new(Sunburst.Golden, 1800) { DegreesPerSecond = 30, Scale = Vector2.Zero };
    private readonly ScreenFlash flash = new();
    /// <summary>
    /// Disabled until StartSpin, since before that no reel has a tween to cut short.
    /// </summary>
    private readonly TextButton btnSkip = new("slotsSkip", ButtonColor.BLUE) { Name = "Skip", Interactable = false };
    private readonly MainButton btnContinue = MainButton.Continue();
    private InventoryItem[] pickedItems = [];
    private IDisposable? seqShake;
    private int reelsStopped;

    /// <summary>
    /// Valid for 0 to 5 picks, which the clamp in Draw ensures.
    /// </summary>
    private int[] OpenReels => OPEN_PATTERNS[pickedItems.Length];

    public void SetData(InventoryItem chest)
    {
        // The outcome is settled here; the reels only reveal it.
        var draw = GetLuckyTrainResult(chest);
        if (draw is not { picks.Length: > 0 })
        {
            // Null means an unknown chest type, an empty draw that nothing could be won. No reel
            // will stop to bring up the continue button, so it is shown right away.
            Debug.LogError(draw is null ? UndefinedChestType : $"LUCKY TRAIN: NOTHING TO WIN IN {chest.name}");
            btnSkip.Active = false;
            btnContinue.Active = true;
            return;
        }

        pickedItems = draw.picks;
        // Each name counts once, so an item that fills much of the pool is no more frequent on the
        // strips.
        InventoryItem[] fillers = [.. draw.pool.DistinctBy(item => item.name)];
        var gold = GoldDefinitions();
        // Two picks go to reels 1 and 3. Each reel gets its own position, not its order among the
        // open ones, so they spin for 3 and 5 seconds.
        foreach (var (reel, pick) in OpenReels.Zip(pickedItems))
        {
            panel.Slots[reel].SetData(reel, pick, fillers, gold);
            panel.Slots[reel].SetOpen(true);
        }
    }

    protected override Element Build()
    {
        btnSkip.Clicked = Skip;
        btnContinue.Clicked = Continue;
        return new Element
        {
            new Showcase { rays.At(Anchor.Center, y: 200), panel, btnSkip.Pinned(Anchor.Center, y: -740) },
            resultBackground,
            confetti,
            new Showcase { results, btnContinue.Pinned(Anchor.Center, y: -740).Hidden() },
            flash,
        };
    }

    protected override void SetUp()
    {
        base.SetUp();
        AudioController.PlayMusic("musicSlotmachine", loop: true, restart: true);
        AudioController.PlaySoundEffectWithMusicDucked("jingleStart");
    }

    protected override void OnShowCompleted()
    {
        if (pickedItems.Length > 0)
        {
            Delay.By(0.5f, StartSpin).AddTo(this);
        }
    }

    private void StartSpin()
    {
        SetRaysVisible(true);
        btnSkip.Interactable = true;
        AudioController.PlaySoundEffect("sfxWheelsStart");
        panel.Start();
        var latestEnd = 0f;
        foreach (var (order, reel) in OpenReels.Index())
        {
            var delay = ReelStagger * order;
            // Reels start 0.2 seconds apart, so the end includes the delay: for two picks, 0.2 + 5
            // = 5.2 seconds.
            latestEnd = Math.Max(latestEnd, delay + panel.Slots[reel].Spin(delay, () => OnReelStopped(reel)));
        }

        // The shake is sized to 80% of the spin: 5.2 seconds give 83 steps. The handle is kept so
        // that a skip can end it sooner.
        seqShake = UIHelpers.Shake(panel, ShakeInterval, (int)(0.8f * latestEnd / ShakeInterval), 5).AddTo(this);
    }

    private void Skip()
    {
        seqShake?.Dispose();
        // Closed reels have no tween and ignore this. The others land and report to OnReelStopped
        // as usual, so a skip reaches the results by the normal path.
        foreach (var slot in panel.Slots)
        {
            slot.Skip();
        }
    }

    private void OnReelStopped(int reel)
    {
        panel.Light(reel);
        // Counts landings instead of watching a certain reel, so the order in which they stop does
        // not matter.
        if (++reelsStopped == pickedItems.Length)
        {
            seqShake?.Dispose();
            panel.Stop();
            SetRaysVisible(false);
            Finish();
        }
    }

    private void Finish()
    {
        btnSkip.Active = false;
        ShowResults();
    }

    /// <summary>
    /// Scales the rays from 0 to 1.2, or back again to hide them.
    /// </summary>
    private void SetRaysVisible(bool visible) =>
        Tween.Play(0, 1, 0.3f).Subscribe(t => rays.Scale = new Vector2(1.2f * (visible ? t : 1 - t))).AddTo(this);

    private void Continue()
    {
        // The picks are collected before the gold display is updated, so that it can include them.
        // After a failed draw the array is empty.
        GameController.CollectFallbacks(pickedItems);
        Close();
        GameController.UpdateCurrency(Definitions.CURRENCY_GOLD);
    }
}
