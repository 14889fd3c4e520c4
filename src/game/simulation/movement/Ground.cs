namespace Ostrel;

/// <summary>Vector arithmetic on the game plane, whose x and z span the ground. Angles turn from +x towards +z.</summary>
public static class Ground
{
    /// <summary>A squared step up to this length counts as standing still.</summary>
    public const float Stillness = 1.1920929e-7f;

    /// <summary>A vector with a squared length up to this has no direction.</summary>
    public const float Nothing = 1.1754944e-38f;

    /// <summary>The vector scaled to length 1, or zero when it has no direction.</summary>
    public static Vector3 Unit(Vector3 vector, float threshold = Nothing) =>
        vector.LengthSquared() is var squared && squared > threshold ? vector / MathF.Sqrt(squared) : Vector3.Zero;

    /// <summary>The way from one point to another, ignoring their heights.</summary>
    public static Vector3 Offset(Vector3 from, Vector3 to) => (to - from) with { Y = 0 };

    public static Vector3 Towards(Vector3 from, Vector3 to) => Unit(Offset(from, to));

    public static bool IsWithin(Vector3 a, Vector3 b, float distance) => DistanceSquared(a, b) < distance * distance;

    public static float DistanceSquared(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);

    public static Vector3 Heading(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3(cos, 0, sin);
    }

    /// <summary>The direction that lies a fraction of a full turn clockwise from +x.</summary>
    public static Vector3 Clockwise(float turns) => Heading(-MathF.Tau * turns);

    public static float AngleOf(Vector3 direction) => MathF.Atan2(direction.Z, direction.X);

    public static Vector3 TurnDegrees(Vector3 vector, float degrees) => Turn(vector, float.DegreesToRadians(degrees));

    public static Vector3 Turn(Vector3 vector, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3(vector.X * cos - vector.Z * sin, vector.Y, vector.X * sin + vector.Z * cos);
    }

    /// <summary>1 to the right, -1 to the left, 0 for neither.</summary>
    public static float Facing(float x) => (x > 0 ? 1 : 0) - (x < 0 ? 1 : 0);
}
