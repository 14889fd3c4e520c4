/*
 * Presents a finished run through one layout for both outcomes. The caller fills the shared
 * figures with SetCommonData and picks the outcome with SetDataVictory or SetDataDefeat, which
 * both go through SetOutcome for headline, picture and jingle. The labels and images they write to
 * are fields created with the window, and Build only arranges them. The jingle's channel is kept
 * so that Teardown can stop the sound when the window goes away.
 */
namespace Ostrel;

/// <summary>The end of a run, won or lost: where it was fought, how it went and what it brought.</summary>
public sealed class RunResultsWindow : UIWindow
{
    /// <summary>The currencies that a run can bring, in the order in which they are shown.</summary>
    public static readonly IReadOnlyList<string> currencies =
    [
        "gold", "gems", "keys", "keys_for_materials", "zyphel_spawns",
        "weapon_parts", "helmet_parts", "belt_parts", "gloves_parts", "armor_parts", "boots_parts",
    ];

    private readonly Dialog dialog = new();
    private readonly Sunburst shine = new(Sunburst.Golden, 860);
    private readonly Image emblem = new();
    private readonly ConfettiPanel confetti = new() { Active = false };
    private readonly Label realm = new ThemedLabel(TextStyle.Caption) { Name = "Realm", FontSize = 36, Color = Theme.Gold };
    private readonly Label level = new ThemedLabel(TextStyle.Heading) { Name = "Level" };
    private readonly Label kills = new ThemedLabel(TextStyle.Heading) { Name = "Kills" };
    private readonly Label metaXP = new ThemedLabel(TextStyle.Heading) { Name = "MetaXP" };
    private readonly Label survivedTime = new ThemedLabel(TextStyle.Title) { Name = "SurvivedTime", FontSize = 70 };
    private readonly Label bestTime = new ThemedLabel(TextStyle.Value) { Name = "BestTime", Color = Theme.MutedText };
    /// <summary>
    /// Stays hidden unless SetDataDefeat turns it on, so a victory shows no survival time.
    /// </summary>
    private readonly Row timePanel = new(20) { Name = "Time", Active = false };
    private readonly LootSummary loot = new();
    /// <summary>
    /// The channel of the outcome's jingle, or -1 while none has been started.
    /// </summary>
    private int jingleChannel = -1;

    public RunResultsWindow() => AllowClickOutside = true;

    /// <summary>
    /// Fills only what victory and defeat have in common. The headline, the emblem and the jingle
    /// stay unset until one of the two outcome methods is called.
    /// </summary>
    public void SetCommonData(int killCount, int gainedMetaXP, IReadOnlyDictionary<string, int> currencyGains)
    {
        SetLevelInfo();
        SetRunInfo(killCount, gainedMetaXP);
        loot.SetData(currencyGains);
    }

    /// <summary>
    /// Adds new twinkles to the emblem and starts the jingle on each call, so it belongs to a
    /// single call for each window.
    /// </summary>
    public void SetDataVictory()
    {
        SetOutcome("victory", "results_victory", "jingleWon");
        confetti.Active = true;
        emblem.Add(new Twinkles(520).Sized(720, 300));
    }

    /// <summary>
    /// Both times are in seconds. The best time is shown as it is passed in; nothing here compares
    /// it with this run or raises it.
    /// </summary>
    public void SetDataDefeat(int seconds, int best)
    {
        SetOutcome("defeat", "results_defeat", "jingleLost");
        // The shine is golden from its construction, which suits a victory. Only a defeat has to
        // recolour it.
        shine.Tint(Theme.Red.WithAlpha(0.35f));
        timePanel.RisingIn(0.05f).Active = true;
        survivedTime.Text = UIHelpers.FormatTime(seconds);
        bestTime.Text = Localization.Format("best", UIHelpers.FormatTime(best));
    }

    protected override Element Build()
    {
        dialog.Ribbon.SortingOffset = 1;
        timePanel.Add(new Image("buff_haste", 80));
        timePanel.Add(survivedTime);
        timePanel.Add(bestTime);
        // The shine and the emblem share one element of fixed height, so they overlap instead of
        // standing one below the other.
        dialog.Add(new Element { shine, emblem }.Sized(height: 330));
        dialog.Add(new Column { realm, level }.RisingIn(0));
        dialog.Add(timePanel);
        dialog.Add(new Row(Theme.Gap)
        {
            Figure("ui_skull_on", kills).GrowingIn(0.1f),
            Figure("currency_metaXP", metaXP).GrowingIn(0.2f),
        });
        dialog.Add(loot.RisingIn(0.3f));
        dialog.Add(new Row(Theme.Gap)
        {
            WeaponStatsWindow.CreateButton(() => UIController.ShowModal<WeaponStatsWindow>()),
            new TextButton("continue") { Name = "Continue", Grow = 1, Clicked = Close },
        });
        // The confetti is a sibling of the dialog and not one of its rows, so it takes no room in
        // the dialog's layout.
        return new Element { confetti, dialog };
    }

    protected override void Teardown()
    {
        base.Teardown();
        // A window that goes away before an outcome was set has no jingle, and -1 must not reach
        // StopSound as a channel.
        if (jingleChannel != -1)
        {
            AudioController.StopSound(jingleChannel);
        }
    }

    /// <summary>
    /// Two of these at 406 units with a gap of 28 between them make a row 840 wide. A wider figure
    /// would widen that row.
    /// </summary>
    private static Panel Figure(string icon, Label value) =>
        new Panel { new Row(16) { new Image(icon, 76), value } }.Padded(new Insets(20, 16, 20, 22)).Sized(406);

    private void SetLevelInfo()
    {
        var current = LevelController.CurrentLevel.Value;
        realm.Text = Localization.Get(current.Realm);
        // The index counts from 0 and the player's numbering from 1, so index 4 reads "5." before
        // the name.
        level.Text = $"{current.Index + 1}. {Localization.Get(current.Name)}";
    }

    private void SetRunInfo(int killCount, int xp)
    {
        kills.Text = UIHelpers.ToCultureString(killCount);
        metaXP.Text = Localization.Format("xpAmount", UIHelpers.ToCultureString(xp));
    }

    private void PlayJingle(string clip)
    {
        // The music is faded out first so that the jingle does not compete with it. This window
        // does not bring the music back.
        AudioController.FadeOutMusic();
        jingleChannel = AudioController.PlaySoundEffect(clip, forcedPlayback: true);
    }

    private void SetOutcome(string captionKey, string picture, string jingle)
    {
        dialog.Title.Text = Localization.Get(captionKey);
        emblem.SpriteName = picture;
        UIHelpers.BounceIn(emblem, 0.5f);
        PlayJingle(jingle);
    }
}
