namespace Ostrel;

/// <summary>Whether a floating number has found room on the screen. Only the <see cref="NumberRenderer"/> cares.</summary>
internal struct NumberDisplay : IComponent
{
    /// <summary>It has been through its first drawing, which alone can give it room.</summary>
    public bool IsPlaced;
    public bool IsShown;
}
