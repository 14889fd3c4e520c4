namespace Ostrel;

/// <summary>Shows the gift that comes with the request for a review. Its opener hands the gift over.</summary>
public sealed class RatingGiftWindow : UIWindow
{
    private readonly DailyRewardItem rewardItem = new(size: 300);

    public RatingGiftWindow() => AllowClickOutside = true;

    public void SetData(ResourceAmount reward) => rewardItem.SetState(DailyRewardCard.DailyRewardState.DEFAULT, 0, reward);

    protected override Element Build() => new Dialog("ratingGift", closable: false)
    {
        new Element { Height = 520, Items = [new Sunburst(Sunburst.Golden, 680), rewardItem] },
        new LocalizedLabel(TextStyle.Body, "ratingGiftText"),
        new TextButton("OK", ButtonColor.GREEN) { Name = "Continue", Clicked = Close },
    };
}
