/*
 * Lays out the prizes once the last reel has landed. ShowResults adds the sunburst, the headline
 * and one card per pick to the results element, then fades the backdrop in over the machine while
 * AnimateCard flies the cards in one after another. When the last card is due to land, the machine
 * is hidden and the continue button appears. It relies on pickedItems holding at least one item.
 */
namespace Ostrel;

public sealed partial class SlotMachineWindow
{
    private const float CardStagger = 0.2f;
    private const float CardSeconds = 0.6f;
    private const float CardHeight = 190;
    private const float CardGap = 20;
    private const float FewPrizesScale = 1.15f;

    private static readonly Vector2 CardStartPosition = new(0, -70);

    private readonly Backdrop resultBackground = new() { Alpha = 0, CatchesPointer = false };
    private readonly ConfettiPanel confetti = new() { Active = false };
    private readonly Element results = new() { Name = "Prizes" };
    private readonly ParticleSpray resultSparks = new();

    private void ShowResults()
    {
        var count = pickedItems.Length;
        // One prize gives blue, two or three purple, four or more gold; CreateHeadline picks its
        // text by the same limits.
        var shine = results.Add(new Sunburst(count >= 4 ? Sunburst.Golden : count > 1 ? Theme.Purple : Theme.Blue, 2000));
        var headline = results.Add(CreateHeadline(count));
        results.Scale = new Vector2(count <= 3 ? FewPrizesScale : 1);
        foreach (var (index, pick) in pickedItems.Index())
        {
            // The first pick is on top and each further one 210 lower: three picks lie at 181.5,
            // -28.5 and -238.5.
            var y = (count - CardGap) / 2 + CardHeight * (count - 1) / 2 - (CardHeight + CardGap) * index;
            AnimateCard(CardStagger * index, y, pick);
        }

        // Added after the cards, so that the sparks appear over them.
        results.Add(resultSparks);
        flash.Show(0.55f);
        confetti.Active = true;
        // This lasts until the last card lands: with five picks 4 * 0.2 + 0.6 = 1.4 seconds. The
        // headline's square makes it lag behind the shine.
        Tween.Play(0, 1, (count - 1) * CardStagger + CardSeconds).Subscribe(
            t => (resultBackground.Alpha, shine.Alpha, headline.Alpha) = (0.98f * t, t, t * t),
            () =>
            {
                // It would show through as the window fades out.
                panel.Active = false;
                btnContinue.Active = true;
                UIHelpers.Pop(headline, 0.2f, 0.25f);
            }).AddTo(this);
    }

    private static Element CreateHeadline(int count)
    {
        var key = count >= 4 ? "slotsJackpot" : count > 1 ? "slotsBigWin" : "slotsWin";
        var chest = new CrateAnimation("slots_chest", count >= 3 ? 300 : 420);
        chest.SetOpen(true);
        // The headline rises with the stack of cards: y is 395 for one prize and 705 for five.
        // From three prizes on, the chest is smaller and the extra distance shorter.
        return new Column(-40)
        {
            new Element { chest, new Twinkles(460) },
            new LocalizedLabel(TextStyle.Banner, key) { Color = Theme.Gold, FontSize = 120, Width = 900 },
        }.Pinned(Anchor.Center, y: CardHeight * count / 2 + (count >= 3 ? 230 : 300));
    }

    private void AnimateCard(float delay, float y, InventoryItem pick)
    {
        var card = results.Add(new InventoryItemCard(ItemCardStyle.Line) { Name = "Prize", Scale = Vector2.Zero });
        if (pick.sub_type == Definitions.CURRENCY_GOLD)
        {
            card.SetFallback(pick);
        }
        else
        {
            card.SetData(pick);
        }

        card.Add(new ShineSweep(delay + CardSeconds) { Margin = 10 });
        var target = new Vector2(0, y);
        Tween.Play(0, 1, CardSeconds, delayBefore: delay).Subscribe(Fly, Land).AddTo(this);

        void Fly(float t)
        {
            if (t == 0)
            {
                AudioController.PlaySoundEffect("sfxResultFly");
            }

            // The square makes the card speed up towards its place. The cosine flips it vertically
            // for two full turns: halfway through, s is 0.25 and the card is upside down; at the
            // end the cosine is 1 and it stands upright.
            var s = t * t;
            card.Scale = new Vector2(s, s * MathF.Cos(2 * MathF.Tau * s));
            card.AnchoredPosition = Vector2.Lerp(CardStartPosition, target, s);
        }

        void Land()
        {
            // The tween also completes when it is cancelled, so the window may be gone by now.
            if (!IsDestroyed)
            {
                AudioController.PlaySoundEffect("sfxResultLand");
                resultSparks.Burst(ParticleStyle.Sparks, 8, target with { X = -400 });
                resultSparks.Burst(ParticleStyle.Sparks, 8, target with { X = 400 });
            }
        }
    }
}
