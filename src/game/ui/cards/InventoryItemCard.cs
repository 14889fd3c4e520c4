/*
 * Fills the card in one of two modes: an item with its level, or a gold or health amount in the
 * level's place. Both modes call SetFallbackActive to switch over, then set sprites, texts and the
 * callback, skipping elements that the style lacks. ShowLevel chooses the skull that Tick pulses.
 * A tap disables the button before the callback runs, and new data does not enable it again, so a
 * card serves for one choice.
 */
namespace Ostrel;

/// <summary>
/// Shows a weapon or a buff of the run, or the gold or health that stands in for one. It reports one tap at most.
/// </summary>
public sealed partial class InventoryItemCard : Element
{
    private const int MaxWeaponLevel = 6;
    private const float PulsesPerSecond = 1.2f;

    private Action? callback;
    private Image? pulsingSkull;
    private float pulseTime;

    /// <summary>Whether the highest lit skull pulses.</summary>
    public bool AnimateSkulls { get; set; } = true;

    /// <summary>Shows an item, or an empty place when there is none.</summary>
    public void SetData(InventoryItem? item, Action? callback = null)
    {
        SetFallbackActive(false);
        frame.Active = icon.Active = item is not null;
        if (item is null)
        {
            maxLabel.Active = false;
            return;
        }

        this.callback = callback;
        var isZyphelBuff = item.type == Definitions.TYPE_ZYPHEL_BUFF;
        frame.SpriteName = FrameOf(item);
        plate?.SpriteName = PlateOf(item);
        footer?.Active = !isZyphelBuff;
        icon.Sprite = IconController.GetIcon(IconOf(item));
        ShowTexts(item, isZyphelBuff);
        ShowLevel(item, isZyphelBuff);
        newIndicator?.Active = item.level == 1 && !isZyphelBuff;
        Highlight.Active = false;
    }

    public void SetGold(int amount, Action? callback = null) => SetFallback(isGold: true, amount, callback);

    public void SetHealth(int amount, Action? callback = null) => SetFallback(isGold: false, amount, callback);

    /// <summary>Shows a gold or health reward that is described by an item.</summary>
    public void SetFallback(InventoryItem item)
    {
        // An item without an "amount" stat shows 0, and a sub_type other than gold is shown as
        // health.
        var amount = item.stats.Find(stat => stat.name == "amount")?.value ?? 0;
        SetFallback(item.sub_type == Definitions.CURRENCY_GOLD, (int)amount, null);
        // Must come after SetFallback, which sets the generic gold or health icon.
        icon.Sprite = IconController.GetIcon(item.name);
    }

    public void Disable() => button?.Interactable = false;

    protected override void Tick()
    {
        pulseTime += Time.DeltaTime;
        // Swings between 1.0 and 1.6 times the normal size, a full beat taking about 0.83 seconds.
        pulsingSkull?.Scale = new Vector2(1.3f + 0.3f * MathF.Sin(pulseTime * MathF.Tau * PulsesPerSecond));
    }

    internal static string FrameOf(InventoryItem item) => item.type switch
    {
        Definitions.TYPE_AUXILLIARY_WEAPON => "ui_frame_gold",
        Definitions.TYPE_ABILITY_BUFF => "ui_frame_blue",
        Definitions.TYPE_ZYPHEL_BUFF => "ui_frame_spirit",
        _ => "ui_frame_white",
    };

    private static string PlateOf(InventoryItem item) => item.type switch
    {
        Definitions.TYPE_AUXILLIARY_WEAPON => item.level == MaxWeaponLevel ? "ui_offer_evolved" : "ui_offer_weapon",
        Definitions.TYPE_ABILITY_BUFF => "ui_offer_buff",
        Definitions.TYPE_ZYPHEL_BUFF => "ui_offer_spirit",
        _ => "ui_offer_plain",
    };

    /// <summary>
    /// The item's own image property wins if it is not empty, then the group name, which gives the
    /// levels of a group one icon, then the item's name.
    /// </summary>
    internal static string IconOf(InventoryItem item) =>
        item.GetProperty(Definitions.PROPERTY_ITEM_IMAGE) is { Length: > 0 } image ? image
        : string.IsNullOrEmpty(item.unique_group) ? item.name
        : item.unique_group;

    private void ShowTexts(InventoryItem item, bool isZyphelBuff)
    {
        // Grouped items have texts for each level: level 3 reads the group's key with "_3" and
        // with "_description_3".
        if (!string.IsNullOrEmpty(item.unique_group))
        {
            itemName?.Text = Localization.Get($"{item.unique_group}_{item.level}");
            description?.Text = Localization.Get($"{item.unique_group}_description_{item.level}");
        }
        else if (isZyphelBuff)
        {
            itemName?.Text = Localization.Get(item.name);
            // Needs at least one stat, as the first one fills the placeholder.
            description?.Text = UIHelpers.InsertValue(Localization.Get($"{item.name}_description"), item.stats[0]);
        }
        else
        {
            description?.Text = "";
        }
    }

    private void ShowLevel(InventoryItem item, bool isZyphelBuff)
    {
        foreach (var (index, skull) in skulls.Index())
        {
            // The pulse may have left this skull enlarged, and Tick touches only the one now
            // chosen.
            skull.Scale = Vector2.One;
            skull.SpriteName = index < item.level ? "ui_skull_on" : "ui_skull_off";
        }

        // At level 3 this is the third skull; at level 0 there is none, and at a level past the
        // row it is the last.
        pulsingSkull = AnimateSkulls ? skulls.Take(item.level).LastOrDefault() : null;
        pulseTime = 0;
        levelLabel?.Text = $"{item.level}/{Definitions.MAX_TRANSIENT_LEVEL}";
        // With skulls, a full row still shows as skulls, and the tag appears only at a level
        // beyond them. Without skulls, it appears at exactly the top level: 6 for a weapon,
        // MAX_TRANSIENT_LEVEL for others.
        maxLabel.Active = skulls.Count > 0
            ? item.level > skulls.Count
            : item.level == (item.type == Definitions.TYPE_AUXILLIARY_WEAPON ? MaxWeaponLevel : Definitions.MAX_TRANSIENT_LEVEL);
        levelIndicator.Active = !maxLabel.Active && !isZyphelBuff;
    }

    private void SetFallback(bool isGold, int amount, Action? callback)
    {
        var kind = isGold ? "gold" : "health";
        SetFallbackActive(true);
        frame.Active = icon.Active = true;
        frame.SpriteName = "ui_frame_green";
        plate?.SpriteName = "ui_offer_plain";
        footer?.Active = true;
        icon.Sprite = IconController.GetIcon(kind);
        itemName?.Text = Localization.Get(kind);
        description?.Text = Localization.Get($"{kind}_description");
        fallbackAmount.Text = UIHelpers.ToCultureString(amount);
        this.callback = callback;
    }

    private void SetFallbackActive(bool active)
    {
        fallbackAmount.Active = active;
        levelObjects.Active = !active;
        if (active)
        {
            newIndicator?.Active = false;
        }
    }

    private void OnTapped()
    {
        Disable();
        callback?.Invoke();
    }
}
