namespace Ostrel.Engine;

/// <summary>A bus of the mixer. What is sent to it is scaled by its volume and by that of every group above it.</summary>
public sealed class MixerGroup(string name, string volumeParameter, MixerGroup? parent)
{
    public string Name { get; } = name;

    /// <summary>The name under which the mixer exposes this group's volume.</summary>
    public string VolumeParameter { get; } = volumeParameter;

    internal float VolumeDb { get; set; }

    internal float Gain => Decibels.ToLinear(VolumeDb) * (parent?.Gain ?? 1);

    /// <summary>Whether this is the group or one below it.</summary>
    public bool IsWithin(MixerGroup group) => this == group || (parent?.IsWithin(group) ?? false);
}
