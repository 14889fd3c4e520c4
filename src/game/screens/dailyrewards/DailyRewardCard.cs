/*
 * Shows one calendar day with its rewards and lets the player claim it. SetData reads the day from
 * the purchase's name, derives the state from the stored claims and login day, and builds the
 * reward tiles. SetState sets the look and starts at most one routine, Glitter for today or Hop
 * for a missed day. A click stops that routine and calls back; the owner then uses ClaimReward to
 * switch the card and its tiles to the claimed look.
 */
using System.Globalization;

namespace Ostrel;

/// <summary>One day of the login calendar. Today's card throbs before turning rays, and a missed one hops.</summary>
public sealed class DailyRewardCard : Button
{
    private const float HopInterval = 2;
    private const float HopSeconds = 0.7f;
    private const float TileSize = 190;
    private const float StaggeredWidth = 256;

    private readonly Panel content = new() { Padding = 12 };
    private readonly Image header = new() { Height = 76 };
    private readonly Label dayCaption = new ThemedLabel(TextStyle.Value) { Name = "Day", Margin = new Insets(16, 0, 16, 6) };
    private readonly Element rewardArea = new() { Grow = 1 };
    private readonly List<DailyRewardItem> items = [];
    private readonly Tag newSticker = new("", Theme.Red) { Rotation = -12 };
    private readonly Sunburst shine = new(Sunburst.Golden, 600);
    private readonly Twinkles stars = new(340, count: 5);
    private IDisposable? animation;

    public DailyRewardCard()
    {
        header.Add(dayCaption);
        content.Add(new Column { header, rewardArea });
        content.Add(newSticker.Pinned(Anchor.TopRight, 20, 22));
        Items = [shine, content, stars];
        Add(new ButtonClick());
    }

    public enum DailyRewardState
    {
        DEFAULT,
        CLAIMED,
        CURRENT,
        UNCLAIMED,
    }

    /// <summary>Whether there is room for a row of full tiles.</summary>
    public bool IsWide { get; set; }

    public void SetData(VirtualPurchase purchase, Action<DailyRewardCard> callback)
    {
        // Takes the digits after the last underscore, so a name ending in "_7" is day 7. Any other
        // ending makes the parse throw.
        var day = int.Parse(purchase.name.AsSpan(purchase.name.LastIndexOf('_') + 1), CultureInfo.InvariantCulture);
        var state = StateOf(day);
        // Days count from 1 but claims from 0, so day 3 asks about index 1, which is day 2. Day 1
        // has no day before it and skips the lookup.
        SetState(state, day, isFirstUnclaimed: day == 1 || DataController.WasRewardClaimed(day - 2));
        ShowRewards(state, purchase.rewards);
        Clicked = () =>
        {
            ResetAnimations();
            callback(this);
        };
    }

    /// <param name="day">-1 keeps the caption.</param>
    /// <param name="isFirstUnclaimed">Of several missed days in a row, only the first makes a sound.</param>
    public void SetState(DailyRewardState state, int day, bool isFirstUnclaimed)
    {
        ResetAnimations();
        var isToday = state == DailyRewardState.CURRENT;
        if (day != -1)
        {
            dayCaption.Text = isToday ? Localization.Get("today") : Localization.Format("dayX", day);
        }

        (content.Style, header.SpriteName, header.Alpha) = state switch
        {
            DailyRewardState.CURRENT => (PanelStyle.Gold, "ui_header_gold", 1),
            DailyRewardState.UNCLAIMED => (PanelStyle.Gold, "ui_header_green", 1),
            DailyRewardState.CLAIMED => (PanelStyle.Inset, "ui_header_white", 0.45f),
            _ => (PanelStyle.Raised, "ui_header_blue", 1),
        };
        newSticker.Label.Text = Localization.Get("NEW");
        newSticker.Active = isToday;
        // Missed days can still be claimed; future and claimed ones cannot be clicked.
        Interactable = isToday || state == DailyRewardState.UNCLAIMED;
        if (Interactable)
        {
            animation = StartRoutine(isToday ? Glitter() : Hop(isFirstUnclaimed));
        }
    }

