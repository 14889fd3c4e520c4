using System.Text.Json;
using SkiaSharp;

namespace Ostrel.Engine;

/// <summary>The named materials of the art, each with a light, a base and a dark tone; the deep one is derived.</summary>
internal sealed class Palette(string json)
{
    private const int BaseTone = 1;

    private readonly Dictionary<string, string[]> materials = JsonSerializer.Deserialize<Dictionary<string, string[]>>(json)!;

    /// <summary>The colour "moss" or "moss.dark" as "#RRGGBB", made darker or lighter by a number of tones.</summary>
    public string Resolve(string colour, int darker = 0)
    {
        var words = colour.Split('.', 2);
        if (!materials.TryGetValue(words[0], out var tones))
        {
            throw new InvalidDataException($"the palette has no colour '{words[0]}'");
        }

        var tone = darker + (words.Length == 1 ? BaseTone : ToneIndex(words[1]));
        return tone switch
        {
            < 0 => Mix(tones[0], "#FFFFFF", 0.55f),
            > 2 => Mix(tones[2], materials["ink"][BaseTone], 0.36f * (tone - 2)),
            _ => tones[tone],
        };
    }

    private static int ToneIndex(string name) => name switch
    {
        "light" => 0,
        "dark" => 2,
        "deep" => 3,
        _ => throw new InvalidDataException($"there is no tone '{name}'"),
    };

    private static string Mix(string from, string to, float amount)
    {
        var (a, b) = (SKColor.Parse(from), SKColor.Parse(to));
        return $"#{Channel(a.Red, b.Red):X2}{Channel(a.Green, b.Green):X2}{Channel(a.Blue, b.Blue):X2}";

        int Channel(byte x, byte y) => (int)float.Lerp(x, y, amount);
    }
}
