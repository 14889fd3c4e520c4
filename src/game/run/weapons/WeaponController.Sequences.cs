namespace Ostrel;

public sealed partial class WeaponController
{
    private sealed partial class State
    {
        public readonly List<Sequence> SpawnSequences = [];
        public readonly ReactiveProperty<float> MainCooldown = new();
        public int MainWeaponAttackCounter;
    }

    /// <summary>How far the main weapon is through its cooldown, from 0 to 1.</summary>
    public static ReactiveProperty<float> MainCooldown => S.MainCooldown;

    /// <summary>Rises with every frame in which the main weapon's cooldown runs, not with every attack.</summary>
    public static int MainWeaponAttackCounter => S.MainWeaponAttackCounter;

    /// <summary>Fires a weapon now and, when it has a cooldown, again after every cooldown.</summary>
    public static void SpawnWeapon(int id)
    {
        EnsureTicking();
        var config = configs[id];
        if (config.Cooldown > 0)
        {
            SpawnPeriodically(config, Vector2.Zero);
        }
        else
        {
            SpawnWeaponInstances(config);
        }
    }

    private static void SpawnPeriodically(WeaponConfig config, Vector2 cooldownRange)
    {
        EnsureTicking();
        StopSequence(config.Id);
        var sequence = new Sequence(config, cooldownRange);
        S.SpawnSequences.Add(sequence);
        sequence.Start();
    }

    private static void StopSequence(int id) => S.SpawnSequences.RemoveAll(sequence => sequence.WeaponId == id);

    private static void AdvanceSequences(float deltaTime)
    {
        foreach (var sequence in S.SpawnSequences)
        {
            sequence.Advance(deltaTime);
        }
    }

    /// <summary>Fires one weapon again and again: by its cooldown, or at random waits when a range is given.</summary>
    private sealed class Sequence(WeaponConfig config, Vector2 cooldownRange)
    {
        private float timer;
        private float randomWait;

        public int WeaponId => config.Id;

        private bool IsRandom => cooldownRange != Vector2.Zero;

        /// <summary>Fires at once, by letting a whole cooldown pass.</summary>
        public void Start() => Advance(IsRandom ? DrawWait() : config.Cooldown);

        public void Advance(float deltaTime)
        {
            timer += deltaTime;
            if (IsRandom)
            {
                FireAfterRandomWait();
            }
            else
            {
                FireAfterCooldown();
            }
        }

        private float DrawWait() => randomWait = Chance.Range(cooldownRange.X, cooldownRange.Y);

        private void FireAfterRandomWait()
        {
            if (timer >= randomWait)
            {
                timer -= randomWait;
                SpawnWeaponInstances(config);
                DrawWait();
            }
        }

        private void FireAfterCooldown()
        {
            var isGhost = config.SubType == Definitions.WeaponSubType.GHOST_WEAPON;
            var period = config.Cooldown * (isGhost ? 1 : 1 - StatsController.CooldownReduction);
            if (config.Id == MainWeaponId)
            {
                MainCooldown.Value = timer >= period ? 1 : timer / period;
                S.MainWeaponAttackCounter++;
            }

            if (timer >= period)
            {
                SpawnWeaponInstances(config);
                timer = Period.Wrap(timer, period);
            }
        }
    }
}
