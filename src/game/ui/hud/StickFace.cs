namespace Ostrel;

/// <summary>The look of the stick: a ring with a knob in it.</summary>
public sealed class StickFace : Image
{
    public const float Radius = 150;

    public StickFace()
        : base("hud_stick", 2 * Radius)
    {
        Add(Knob.Pinned(Anchor.Center));
    }

    public Image Knob { get; } = new("hud_stick_knob", 136) { Name = "Knob" };
}
