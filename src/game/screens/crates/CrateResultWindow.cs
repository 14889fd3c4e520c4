/*
 * Plays a crate opening as a chain in which each step starts the next: SetData calls FlyIn, then
 * Rattle, then Open, which celebrates and deals the cards. SetData also builds the end state at
 * once, an open crate with its cards, in finishedPanel at alpha 0. Continue skips by swapping the
 * alphas of the two panels, or closes the window once isFinished is set. If nobody skips, the
 * animated crate and cards simply stay on screen and finishedPanel stays hidden.
 */
namespace Ostrel;

/// <summary>
/// Opens a crate whose contents the caller has already rolled and given: it flies in, shakes, bursts open and deals
/// its cards. Continue first skips, then closes.
/// </summary>
public sealed partial class CrateResultWindow : UIWindow
{
    private const float CrateSize = 480;
    private const float GrownScale = 1.5f;
    private const float FlightSeconds = 0.5f;
    private const float ShakeInterval = 0.075f;
    private const int ShakeCount = 10;
    private const float EmberInterval = 0.12f;

    private static readonly Vector2 CrateTarget = new(0, 250);
    /// <summary>
    /// SetData wraps the index, so 4 picks entry 1, the rune crate. It must not be negative,
    /// because % keeps the sign.
    /// </summary>
    private static readonly (string Look, Color Light)[] Crates =
        [("crate_wood", Sunburst.Golden), ("crate_rune", Theme.Purple), ("crate_iron", Theme.Blue)];

    private readonly Element animationPanel = new();
    private readonly Element finishedPanel = new() { Name = "Contents", Alpha = 0 };
    private readonly Sunburst shine = new(Sunburst.Golden, 1900) { Scale = Vector2.Zero };
    private readonly ParticleSpray treasure = new();
    private readonly ParticleSpray sparks = new();
    private readonly ScreenFlash flash = new();
    private readonly ConfettiPanel confetti = new() { Active = false };
    private readonly Label headline = new LocalizedLabel(TextStyle.Banner, "crateTitle") { Color = Theme.Gold, Width = 960 };
    private readonly Label enjoyMessage = new LocalizedLabel(TextStyle.Heading, "crateEnjoy") { Name = "Enjoy", Width = 960 };
    private readonly MainButton btnContinue = MainButton.Continue();
    private Color light;
    /// <summary>
    /// Set by the timer in Open once the last card is due to land, or by the first Continue. From
    /// then on Continue closes the window.
    /// </summary>
    private bool isFinished;
    /// <summary>
    /// Set by Celebrate, so that a skip after the burst does not play the celebration a second
    /// time.
    /// </summary>
    private bool wasCrateOpened;

    /// <param name="source">Where the crate flies in from.</param>
    public void SetData(LootResult crateContents, int crateIndex, Element source, bool showEnjoyMessage)
    {
        (var look, light) = Crates[crateIndex % Crates.Length];
        shine.Tint(light);
        enjoyMessage.Active = showEnjoyMessage;
        // Works only for items already in the inventory, so the caller has to add the loot there
        // before calling SetData.
        EquipIntoEmptySlots(crateContents.items);

        var openCrate = new CrateAnimation(look, CrateSize) { Scale = new Vector2(GrownScale), AnchoredPosition = CrateTarget };
        finishedPanel.Add(openCrate).SetOpen(true);
        AnimateCrateContents(crateContents, finishedPanel, createAtTarget: true);

        FlyIn(animationPanel.Add(new CrateAnimation(look, CrateSize)), animationPanel.CenterOf(source), crateContents);
        QuestController.ReportProgress(QuestController.Requirement.CHESTS_OPENED, 1);
    }

    /// <summary>
    /// The window has no entrance of its own, as the crate's flight takes that role; it only
    /// reports completion after 0.2 s.
    /// </summary>
    public override void ShowAnimation() =>
        Delay.By(0.2f, OnShowCompleted).AddTo(this);

    protected override Element Build()
    {
        btnContinue.Clicked = Continue;
        // Invisible until Celebrate bounces it in.
        headline.Scale = Vector2.Zero;
        return new Element
        {
            confetti,
            new Showcase
            {
                shine.At(Anchor.Center, y: CrateTarget.Y),
                treasure,
                animationPanel,
                finishedPanel,
                sparks,
                headline.Pinned(Anchor.Center, y: 740),
                enjoyMessage.Pinned(Anchor.Center, y: -540),
                btnContinue.Pinned(Anchor.Center, y: -740),
            },
            flash,
        };
    }

    protected override void SetUp()
    {
        base.SetUp();
        AudioController.PlaySoundEffect("sfxCrateClick");
    }

