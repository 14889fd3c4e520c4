/*
 * Turns a loot result into a centred row of cards, items before resources. The same layout serves
 * two callers: SetData places the cards at once in the hidden finished panel, and Open flies them
 * out of the crate into the animation panel. Both rows use the same sizes and places, so a skip
 * can swap the panels without moving a card.
 */
namespace Ostrel;

public sealed partial class CrateResultWindow
{
    public const float ITEM_DELAY = 0.1f;
    public const float ITEM_FLY_TIME = 0.3f;

    private const float CardSize = 180;
    private const float CardGap = 40;
    private const float MaxCardScale = 1.5f;
    private const float RowY = -290;
    private const int LandingSounds = 5;

    private static Element CreateCard(InventoryItem item)
    {
        var card = new EquipmentCard();
        card.SetData(item, null);
        var holder = new Element { card.Sized(CardSize, CardSize) };
        if (item.rarity > 0)
        {
            var glow = new Sunburst(UIHelpers.RarityColor(item.rarity), 2.6f * CardSize) { DegreesPerSecond = 40 };
            holder.Add(glow).SiblingIndex = 0;
        }

        return holder;
    }

    private static Element CreateCard(ResourceAmount resource)
    {
        var card = new CurrencyCard(CardSize);
        card.SetData(resource);
        return card;
    }

    private void AnimateCrateContents(LootResult contents, Element parent, bool createAtTarget)
    {
        List<Element> cards = [.. contents.items.Select(CreateCard), .. contents.resources.Select(CreateCard)];
        // An equal share of the width less one gap, as a multiple of CardSize. A share of 310 or
        // more gives the cap, (310 - 40) / 180 = 1.5.
        var scale = Math.Min(MaxCardScale, ((Showcase.SceneWidth - 2 * CardGap) / cards.Count - CardGap) / CardSize);
        foreach (var (index, card) in cards.Index())
        {
            // Centres the row on x = 0: three cards at scale 1.5 are 310 apart, at -310, 0 and
            // 310.
            var place = new Vector2((index - (cards.Count - 1) / 2f) * (CardSize * scale + CardGap), RowY);
            parent.Add(card.Named("Card").Sized(CardSize, CardSize).Pinned(Anchor.Center, place.X, place.Y));
            card.Scale = new Vector2(createAtTarget ? scale : 0);
            card.BlocksInput = false;
            if (!createAtTarget)
            {
                MoveItem(card, index, place, scale);
            }
        }
    }

    private void MoveItem(Element card, int index, Vector2 place, float scale) =>
        AddDisposable(Tween.Play(0, 1, ITEM_FLY_TIME, delayBefore: ITEM_DELAY * index).Subscribe(
            t =>
            {
                // Eases out: halfway through the time the card has covered 0.75 of the way, at
                // half its scale.
                card.AnchoredPosition = Vector2.Lerp(CrateTarget, place, 1 - (1 - t) * (1 - t));
                card.Scale = new Vector2(scale * t);
            },
            () =>
            {
                // A card that lands after Continue has hidden the panel, or after the window is
                // gone, stays silent.
                if (animationPanel.Alpha > 0 && !IsDestroyed)
                {
                    // Cards 1 to 5 use variants 1 to 5, and later cards repeat variant 5.
                    AudioController.PlaySoundEffect($"sfxItems_var{Math.Min(index + 1, LandingSounds)}");
                    sparks.Burst(ParticleStyle.Sparks with { Speed = 700, Size = 64 }, 8, place);
                    UIHelpers.Pop(card, 0.2f);
                }
            }));
}
