namespace Ostrel;

/// <summary>A portal on the ground. A hero who stands in it long enough summons the ghost; unused, it closes again.</summary>
public sealed class ZyphelPortal : Component
{
    private const float SummonLoopFadeSeconds = 0.5f;

    private sealed class State
    {
        public readonly ReactiveProperty<bool> IsActive = new();
    }

    private readonly SerialDisposable _summonLoopFade = new();
    private ZyphelPortalView _view = null!;
    private float _zyphelTimer;
    private float _lifeTimer;
    private bool _isFirstPlayerEncounter;
    private bool _isHeroInside;
    private int _summonChannel = -1;

    public static ReactiveProperty<bool> IsActive => Singleton<State>.Instance.IsActive;

    public Vector3 CurrentPosition { get; private set; }

    /// <param name="immediate">Reopens a saved portal: without effects, and with the lifetime that it had left.</param>
    public void Launch(Vector3 pos, bool immediate)
    {
        CurrentPosition = pos;
        if (TutorialController.IsTutorialOpen(TutorialController.Tutorial.ZYPHEL_PORTAL))
        {
            TutorialController.ActivateTutorial(TutorialController.Tutorial.ZYPHEL_PORTAL);
            _view.SetTutorialActive(true);
        }

        _isFirstPlayerEncounter = true;
        IsActive.Value = true;
        _view.Open(pos, immediate);
        if (!immediate)
        {
            AudioController.PlaySoundEffect("sfxPortalAppear");
            _lifeTimer = ZyphelController.PortalLifetime;
            _zyphelTimer = 0;
        }

        ShowProgress();
        _summonChannel = AudioController.PlaySoundEffect("sfxPortalSummon", volume: 0, loop: true, forcedPlayback: true);
    }

    /// <param name="withPlayerSpawn">The summon is complete, so the cooldown waits for the ghost's end.</param>
    /// <param name="onlyIfNotActive">Leaves a portal open in which the hero is standing.</param>
    public void Remove(bool withPlayerSpawn, bool immediate, bool onlyIfNotActive)
    {
        if (onlyIfNotActive && _isHeroInside)
        {
            return;
        }

        if (TutorialController.IsTutorialActive(TutorialController.Tutorial.ZYPHEL_PORTAL))
        {
            TutorialController.ConfirmTutorial(TutorialController.Tutorial.ZYPHEL_PORTAL);
        }

        var wasOpen = IsActive.Value;
        SetHeroInside(false);
        _zyphelTimer = _lifeTimer = 0;
        _view.Close(immediate);
        if (!immediate && wasOpen)
        {
            AudioController.PlaySoundEffect("sfxPortalDisappear");
        }

        IsActive.Value = false;
        StopSummonLoop();

        // Only a closing portal restarts the cooldown. A boss fight that finds none open keeps the cooldown's progress,
        // and leaves alone the wait for a ghost's end, which would otherwise let a second portal open beside it.
        if (!withPlayerSpawn && !immediate && wasOpen)
        {
            ZyphelController.ResetCooldownTimer(isFirstPortal: false);
        }
    }

    public void SetRadius(float radius) => _view.SetRadius(radius);

    public SaveZyphelPortal GetSavegameData() => new()
    {
        IsActive = IsActive.Value,
        Position = CurrentPosition,
        ZyphelTimer = _zyphelTimer,
        LifeTimer = _lifeTimer,
        IsFirstPlayerEncounter = _isFirstPlayerEncounter,
    };

    public void RestoreSavegame(SaveZyphelPortal save)
    {
        (CurrentPosition, _zyphelTimer, _lifeTimer) = (save.Position, save.ZyphelTimer, save.LifeTimer);
        if (save.IsActive)
        {
            Launch(save.Position, immediate: true);
        }

        _isFirstPlayerEncounter = save.IsFirstPlayerEncounter;
    }

    protected override void OnCreated() => _view = Owner.Add(new ZyphelPortalView());

    protected override void Tick()
    {
        if (!IsActive.Value || GameController.IsPaused)
        {
            return;
        }

        _lifeTimer = MathF.Max(_lifeTimer - Time.DeltaTime, 0);

        // A fallen hero summons nothing: the choice would open over the revive or the defeat.
        SetHeroInside(!GameController.IsPlayerDead && !GameController.IsPlayerInLimbo
            && Ground.IsWithin(CurrentPosition, GameController.PlayerPosition, ZyphelController.PortalDistance));
        if (_isHeroInside)
        {
            Charge();
        }
        else
        {
            Drain();
        }

        ShowProgress();
    }

    private void Charge()
    {
        if (_isFirstPlayerEncounter)
        {
            _isFirstPlayerEncounter = false;
            AnalyticsController.LogZyphelStartedByPlayer();
        }

        _zyphelTimer += Time.DeltaTime;
        if (_zyphelTimer >= ZyphelController.PortalSummonTime)
        {
            Remove(withPlayerSpawn: true, immediate: false, onlyIfNotActive: false);
            ZyphelController.SpawnZyphelPlayer();
        }
    }

    private void Drain()
    {
        _zyphelTimer = MathF.Max(_zyphelTimer - Time.DeltaTime, 0);
        if (_lifeTimer == 0)
        {
            Remove(withPlayerSpawn: false, immediate: false, onlyIfNotActive: false);
        }
    }

    private void ShowProgress() => _view.SetProgress(_zyphelTimer > 0 ? _zyphelTimer / ZyphelController.PortalSummonTime : 0);

    private void SetHeroInside(bool isInside)
    {
        if (isInside == _isHeroInside)
        {
            return;
        }

        _isHeroInside = _view.IsHeroInside = isInside;
        _summonLoopFade.Disposable = Tween
            .Play(AudioController.GetVolume(_summonChannel), isInside ? 1 : 0, SummonLoopFadeSeconds)
            .Subscribe(volume => AudioController.SetVolume(_summonChannel, volume));
    }

    private void StopSummonLoop()
    {
        _summonLoopFade.Disposable = null;
        AudioController.StopSound(_summonChannel);
        _summonChannel = -1;
    }
}
