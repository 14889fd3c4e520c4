/*
 * Synthesises the shipped sound recipes through SoundLibrary and measures the resulting samples.
 * One check holds each clip to limits for loudness, peak and ending, the other holds the long
 * tunes to a length and a share of treble.
 */
namespace Ostrel.Tests;

/// <param name="cache">Shared, so that a clip is synthesised once for all the checks.</param>
public sealed class SoundRecipeTests(TempFolder cache) : IClassFixture<TempFolder>
{
    private readonly Resources resources = new(Folders.Content);

    [Fact]
    public void EveryClipIsAudibleAtItsKindsLoudnessAndNeitherClipsNorClicks()
    {
        var library = new SoundLibrary(resources, cache.Path);
        foreach (var file in resources.List("sound", "*.json").Select(resources.ReadText).Select(Json.Deserialize<SoundFile>))
        {
            // Each variation is a clip of its own, played as often as the first.
            var names = file.clips.SelectMany(entry => entry.Value.variations.Length == 0
                ? [(Name: file.prefix + entry.Key, entry.Value.loop)]
                : Enumerable.Range(1, entry.Value.variations.Length)
                    .Select(variation => (Name: $"{file.prefix}{entry.Key}_var{variation}", entry.Value.loop)));
            // Assert.All tries every clip of the file before it fails, so one run names all the
            // bad ones in that file.
            Assert.All(names, clipName =>
            {
                var clip = library.Find(clipName.Name)!;
                var samples = Array.ConvertAll(clip.Samples, sample => sample / AudioClip.FullScale);
                Assert.Equal(file.loudness, Loudness.Measure(samples, clip.Channels), 1.5f);
                // The peak is a share of full scale: under 0.02 is as good as silent, and over
                // 0.96 leaves no headroom.
                Assert.InRange(samples.Max(MathF.Abs), 0.02f, 0.96f);
                // Looks at the first channel of the last frame. A loop must end near where it
                // begins, or the seam would click; other clips must end near 0.
                Assert.Equal(clipName.loop ? samples[0] : 0, samples[^clip.Channels], 0.03f);
                // Asking again by the clip's own name must give the same samples.
                Assert.Equal(clip.Samples, library.Find(clip.Name)!.Samples);
            });
        }
    }

    [Theory]
    [InlineData("menuLoop", 60)]
    [InlineData("ingameLoop_0", 90)]
    [InlineData("ingameLoop_1", 90)]
    [InlineData("ingameLoop_2", 90)]
    [InlineData("bossLoop_0", 60)]
    [InlineData("bossLoop_1", 60)]
    [InlineData("bossLoop_2", 60)]
    [InlineData("musicSlotmachine", 30)]
    public void ATuneRunsLongBeforeItRepeatsAndHasATopEnd(string name, float seconds)
    {
        var clip = new SoundLibrary(resources, cache.Path).Find(name)!;
        Assert.InRange(clip.Length, seconds, 120);

        // Two filters in a row cut what lies under 2 kHz steeply enough to tell a bright tune from a dull one.
        SweptFilter first = default, second = default;
        double all = 0, high = 0;
        for (var i = 0; i < clip.Samples.Length; i += clip.Channels)
        {
            // Averages the first and last channel. In mono both are the same sample, so the value
            // is unchanged.
            var sample = (clip.Samples[i] + clip.Samples[i + clip.Channels - 1]) / (2 * AudioClip.FullScale);
            var above = second.Next(first.Next(sample, 2000, 0.707f).High, 2000, 0.707f).High;
            (all, high) = (all + (sample * sample), high + (above * above));
        }

        // The share of the energy above 2 kHz: at least 5 and at most 50 per cent.
        Assert.InRange(high / all, 0.05, 0.5);
    }
}
