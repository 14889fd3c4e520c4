using static Ostrel.TutorialController;

namespace Ostrel;

/// <summary>
/// A hand that blinks while one of its tutorials is active, and hides itself when none is. It takes no room: its tip
/// lies on the point that it is pinned to, and it points down unless rotated. It is drawn above everything else of the
/// screen or window that holds it, and below the next window.
/// </summary>
public class TutorialFlashingFinger : Element
{
    /// <summary>How far the tip reaches into what it points at from the side.</summary>
    public const float SideInset = 26;

    private const float HandSize = 150;
    private const float BobDistance = 26;

    // The fingertip lies a little left of the picture's middle.
    private const float TipOffset = 0.11f * HandSize;

    // Windows are stacked ten orders apart, with each one's dimmer just below it.
    private const int AboveItsLayer = 8;

    // Where the palm and the pointing finger lie in the picture, in parts of its side, with the tip at the foot.
    private static readonly Rect[] HandInPicture =
    [
        new(new Vector2(-0.3f, -0.19f), new Vector2(0.3f, 0.46f)),
        new(new Vector2(-0.19f, -0.49f), new Vector2(-0.03f, -0.19f)),
    ];

    private readonly Image imgFinger = new("tutorial_finger", HandSize) { Alpha = 0 };

    public TutorialFlashingFinger(params Tutorial[] referenceTutorials)
    {
        Name = "TutorialFinger";
        ReferenceTutorials = referenceTutorials;
        Width = Height = 0;
        Floating = true;
        BlocksInput = false;
        Add(imgFinger.Pinned(Anchor.Bottom));
    }

    public enum Side
    {
        Left,
        Right,
    }

    public Tutorial[] ReferenceTutorials { get; }

    /// <summary>A press of this button completes the tutorials. The finger vanishes while it cannot be pressed.</summary>
    public Button? ConfirmOnButtonPress { get; init; }

    public float AlphaFactor { get; set; } = 1;

    /// <summary>The length of the hand from its tip, however far it has bobbed back.</summary>
    public static float Reach => HandSize + BobDistance;

    /// <summary>The screen rectangles around the drawn palm and pointing finger, where they lie now.</summary>
    public IEnumerable<Rect> HandBounds => HandInPicture.Select(part =>
    {
        var area = new Rect(part.Min * HandSize, part.Max * HandSize);
        Vector2[] corners = [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];
        var onScreen = corners.Select(imgFinger.LocalToScreen).ToList();
        return new Rect(
            new Vector2(onScreen.Min(point => point.X), onScreen.Min(point => point.Y)),
            new Vector2(onScreen.Max(point => point.X), onScreen.Max(point => point.Y)));
    });

    /// <summary>Pins the finger to its parent's edge on that side, pointing in, so that it hides nothing written there.</summary>
    public TutorialFlashingFinger PointingFrom(Side side)
    {
        Rotation = side == Side.Left ? 90 : -90;
        return this.Pinned(side == Side.Left ? Anchor.Left : Anchor.Right, side == Side.Left ? SideInset : -SideInset);
    }

    protected override void OnCreated() =>
        ConfirmOnButtonPress?.Clicks.Subscribe(_ => Array.ForEach(ReferenceTutorials, ConfirmTutorial)).AddTo(this);

    protected override void Tick()
    {
        Active = ReferenceTutorials.Any(IsTutorialActive);
        SortingOrder = LayerOrder() + AboveItsLayer;
        if (ConfirmOnButtonPress is { } button)
        {
            Scale = button.Interactable ? Vector2.One : Vector2.Zero;
        }

        var blink = Math.Abs(MathF.Sin(FingerTimer * MathF.PI));
        imgFinger.Alpha = ReferenceTutorials.Any(CanShowTutorial) ? AlphaFactor * blink : 0;
        imgFinger.AnchoredPosition = new Vector2(TipOffset, BobDistance * (1 - blink));
    }

    private int LayerOrder()
    {
        for (var element = ParentElement; element is not null; element = element.ParentElement)
        {
            if (element.SortingOrder is { } order)
            {
                return order;
            }
        }

        return 0;
    }
}
