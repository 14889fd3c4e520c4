/*
 * Holds the window's motion: the opening flash and sliding slot rows, the turning of offer cards,
 * and the celebration of a chosen one. ShowAnimation waits briefly, launches the panels and calls
 * OnShowCompleted, which skips the slot rows for a ghost. Card turns are collected in offerSteps,
 * apart from the effects handed to AddDisposable.
 */
namespace Ostrel;

public sealed partial class UpgradeWindow
{
    private const float TURN_DELAY = 0.1f;
    private const float TURN_DURATION = 0.4f;
    private const float SweepSeconds = 0.2f;
    private const float PanelTravel = 150;

    private static readonly Gradient FlashColor =
        Gradient.Even(Color.White, Theme.Gold.WithAlpha(0.8f), Theme.Gold.WithAlpha(0.2f));

    public override void ShowAnimation() => AddDisposable(Delay.By(0.2f, () =>
    {
        LaunchPanelAnimations();
        OnShowCompleted();
    }));

    protected override void OnShowCompleted()
    {
        AnimateFlash();
        if (!IsGhost)
        {
            AnimatePanels();
        }
    }

    /// <summary>
    /// Narrows only the width, as if the card turned about its upright axis: 0 is edge-on, 0.5
    /// gives about 0.71 and 1 is full width.
    /// </summary>
    private static void SetTurn(Element card, float turn) => card.Scale = new Vector2(MathF.Sin(turn * MathF.PI / 2), 1);

    private void AnimateFlash()
    {
        AudioController.PlaySoundEffect("sfxFlash");
        var origin = IsGhost ? 0 : 1;
        AddDisposable(Tween.Play(0, 1, 2 * SweepSeconds).Subscribe(t =>
        {
            // The origin switches at t = 0.5, when the fill is complete, so the flash grows from
            // one end and drains towards the other without a jump.
            flash.FillOrigin = t < 0.5f ? origin : 1 - origin;
            flash.FillAmount = 1 - Math.Abs(2 * t - 1);
            flash.Color = IsGhost ? Color.White : FlashColor.Evaluate(t);
        }));
    }

    private void AnimatePanels() => AddDisposable(Tween.Play(0, 1, 0.3f, delayBefore: 0.1f).Subscribe(t =>
    {
        // The cosine reaches zero at t ≈ 0.58 and again at 1, so the rows arrive, bounce back by
        // about 27 units and settle.
        var offset = new Vector2((1 - t) * Math.Abs(MathF.Cos(t * t * 1.5f * MathF.PI)) * PanelTravel, 0);
        (weaponSlots.AnchoredPosition, buffSlots.AnchoredPosition) = (-offset, offset);
        weaponSlots.Alpha = buffSlots.Alpha = t;
    }));

    private void TurnIn(Element card, float delay)
    {
        // No value arrives during the delay, so the card must be hidden here; the first SetTurn
        // restores its height.
        card.Scale = Vector2.Zero;
        offerSteps.Add(Tween.Play(0, 1, TURN_DURATION, delayBefore: delay).Subscribe(turn => SetTurn(card, turn)));
    }

    /// <summary>Turns the old offer's cards away.</summary>
    private void PrepareAnimation(Action then)
    {
        // Shared by the callbacks, so the last card to finish calls then, unless a choice has been
        // made. Cancelled turns also complete and count; with no cards, then is not called.
        var turnsLeft = cards.Count;
        foreach (var (index, card) in cards.Index())
        {
            AnimateCard(card, index * TURN_DELAY, () =>
            {
                if (--turnsLeft == 0 && !hasChosen)
                {
                    then();
                }
            });
        }
    }

    private void AnimateCard(Element card, float delay, Action callback) =>
        offerSteps.Add(Tween.Play(1, 0, TURN_DURATION, delayBefore: delay).Subscribe(turn => SetTurn(card, turn), callback));

    /// <summary>The chosen card lights up and the others fall back.</summary>
    private void Celebrate(InventoryItemCard chosen)
    {
        chosen.Highlight.Active = true;
        chosen.Add(new SlotEffect { MaxScale = 1.25f }).Show();
        AddDisposable(Tween.Play(0, 1, 0.25f, Tween.EaseType.EaseOutQuad).Subscribe(t =>
        {
            chosen.Scale = new Vector2(1 + 0.03f * t + 0.05f * MathF.Sin(MathF.PI * t));
            foreach (var other in cards.Where(card => card != chosen))
            {
                other.Alpha = 1 - 0.75f * t;
                // Min keeps a card that is still narrow from its turn from springing wider.
                other.Scale = Vector2.Min(other.Scale, new Vector2(1 - 0.08f * t));
            }
        }));
    }
}
