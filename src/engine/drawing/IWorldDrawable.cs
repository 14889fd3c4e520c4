namespace Ostrel.Engine;

/// <summary>A scene object or component that the camera sees while it is active.</summary>
public interface IWorldDrawable
{
    void Draw(SpriteQueue queue);
}
