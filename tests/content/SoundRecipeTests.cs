namespace Ostrel.Tests;

public sealed class SoundRecipeTests
{
    [Fact]
    public void EveryClipIsAudibleAtItsKindsLoudnessAndNeitherClipsNorClicks()
    {
        using var cache = new TempFolder();
        var resources = new Resources(Folders.Content);
        var library = new SoundLibrary(resources, cache.Path);
        foreach (var file in resources.List("sound", "*.json").Select(resources.ReadText).Select(Json.Deserialize<SoundFile>))
        {
            // Each variation is a clip of its own, played as often as the first.
            var names = file.clips.SelectMany(entry => entry.Value.variations.Length == 0
                ? [(Name: file.prefix + entry.Key, entry.Value.loop)]
                : Enumerable.Range(1, entry.Value.variations.Length)
                    .Select(variation => (Name: $"{file.prefix}{entry.Key}_var{variation}", entry.Value.loop)));
            Assert.All(names, clipName =>
            {
                var clip = library.Find(clipName.Name)!;
                var samples = Array.ConvertAll(clip.Samples, sample => sample / AudioClip.FullScale);
                Assert.Equal(file.loudness, Loudness.Measure(samples, clip.Channels), 1.5f);
                Assert.InRange(samples.Max(MathF.Abs), 0.02f, 0.96f);
                Assert.Equal(clipName.loop ? samples[0] : 0, samples[^clip.Channels], 0.03f);
                Assert.Equal(clip.Samples, library.Find(clip.Name)!.Samples);
            });
        }
    }
}
