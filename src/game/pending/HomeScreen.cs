/*
 * Builds a Backdrop followed by the fight view, and names the views that can be asked for.
 * IsViewActive answers false for each of them.
 */
namespace Ostrel;

public sealed class HomeScreen : UIView
{
    public enum View { SHOP, EQUIPMENT, FIGHT, CHALLENGE, EVOLVE, DAILY_REWARDS, DAILY_QUESTS, SETTINGS }

    public void ToggleView(View view) { }
    public bool IsViewActive(View view) => false;
    public void ShowCurrencyShop(string currency) { }
    public void ShowSurpriseShop() { }
    public void ForceShopRefresh() { }

    protected override Element Build() => new Element { new Backdrop(), new ViewFight() };
}
