namespace Ostrel.Engine;

/// <summary>The orthographic view of the world's drawing plane. It looks along z, so smaller z is drawn in front.</summary>
public sealed class Camera(Screen screen)
{
    private readonly SpriteQueue queue = new();

    /// <summary>The centre of the view. Its z is only a landmark for callers: nothing is cut off by depth.</summary>
    public Vector3 Position { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 7;

    public float Aspect => screen.Aspect;

    public Rect View
    {
        get
        {
            var half = new Vector2(Size * Aspect, Size);
            return new Rect(Position.AsVector2() - half, Position.AsVector2() + half);
        }
    }

    /// <summary>(0, 0) is the bottom left corner of the view and (1, 1) its top right.</summary>
    public Vector2 ViewportToWorld(Vector2 point) => View.At(point);

    public Vector2 WorldToScreen(Vector2 point) => (point - View.Min) / View.Size * screen.Size;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(point / screen.Size);

    internal void Draw(Scene scene, DrawList list)
    {
        queue.Begin(View, screen.Size);
        scene.Draw(queue);
        queue.End(list);
    }
}
