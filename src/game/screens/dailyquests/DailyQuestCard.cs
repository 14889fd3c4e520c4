/*
 * Shows one quest as a row that slides in from the left. SetData must come first, since it stores
 * the requirement that RefreshData looks up; after that RefreshData can be called whenever
 * progress may have changed. A click on the claim button stops the shine and hands over to the
 * callback, and the card itself never marks the quest as claimed. The owner calls ClaimReward to
 * play the stamp once the claim has gone through.
 */
using Quest = Ostrel.QuestController.Requirement;

namespace Ostrel;

/// <summary>A quest with its progress, and either the button that claims it or the stamp that says it has been.</summary>
public sealed class DailyQuestCard : Widget
{
    private const float SHINE_INTERVAL = 5;

    private readonly Panel content = new() { Height = 172, Padding = new Insets(20, 12, 20, 20) };
    private readonly Image icon = new(size: 116);
    private readonly Label quest = new ThemedLabel(TextStyle.Value) { Name = "Quest", FontSize = 36, Align = TextAlign.Left };
    private readonly ProgressBar progressBar = new(Theme.Green) { Name = "Progress" };
    private readonly TextButton btnClaim = new("claim", ButtonColor.GREEN) { Name = "Claim", MinSize = default };
    private readonly Tag claimedLabel = new(Localization.Get("claimed"), Theme.Red) { Name = "Claimed", Rotation = 9 };
    private Quest currentRequirement;
    /// <summary>
    /// Present only while the quest can be claimed, and null otherwise.
    /// </summary>
    private ShineSweep? shine;

    public void SetData(int index, Quest requirement, Action<Quest, DailyQuestCard> callback)
    {
        currentRequirement = requirement;
        Name = requirement.ToString();
        icon.SpriteName = IconOf(requirement);
        btnClaim.Clicked = () =>
        {
            ResetAnimations();
            callback(requirement, this);
        };
        RefreshData();
        // Puts the content off to the left at once; otherwise it would stand in place during the
        // delay, which is 0.15 s for index 3, and then jump.
        SlideIn(0);
        Tween.Play(0, 1, 0.3f, delayBefore: index * 0.05f).Subscribe(t => SlideIn(UIHelpers.Clamp01(t))).AddTo(this);
    }

    public void RefreshData()
    {
        // Removes the previous shine first, so that repeated refreshes do not pile up sweeps.
        ResetAnimations();
        var state = QuestController.GetProgress(currentRequirement);
        var target = UIHelpers.ToCultureString(state.Target);
        quest.Text = QuestText(currentRequirement, target);
        // The cast avoids integer division: 3 of 4 gives 0.75, not 0.
        progressBar.SetValue((float)state.Progress / state.Target);
        progressBar.Label.Text = $"{UIHelpers.ToCultureString(state.Progress)}/{target}";
        // An unfinished quest shows a disabled button, and a claimed one hides the button and
        // shows the stamp.
        btnClaim.Interactable = state.IsComplete;
        btnClaim.Active = !state.IsClaimed;
        claimedLabel.Active = state.IsClaimed;
        content.Style = state.IsClaimable ? PanelStyle.Gold : state.IsClaimed ? PanelStyle.Inset : PanelStyle.Raised;
        icon.Alpha = quest.Alpha = progressBar.Alpha = state.IsClaimed ? 0.5f : 1;
        if (state.IsClaimable)
        {
            shine = content.Add(
                new ShineSweep(SHINE_INTERVAL) { Period = SHINE_INTERVAL, SweepSeconds = 0.75f, Sound = "sfxShine", Margin = 8 });
        }
    }

    /// <summary>Brings the stamp down. The quest itself is marked when its loot is credited.</summary>
    public void ClaimReward()
    {
        (btnClaim.Active, claimedLabel.Active, claimedLabel.Alpha) = (false, true, 0);
        AudioController.PlaySoundEffect("sfxStamp");
        // The stamp shrinks from 2.5 to 1, slowly at first: at half time it is still at 2.125. The
        // card shakes when it hits. RefreshData leaves the stamp's scale and alpha alone, so a
        // refresh meanwhile does not disturb this.
        Tween.Play(0, 1, 0.5f).Subscribe(
            t => (claimedLabel.Scale, claimedLabel.Alpha) = (new Vector2(float.Lerp(2.5f, 1, t * t)), t),
            () => UIHelpers.Shake(content, 0.05f, 5, 20)).AddTo(this);
    }

    public void ResetAnimations()
    {
        shine?.Destroy();
        shine = null;
    }

    protected override Element Build()
    {
        btnClaim.Caption.FontSize = claimedLabel.Label.FontSize = 42;
        btnClaim.Add(new Pulse(0.01f, period: 1));
        content.Add(new Row(20)
        {
            icon,
            new Column(10) { Grow = 1, Width = 424, Justify = 0.5f, Items = [quest, progressBar] },
            new Element { btnClaim.Sized(220, 116), claimedLabel.Sized(220) },
        });
        return content;
    }

    /// <summary>A stored quest of a kind that this version does not know still shows its target.</summary>
    private static string QuestText(Quest requirement, string target)
    {
        // An undefined value turns into its number as text, which would make a key such as
        // "quest_99". A known one, such as CHESTS_OPENED, gives "quest_chests_opened".
        if (Enum.IsDefined(requirement))
        {
            return Localization.Format("quest_" + requirement.ToString().ToLowerInvariant(), target);
        }

        Debug.LogError($"A QUEST HAS THE UNKNOWN REQUIREMENT {(int)requirement}.");
        return Localization.Format("quest_other", target);
    }

    private static string IconOf(Quest requirement) => requirement switch
    {
        Quest.CHESTS_OPENED => "home_chest_open",
        Quest.VIDEOS_WATCHED => "currency_ad",
        Quest.RUNS_SURVIVED => "buff_armor",
        Quest.ENEMIES_KILLED => "throwingaxe",
        Quest.BOSSES_KILLED => "perk_slayer",
        Quest.RUNS_STARTED => "home_tab_fight",
        Quest.MATERIALS_COLLECTED => "currency_weapon_parts",
        Quest.COINS_SPENT => "currency_gold",
        Quest.ITEMS_UPGRADED => "anvil",
        Quest.GEMS_SPENT => "currency_gems",
        Quest.GEM_PACKS_PURCHASED => "qz_gems_m",
        _ => "home_tab_challenge",
    };

    /// <summary>
    /// Eases out from a full content width to the left at t = 0, through a quarter of it at 0.5, to
    /// 0 at 1.
    /// </summary>
    private void SlideIn(float t) => content.AnchoredPosition = new Vector2(-Dialog.ContentWidth * (1 - t) * (1 - t), 0);
}
