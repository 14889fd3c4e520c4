namespace Ostrel;

/// <summary>Lets its element float gently up and down.</summary>
public sealed class Hover(float height = 10, float period = 2.4f) : Component
{
    private float time;
    private float lift;

    protected override void Tick()
    {
        time += Time.DeltaTime;
        var next = height * MathF.Sin(MathF.Tau * time / period);
        Owner.Position += new Vector3(0, next - lift, 0);
        lift = next;
    }
}
