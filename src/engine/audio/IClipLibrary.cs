namespace Ostrel.Engine;

/// <summary>Where the mixer's clips come from.</summary>
public interface IClipLibrary
{
    /// <summary>The clip of this name, or null. Asked once per name, and must not make any samples.</summary>
    AudioClip? Find(string name);
}
