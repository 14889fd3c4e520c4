/*
 * Advances a timer on each sound effect, collects the requests that fall due from the workers, and
 * then drains them into the audio controller's list under a limit.
 */
namespace Ostrel;

/// <summary>Turns the entities' sound effects into requests for the audio controller.</summary>
public sealed class SoundEffectSystem(World world) : IEntitySystem
{
    private const int MaxRequests = 1000;

    private readonly JobList<SoundRequest> requests = new();

    public void Update()
    {
        world.Run(new JobPlay(Time.DeltaTime, requests));
        requests.DrainInto(AudioController.soundRequests, MaxRequests);
    }

    private readonly struct JobPlay(float deltaTime, JobList<SoundRequest> requests) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<Pausible, SoundEffect>();

        public void Execute(EntityRef entity)
        {
            ref var sound = ref entity.Get<SoundEffect>();
            sound.ElapsedTime += deltaTime;
            // Without a loop delay the sound plays once, at the first visit. With one, the first
            // play waits a full delay too.
            if (sound.LoopDelay == 0 ? !sound.WasPlayed : sound.ElapsedTime >= sound.LoopDelay)
            {
                requests.Add(entity, new SoundRequest(sound.ClipId, sound.Volume));
                sound.WasPlayed = true;
                // Keeps the overshoot: 0.52 with a delay of 0.5 leaves 0.02.
                sound.ElapsedTime -= sound.LoopDelay;
            }
        }
    }
}
