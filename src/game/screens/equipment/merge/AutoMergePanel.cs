/*
 * Plays the animation that precedes a merge of everything. Play starts a routine that puts the
 * cards on the belt over several frames, then one tween moves the belt and the bar together. At
 * the end the belt is emptied and finished is called; MergeItemsWindow does the real merge there,
 * so the inventory is untouched while this runs.
 */
namespace Ostrel;

/// <summary>The run-up to merging everything at once: the items pass by on a belt while a bar fills.</summary>
public sealed class AutoMergePanel : Column
{
    private const float CardScale = 1.15f;
    /// <summary>
    /// Scrolling 300 units takes 0.1 seconds, so an overflow of 3000 takes one second.
    /// </summary>
    private const float SecondsPerUnit = 0.1f / 300;

    private readonly Row autoMergeList = new(gap: 44) { Padding = Insets.Symmetric(40, 32) };
    private readonly ScrollView contentFrame;
    private readonly ProgressBar automergeProgress = new(Theme.Gold) { Margin = Insets.Symmetric(80, 0) };
    private readonly SerialDisposable seqMerge = new();

    public AutoMergePanel()
        : base(Theme.LargeGap)
    {
        Name = "AutoMergePanel";
        Justify = 0.5f;
        contentFrame = new ScrollView(autoMergeList, horizontal: true);
        Add(new LocalizedLabel(TextStyle.Heading, "merging"));
        Add(new Panel(PanelStyle.Inset) { contentFrame }.Padded(8));
        Add(automergeProgress);
        seqMerge.AddTo(this);
    }

    /// <param name="results">Previews of what will be made. They are shown, and left, one rarity lower.</param>
    public void Play(IReadOnlyList<InventoryItem> results, Action finished) =>
        StartRoutine(FillAutoMergeSlots(results, finished));

    private IEnumerable<Wait> FillAutoMergeSlots(IReadOnlyList<InventoryItem> results, Action finished)
    {
        // The same panel serves later runs too, so the belt and the bar go back to their start.
        contentFrame.Offset = 0;
        automergeProgress.SetValue(0);
        foreach (var (index, item) in results.Index())
        {
            // Changes the caller's objects, so the list has to be made for this call: playing it
            // twice would lower the rarities twice.
            item.rarity--;
            var card = autoMergeList.Add(UIController.RequestFromPool(1)[0]);
            card.SetData(item);
            (card.Scale, card.Active) = (new Vector2(CardScale), true);
            // Spreads the card set-up over frames. Index 0 also meets the test, so the first card
            // is followed by a wait of its own.
            if (index % PooledCardGrid.INTERVAL_SIZE == 0)
            {
                yield return Wait.Frame;
            }
        }

        var overflow = contentFrame.MaxOffset;
        // The limits hold for short and long belts: an overflow of 0 still takes 0.5 seconds, and
        // from 6000 units on it stays at 2.
        var seconds = Math.Clamp(overflow * SecondsPerUnit, 0.5f, 2);
        seqMerge.Disposable = Tween.Play(0, 1, seconds, Tween.EaseType.EaseInOutSine).Subscribe(
            progress =>
            {
                contentFrame.Offset = overflow * progress;
                automergeProgress.SetValue(progress);
            },
            () =>
            {
                // A tween reports its completion even when it has been disposed.
                if (!IsDestroyed)
                {
                    UIHelpers.DestroyChildren(autoMergeList);
                    finished();
                }
            });
    }
}
