/*
 * Pages through the levels with two cards that take turns being the visible one. ChangeLevel only
 * adds to a count of steps, and Tick takes one step at a time whenever no slide is running, so
 * quick presses queue up. Slide selects the level, fills the back card and moves both cards;
 * FinishSlide then swaps the two fields, so that frontCard is again the card on show. Since the
 * level is selected as the slide begins, CurrentLevel runs ahead of currentLevelIndex until it
 * ends.
 */
namespace Ostrel;

// Two cards that slide past each other to page through the levels.
public sealed partial class ViewFight
{
    public const int NoLevel = int.MinValue;

    private const float CARD_DELTA = 700;
    private const float CARD_DURATION = 0.3f;

    private LevelCard frontCard = new();
    private LevelCard backCard = new();
    /// <summary>
    /// Lies one step outside the level range while a slide wraps around, which keeps the direction
    /// readable. FinishSlide puts it back in range.
    /// </summary>
    private int targetLevelIndex;
    private int currentLevelIndex;
    private int pendingSteps;
    private int newlyUnlockedLevel = NoLevel;
    private bool isAnimationRunning;

    /// <summary>Pages by that many levels, one slide each.</summary>
    public void ChangeLevel(int direction) => pendingSteps += direction;

    /// <summary>The next slide to that level brings it in locked, and then unlocks it.</summary>
    public void SetNewlyUnlockedLevel(int index) => newlyUnlockedLevel = index;

    public Element GetCurrentChestTransform() => frontCard.ChestTransform;

    protected override void Tick()
    {
        if (isAnimationRunning || UIController.BlockViewUpdates)
        {
            return;
        }

        if (targetLevelIndex == currentLevelIndex)
        {
            // Three pending steps give three slides, since each pass takes only one off, whichever
            // the sign.
            var step = Math.Sign(pendingSteps);
            pendingSteps -= step;
            targetLevelIndex += step;
        }

        if (targetLevelIndex != currentLevelIndex)
        {
            Slide();
        }
    }

    /// <summary>
    /// The remainder keeps the sign of the index, hence the addition. With 10 levels, -1 becomes 9
    /// and 10 becomes 0.
    /// </summary>
    private static int Wrap(int index) =>
        (index % LevelController.LevelCount + LevelController.LevelCount) % LevelController.LevelCount;

    private void SetUpCarousel()
    {
        targetLevelIndex = currentLevelIndex = Wrap(DataController.GetLevelInFocus());
        LevelController.SelectLevel(currentLevelIndex);
        backCard.Active = false;
        frontCard.SetData(CurrentLevel, updateChest: true, NoLevel);
    }

    private void ReturnToLevelInFocus()
    {
        pendingSteps = 0;
        targetLevelIndex = DataController.GetLevelInFocus();
        if (!isAnimationRunning)
        {
            // A resumed run selects its own level, which need not be the one that the card was left on.
            frontCard.SetData(CurrentLevel, updateChest: currentLevelIndex != CurrentLevel.Index, NoLevel);
            currentLevelIndex = CurrentLevel.Index;
        }
    }

    private void Slide()
    {
        var index = Wrap(targetLevelIndex);
        var offset = new Vector2(targetLevelIndex > currentLevelIndex ? CARD_DELTA : -CARD_DELTA, 0);
        isAnimationRunning = true;
        // Comes before SetData, which reads the selected level through CurrentLevel.
        LevelController.SelectLevel(index);
        backCard.Active = true;
        backCard.SetData(CurrentLevel, updateChest: true, newlyUnlockedLevel);
        frontCard.Move(Vector2.Zero, -offset, CARD_DURATION, startAlpha: 1);
        backCard.Move(offset, Vector2.Zero, CARD_DURATION, startAlpha: 0, () => FinishSlide(index));
    }

    private void FinishSlide(int index)
    {
        if (index == newlyUnlockedLevel)
        {
            backCard.ShowUnlockAnimation();
            newlyUnlockedLevel = NoLevel;
        }

        isAnimationRunning = false;
        (frontCard, backCard) = (backCard, frontCard);
        backCard.Active = false;
        targetLevelIndex = currentLevelIndex = index;
        // A locked level can be looked at but is not remembered, so returning to the tab leads
        // back to the last unlocked one.
        if (IsUnlocked(index))
        {
            DataController.SetLevelInFocus(index);
        }
    }
}