    private static void EquipIntoEmptySlots(List<InventoryItem> items)
    {
        var inventory = GameController.Inventory;
        // Of several new items for one empty slot, only the first is equipped. ToList fixes the
        // choice before equipping starts to fill the slots that the query looks at.
        var fitting = items.Where(inventory.items.Contains)
            .Where(item => item.slot != "" && inventory.ItemInSlot(item.slot) is null).DistinctBy(item => item.slot).ToList();
        if (fitting.Count > 0)
        {
            fitting.ForEach(inventory.EquipItem);
            Economy.DefaultInstance.SavePlayerInventory(inventory);
        }
    }

    private void FlyIn(CrateAnimation crate, Vector2 start, LootResult contents)
    {
        AudioController.PlaySoundEffect("sfxCrateFly");
        AddDisposable(Tween.Play(0, 1, FlightSeconds, Tween.EaseType.EaseInOutSine).Subscribe(
            t =>
            {
                crate.AnchoredPosition = Vector2.Lerp(start, CrateTarget, t);
                crate.Scale = new Vector2(float.Lerp(1, GrownScale, t));
            },
            () =>
            {
                // A skip during the flight has already shown the contents, so the chain ends here.
                if (!isFinished && !IsDestroyed)
                {
                    Rattle(crate, contents);
                }
            }));
    }

    private void Rattle(CrateAnimation crate, LootResult contents)
    {
        // Lasts 0.075 * 9 = 0.675 s beside the shake below. It only shapes light and crate; the
        // shake's callback is what opens the crate.
        AddDisposable(Tween.Play(0, 1, ShakeInterval * (ShakeCount - 1)).Subscribe(t =>
        {
            // The light builds up, and the crate crouches before it bursts.
            shine.Scale = new Vector2(0.8f * MathF.Sqrt(t));
            crate.Rotation = 5 * t * MathF.Sin(40 * t);
            // At the end the crate is 1.5 * 1.12 = 1.68 wide and 1.5 * 0.86 = 1.29 high.
            crate.Scale = GrownScale * new Vector2(1 + 0.12f * t * t, 1 - 0.14f * t * t);
        }));
        AddDisposable(UIHelpers.Shake(crate, ShakeInterval, ShakeCount, 20, () => Open(crate, contents)));
    }

    private void Open(CrateAnimation crate, LootResult contents)
    {
        Celebrate();
        crate.SetOpen(true);
        AddDisposable(Tween.Play(0, 1, 0.5f).Subscribe(t =>
        {
            // A fading wobble: it starts at 0.2, stretching the crate to (1.2, 1.8), swings to
            // about (1.63, 1.37) a third of the way in, and ends at 0, which leaves exactly
            // GrownScale.
            var wobble = 0.2f * (1 - t) * (1 - t) * MathF.Cos(3 * MathF.PI * t);
            (crate.Rotation, crate.Scale) = (0, GrownScale * new Vector2(1 - wobble, 1 + wobble));
        }));
        AnimateCrateContents(contents, animationPanel, createAtTarget: false);
        // The moment the last card lands: four cards take 3 * 0.1 + 0.3 = 0.6 s.
        var seconds = (contents.items.Count + contents.resources.Count - 1) * ITEM_DELAY + ITEM_FLY_TIME;
        AddDisposable(Delay.By(seconds, () => isFinished = true));
    }

    /// <summary>
    /// Reached from Open in the normal course, or from Continue when the skip comes before the
    /// burst.
    /// </summary>
    private void Celebrate()
    {
        wasCrateOpened = true;
        AudioController.PlaySoundEffect("sfxCrateOpen");
        flash.Show(0.8f);
        confetti.Active = true;
        sparks.Shockwave(CrateTarget, 2200, light, 0.7f);
        sparks.Burst(ParticleStyle.Sparks with { Speed = 2400, Seconds = 1 }, 36, CrateTarget);
        sparks.Add(new Twinkles(820, 10).At(Anchor.Center, y: CrateTarget.Y));
        treasure.Burst(ParticleStyle.Coins with { Spread = 110 }, 30, CrateTarget);
        treasure.Burst(ParticleStyle.Gems with { Spread = 110 }, 12, CrateTarget);
        UIHelpers.BounceIn(headline, 0.35f);
        Tween.Play(0.8f, 1.15f, 0.4f, Tween.EaseType.EaseOutCubic)
            .Subscribe(scale => shine.Scale = new Vector2(scale)).AddTo(this);
        Observable.Interval(TimeSpan.FromSeconds(EmberInterval))
            .Subscribe(_ => sparks.Burst(ParticleStyle.Embers, 1, CrateTarget + new Vector2(Chance.Range(-180f, 180f), 0)))
            .AddTo(this);
    }

    private void Continue()
    {
        if (isFinished)
        {
            Close();
            return;
        }

        // Set before the sequences are disposed, so that a flight ending now cannot start the
        // rattle.
        isFinished = true;
        DisposeSequences();
        (finishedPanel.Alpha, animationPanel.Alpha) = (1, 0);
        // The skip came during the flight or the rattle, so Open has not run and the burst is
        // still owed.
        if (!wasCrateOpened)
        {
            Celebrate();
        }
    }
}
