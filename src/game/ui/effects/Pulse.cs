namespace Ostrel;

/// <summary>Makes its element breathe while it can be used, to draw the eye to it.</summary>
public sealed class Pulse(float amount = 0.03f, float period = 1.1f) : Component
{
    private float time;

    protected override void Tick()
    {
        time = Owner is Element { Interactable: false } ? 0 : time + Time.DeltaTime;
        Owner.Scale = new Vector2(1 + amount * MathF.Sin(MathF.Tau * time / period));
    }
}
