/*
 * Returns itself as the chest's element, so callers never get null.
 */
namespace Ostrel;

public sealed class ViewFight : Element
{
    public int newlyUnlockedLevel;

    public Element GetCurrentChestTransform() => this;
    public void SetActive(bool active) { }
}
