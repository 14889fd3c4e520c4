namespace Ostrel;

public sealed partial class DataController
{
    public sealed class LevelScore
    {
        public string levelName = "";
        public int seconds;
    }

    /// <summary>The stored record. Times are local, in ticks. A key missing from the stored form reads as zero.</summary>
    public sealed class PlayerData
    {
        public long lastEnergyPurchase;
        public int energyPurchasesGold;
        public int energyPurchasesAd;
        public long energyRefillTime;
        public LevelScore[] levelScores = [];
        public int maxWonLevelIndex;
        public int waveCheckpoint;
        public float soundVolume;
        public float musicVolume;
        public bool isBatterySaveMode;
        public bool useVibration;
        public int lastFocusedLevelIndex;
        public long score;
        public bool allowAnalytics;
        public bool hasPurchasedProduct;
        public int lastPlayedLevel;
        public long lastLoginTime;
        public int consecutiveLogins;

        /// <summary>Bit d: the daily reward of day index d of the current cycle was claimed.</summary>
        public int claimedRewards;
        public bool hasSeenReview;
        public int startedRuns;
        public int encounteredBosses;
        public bool firstButtonPressed;
        public int[] tutorialSteps = [];
        public int[] tutorialStates = [];
        public bool hasEnteredLevel;

        public static PlayerData ForNewPlayer() => new()
        {
            maxWonLevelIndex = -1,
            soundVolume = 1,
            musicVolume = 1,
            useVibration = true,
            allowAnalytics = true,
            lastLoginTime = Time.Now.Ticks,
        };
    }
}
