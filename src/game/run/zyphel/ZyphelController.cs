/*
 * Counts a cooldown down while enemies can spawn and, once it is at zero and a spawn is in stock,
 * has GameController place a portal. The flag wasPortalSpawned then blocks another one until
 * ResetCooldownTimer clears it, as happens when the portal closes unused or the ghost's life ends.
 * A completed summon returns through SpawnZyphelPlayer, which opens the upgrade choice and picks
 * the player for the next portal. Name, picture and progress reach the views through reactive
 * properties.
 */
namespace Ostrel;

/// <summary>Runs the cooldown that opens a Zyphel portal and picks the other player that the portal shows.</summary>
public sealed class ZyphelController : MonoSingleton<ZyphelController>
{
    /// <summary>
    /// These values are the fallbacks handed over with the global keys of the economy's
    /// configuration.
    /// </summary>
    private const float COOLDOWN_PORTAL = 60;
    private const int COOLDOWN_FIRST_PORTAL = 30;
    private const float LIFETIME_GHOST = 10;
    private const float PORTAL_SUMMON_TIME = 5;
    private const float PORTAL_DISTANCE = 1;
    private const float PORTAL_LIFETIME = 10;

    private sealed class State
    {
        public readonly ReactiveProperty<string?> ZyphelName = new();
        public readonly ReactiveProperty<string?> ZyphelImage = new();
        public readonly ReactiveProperty<float> PortalCooldownProgress = new(0, equalityComparer: null);
    }

    private ZyphelPlayer zyphelPlayer = null!;
    private ZyphelPortal zyphelPortal = null!;
    /// <summary>
    /// Seconds left, falling from cooldownMax to exactly 0 and staying there until the next reset.
    /// </summary>
    private float cooldownTimer;
    private float cooldownMax;
    /// <summary>
    /// Keeps Tick from asking for a portal every frame while the timer rests at 0.
    /// </summary>
    private bool wasPortalSpawned;
    /// <summary>
    /// The picked player's id, rank and name are kept for the savegame; id and rank are what a
    /// restore looks the player up by.
    /// </summary>
    private string userId = "";
    private int userRank;
    private string userName = "";

    /// <summary>The shown player's name, null while one is being picked. Never read it as mark-up.</summary>
    public static ReactiveProperty<string?> ZyphelName => S.ZyphelName;

    /// <summary>The name of the sprite that shows that player.</summary>
    public static ReactiveProperty<string?> ZyphelImage => S.ZyphelImage;

    /// <summary>Rises from 0 to 1 during a cooldown. Every write notifies, even an unchanged one.</summary>
    public static ReactiveProperty<float> PortalCooldownProgress => S.PortalCooldownProgress;

    public static float PortalLifetime => Global(Definitions.GLOBALS_ZYPHEL_PORTAL_LIFETIME, PORTAL_LIFETIME);
    public static float PortalDistance => Global(Definitions.GLOBALS_ZYPHEL_PORTAL_DISTANCE, PORTAL_DISTANCE);

    /// <summary>
    /// The stat is a share taken off: with 5 seconds and a stat of 0.2 the hero has to stand inside
    /// for 4.
    /// </summary>
    public static float PortalSummonTime => Global(Definitions.GLOBALS_ZYPHEL_SUMMON_TIME, PORTAL_SUMMON_TIME)
        * (1 - StatsController.GetStatValue(Definitions.STAT_ZYPHEL_SUMMON_TIME_DECREASE));

    /// <summary>
    /// The stat is a share added: 10 seconds with a bonus of 0.5 become 15.
    /// </summary>
    public static float LifeTimeGhost => Global(Definitions.GLOBALS_ZYPHEL_GHOST_LIFETIME, LIFETIME_GHOST)
        * (1 + StatsController.GetStatValue(Definitions.STAT_ZYPHEL_GHOST_LIFETIME_BONUS));

    public static ZyphelPlayer Ghost => GetInstance().zyphelPlayer;
    public static ZyphelPortal Portal => GetInstance().zyphelPortal;

    private static State S => Singleton<State>.Instance;

    public static void Initialize(bool useSavegame)
    {
        Portal.SetRadius(PortalDistance);
        if (useSavegame)
        {
            RestoreSavegame();
        }
        else
        {
            Reset();
        }
    }

    /// <summary>
    /// The immediate removal leaves the cooldown alone, so the shorter or longer wait chosen for
    /// the first level is not overwritten by the ordinary one.
    /// </summary>
    public static void Reset()
    {
        GetNextZyphelPlayer();
        ResetCooldownTimer(isFirstPortal: LevelController.CurrentLevel.Value.Index == 0);
        Portal.Remove(withPlayerSpawn: false, immediate: true, onlyIfNotActive: false);
    }