    public void ClaimReward()
    {
        // Keeps the caption. The last argument has no effect here, as a claimed card starts no
        // routine.
        SetState(DailyRewardState.CLAIMED, -1, true);
        items.ForEach(item => item.Claim());
        AudioController.PlaySoundEffect("sfxCheck");
    }

    /// <summary>
    /// Disposing stops a routine in mid-move, so scale, position and glitter have to be put back by
    /// hand.
    /// </summary>
    public void ResetAnimations()
    {
        animation?.Dispose();
        Scale = Vector2.One;
        content.AnchoredPosition = Vector2.Zero;
        ShowGlitter(false);
    }

    /// <summary>
    /// The index follows the order of the purchase's rewards.
    /// </summary>
    public Element GetItemTransform(int index) => items[index];

    /// <summary>
    /// A claim outranks the date. On login day 5, unclaimed day 4 is UNCLAIMED, day 5 CURRENT and
    /// day 6 DEFAULT.
    /// </summary>
    private static DailyRewardState StateOf(int day) => DataController.WasRewardClaimed(day - 1)
        ? DailyRewardState.CLAIMED
        : (day - DataController.GetLoginDay()) switch
        {
            0 => DailyRewardState.CURRENT,
            > 0 => DailyRewardState.DEFAULT,
            _ => DailyRewardState.UNCLAIMED,
        };

    private void ShowRewards(DailyRewardState state, List<ResourceAmount> rewards)
    {
        UIHelpers.DestroyChildren(rewardArea);
        items.Clear();

        // On a narrow card, several tiles are larger along the diagonal than they could be in a row.
        var isStaggered = !IsWide && rewards.Count > 1;
        // Two rewards on a narrow card get tiles of 256 / 2 = 128, placed at about (-50, 46) and
        // (50, -46).
        var size = isStaggered ? StaggeredWidth / rewards.Count : TileSize;
        var step = isStaggered ? new Vector2(0.78f, -0.72f) * size : new Vector2(size + Theme.Gap, 0);
        foreach (var (index, reward) in rewards.Index())
        {
            var place = step * (index - (rewards.Count - 1) / 2f);
            items.Add(rewardArea.Add(new DailyRewardItem(size).Pinned(Anchor.Center, place.X, place.Y)));
            // Index 0 for every tile, so they fade in together rather than in turn.
            items[index].SetState(state, 0, reward);
        }
    }

    private void ShowGlitter(bool shown)
    {
        shine.Active = stars.Active = shown;
        SortingOffset = shown ? 1 : 0;
    }

    private IEnumerable<Wait> Glitter()
    {
        ShowGlitter(true);
        AudioController.PlaySoundEffect("sfxStars");
        for (var t = 0f; ; t += Time.DeltaTime)
        {
            Scale = new Vector2(1 + 0.05f * MathF.Sin(MathF.Tau * t));
            // The rays are a child of the card, so the inverse scale keeps them steady while the
            // card swells and shrinks by 5% once a second.
            shine.Scale = Vector2.One / Scale;
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> Hop(bool withSound)
    {
        while (true)
        {
            if (withSound)
            {
                AudioController.PlaySoundEffect("sfxShake");
            }

            for (var t = 0f; t < HopInterval; t += Time.DeltaTime)
            {
                // Runs from 0 to 3 within 0.7 s and then stays at 3, where the height is 0, so the
                // card rests until the 2 s are over. The power makes the first hop the longest,
                // about 0.38 s.
                var hops = 3 * MathF.Pow(Math.Min(t / HopSeconds, 1), 1.8f);
                // The whole part of hops numbers the hop, so the peaks fall from 30 to 20 to 10.
                content.AnchoredPosition = new Vector2(0, Math.Abs(MathF.Sin(MathF.PI * hops) * (3 - MathF.Floor(hops)) * 10));
                yield return Wait.Frame;
            }
        }
    }
}
