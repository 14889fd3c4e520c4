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
            Assert.All(file.clips, entry =>
            {
                var clip = library.Find(file.prefix + entry.Key + (entry.Value.variations.Length > 0 ? "_var1" : ""))!;
                var samples = Array.ConvertAll(clip.Samples, sample => sample / AudioClip.FullScale);
                Assert.Equal(file.loudness, Loudness.Measure(samples, clip.Channels), 1.5f);
                Assert.InRange(samples.Max(MathF.Abs), 0.02f, 0.96f);
                Assert.Equal(entry.Value.loop ? samples[0] : 0, samples[^clip.Channels], 0.03f);
                Assert.Equal(clip.Samples, library.Find(clip.Name)!.Samples);
            });
        }
    }
}
