/*
 * Draws the portal and animates its opening, its closing and the hero's stay inside. ZyphelPortal
 * drives it through Open, SetProgress, IsHeroInside and Close, while picture and name follow
 * ZyphelController's reactive properties. Tweens write only size and fade factors for the picture
 * and the name, and LateTick combines these with the pulse and the name's own fading. The name
 * sits on the canvas rather than under this object, so it is switched and placed separately.
 */
namespace Ostrel;

/// <summary>The portal's look: a disc with a progress ring, and a rainbow with the other player's picture and name.</summary>
internal sealed class ZyphelPortalView : SceneObject
{
    /// <summary>
    /// More than the ring's 2 per radius, so the disc reaches a little beyond the ring.
    /// </summary>
    private const float DiscSidePerRadius = 2.3f;
    private const float RainbowHeight = 2.6f;
    private const float PictureWidth = 0.92f;
    private const float PictureHeight = 1.75f;
    private const float NameHeight = 2.65f;
    private const float FloorPulseInterval = 1.5f;
    private const float BounceSeconds = 0.3f;
    private const float NameFadeSeconds = 0.2f;

    // Around the hero's picture, which the name must not cover.
    private static readonly Vector2 HeroSize = new(1.1f, 1.3f);

    private readonly SpriteAnimator _disc = new("zyphel_portal", new SpriteClip("swirl", 0, 7, 0.09f))
    {
        Position = new(0, 0, DrawDepth.GroundMarks),
    };

    private readonly SpriteRenderer _ring = new("zyphel_ring")
    {
        Position = new(0, 0, DrawDepth.GroundMarks / 2),
        Color = Color.FromRgb(0xFFE066),
    };

    private readonly ParticlePlayer _floorSparks = new(new ParticleEffect("zyphel_spark")
    {
        Burst = 18,
        Radius = 0.8f,
        Speed = 0.9f,
        StartColor = Color.FromRgb(0xC9A2FF),
    });

    private readonly ParticlePlayer _stars = new(new ParticleEffect("zyphel_spark")
    {
        Rate = 8,
        Lifetime = 1.6f,
        Radius = 0.6f,
        Speed = 0.2f,
        Acceleration = new(0, 1.6f),
    });

    private readonly SpriteRenderer _rainbow = new("zyphel_rainbow") { Position = new(0, 0, 2) };
    private readonly SpriteRenderer _picture = new() { Position = new(0, PictureHeight, 1) };
    private readonly ZyphelPortalPointer _pointer = new() { Active = false };
    /// <summary>
    /// Added to the canvas in OnCreated. Hiding the portal does not hide it, so Open and Close
    /// switch it themselves.
    /// </summary>
    private readonly Label _name = new("", 38)
    {
        Name = "ZyphelName",
        Anchor = Anchor.Center,
        Width = 420,
        Height = 60,
        Bold = true,
        Wrap = false,
        Outline = 0.095f,
        SortingOrder = -1,
        Active = false,
    };

    /// <summary>
    /// The running tweens and the floor's pulse. Open and Close clear them first, so an earlier
    /// animation cannot go on writing.
    /// </summary>
    private readonly CompositeDisposable _animations = [];
    /// <summary>
    /// A factor on the picture's width, 1 at rest and briefly above it while bouncing.
    /// </summary>
    private float _pictureSize;
    private float _secondsInside;
    /// <summary>
    /// The fade of the opening; _nameShown is the fade for making way. The label's alpha is their
    /// product, so neither disturbs the other.
    /// </summary>
    private float _nameAppearance;
    private float _nameShown;
    private IngameUI? _display;

    public ZyphelPortalView() : base("ZyphelPortal")
    {
        Active = false;
        SceneObject[] parts = [_disc, _ring, _rainbow, _picture, _floorSparks, _stars, _pointer];
        Array.ForEach(parts, part => Add(part));
        _disc.Play("swirl");
    }

    /// <summary>While the hero stands inside, the picture pulses and the tutorial's arrow rests.</summary>
    public bool IsHeroInside { get; set; }

    public void Open(Vector3 position, bool immediate)
    {
        // A closing that is still running would otherwise end by hiding the portal just opened.
        _animations.Clear();
        Position = Translation2DSystem.VirtualToWorldPos(position, 1);
        // Undoes the shrinking of an earlier close.
        Scale = Vector2.One;
        Active = _name.Active = true;
        _stars.Play();
        _animations.Add(StartRoutine(PulseFloor()));
        // A restored portal gets the final values at once, while a new one starts from nothing and
        // is grown by the tweens below.
        _pictureSize = _nameAppearance = immediate ? 1 : 0;
        SetRainbowGrowth(immediate ? 1 : 0);
        if (!immediate)
        {
            _animations.Add(Tween.Play(0f, 1f, 0.4f).Subscribe(SetRainbowGrowth));
            // Starts 0.3 seconds in, while the rainbow is still growing, and is complete after
            // 0.8.
            _animations.Add(Tween.Play(0f, 1f, 0.5f, delayBefore: 0.3f).Subscribe(alpha => _nameAppearance = alpha));
            // With 0.68 the picture swells to about 2.15 times its size at t = 0.74, then settles
            // at 1.
            _animations.Add(Tween.Play(0f, 1f, BounceSeconds, delayBefore: 0.3f)
                .Subscribe(t => _pictureSize = Bounce(t, 0.68f)));
        }
    }

