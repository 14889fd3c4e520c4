/*
 * Lays out one level from the ground up and keeps it in step with the player's level. The
 * constructor places the scenery, progress bar, plate and empty buff buttons; SetData then fills
 * them for a level, adds a perk if one requires that level, and finishes with RefreshProgress.
 * Clicks on buffs and perks go out through one callback, in which only a perk names its segment.
 */
namespace Ostrel;

/// <summary>One level of the evolve tree: a length of trunk with the level's plate, its buffs and perhaps a perk.</summary>
public sealed class TreeSegment : Element
{
    public const float TrunkHeight = 760;
    public const float RootsHeight = 380;

    private const float CrownHeight = 620;
    private const float FirstBuffY = 190;
    /// <summary>
    /// The buff with index 2 sits 190 + 2 * 186 = 562 above the foot of the trunk, and its 164
    /// units end at 726, under the trunk's 760.
    /// </summary>
    private const float BuffSpacing = 186;
    private const float PlateSize = 150;

    private readonly Element trunk;
    private readonly Image progressBar = new("tree_sap") { Width = 64, Fit = ImageFit.Stretch, FillMode = FillMode.Vertical };
    private readonly Image levelPlate = new(size: PlateSize);
    private readonly Label level = new ThemedLabel(TextStyle.Heading) { Margin = new Insets(Bottom: 10) };
    private readonly TreeEnhancement[] enhancements =
        [.. Enumerable.Range(0, ViewEvolve.BuffsPerLevel).Select(_ => new TreeEnhancement())];
    private TreePerk? perk;
    private int mLevel;

    public TreeSegment(bool hasRoots, bool hasCrown)
    {
        var below = hasRoots ? RootsHeight : 0;
        // A middle segment is 760 high, the first 1140 with its roots and the last 1380 with its
        // crown. ViewEvolve works out its scroll position from the same root and trunk heights.
        Height = below + TrunkHeight + (hasCrown ? CrownHeight : 0);
        levelPlate.Add(level);

        Add(Bough(-1, below - 80, scale: 0.85f));
        Add(Bough(1, below + 220, scale: 1));

        // The bark overlaps the next segment's a little, so that no seam shows.
        Add(Scenery("tree_trunk", 400, TrunkHeight + 8, below));
        if (hasRoots)
        {
            Add(Scenery("tree_roots", 1100, RootsHeight + 80, -10));
        }

        if (hasCrown)
        {
            Add(Scenery("tree_crown", 1100, CrownHeight + 20, below + TrunkHeight - 40));
        }

        trunk = Add(new Element { Height = TrunkHeight }.Pinned(Anchor.BottomEdge, y: below));
        trunk.Add(new ColorBox(Theme.Ink) { Width = 34 });
        trunk.Add(progressBar);
        trunk.Add(levelPlate.Pinned(Anchor.Bottom, y: 0));
        foreach (var (index, enhancement) in enhancements.Index())
        {
            trunk.Add(enhancement.Pinned(Anchor.Bottom, y: FirstBuffY + index * BuffSpacing));
        }
    }

    /// <summary>The buff of this level that is next to be bought, if any.</summary>
    public TreeEnhancement? UnlockedBuff => enhancements.LastOrDefault(enhancement => enhancement.IsUnlocked);

    /// <param name="callback">Receives a purchase, whether it is locked and, for a perk, this segment.</param>
    public void SetData(
        int treeLevel,
        IReadOnlyList<VirtualPurchase?> buffs,
        IReadOnlyList<VirtualPurchase> perks,
        Action<VirtualPurchase, bool, TreeSegment?> callback)
    {
        (Name, mLevel) = ($"Level{treeLevel}", treeLevel);
        level.Text = UIHelpers.ToCultureString(treeLevel, "D2");
        foreach (var (index, enhancement) in enhancements.Index())
        {
            // Places in the list run on from level to level: with 3 buffs a level, level 2 would
            // start at 3 * (2 - 1) = 3. A place without a purchase hides its button.
            enhancement.SetData(
                enhancements.Length * (treeLevel - 1) + index, treeLevel, buffs, (vp, isLocked) => callback(vp, isLocked, null));
        }

        if (perks.FirstOrDefault(each => each.requirements.Contains(Requirement.PlayerLevel(treeLevel))) is { } vpPerk)
        {
            // Each call adds another perk to the trunk, so SetData has to run just once for a
            // segment. The lock flag can be false because a TreePerk is interactable only while
            // buyable.
            perk = new TreePerk(vpPerk, treeLevel) { Clicked = () => callback(vpPerk, false, this) };
            trunk.Add(perk.Pinned(Anchor.Bottom, 350, 270));
        }

        RefreshProgress();
    }

    public void RefreshProgress()
    {
        var playerLevel = GameController.MetaXPLevel.Value;
        // At player level 3 with progress 0.4, levels 1 and 2 are full, level 3 stands at 0.4 and
        // level 4 is empty.
        progressBar.FillAmount = mLevel < playerLevel ? 1 : mLevel == playerLevel ? GameController.MetaXPProgress.Value : 0;
        levelPlate.SpriteName = playerLevel >= mLevel ? "tree_plate_on" : "tree_plate_off";
        level.Color = playerLevel >= mLevel ? Color.White : Theme.MutedText;
        foreach (var enhancement in enhancements)
        {
            enhancement.RefreshProgress();
        }

        RefreshPerk();
    }

    public void RefreshPerk() => perk?.Refresh();

    public void AnimatePerk() => perk?.Celebrate();

    private static Image Scenery(string sprite, float width, float height, float y) =>
        new Image(sprite) { Width = width, Height = height, Fit = ImageFit.Stretch }.Pinned(Anchor.Bottom, y: y);

    /// <summary>
    /// A side of -1 mirrors the picture and moves it left: at scale 0.85 it stands at -330 * 0.85 =
    /// -280.5.
    /// </summary>
    private static Image Bough(int side, float y, float scale) =>
        new Image("tree_bough") { Width = 480, Height = 340, Scale = new Vector2(side, 1) * scale }
            .Pinned(Anchor.Bottom, side * 330 * scale, y);
}
