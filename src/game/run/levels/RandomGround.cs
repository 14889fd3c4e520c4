namespace Ostrel;

/// <summary>Uniform random draws on the ground plane.</summary>
internal static class RandomGround
{
    public static Vector3 Direction() => Ground.Clockwise(Chance.Value);

    public static Vector3 InCircle(float radius) => Direction() * (MathF.Sqrt(Chance.Value) * radius);
}
