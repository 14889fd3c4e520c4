/*
 * Builds a Dialog that is the same for every reward.
 */
namespace Ostrel;

public sealed class RatingGiftWindow : UIWindow
{
    public void SetData(ResourceAmount reward) { }
    protected override Element Build() => new Dialog();
}