    public void Close(bool immediate)
    {
        _animations.Clear();
        SetTutorialActive(false);
        _stars.Stop();
        _name.Active = false;
        if (immediate)
        {
            Active = false;
            return;
        }

        // Runs the bounce backwards: the portal swells to about 1.45 at t = 0.83 and then shrinks
        // to nothing. It is deactivated only at the end, so the shrinking can be seen.
        _animations.Add(Tween.Play(1f, 0f, BounceSeconds)
            .Subscribe(t => Scale = new Vector2(Bounce(t, 0.6f)), () => Active = false));
    }

    public void SetRadius(float radius)
    {
        // The ring spans the diameter within which the hero counts as inside: a radius of 1 gives
        // a ring of 2 and a disc of 2.3.
        _ring.Scale = new Vector2(2 * radius);
        _disc.Scale = new Vector2(DiscSidePerRadius * radius);
    }

    public void SetProgress(float progress) => (_ring.Fill, _ring.Visible) = (progress, progress > 0);

    public void SetTutorialActive(bool isActive) => _pointer.Active = isActive;

    protected override void OnCreated()
    {
        App.Current.Canvas.Add(_name);
        // A player's name is made literal so that its characters are not taken as mark-up.
        ZyphelController.ZyphelName
            .Subscribe(name => _name.Text = string.IsNullOrEmpty(name) ? Localization.Get("unknownHero") : RichText.Literal(name))
            .AddTo(this);
        ZyphelController.ZyphelImage
            .Subscribe(picture => (_picture.Sheet, _picture.Visible) = (picture ?? "", picture is not null))
            .AddTo(this);
    }

    protected override void LateTick()
    {
        _floorSparks.IsPaused = _stars.IsPaused = GameController.IsPaused;
        _disc.Speed = GameController.IsPaused ? 0 : 1;
        _pointer.IsHeroInside = IsHeroInside;
        // Starting again from 0 brings the picture back to its plain size when the hero leaves.
        _secondsInside = IsHeroInside ? _secondsInside + Time.DeltaTime : 0;
        // One pulse a second: the factor is 1.15 after 0.25 seconds and 0.85 after 0.75.
        _picture.Scale = new Vector2(PictureWidth * _pictureSize * (1 + 0.15f * float.SinPi(2 * _secondsInside)));

        // The name is part of the interface, which the level's fader does not cover.
        var state = GameController.CurrentGameState.Value;
        // This can only switch the name off; it takes another Open to bring it back.
        _name.Active &= state is not (GameController.GameState.WON or GameController.GameState.LOST);
        if (_name.Active)
        {
            PlaceName();
        }
    }

    /// <summary>
    /// Above the portal, but on the screen and off the display and the hero. It makes way while she stands inside, when
    /// all she needs to see is the ring filling.
    /// </summary>
    private void PlaceName()
    {
        var camera = App.Current.Camera;
        // The label goes to its preferred spot first, because the search below starts from its
        // bounds. Otherwise it would start from last frame's evasion.
        _name.MoveToScreen(camera.WorldToScreen(new Vector2(Position.X, Position.Y + NameHeight)));
        // Searched for until found, then kept. Without a display only the hero's area is avoided.
        _display ??= App.Current.Canvas.FindAll<IngameUI>().FirstOrDefault();
        var hero = Translation2DSystem.VirtualToWorldPos(GameController.PlayerPosition, 1).AsVector2();
        var heroArea = new Rect(camera.WorldToScreen(hero - HeroSize / 2), camera.WorldToScreen(hero + HeroSize / 2));
        List<Rect> kept = [heroArea, .. _display?.KeptClear() ?? []];
        var place = ClearPlacement.Find(_name.ScreenBounds, App.Current.Canvas.ScreenBounds, kept);
        if (place is { } clear)
        {
            _name.MoveToScreen(clear.Center);
        }

        // With no free place the name stays at its preferred spot and fades out.
        var goal = IsHeroInside || place is null ? 0 : 1;
        // A frame of 0.02 seconds moves the fade by 0.1, so a full change takes 0.2 seconds. The
        // clamp stops it exactly at 0 or 1.
        _nameShown = Math.Clamp(_nameShown + MathF.Sign(goal - _nameShown) * Time.DeltaTime / NameFadeSeconds, 0, 1);
        _name.Alpha = _nameAppearance * _nameShown;
    }

    /// <summary>Rises from 0 past 1 and settles at 1.</summary>
    private static float Bounce(float t, float reference) =>
        (1 - MathF.Abs(float.CosPi(reference * t))) / (1 - MathF.Abs(float.CosPi(reference)));

    private void SetRainbowGrowth(float t)
    {
        // Maps 0, 0.5 and 1 to themselves but moves fast at both ends and slowly in the middle.
        var eased = (MathF.Pow(2 * t - 1, 3) + 1) / 2;
        // The sine makes the growth spring: the height rises to about 1.58, dips to about 1.02 and
        // ends at 2.6.
        var height = RainbowHeight * (eased + float.SinPi(2 * eased) / MathF.PI);
        _rainbow.Scale = new Vector2(1.7f, height);
        // Raised by half its height, the rainbow keeps its foot on the portal while it grows.
        _rainbow.Position = _rainbow.Position with { Y = height / 2 };
    }

    private IEnumerable<Wait> PulseFloor()
    {
        // Endless by itself; clearing _animations ends it.
        while (true)
        {
            _floorSparks.Play();
            yield return Wait.Seconds(FloorPulseInterval);
            // A burst that falls due during a pause waits for the game to go on.
            yield return Wait.Until(() => !GameController.IsPaused);
        }
    }
}
