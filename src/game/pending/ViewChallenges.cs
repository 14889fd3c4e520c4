/*
 * Passes CHALLENGE to its base and builds a bare Element.
 */
namespace Ostrel;

public sealed class ViewChallenges() : HomescreenView(HomeScreen.View.CHALLENGE)
{
    protected override Element Build() => new();
}
