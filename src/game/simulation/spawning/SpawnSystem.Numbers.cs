/*
 * Turns queued number requests into floating text entities. SpawnNumbers passes a request to
 * CalculateShaderNumber and copies the code, glyph count and colour into the entity's material
 * overrides. It then empties the shared list, so a request is shown once.
 */
namespace Ostrel;

public sealed partial class SpawnSystem
{
    /// <summary>The glyph sheet holds the ten digits, then "k" and "+".</summary>
    public const int GlyphCount = 12;

    private const int LargestNumber = 9999;
    /// <summary>
    /// The glyphs 1, 0, k, + in base 12, which comes to 1859.
    /// </summary>
    private const int TenThousandPlus = ((1 * GlyphCount + 0) * GlyphCount + 10) * GlyphCount + 11;
    private const float NumberSize = 0.2f;

    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>The glyphs of a floating number as a base-12 code, its colour, and how many glyphs it has.</summary>
    public static (int Code, Color Color, int Glyphs) CalculateShaderNumber(in NumberSpawn request)
    {
        // The first match wins, so a critical hit is red whatever its size. The integer division
        // moves the blend in whole thousands: 2999 is still plain yellow, 6500 is halfway to red.
        var color = request switch
        {
            { IsCriticalDamage: true } => Color.Red,
            { _NumberType: NumberSpawn.NumberType.HEALTH } => Definitions.HEALTH_NUMBER_COLOR,
            { Number: < 2000 } => Color.White,
            _ => Color.Lerp(Yellow, Color.Red, (request.Number / 1000 - 2) / 8f),
        };
        if (request.Number > LargestNumber)
        {
            return (TenThousandPlus, color, 4);
        }

        var (code, glyphs) = (0, 0);
        // The lowest digit gets weight 1: 305 becomes 5 + 0 * 12 + 3 * 144 = 437 with three
        // glyphs. Zero skips the loop, and the Max below still gives it one glyph.
        for (var (rest, weight) = (request.Number, 1); rest > 0; rest /= 10, weight *= GlyphCount, glyphs++)
        {
            code += rest % 10 * weight;
        }

        return (code, color, Math.Max(glyphs, 1));
    }

    private void SpawnNumbers()
    {
        foreach (var request in numberSpawnList)
        {
            var (code, color, glyphs) = CalculateShaderNumber(request);
            var number = world.Instantiate(templates.Number);
            number.Get<MatOverrideNumber>().Value = code;
            number.Get<MatOverrideDigits>().Value = glyphs;
            number.Get<MatOverrideColor>().Value = color;
            number.Get<Transform2D>() = new Transform2D { Position = request.Position, Size = NumberSize * request.ScaleFactor };
        }

        numberSpawnList.Clear();
    }
}
