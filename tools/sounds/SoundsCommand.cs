/*
 * Exports the clips of a SoundLibrary to a folder and prints how long each one takes to produce.
 * The action walks the library's names, times the first read of a clip's samples, then passes the
 * clip to WriteWave, which writes a header followed by the samples.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Ostrel.Tools;

/// <summary>Writes every clip as a WAV file, to listen to while working on the recipes.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var command = new Command("sounds", "Write every sound and tune as a WAV file") { folder };
        command.SetAction(line =>
        {
            var target = Directory.CreateDirectory(line.GetValue(folder)!).FullName;
            var library = new SoundLibrary(new Resources(Folders.Content), Folders.Cache);
            foreach (var name in library.Names)
            {
                // Uncached, the time taken is what the clip costs the game when it is first heard.
                var clip = library.Find(name)!;
                var watch = Stopwatch.StartNew();
                // Reading the property is what does the timed work, so it must come before
                // WriteWave, which reads the samples again.
                _ = clip.Samples;
                Console.WriteLine($"{name}\t{clip.Length:F2} s\t{watch.ElapsedMilliseconds} ms");
                WriteWave(Path.Combine(target, Path.GetFileName(name) + ".wav"), clip);
            }
        });
        return command;
    }

    private static void WriteWave(string path, AudioClip clip)
    {
        const short Pcm = 1;
        const short BytesPerSample = 2;
        // Samples holds the values of all channels together, so the channel count isn't a factor
        // here.
        var dataLength = clip.Samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        writer.Write(36 + dataLength);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        // BinaryWriter takes the field width from the argument's type, so the casts to short keep
        // these fields at two bytes.
        writer.Write((short)clip.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * clip.Channels * BytesPerSample);
        // This is the size of one frame across the channels, 4 bytes for stereo.
        writer.Write((short)(clip.Channels * BytesPerSample));
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataLength);
        foreach (var sample in clip.Samples)
        {
            writer.Write(sample);
        }
    }
}
