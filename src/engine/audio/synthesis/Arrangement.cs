/*
 * Turns a recipe into a flat list of cues, each a tone with its start, gain and pan, and mixes
 * them on request. The constructor expands layers and notes through Place, then works out channels
 * and length without synthesising anything. Render does the costly part: it synthesises the tones,
 * sums them into one buffer per channel, applies the reverb and interleaves the result.
 */
namespace Ostrel.Engine;

/// <summary>A recipe laid out in time, which tells the clip's length long before its samples are needed.</summary>
internal sealed class Arrangement
{
    private readonly Recipe recipe;
    private readonly IReadOnlyDictionary<string, Layer[]> patches;
    private readonly List<(Tone Tone, float At, float Gain, float Pan)> cues = [];
    private readonly int soundingFrames;

    public Arrangement(Recipe recipe, IReadOnlyDictionary<string, Layer[]> patches, float semitones)
    {
        this.recipe = recipe;
        this.patches = patches;
        var plain = new Tone(new Layer(), MathF.Pow(2, semitones / 12), 1, 440, 0);
        Place(recipe.layers, plain, 0, 1, 0);

        var score = new Score(recipe);
        foreach (var track in recipe.tracks)
        {
            foreach (var note in score.NotesOf(track))
            {
                var tone = plain with { NoteHz = note.Hz, NoteSeconds = note.Steps * recipe.step };
                Place(Patch(track.use), tone, note.Step * recipe.step, track.gain * note.Gain, track.pan);
            }
        }

        Channels = recipe.tracks.Any(track => track.pan != 0) ? 2 : 1;
        soundingFrames = ToFrames(cues.Max(cue => cue.At + cue.Tone.Seconds) + Reverb.TailSeconds(recipe.reverb)) + 1;
        Frames = recipe.loop ? ToFrames(score.TotalSteps * recipe.step) : soundingFrames;
    }

    public int Channels { get; }

    public int Frames { get; }

    /// <summary>Interleaved samples. What rings on past a loop's end is heard over its start, so the seam is silent.</summary>
    public float[] Render(int seed)
    {
        var random = new RandomSource(seed);
        // Tones are equal when they share the same layer object and the same numbers, so a
        // repeated note is synthesised once and reused. Random values are drawn in cue order,
        // which makes the result repeatable for a seed.
        var rendered = cues.Select(cue => cue.Tone).Distinct().ToDictionary(tone => tone, tone => tone.Render(random));
        var samples = new float[Frames * Channels];
        for (var channel = 0; channel < Channels; channel++)
        {
            var mix = new float[soundingFrames];
            foreach (var (tone, at, gain, pan) in cues)
            {
                // A pan of 0.5 halves the left channel and leaves the right at full gain, because
                // the cap of 1 stops the nearer side from growing.
                Add(rendered[tone], mix.AsSpan(ToFrames(at)), gain * Math.Min(1, channel == 0 ? 1 - pan : 1 + pan));
            }

            Reverb.Apply(mix, recipe.reverb, channel);
            for (var i = 0; i < mix.Length; i++)
            {
                // In a loop of 1000 frames, frame 1200 is added to frame 200. Without a loop
                // Frames equals the mix length, so nothing wraps.
                samples[(i % Frames * Channels) + channel] += mix[i];
            }
        }

        return samples;
    }

    private static int ToFrames(float seconds) => (int)(seconds * Mixer.SampleRate);

    private static void Add(float[] source, Span<float> target, float gain)
    {
        for (var i = 0; i < Math.Min(source.Length, target.Length); i++)
        {
            target[i] += source[i] * gain;
        }
    }

    private Layer[] Patch(string name) =>
        patches.GetValueOrDefault(name) ?? throw new FormatException($"There is no patch {name}.");

    private void Place(Layer[] layers, Tone outer, float at, float gain, float pan)
    {
        foreach (var layer in layers)
        {
            var tone = outer with { Layer = layer, Pitch = outer.Pitch * layer.pitch, Stretch = outer.Stretch * layer.stretch };
            // The stretch of the enclosing use delays the start too: a layer at 0.1 inside a use
            // stretched by 2 begins 0.2 seconds in.
            var start = at + (layer.at * outer.Stretch);
            if (layer.use.Length > 0)
            {
                Place(Patch(layer.use), tone, start, gain * layer.gain, pan);
            }
            else
            {
                cues.Add((tone, start, gain * layer.gain, pan));
            }
        }
    }
}
