/*
 * Builds a badge for each wave with a spacer between neighbours, then starts a routine that checks
 * off the cleared wave, lights the next one and finally runs the callback. SetData appends to both
 * lists, and Advance finds its targets by position in them, so it is meant to run once for each
 * display.
 */
namespace Ostrel;

/// <summary>The waves of the run as a road of badges, on which the cleared wave is checked off and the next lit up.</summary>
public sealed class BattleStepsDisplay : Row
{
    private const float StepSeconds = 1;

    private readonly List<BattleStepBadge> badges = [];
    private readonly List<BattleStepSpacer> spacers = [];

    /// <param name="callback">Runs when the animation has ended.</param>
    public void SetData(string runId, int currentIndex, Action callback)
    {
        var count = EnemyController.GetWaveCount(runId);
        Padding = Insets.Symmetric(count > 2 ? 30 : 160, 24);
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                spacers.Add(Add(new BattleStepSpacer()));
                // The spacer leading to badge i sits at i - 1 in the list. With currentIndex 2,
                // spacers 0 and 1 start filled, and Advance fills spacer 2.
                spacers[^1].SetCompleted(i <= currentIndex);
            }

            badges.Add(Add(new BattleStepBadge()));
            badges[^1].SetData(i, currentIndex, EnemyController.GetWaveInfo(runId, i).Type);
        }

        StartRoutine(Advance(currentIndex, callback));
    }

    public void SetActive(bool active) => Alpha = active ? 1 : 0;

    private IEnumerable<Wait> Advance(int cleared, Action callback)
    {
        yield return Wait.Seconds(StepSeconds);
        badges.ElementAtOrDefault(cleared)?.CheckOff();
        AudioController.PlaySoundEffect("sfxCheckOff");

        yield return Wait.Seconds(StepSeconds);
        // After the last wave there is no next badge or spacer. The lookups then give null and are
        // skipped, and the callback still runs.
        badges.ElementAtOrDefault(cleared + 1)?.AnimateNext();
        spacers.ElementAtOrDefault(cleared)?.SetCompleted(true);
        AudioController.PlaySoundEffect("sfxNextWave");

        yield return Wait.Seconds(StepSeconds);
        callback();
    }
}
