namespace Ostrel;

/// <summary>One level of the carousel: its name, its realm with the hero in it, the player's record and its chest.</summary>
public sealed class LevelCard : Widget
{
    private const float PlateSize = 800;
    private const float LockedAlpha = 0.5f;
    private const float UnlockSeconds = 0.5f;
    private const string ScenePrefix = "diorama_";

    private readonly Image realmPlate = new(size: PlateSize);
    private readonly HeroFigure hero = new(300);
    private readonly Label levelName = new ThemedLabel(TextStyle.Title) { Name = "LevelName", FontSize = 72 };
    private readonly Label longestSurvival = new ThemedLabel(TextStyle.Value) { Name = "LongestSurvival" };
    private readonly Label callToAction = new ThemedLabel(TextStyle.Small) { Color = Theme.Text, FontSize = 36, Height = 56 };
    private readonly Image padlock = new("home_padlock", 280) { Name = "Padlock" };
    private readonly Image chest = new("home_chest_closed", 150) { Name = "Chest" };
    private IDisposable? seqUnlock;

    public Element ChestTransform => chest;

    /// <param name="updateChest">Without it, the chest of a level that has just been cleared stays closed.</param>
    public void SetData(LevelController.LevelConfig level, bool updateChest, int newlyUnlockedLevel)
    {
        realmPlate.SpriteName = PictureOf(level, App.Current.Art);
        levelName.Text = $"{level.Index + 1:D2}. {Localization.Get(level.Name)}";
        callToAction.Text = string.IsNullOrEmpty(level.CallToAction) ? "" : Localization.Get(level.CallToAction);
        var isCleared = level.Index <= DataController.GetMaxLevelIndex();
        longestSurvival.Text = isCleared
            ? Localization.Get("levelCleared")
            : Localization.Format("longestSurvival", BestTime(level));
        longestSurvival.Color = isCleared ? Theme.Green : Color.White;
        if (!isCleared || updateChest)
        {
            chest.SpriteName = isCleared ? "home_chest_open" : "home_chest_closed";
        }

        SetLocked(!ViewFight.IsUnlocked(level.Index) || newlyUnlockedLevel == level.Index);
    }

    /// <summary>
    /// The level's own scene where it has one, else its realm's: the first level of each realm shows the realm's picture,
    /// and so does a level that the configuration adds later.
    /// </summary>
    public static string PictureOf(LevelController.LevelConfig level, ArtLibrary art) =>
        art.Contains(ScenePrefix + level.Name) ? ScenePrefix + level.Name : "realm_" + level.Realm;

    public void SetLocked(bool locked)
    {
        seqUnlock?.Dispose();
        ShowUnlocking(locked ? 0 : 1);
        padlock.Active = locked;
        padlock.Scale = Vector2.One;
    }

    /// <summary>Slides with a slowing pace, fading out from a start alpha of 1 and in from 0.</summary>
    public void Move(Vector2 start, Vector2 end, float duration, float startAlpha, Action? callback = null)
    {
        Place(0);
        Tween.Play(0, 1, duration).Subscribe(t => Place(UIHelpers.Clamp01(t)), () => callback?.Invoke()).AddTo(this);

        void Place(float t)
        {
            AnchoredPosition = Vector2.Lerp(start, end, 1 - (1 - t) * (1 - t));
            Alpha = float.Lerp(startAlpha, 1 - startAlpha, t);
        }
    }

    public void ShowUnlockAnimation()
    {
        AudioController.PlaySoundEffect("sfxUnlock");
        UIHelpers.BounceIn(padlock, UnlockSeconds, 0.6f, playReverse: true);
        seqUnlock = Tween.Play(0, 1, UnlockSeconds).Subscribe(t => ShowUnlocking(UIHelpers.Clamp01(t)));
    }

    protected override Element Build()
    {
        realmPlate.Add(hero.Pinned(Anchor.Bottom, y: 90));
        realmPlate.Add(new Hover(height: 7, period: 4));
        var record = new Image("ui_pill") { longestSurvival }.Sized(600, 84).Padded(new Insets(Left: 30, Right: 90));
        record.Add(chest.Pinned(Anchor.Right, 60, 14));
        return new Column { levelName, callToAction, new Element { realmPlate, padlock }, record }.Sized(width: 900);
    }

    private static string BestTime(LevelController.LevelConfig level) =>
        DataController.GetBestLevelTime(level.Name) is > 0 and var seconds
            ? UIHelpers.FormatTime(seconds)
            : "---";

    private void ShowUnlocking(float progress)
    {
        realmPlate.Alpha = float.Lerp(LockedAlpha, 1, progress);
        hero.Alpha = progress;
    }
}
