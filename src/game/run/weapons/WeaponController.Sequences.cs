namespace Ostrel;

public sealed partial class WeaponController
{
    private sealed partial class State
    {
        public readonly List<Sequence> SpawnSequences = [];

        /// <summary>Stopped sequences, for the next weapons: a level-up stops and starts them all in mid-fight.</summary>
        public readonly Stack<Sequence> StoppedSequences = [];
        public readonly ReactiveProperty<float> MainCooldown = new();
        public int MainWeaponAttackCounter;
    }

    // Beside the weapon slots, these fire periodically: the main weapon and the one it brings along, two trails and a halo.
    private const int SequencesBesideSlots = 5;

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

    /// <summary>Makes, as a run starts, a sequence for all that can fire at once, so that a level-up makes none.</summary>
    private static void ReserveSequences()
    {
        var state = S;
        var wanted = Economy.DefaultInstance.GetGlobalValue(Definitions.GLOBALS_AUXILLIARY_WEAPON_SLOTS, 6) + SequencesBesideSlots;
        state.SpawnSequences.EnsureCapacity(wanted);
        while (state.SpawnSequences.Count + state.StoppedSequences.Count < wanted)
        {
            state.StoppedSequences.Push(new Sequence());
        }
    }

    private static void SpawnPeriodically(WeaponConfig config, Vector2 cooldownRange)
    {
        EnsureTicking();
        StopSequence(config.Id);
        var sequence = S.StoppedSequences.TryPop(out var stopped) ? stopped : new Sequence();
        S.SpawnSequences.Add(sequence);
        sequence.Start(config, cooldownRange);
    }

    private static void StopSequence(int id)
    {
        var sequences = S.SpawnSequences;
        for (var i = sequences.Count - 1; i >= 0; i--)
        {
            if (sequences[i].WeaponId == id)
            {
                S.StoppedSequences.Push(sequences[i]);
                sequences.RemoveAt(i);
            }
        }
    }

    private static void AdvanceSequences(float deltaTime)
    {
        foreach (var sequence in S.SpawnSequences)
        {
            sequence.Advance(deltaTime);
        }
    }

    /// <summary>Fires one weapon again and again: by its cooldown, or at random waits when a range is given.</summary>
    private sealed class Sequence
    {
        private WeaponConfig config;
        private Vector2 cooldownRange;
        private float timer;
        private float randomWait;

        public int WeaponId => config.Id;

        private bool IsRandom => cooldownRange != Vector2.Zero;

        /// <summary>Fires at once, by letting a whole cooldown pass.</summary>
        public void Start(WeaponConfig config, Vector2 cooldownRange)
        {
            (this.config, this.cooldownRange, timer, randomWait) = (config, cooldownRange, 0, 0);
            Advance(IsRandom ? DrawWait() : config.Cooldown);
        }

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
