/*
 * Spins one reel to a pick that is known beforehand. SetData fills the strip with a blank, random
 * fillers and the pick as its last card, and SetOpen lifts the shutter. Spin then runs a tween
 * through Roll, which moves the strip, and Stop, which lands it and reports back. Skip only
 * disposes the tween and relies on Stop being called all the same.
 */
namespace Ostrel;

/// <summary>One reel: a strip of cards that ends with the pick, or a shutter.</summary>
public sealed class SlotMachineSlot : Element
{
    public const int MIN_COUNT = 10;
    public const float SLOT_DURATION_DELAY = 1;
    public const float ReelWidth = 168;

    private const float ReelHeight = 380;
    private const float CardHeight = 176;
    private const float SettleStart = 0.99f;

    private readonly Element strip = new() { Clips = true };
    private readonly Image shut = new("slots_shutter") { Fit = ImageFit.Stretch };
    private readonly Image winFrame = new("ui_highlight", 196) { Color = Theme.Gold, Floating = true, Active = false };
    private readonly SlotEffect slotEffect = new SlotEffect().Sized(ReelWidth, CardHeight);
    private readonly List<SlotCard> cards = [];
    private IDisposable? seqSpin;
    private int slotIndex;
    /// <summary>
    /// The channel of the looping roll sound, or -1 while none plays.
    /// </summary>
    private int rollChannel = -1;

    public SlotMachineSlot()
    {
        this.Sized(ReelWidth, ReelHeight);
        Add(new ColorBox(Color.FromRgb(0xFFF3D6)));
        Add(strip);
        Add(new Image("slots_glass") { Fit = ImageFit.Stretch });
        Add(shut);
        Add(winFrame.At(Anchor.Center));
        Add(slotEffect);
    }

    /// <summary>
    /// Call it once, before Spin, since it appends to the strip. The fillers must not be empty. The
    /// index also sets the length of the spin and the stop sound.
    /// </summary>
    public void SetData(int index, InventoryItem pick, InventoryItem[] fillers, ItemDefinition[] goldDefinitions)
    {
        slotIndex = index;
        // Reels further right get longer strips: 10 cards for index 0, 18 for index 4.
        var count = MIN_COUNT + 2 * index;
        AddCard().SetEmpty();
        for (var i = 1; i < count; i++)
        {
            ApplyItem(AddCard(), i == count - 1 ? pick : fillers[Chance.Range(0, fillers.Length)], goldDefinitions);
        }

        SetPosition(0);
    }

    public void SetOpen(bool open) => shut.Active = !open;

    /// <summary>Rolls the strip down by that distance from its first card, wrapping around.</summary>
    public void SetPosition(float y)
    {
        // The window is higher than a card, so the strip is wrapped two cards below its middle.
        const float Lead = 2 * CardHeight;
        var length = cards.Count * CardHeight;
        for (var i = 0; i < cards.Count; i++)
        {
            // With 10 cards the length is 1760. At y = 0 the first card has place 352 and lands on
            // 0, the middle; the last has 1936, wraps to 176 and lands on -176, just below it.
            // Rounding down also wraps negative places correctly.
            var place = i * CardHeight - y + Lead;
            cards[i].AnchoredPosition = new Vector2(0, place - length * MathF.Floor(place / length) - Lead);
        }
    }

    /// <summary>Returns the spin's duration. A reel without a pick does not spin and never calls back.</summary>
    public float Spin(float delay, Action callback)
    {
        if (cards.Count == 0)
        {
            return 0;
        }

        // One whole turn plus the way to the last card. With 10 cards that is 19 cards or 3344,
        // which puts card 9 in the middle.
        var target = CardHeight * (2 * cards.Count - 1);
        var overshoot = target + CardHeight * 0.25f;
        var duration = 2 + slotIndex * SLOT_DURATION_DELAY;
        Delay.By(duration * 0.95f + delay, slotEffect.Show).AddTo(this);
        seqSpin = Tween.Play(0, 1, duration, Tween.EaseType.EaseInOutSine, delay).Subscribe(Roll, Stop);
        return duration;

        void Roll(float t)
        {
            // Without the check of the channel, a second call at 0 would start another loop and
            // lose the handle of the first.
            if (t == 0 && rollChannel == -1)
            {
                rollChannel = AudioController.PlaySoundEffect("sfxRoll", loop: true);
            }

            // The strip runs a quarter card too far, then slides back during the last hundredth of
            // t. The easing is slow there, so this takes about 6% of the duration.
            SetPosition(t < SettleStart
                ? t / SettleStart * overshoot
                : float.Lerp(overshoot, target, UIHelpers.Clamp01((t - SettleStart) / (1 - SettleStart))));
        }

        void Stop()
        {
            // Teardown disposes the tween too, which completes it, so this may run when the reel
            // is gone and nobody should be called back.
            if (IsDestroyed)
            {
                return;
            }

            StopRollSound();
            AudioController.PlaySoundEffect($"sfxStop_var{slotIndex + 1}");
            // After a skip the strip may be anywhere, so it is put on the pick here.
            SetPosition(target);
            winFrame.Active = true;
            UIHelpers.Pop(cards[^1], 0.25f, 0.25f);
            callback();
        }
    }

    /// <summary>Lands on the pick at once, since a cancelled tween still completes.</summary>
    public void Skip() => seqSpin?.Dispose();

    protected override void Teardown()
    {
        seqSpin?.Dispose();
        // Stop may have returned early, which would leave the loop playing.
        StopRollSound();
    }

    private static void ApplyItem(SlotCard card, InventoryItem item, ItemDefinition[] goldDefinitions)
    {
        // Gold is told apart by its name alone; a definition without an amount shows 0.
        if (Array.Find(goldDefinitions, definition => definition.name == item.name) is { } gold)
        {
            card.SetGold(gold.name, (int)(gold.FlatStat("amount") ?? 0));
        }
        else
        {
            card.SetData(item);
        }
    }

    private SlotCard AddCard()
    {
        cards.Add(strip.Add(new SlotCard().Sized(ReelWidth, CardHeight).Pinned(Anchor.Center)));
        return cards[^1];
    }

    private void StopRollSound()
    {
        if (rollChannel != -1)
        {
            AudioController.StopSound(rollChannel);
            rollChannel = -1;
        }
    }
}
