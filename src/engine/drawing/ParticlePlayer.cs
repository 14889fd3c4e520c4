/*
 * Simulates particles in the object's own space and queues them as sprites. Play releases the
 * burst and switches on the steady rate; Tick ages the motes, drops the spent ones and then emits
 * new ones. Draw derives place, size and colour from each mote's age alone, so a pause freezes the
 * picture without hiding it.
 */
using System.Runtime.InteropServices;

namespace Ostrel.Engine;

/// <summary>A world object that emits decorative particles. They move with it.</summary>
public sealed class ParticlePlayer(ParticleEffect effect) : SceneObject(effect.Sprite), IWorldDrawable
{
    private readonly List<Mote> motes = [];

    // Its own generator, so that decoration does not change the course of a seeded run.
    private readonly RandomSource random = new(effect.Burst);
    /// <summary>
    /// Fraction of a particle carried between ticks: a rate of 30 at 1/60 s adds 0.5, so one
    /// appears every second tick.
    /// </summary>
    private float owed;

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; set; }

    public void Play()
    {
        IsEmitting = effect.Rate > 0;
        IsPaused = false;
        for (var i = 0; i < effect.Burst; i++)
        {
            Emit();
        }
    }

    /// <summary>Emits no more. The living particles end their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Draw(SpriteQueue queue)
    {
        if (motes.Count == 0 || App.Current.Art.Sprite(effect.Sprite) is not { } sprite)
        {
            return;
        }

        var (toWorld, depth) = (LocalToWorld, WorldPosition.Z);
        foreach (var mote in motes)
        {
            var progress = mote.Age / effect.Lifetime;
            var place = mote.Start + (mote.Velocity * mote.Age) + (effect.Acceleration * mote.Age * mote.Age / 2);
            var size = Matrix3x2.CreateScale(float.Lerp(effect.StartSize, effect.EndSize, progress));
            var color = Color.Lerp(effect.StartColor, effect.EndColor, progress);
            queue.Add(sprite, size * Matrix3x2.CreateTranslation(place) * toWorld, depth, color, effect.Additive);
        }
    }

    protected override void Tick()
    {
        if (IsPaused)
        {
            return;
        }

        // Motes are structs, so they age through references into the list's storage; the list must
        // not grow or shrink during this loop.
        foreach (ref var mote in CollectionsMarshal.AsSpan(motes))
        {
            mote.Age += Time.DeltaTime;
        }

        // All live equally long, so the oldest are always at the front.
        while (motes.Count > 0 && motes[0].Age >= effect.Lifetime)
        {
            motes.RemoveAt(0);
        }

        for (owed += IsEmitting ? effect.Rate * Time.DeltaTime : 0; owed >= 1; owed--)
        {
            Emit();
        }
    }

    /// <summary>
    /// IsEmitting and the owed fraction survive, so a steady effect resumes once ticks do.
    /// </summary>
    protected override void OnDisabled() => motes.Clear();

    private void Emit()
    {
        // One direction sets both start and velocity: radius 2 with speed -1 starts 2 units out
        // and heads inwards at 0.4 to 1.
        var (sin, cos) = MathF.SinCos(random.Value * MathF.Tau);
        var direction = new Vector2(cos, sin);
        motes.Add(new Mote(direction * effect.Radius, direction * effect.Speed * random.Range(0.4f, 1f), 0));
    }

    private record struct Mote(Vector2 Start, Vector2 Velocity, float Age);
}
