namespace Ostrel;

/// <summary>Holds the particle requests that the spawn system drains each frame.</summary>
public sealed class ParticleController : MonoSingleton<ParticleController>
{
    private sealed class State
    {
        public readonly List<ParticleSpawn> SpawnList = new(2000);
    }

    public static List<ParticleSpawn> SpawnList => Singleton<State>.Instance.SpawnList;

    public static void AddParticleSpawn(ParticleSpawn spawn) => SpawnList.Add(spawn);
}