    public static void ResetCooldownTimer(bool isFirstPortal)
    {
        var self = GetInstance();
        var cooldown = isFirstPortal
            ? Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_ZYPHEL_FIRST_PORTAL_COOLDOWN, COOLDOWN_FIRST_PORTAL)
            : Global(Definitions.GLOBALS_ZYPHEL_PORTAL_COOLDOWN, COOLDOWN_PORTAL);
        // The stat is read only here, so a later change counts from the next cooldown on. With 60
        // seconds and a stat of 0.25 the wait is 45.
        self.cooldownMax = cooldown * (1 - StatsController.GetStatValue(Definitions.STAT_ZYPHEL_PORTAL_COOLDOWN_DECREASE));
        self.cooldownTimer = self.cooldownMax;
        self.wasPortalSpawned = false;
        PortalCooldownProgress.Value = 0;
    }

    public static void SpawnZyphelPortal()
    {
        // Set before the request, because finding a place can take several frames in which Tick
        // runs on.
        GetInstance().wasPortalSpawned = true;
        AnalyticsController.LogZyphelAppeared();
        GameController.SpawnZyphelPortal();
    }

    /// <summary>The hero has completed the summon.</summary>
    public static void SpawnZyphelPlayer()
    {
        AnalyticsController.LogZyphelCompleted();
        GameController.SpawnZyphelPlayer();
        // The portal has already closed by now, so this pick is for the next one.
        GetNextZyphelPlayer();
    }

    public static void GetNextZyphelPlayer()
    {
        // Until the pick arrives, null makes the portal's view show its text for an unknown hero.
        ZyphelName.Value = null;
        ScoreController.PickZyphelPlayer(GetInstance().ShowPlayer, ZyphelImage.OnNext);
    }

    public static SaveZyphel GetSavegameData()
    {
        var self = GetInstance();
        return new SaveZyphel
        {
            ZyphelPlayer = Ghost.GetSavegameData(),
            ZyphelPortal = Portal.GetSavegameData(),
            CooldownTimer = self.cooldownTimer,
            CooldownMax = self.cooldownMax,
            WasPortalSpawned = self.wasPortalSpawned,
            UserId = self.userId,
            UserRank = self.userRank,
            UserName = self.userName,
        };
    }

    public static void RestoreSavegame()
    {
        // Without saved data the current state stays as it is.
        if (SavegameController.CurrentSavegame?.Zyphel is not { } save)
        {
            Debug.LogError("ZyphelController - Can't restore savegame!");
            return;
        }

        var self = GetInstance();
        Ghost.RestoreSavegame(save.ZyphelPlayer);
        Portal.RestoreSavegame(save.ZyphelPortal);
        (self.cooldownTimer, self.cooldownMax) = (save.CooldownTimer, save.CooldownMax);
        self.wasPortalSpawned = save.WasPortalSpawned;
        (self.userId, self.userRank, self.userName) = (save.UserId, save.UserRank, save.UserName);
        // Has to follow the timers, from which the progress is worked out.
        self.PublishProgress();

        // The name is shown as the leaderboard gives it now; the saved one only keeps the next save complete.
        ScoreController.LoadUserInfo(save.UserId, save.UserRank, (_, _, name) => ZyphelName.Value = name, ZyphelImage.OnNext);
    }

    protected override void Init()
    {
        zyphelPlayer = Owner.AddComponent(new ZyphelPlayer());
        zyphelPortal = Owner.AddComponent(new ZyphelPortal());
    }

    protected override void Tick()
    {
        if (!GameController.CanSpawnEnemies || GameController.IsTimerLocked)
        {
            return;
        }

        // Clamping at 0 is what lets the test below compare with exactly 0.
        cooldownTimer = MathF.Max(cooldownTimer - Time.DeltaTime, 0);
        PublishProgress();
        // With no spawn in stock the finished cooldown waits at full progress, and the portal
        // opens as soon as one is gained.
        if (cooldownTimer == 0 && GameController.ZyphelSpawns.Value >= 1 && !wasPortalSpawned)
        {
            SpawnZyphelPortal();
        }
    }

    private static float Global(string key, float fallback) => Economy.DefaultInstance.GetGlobalValue(key, fallback);

    /// <summary>
    /// With 15 of 60 seconds left the progress is 0.75. A cooldown of zero length counts as
    /// complete, which avoids dividing by zero.
    /// </summary>
    private void PublishProgress() => PortalCooldownProgress.Value = cooldownMax > 0 ? 1 - cooldownTimer / cooldownMax : 1;

    private void ShowPlayer(string id, int rank, string name)
    {
        (userId, userRank, userName) = (id, rank, name);
        ZyphelName.Value = name;
    }
}
