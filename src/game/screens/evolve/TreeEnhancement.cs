/*
 * Shows one buff of a level and passes a click on it to the caller. SetData binds the button to a
 * place in the shared buff list and then runs RefreshProgress, which works out from the economy
 * and the player's level whether the buff is bought, next to buy or out of reach. What the last
 * refresh left on screen also serves as memory: it tells a fresh purchase from an old one.
 */
namespace Ostrel;

/// <summary>One buff of the evolve tree: a rune stone set into the trunk, with what it does written beside it.</summary>
public sealed class TreeEnhancement : PushButton
{
    private const float StoneSize = 164;
    private const float DimmedAlpha = 0.3f;
    private const TutorialController.Tutorial Tutorial = TutorialController.Tutorial.PLAYER_LEVEL_UP;

    private readonly Image background = new("tree_stone_on");
    private readonly PulsingFrame frame = new(StoneSize * 1.3f);
    private readonly Image icon = new(size: 112);
    private readonly Image indicator = new("tree_up", 72) { Active = false };
    private readonly Label caption = new ThemedLabel(TextStyle.Caption) { FontSize = 36 };
    private readonly Image captionPlate = new("ui_pill") { Width = 310, Height = 72, Padding = Insets.Symmetric(24, 0) };
    private TutorialFlashingFinger? finger;
    private VirtualPurchase? vp;
    private int mLevel;

    public TreeEnhancement()
        : base(new Image("tree_stone_off"))
    {
        Width = Height = StoneSize;
        captionPlate.Add(caption);
        Add(captionPlate.Pinned(Anchor.Left, -324));
        Face.Add(new Element { frame, background, icon, indicator.Pinned(Anchor.TopRight, 16, 10) });
    }

    /// <summary>The number at the end of a buff reward's name.</summary>
    public enum Type
    {
        /// <summary>
        /// The order counts, as KindOf in TreeRewards also accepts these members by number, from 0
        /// for ATTACK.
        /// </summary>
        ATTACK,
        DAMAGE,
        HIT_POINTS,
        MOVE_SPEED,
    }

    /// <summary>Whether this is the next buff to buy, whatever it costs.</summary>
    public bool IsUnlocked { get; private set; }

    /// <param name="callback">Receives the purchase and whether it is locked.</param>
    public void SetData(int index, int level, IReadOnlyList<VirtualPurchase?> buffs, Action<VirtualPurchase, bool> callback)
    {
        (Name, mLevel, vp) = ($"Buff{index}", level, buffs.ElementAtOrDefault(index));
        Active = vp is not null;
        if (vp is { } buff)
        {
            icon.SpriteName = TreeRewards.BuffIcon(buff);
            caption.Text = TreeRewards.Describe(buff);
            // IsUnlocked is read at the click, not here, so the callback gets the state of the
            // latest refresh.
            Clicked = () => callback(buff, !IsUnlocked);
            RefreshProgress();
        }
    }

    public void RefreshProgress()
    {
        var (economy, playerLevel) = (Economy.DefaultInstance, GameController.MetaXPLevel.Value);
        var bought = economy.HavePurchased(vp);
        // The level must be left behind: buffs of level 3 open at player level 4. Costs are
        // ignored, so a buff that is too dear still counts as unlocked.
        IsUnlocked = mLevel < playerLevel && economy.CanPurchase(vp, GameController.Inventory, playerLevel, ignoreCosts: true);
        // The indicator still holds the previous refresh, so it must be read before it is set
        // below. Unlocked then and bought now means just bought; on the first refresh it is off,
        // so old purchases stay quiet.
        if (bought && indicator.Active)
        {
            UIHelpers.Pop(Face, 0.35f, 0.3f);
            Add(new SlotEffect { MaxScale = 1.8f }).Show();
        }

        frame.Refresh(IsUnlocked, bought);
        background.Active = bought;
        indicator.Active = IsUnlocked;
        icon.Alpha = IsUnlocked || bought ? 1 : DimmedAlpha;
        caption.Alpha = IsUnlocked || bought ? 1 : 0.75f;
        RefreshFinger();
    }

    /// <summary>
    /// Hides the finger by its alpha while a modal is open, which leaves Active to RefreshFinger.
    /// </summary>
    protected override void Tick() => finger?.AlphaFactor = UIController.CurrentModalView.Value is null ? 1 : 0;

    private void RefreshFinger()
    {
        var pointsHere = IsUnlocked && TutorialController.IsTutorialActive(Tutorial);
        if (pointsHere)
        {
            finger ??= Add(new TutorialFlashingFinger(Tutorial).PointingFrom(TutorialFlashingFinger.Side.Right));
            TutorialController.ShowTutorialStep(Tutorial, 1);
        }

        finger?.Active = pointsHere;
    }
}
