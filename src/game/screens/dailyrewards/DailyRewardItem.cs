/*
 * Holds both a currency card and a chest picture and shows one of them, chosen by the reward's
 * name. SetState sets up the tile from scratch and fades it in, while Claim only changes the look
 * of a tile already on show: its frame turns slate and the check mark bounces in.
 */
namespace Ostrel;

/// <summary>One reward on a tile: an amount of a currency or a chest, ticked once it has been claimed.</summary>
public sealed class DailyRewardItem : Element
{
    private const float FadeSeconds = 0.2f;

    private readonly CurrencyCard currencyCard;
    private readonly Image chestIcon;
    private readonly Image checkMark;
    private IDisposable? seqFade;

    public DailyRewardItem(float size = 180)
    {
        Width = Height = size;
        currencyCard = Add(new CurrencyCard(size));
        chestIcon = Add(new Image { BorderScale = currencyCard.BorderScale });
        chestIcon.Add(new Image("crate_iron_closed") { Margin = size / 20 });
        checkMark = Add(new Image("ui_check", 0.6f * size).Named("Check").Pinned(Anchor.Center, y: 0.08f * size).Hidden());
    }

    /// <param name="index">Its place in a row of rewards that fade in one after another.</param>
    public void SetState(DailyRewardCard.DailyRewardState state, int index, ResourceAmount reward)
    {
        SetBackgrounds(state);
        checkMark.Active = state == DailyRewardCard.DailyRewardState.CLAIMED;
        // Any name containing "loot_table", in upper or lower case, counts as a chest. A chest
        // never passes its reward to the currency card.
        chestIcon.Active = reward.name.Contains("loot_table", StringComparison.OrdinalIgnoreCase);
        currencyCard.Active = !chestIcon.Active;
        if (currencyCard.Active)
        {
            currencyCard.SetData(reward);
        }

        // Hidden at once, so that the tile does not show during its delay.
        Alpha = 0;
        // Ends an earlier fade, as two running together would both write Alpha.
        seqFade?.Dispose();
        // Starts when the tile before it is done: index 2 waits 0.4 s.
        seqFade = Tween.Play(0, 1, FadeSeconds, delayBefore: index * FadeSeconds)
            .Subscribe(alpha => Alpha = UIHelpers.Clamp01(alpha));
    }

    public void Claim()
    {
        SetBackgrounds(DailyRewardCard.DailyRewardState.CLAIMED);
        checkMark.Active = true;
        UIHelpers.BounceIn(checkMark, 0.3f);
    }

    public void SetBackgrounds(DailyRewardCard.DailyRewardState state)
    {
        // Both frames are set although only one is visible, so this does not depend on which
        // reward is shown.
        currencyCard.SpriteName = chestIcon.SpriteName = state switch
        {
            DailyRewardCard.DailyRewardState.CURRENT => "ui_frame_gold",
            DailyRewardCard.DailyRewardState.UNCLAIMED => "ui_frame_green",
            DailyRewardCard.DailyRewardState.CLAIMED => "ui_frame_slate",
            _ => "ui_frame_blue",
        };
        currencyCard.Alpha = chestIcon.Alpha = state == DailyRewardCard.DailyRewardState.CLAIMED ? 0.55f : 1;
    }
}
