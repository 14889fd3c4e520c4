namespace Ostrel.Engine;

public partial class SceneObject
{
    /// <summary>Position relative to the parent. Y is up, and z is depth: smaller is nearer.</summary>
    public virtual Vector3 Position { get; set; }

    /// <summary>Degrees counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public Matrix3x2 LocalToParent
    {
        get
        {
            var position = Position;
            var (sin, cos) = Rotation == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(Rotation));
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
        }
    }

    public Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    /// <summary>Setting it under an ancestor of scale 0 does nothing, since no local position would lead there.</summary>
    public Vector3 WorldPosition
    {
        get => new(LocalToWorld.Translation, Depth);
        set
        {
            if (Matrix3x2.Invert(Parent?.LocalToWorld ?? Matrix3x2.Identity, out var toLocal))
            {
                Position = new Vector3(Vector2.Transform(value.AsVector2(), toLocal), value.Z - (Parent?.Depth ?? 0));
            }
        }
    }

    private float Depth => Position.Z + (Parent?.Depth ?? 0);
}
