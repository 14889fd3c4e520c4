/*
 * Chooses and plays the sounds of a run: requested effects, collect sounds and death cries.
 * PreloadIngameSounds fills the clip arrays; until then they are empty, Pick gives null and
 * nothing sounds. Requests gather in a shared list that PlayRequestedSounds empties, while collect
 * sounds and cries play as soon as they are called for. All of them compete for the same effect
 * channels.
 */
namespace Ostrel;

public sealed partial class AudioController
{
    /// <summary>The simulation drops the requests of a frame beyond this many.</summary>
    public const int SoundRequestCapacity = 1000;

    private const int AnimalKill = 1;
    private const int EliteKill = 4;
    private const int BossKill = 8;
    private const int HumanKill = 16;
    private const float CommonCryChance = 0.05f;
    private const float CollectDamping = 0.75f;

    private AudioClip[][] soundEffectClips = [];
    private bool[] soundsPlayed = [];
    private AudioClip[] humanDieSounds = [];
    private AudioClip[] animalDieSounds = [];
    private AudioClip[] eliteDieSounds = [];
    private AudioClip[] bossDieSounds = [];
    private AudioClip[] collectXPSounds = [];
    private AudioClip? lastAnimalDeathSound;
    private AudioClip? lastHumanDeathSound;

    /// <summary>In-run effects to play at the next step, where each effect sounds at most once.</summary>
    public static List<SoundRequest> soundRequests => S.SoundRequests;

    /// <summary>Every collect sound that is still ringing makes the next one quieter.</summary>
    public static void PlayCollectXPSound()
    {
        var self = GetInstance();
        var ringing = 0;
        foreach (var source in self.sfxTracks)
        {
            if (source.IsPlaying && self.collectXPSounds.Contains(source.Clip))
            {
                ringing++;
            }
        }

        // With two collect sounds ringing, the next plays at 0.75 * 0.75 = 0.5625 of full volume.
        self.PlayNow(self.Pick(self.collectXPSounds), MathF.Pow(CollectDamping, ringing));
    }

    /// <summary>Plays the cries for one frame's kills, given as the union of their enemy type flags.</summary>
    public static void PlayDieSound(int flags)
    {
        var self = GetInstance();
        // Each kind has its own bit, so 5 (1 + 4) may bring an animal cry and also plays an elite
        // one.
        if ((flags & AnimalKill) != 0)
        {
            self.MaybeCry(self.animalDieSounds, ref self.lastAnimalDeathSound);
        }

        if ((flags & EliteKill) != 0)
        {
            self.PlayNow(self.Pick(self.eliteDieSounds), forced: true);
        }

        if ((flags & BossKill) != 0)
        {
            self.PlayNow(self.Pick(self.bossDieSounds), forced: true);
        }

        if ((flags & HumanKill) != 0)
        {
            self.MaybeCry(self.humanDieSounds, ref self.lastHumanDeathSound);
        }
    }

    /// <summary>
    /// An effect with one variation uses the bare name; one with three uses _var1 to _var3.
    /// </summary>
    private static AudioClip[] PreloadEffect(Definitions.SFX id)
    {
        var name = $"IngameSoundEffects/{id}";
        var count = Definitions.SFX_VARIATIONS.GetValueOrDefault(id, 1);
        return PreloadExisting(count == 1 ? [name] : VariationNames(name).Take(count));
    }

    /// <summary>A set has as many variations as the library holds.</summary>
    private static AudioClip[] PreloadSet(string name) =>
        PreloadExisting(VariationNames(name).TakeWhile(variation => App.Current.Mixer.FindClip(variation) is not null));

    /// <summary>
    /// The sequence has no end, so a caller must bound it with Take or TakeWhile.
    /// </summary>
    private static IEnumerable<string> VariationNames(string name) =>
        Enumerable.InfiniteSequence(1, 1).Select(i => $"{name}_var{i}");

    private static AudioClip[] PreloadExisting(IEnumerable<string> names)
    {
        var mixer = App.Current.Mixer;
        // Names without a clip are dropped, so the array can be shorter than the list of names, or
        // empty.
        AudioClip[] clips = [.. names.Select(mixer.FindClip).OfType<AudioClip>()];
        Array.ForEach(clips, mixer.Preload);
        return clips;
    }

    private void PreloadIngameSounds()
    {
        // The field names double as clip name prefixes: renaming a field changes which clips are
        // looked up.
        collectXPSounds = PreloadSet(nameof(collectXPSounds));
        // Requests index this array by id. GetValues sorts by value, so the two agree as long as
        // the values run from 0 without gaps.
        soundEffectClips = [.. Enum.GetValues<Definitions.SFX>().Select(PreloadEffect)];
        soundsPlayed = new bool[soundEffectClips.Length];
        humanDieSounds = PreloadSet(nameof(humanDieSounds));
        animalDieSounds = PreloadSet(nameof(animalDieSounds));
        eliteDieSounds = PreloadSet(nameof(eliteDieSounds));
        bossDieSounds = PreloadSet(nameof(bossDieSounds));
    }

    private void PlayRequestedSounds()
    {
        Array.Clear(soundsPlayed);
        foreach (var (id, volume, delay) in soundRequests)
        {
            // The first playable request for an id sets its volume and delay; later ones in the
            // same step are skipped.
            if (id < 0 || id >= soundsPlayed.Length || soundsPlayed[id] || Pick(soundEffectClips[id]) is not { } clip)
            {
                continue;
            }

            soundsPlayed[id] = true;
            PlaySoundEffect(clip.Name, volume, delay: delay);
        }

        soundRequests.Clear();
    }

    private void MaybeCry(AudioClip[] cries, ref AudioClip? last)
    {
        // About one call in twenty gets past this.
        if (random.NextSingle() >= CommonCryChance)
        {
            return;
        }

        AudioClip? cry;
        do
        {
            // Draws again until the cry differs from the previous one of its kind. The length
            // check ends the loop for a set of one, which has to repeat, and for an empty set,
            // where the null cry plays nothing.
            cry = Pick(cries);
        }
        while (cry == last && cries.Length > 1);

        PlayNow(cry, forced: true);
        last = cry;
    }

    private AudioClip? Pick(AudioClip[] clips) => clips.Length == 0 ? null : clips[random.Next(clips.Length)];
}
