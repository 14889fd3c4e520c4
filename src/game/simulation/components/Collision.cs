namespace Ostrel;

/// <summary>One hit circle on the ground, with the damage it deals.</summary>
public struct Collision : IBufferElement
{
    public bool IsEnabled;
    public float DamagePerSecond;
    public float DamageOnCollision;

    /// <summary>Dealt once every <see cref="DamageTimePeriod"/> seconds of contact.</summary>
    public float DamageOverTime;
    public float DamageTimePeriod;
    public float Radius;
    public Vector2 RadiusOffset;
    public float KnockBackSpeed;

    /// <summary>The offset is mirrored with the entity's facing.</summary>
    public bool IsOffsetDirectional;

    /// <summary>When above 0, enemies higher than this are not hit.</summary>
    public float MaxCollisionHeight;

    /// <summary>The seconds of contact left until the hero is hurt again.</summary>
    public float DamageTimer;

    /// <summary>Whether this circle, on an entity with that position and facing, overlaps another circle.</summary>
    public readonly bool Touches(Vector3 position, float facing, Vector3 otherCentre, float otherRadius)
    {
        var offsetX = IsOffsetDirectional ? RadiusOffset.X * facing : RadiusOffset.X;
        var centre = new Vector3(position.X + offsetX, 0, position.Z + RadiusOffset.Y);
        return Ground.IsWithin(centre, otherCentre, Radius + otherRadius);
    }
}

/// <summary>An enemy that this weapon has hit and still touches.</summary>
// Room for the most enemies that a weapon was seen touching at once in the thickest fight, with a margin.
[BufferRoom(512)]
public record struct HitEntityId(int Id) : IBufferElement;
