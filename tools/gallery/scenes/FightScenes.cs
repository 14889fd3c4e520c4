namespace Ostrel.Tools;

/// <summary>Whole levels, one of each realm, played by a hero who cannot die and photographed along the way.</summary>
public sealed class FightScenes : IGalleryScenes
{
    private const float Patience = 900;

    public IEnumerable<GalleryScene> Scenes =>
    [
        new("fight_mistwood", stage => Play(stage, levelIndex: 0)),
        new("fight_rimefell", stage => Play(stage, levelIndex: 6)),
        new("fight_emberdeep", stage => Play(stage, levelIndex: 9)),
    ];

    private static Vector3 ToPortal => ZyphelController.Portal.CurrentPosition - GameController.PlayerPosition;

    private static bool IsUncovered => UIController.CurrentModalView.Value is null && !GameController.IsPaused;

    /// <summary>A wave's clock has run out, and the enemies left on the field must fall before the next one starts.</summary>
    private static bool IsFinishingWave =>
        GameController.IsTimerLocked && GameController.CurrentBossState.Value == GameController.BossState.NONE;

    private static void Play(GalleryStage stage, int levelIndex)
    {
        var game = stage.Game;
        var navigator = new Navigator();
        var shots = 0;
        LevelController.SelectLevel(levelIndex);
        GameController.StartGame(false);
        game.Until("Pause");
        Loadout.MakeHeroHardy();
        ShootAfter(0.3f, "start");
        ShootWhen(() => ZyphelPortal.IsActive.Value, 1, "portal");
        ShootWhen(() => ToPortal.Length() < 1, 1, "summoning");
        ShootAfter(7, "ghost");
        ShootWhen(() => GameController.RunSeconds.Value >= 150, 0, "crowd");
        ShootWhen(() => GameController.CurrentBossState.Value == GameController.BossState.WARNING, 1.1f, "boss_warning");
        ShootWhen(() => GameController.CurrentBossState.Value == GameController.BossState.PREPARE, 2.5f, "cage");
        ShootAfter(4, "boss");
        ShootAfter(4, "boss_attack");
        if (GameController.CurrentBossState.Value != GameController.BossState.FIGHT)
        {
            throw new DriverException("The boss fell before its attack was photographed.");
        }

        void ShootWhen(Func<bool> condition, float delay, string name)
        {
            if (!game.WaitFor(() => Steer(game, navigator) && condition(), Patience))
            {
                throw new DriverException($"The fight never came to {name}.");
            }

            ShootAfter(delay, name);
        }

        void ShootAfter(float seconds, string name)
        {
            if (!game.WaitFor(() => Steer(game, navigator) && (seconds -= GameDriver.FrameTime) <= 0, Patience))
            {
                throw new DriverException($"Windows kept covering the fight before {name}.");
            }

            stage.Shot($"{++shots}_{name}");
        }
    }

    /// <summary>
    /// Heads for the portal or else walks in circles, and gets rid of windows. False while one is open. At a wave's end it
    /// hunts the enemies that are left, and overwhelms them: the start gear that the pictures show would need many
    /// minutes for a late level's elite, which may trail the hero out of reach, and no picture is taken meanwhile.
    /// </summary>
    private static bool Steer(GameDriver game, Navigator navigator)
    {
        StatsController.ResetHealth();
        Loadout.MakeHeroOverwhelming(IsFinishingWave);
        var (sin, cos) = MathF.SinCos(Time.Elapsed * 0.9f);
        game.App.Keyboard.Direction = IsFinishingWave ? navigator.Steer(game.App.World)
            : !ZyphelPortal.IsActive.Value ? new Vector2(cos, sin)
            : ToPortal.Length() > 0.5f ? new Vector2(ToPortal.X, ToPortal.Z)
            : Vector2.Zero;
        if (UIController.CurrentModalView.Value is UpgradeWindow)
        {
            game.Tap("Cards/Card#0");
            game.Wait(0.7f);
        }
        else
        {
            UIController.HideModal();
        }

        return IsUncovered;
    }
}
