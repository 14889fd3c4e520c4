namespace Ostrel.Engine;

/// <summary>A behaviour that is attached to a scene object and lives and dies with it.</summary>
public abstract class Component : Behaviour
{
    private SceneObject? owner;

    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to an object.");
        internal set => owner = value;
    }

    public sealed override bool ActiveInHierarchy => owner is { ActiveInHierarchy: true };
}
