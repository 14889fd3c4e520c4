namespace Ostrel;

/// <summary>A tab of the home screen. It fills the room between the two bars, which is 1080 units wide.</summary>
public abstract class HomescreenView(HomeScreen.View viewType) : Widget
{
    public HomeScreen.View ViewType => viewType;

    /// <summary>Called on every tab each time one is selected. The first showing builds it, and precedes <c>SetUp</c>.</summary>
    public virtual void SetActive(bool active) => Active = active;
}
