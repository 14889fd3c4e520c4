namespace Ostrel;

/// <summary>
/// The tutorial's finger, pointing at the portal's rim from the side away from the hero so that it never hides her
/// (unless that side is off the screen), and a blinking arrow that shows her the way in.
/// </summary>
internal sealed class ZyphelPortalPointer : SceneObject
{
    private const float ArrowDistance = 1.7f;
    private const float FingerSize = 0.9f;
    private const float BobDistance = 0.12f;

    // The fingertip lies at the foot of the picture, a little left of its middle.
    private const float TipToCentre = 0.485f * FingerSize;
    private const float TipAside = 0.11f * FingerSize;

    private readonly SpriteRenderer _finger = new("tutorial_finger") { Scale = new(FingerSize), Rotation = 90 };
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
        var side = GameController.PlayerPosition.X < portal.X ? 1 : -1;
        var view = App.Current.Camera.View;
        var outerEnd = WorldPosition.X + side * (ZyphelController.PortalDistance + 2 * (TipToCentre + BobDistance));
        if (outerEnd < view.Min.X || outerEnd > view.Max.X)
        {
            side = -side;
        }

        var reach = TipToCentre + BobDistance * (1 + float.SinPi(2 * seconds));
        var centre = new Vector2(side * (ZyphelController.PortalDistance + reach), -side * TipAside);
        (_finger.Position, _finger.Rotation) = (new Vector3(centre, 0), -side * 90);
        _pivot.Rotation = float.RadiansToDegrees(Ground.AngleOf(GameController.PlayerPosition - portal));
        _arrow.Visible = !IsHeroInside && seconds % 1 < 0.5f;
    }
}
