namespace Ostrel;

/// <summary>Keeps its element over an object of the game world.</summary>
public sealed class TrackWorldObject(SceneObject worldObject) : Component
{
    // Made once, as a method group would make a new delegate on every frame.
    private Action? follow;

    // The camera moves late in the frame, and following it any earlier would lag a frame behind.
    protected override void Tick() => App.Current.AtEndOfFrame(follow ??= Follow);

    private void Follow() =>
        ((Element)Owner).MoveToScreen(App.Current.Camera.WorldToScreen(worldObject.WorldPosition.AsVector2()));
}
