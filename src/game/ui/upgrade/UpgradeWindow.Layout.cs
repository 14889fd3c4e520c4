/*
 * Builds the window's element tree and fills in what depends on the kind of gift. Build places an
 * empty header, the slot rows, the ghost text, the card list and the reroll area in one column,
 * with the gem balance and flash beside it. ShowVariant later fills the header and shows either
 * the slot rows or the ghost text. CreateCards puts each card in both cardList, which lays it out,
 * and cards, which the animations go through.
 */
namespace Ostrel;

public sealed partial class UpgradeWindow
{
    private const float GhostTextDelay = 1;

    private static readonly Color SpiritLight = Color.FromRgb(0x3FE0B0);

    private readonly Element header = new();
    private readonly SlotRow weaponSlots = new("weapons", Theme.Gold) { Name = "Weapons" };
    private readonly SlotRow buffSlots = new("buffs", Theme.Blue) { Name = "Buffs" };
    private readonly Column equipmentArea = new(Theme.SmallGap);
    private readonly Column cardList = new(24) { Name = "Cards", Justify = 0.5f, MinSize = new Vector2(0, 888) };
    private readonly Label ghostPerkText = new ThemedLabel(TextStyle.Body) { Name = "GhostText", Width = 860, Alpha = 0 };
    /// <summary>
    /// A fill of 0 keeps the flash unseen until AnimateFlash raises it, and that tween ends at 0
    /// again.
    /// </summary>
    private readonly Image flash = new("upgrade_flash") { Fit = ImageFit.Stretch, FillMode = FillMode.Vertical, FillAmount = 0 };

    protected override Element Build()
    {
        equipmentArea.Add(weaponSlots);
        equipmentArea.Add(buffSlots);
        return new Element
        {
            new Column(22)
            {
                Anchor = Anchor.Center,
                Width = 1000,
                ScalesToFit = true,
                Items = [header, equipmentArea, ghostPerkText, cardList, BuildRerolls()],
            },
            gems.Pinned(Anchor.TopRight, -20, -16),
            flash,
        };
    }

    private static Element LevelEmblem()
    {
        // Shows one more than the stored level, so a value of 4 reads as 5.
        var level = UIHelpers.ToCultureString(GameController.XPLevel.Value + 1);
        var number = new ThemedLabel(TextStyle.Banner, level) { Name = "NewLevel", Width = 140 };
        return new Image("upgrade_emblem") { number.Pinned(Anchor.Center, y: 6) }.Sized(600, 260);
    }

    private void ShowVariant()
    {
        equipmentArea.Active = !IsGhost;
        ghostPerkText.Active = IsGhost;
        // Adds to the header without clearing it, so a second call would stack another emblem and
        // ribbon.
        header.Add(IsGhost
            ? new UpgradeHeader(new Image("upgrade_ghost", 440) { Name = "Ghost" }, "ghostGift", SpiritLight, height: 520)
            : new UpgradeHeader(LevelEmblem(), "levelReached", Sunburst.Golden, height: 370));
        if (IsGhost)
        {
            flash.SpriteName = "upgrade_rainbow";
            var ghostName = RichText.Literal(ZyphelController.ZyphelName.Value ?? "");
            ghostPerkText.Text = Localization.Format("temporaryGhostPerk", ghostName);
            AddDisposable(Tween.Play(0, 1, 0.2f, delayBefore: GhostTextDelay).Subscribe(alpha => ghostPerkText.Alpha = alpha));
        }
    }

    private void CreateCards(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var card = cardList.Add(new InventoryItemCard(ItemCardStyle.Offer) { Name = "Card" });
            // The shine waits for the first deal and a full card turn, then runs down the list:
            // the third card starts 0.3 s after the first.
            card.Add(new ShineSweep(delay: FirstDealDelay + TURN_DURATION + i * 0.15f) { Margin = 16 });
            cards.Add(card);
        }
    }
}
