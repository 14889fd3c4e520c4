/*
 * Throws short-lived sprites from a point and moves them by hand. Burst launches particles,
 * reusing spent ones before it makes new ones, and Tick advances them by the frame's time.
 * Shockwave is separate: each ring is a new image, driven by a tween and destroyed at its end.
 */
namespace Ostrel;

/// <summary>A layer over its parent for sparks, coins and shock waves. Places are local points of the parent.</summary>
public sealed class ParticleSpray : Element
{
    private const int MaxParticles = 220;
    private const float RingSize = 256;

    private readonly List<Particle> particles = [];

    public ParticleSpray() => Floating = true;

    public void Burst(ParticleStyle style, int count, Vector2 place = default)
    {
        for (var i = 0; i < count; i++)
        {
            // Once 220 particles are in flight there is none to launch, and the rest of the burst
            // is dropped.
            FreeParticle()?.Launch(style, place);
        }
    }

    /// <summary>A ring of light that spreads to that width as it fades.</summary>
    public void Shockwave(Vector2 place, float width, Color color, float seconds = 0.5f)
    {
        var ring = Add(new Image("ui_shockwave", RingSize) { Color = color, Additive = true, AnchoredPosition = place });
        // For a width of 512 the ring ends at scale 2; at t = 0.5 it has scale 1 and alpha 0.75.
        Tween.Play(0, 1, seconds, Tween.EaseType.EaseOutCubic).Subscribe(
            t => (ring.Scale, ring.Alpha) = (new Vector2(t * width / RingSize), 1 - t * t), ring.Destroy).AddTo(this);
    }

    protected override void Tick()
    {
        foreach (var particle in particles)
        {
            particle.Fly(Time.DeltaTime);
        }
    }

    private Particle? FreeParticle()
    {
        var particle = particles.Find(candidate => candidate.IsSpent);
        if (particle is null && particles.Count < MaxParticles)
        {
            particles.Add(particle = Add(new Particle()));
        }

        return particle;
    }

    private sealed class Particle() : Image(size: BaseSize)
    {
        private const float BaseSize = 100;

        private ParticleStyle style = ParticleStyle.Sparks;
        private Vector2 velocity;
        private float spin;
        private float size;
        private float life;

        public bool IsSpent => life <= 0;

        public void Launch(ParticleStyle newStyle, Vector2 place)
        {
            style = newStyle;
            (SpriteName, Color, AnchoredPosition, life) = (style.Sprite, style.Color, place, 1);
            // The angle is measured from straight up, half the spread to either side: 90 gives -45
            // to 45 degrees.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(style.Spread * Chance.Range(-0.5f, 0.5f)));
            velocity = new Vector2(sin, cos) * style.Speed * Chance.Range(0.5f, 1);
            spin = Chance.Range(-300f, 300f);
            size = style.Size / BaseSize * Chance.Range(0.55f, 1);
            // A step of no time sets the scale at once, so a reused particle does not keep its old
            // one until the next Tick.
            Fly(0);
        }

        public void Fly(float seconds)
        {
            if (IsSpent)
            {
                return;
            }

            life -= seconds / style.Seconds;
            velocity = velocity * MathF.Exp(-style.Drag * seconds) - new Vector2(0, style.Gravity * seconds);
            AnchoredPosition += velocity * seconds;
            Rotation += spin * seconds;
            var face = style.Tumbles ? 0.25f + 0.75f * Math.Abs(MathF.Cos(Rotation / 25)) : 1;
            // Full size until the last quarter of its life, then shrinking to 0. A spent particle
            // stays active, so this zero scale is what hides it.
            Scale = new Vector2(face, 1) * size * UIHelpers.Clamp01(life * 4);
        }
    }
}
