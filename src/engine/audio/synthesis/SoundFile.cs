namespace Ostrel.Engine;

/// <summary>One file of content/sound. The README there explains the format.</summary>
public sealed class SoundFile
{
    public string prefix = "";
    public float loudness;
    public Dictionary<string, Layer[]> patches = [];
    public Dictionary<string, Recipe> clips = [];
}

/// <summary>A clip: layers that sound once, tracks that play notes, or both.</summary>
public sealed class Recipe
{
    public Layer[] layers = [];
    public Track[] tracks = [];
    public float[] variations = [];
    public float reverb;
    public bool loop;
    public float step;
    public int bar;
    public string chords = "";
}

/// <summary>One oscillator with its envelope and filters, or a use of a whole patch. Lists are sweeps over its length.</summary>
public sealed class Layer
{
    public string use = "";
    public float at;
    public float gain = 1;
    public float pitch = 1;
    public float stretch = 1;

    public Wave wave;
    public float[] hz = [];
    public float[] partials = [1];
    public float detune;
    public float length;
    public float attack = 0.002f;
    public float fade = 3;
    public float release = 0.08f;
    public float[] lowpass = [];
    public float[] bandpass = [];
    public float[] highpass = [];
    public float q = 0.8f;
    public float[] vibrato = [0, 0];
    public float[] tremolo = [0, 0];
    public float drive;
}

/// <summary>One instrument's part in a tune.</summary>
public sealed class Track
{
    public string use = "";
    public float gain = 1;
    public float pan;
    public int octave;
    public int[] bars = [];
    public string[] notes = [];
    public string hits = "";
}

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
    Crackle,
    Pluck,
}
