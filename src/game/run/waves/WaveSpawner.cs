/*
 * Paces one wave: the constructor fixes the spawn request and works out how many enemies are left,
 * then Advance counts the time and puts batches on EnemyController.SpawnList until IsComplete
 * holds.
 */
namespace Ostrel;

/// <summary>Releases the batches of one launched wave until its count is spent.</summary>
internal sealed class WaveSpawner
{
    private readonly EnemyController.WaveConfig wave;
    private readonly EnemySpawn request;
    private float timer;
    private int remaining;

    /// <param name="initTime">The run clock when the run was started or resumed.</param>
    public WaveSpawner(EnemyController.WaveConfig wave, float initTime)
    {
        this.wave = wave;
        request = new EnemySpawn
        {
            Id = wave.EnemyType,
            _OriginType = wave.SpawnAreaType,
            Distance = wave.Distance,
            WaveFactors = wave.Factors,
        };
        EnemyController.ApplyParameterOverwrites(wave, ref request);

        remaining = wave.MaxCount;
        var sinceLaunch = initTime - wave.LaunchTime;
        if (sinceLaunch > 0)
        {
            // For a launch at 60, batches of 4 every 5 seconds and a start at 72, 12 / 5 counts as
            // 2 intervals, which takes 8 off the count. The timer stays 0, so the next Advance
            // releases a batch.
            remaining -= wave.Amount * (int)(sinceLaunch / wave.SpawnInterval);
        }
        else
        {
            timer = Period.Wrap(sinceLaunch, wave.SpawnInterval);
        }
    }

    public bool IsComplete => remaining <= 0;

    public void Advance(float deltaTime)
    {
        var isOnTheBeat = timer == 0;
        timer += deltaTime;
        if (isOnTheBeat || timer >= wave.SpawnInterval)
        {
            ReleaseBatch();
            timer = Period.Wrap(timer, wave.SpawnInterval);
        }
    }

    private void ReleaseBatch()
    {
        // The remaining count cuts the last batch short: with 2 left and an Amount of 4, only 2
        // are released.
        for (var i = 0; i < wave.Amount && remaining > 0; i++, remaining--)
        {
            var segment = wave.LaunchSegments[Chance.Range(0, wave.LaunchSegments.Length)];
            EnemyController.SpawnList.Add(request with { Angle = float.DegreesToRadians(Chance.Range(segment.X, segment.Y)) });
        }
    }
}
