namespace Ostrel;

/// <summary>The tutorial's finger over the portal, and a blinking arrow that shows the hero the way in.</summary>
internal sealed class ZyphelPortalPointer : SceneObject
{
    private const float ArrowDistance = 1.7f;

    private readonly SpriteRenderer _finger = new("tutorial_finger") { Scale = new(0.9f) };
    private readonly SceneObject _pivot = new("Pivot");

    // Turned to point inwards, from the hero's side at the portal.
    private readonly SpriteRenderer _arrow = new("zyphel_arrow")
    {
        Position = new(ArrowDistance, 0, 0),
        Rotation = 180,
        Scale = new(0.8f),
    };

    public ZyphelPortalPointer() : base("Pointer")
    {
        Position = new Vector3(0, 0, DrawDepth.Hints);
        Add(_finger);
        Add(_pivot).Add(_arrow);
    }

    public bool IsHeroInside { get; set; }

    protected override void LateTick()
    {
        var seconds = TutorialController.FingerTimer;
        var portal = ZyphelController.Portal.CurrentPosition;
        _finger.Position = new Vector3(0, 0.6f + 0.12f * float.SinPi(2 * seconds), 0);
        _pivot.Rotation = float.RadiansToDegrees(Ground.AngleOf(GameController.PlayerPosition - portal));
        _arrow.Visible = !IsHeroInside && seconds % 1 < 0.5f;
    }
}
