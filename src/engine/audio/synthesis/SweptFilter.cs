/*
 * Splits a signal into low, band and high parts, one sample per call, carrying its state between
 * calls, so each signal needs its own instance.
 */
namespace Ostrel.Engine;

/// <summary>A state-variable filter, which stays stable while its frequency moves.</summary>
internal struct SweptFilter
{
    private float band;
    private float low;

    public (float Low, float Band, float High) Next(float input, float hz, float q)
    {
        // The tangent runs to infinity at half the sample rate, hence the limit of 0.45.
        var g = MathF.Tan(MathF.PI * Math.Clamp(hz / Mixer.SampleRate, 0.0002f, 0.45f));
        var k = 1 / q;
        var highOut = (input - ((k + g) * band) - low) / (1 + (g * (g + k)));
        var bandOut = (g * highOut) + band;
        var lowOut = (g * bandOut) + low;
        band = (g * highOut) + bandOut;
        low = (g * bandOut) + lowOut;
        return (lowOut, bandOut, highOut);
    }
}
