/*
 * Accepts reference elements without keeping hold of them or changing itself.
 */
namespace Ostrel;

public sealed class TutorialFingerOverlayArea : Element
{
    public void AddReferenceTransform(Element target) { }
}
