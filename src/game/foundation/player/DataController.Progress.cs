/*
 * Reads and changes the player's progress in the stored record: runs, level times, wave
 * checkpoint, levels won and score. Single values go through Store, while methods that change
 * several fields, or the table of level times, set them first and then call SaveData once. The
 * best values only ever rise.
 */
namespace Ostrel;

public sealed partial class DataController
{
    public static int LastPlayedLevel { get => Data.lastPlayedLevel; set => Store(out Data.lastPlayedLevel, value); }

    public static bool HasPurchasedProduct { get => Data.hasPurchasedProduct; set => Store(out Data.hasPurchasedProduct, value); }

    public static bool HasSeenReview { get => Data.hasSeenReview; set => Store(out Data.hasSeenReview, value); }

    public static bool FirstButtonSelected { get => Data.firstButtonPressed; set => Store(out Data.firstButtonPressed, value); }

    public static bool HasEnteredLevelOnce { get => Data.hasEnteredLevel; set => Store(out Data.hasEnteredLevel, value); }

    public static int StartedRuns => Data.startedRuns;

    public static int EncounteredBosses => Data.encounteredBosses;

    /// <summary>
    /// The getter hands out the stored arrays themselves, so changing an element alters the record
    /// without saving it; assign the pair to save. Both arrays have the same type, so swapping
    /// States and Steps compiles.
    /// </summary>
    public static (int[] States, int[] Steps) TutorialData
    {
        get => (Data.tutorialStates, Data.tutorialSteps);
        set
        {
            (Data.tutorialStates, Data.tutorialSteps) = value;
            SaveData();
        }
    }

    public static void IncStartedRuns() => Store(out Data.startedRuns, StartedRuns + 1);

    public static void IncEncounteredBosses() => Store(out Data.encounteredBosses, EncounteredBosses + 1);

    /// <summary>
    /// Gives 0 for a level without a submitted time.
    /// </summary>
    public static int GetBestLevelTime(string levelName) => GetInstance().levelScores.GetValueOrDefault(levelName);

    public static void SubmitLevelTime(string levelName, int seconds)
    {
        var scores = GetInstance().levelScores;
        // The longest time wins: after 90, a 60 changes nothing and a 120 replaces it. A first
        // time is compared with itself and so is kept.
        scores[levelName] = Math.Max(scores.GetValueOrDefault(levelName, seconds), seconds);
        SaveData();
    }

    public static void CompleteWave(int levelIndex, int waveIndex)
    {
        if (levelIndex > Data.maxWonLevelIndex)
        {
            // Stores the wave after the completed one: wave index 4 gives 5. Max keeps an earlier
            // wave from pulling it back, and levels already won leave it alone.
            Store(out Data.waveCheckpoint, Math.Max(Data.waveCheckpoint, waveIndex + 1));
        }
    }

    public static void CompleteLevel(int index)
    {
        Data.maxWonLevelIndex = Math.Max(Data.maxWonLevelIndex, index);
        Data.waveCheckpoint = 0;
        SaveData();
    }

    /// <summary>The index of the highest level won, or -1.</summary>
    public static int GetMaxLevelIndex() => Data.maxWonLevelIndex;

    public static int GetLevelInFocus() => Data.lastFocusedLevelIndex;

    public static void SetLevelInFocus(int index) => Store(out Data.lastFocusedLevelIndex, index);

    public static long GetCurrentScore() => Data.score;

    /// <summary>Keeps the score if it beats the stored one.</summary>
    public static void SetCurrentScore(long score)
    {
        if (score > Data.score)
        {
            Store(out Data.score, score);
        }
    }
}
