namespace Ostrel;

/// <summary>The glowing ring around a buff or perk: it pulses while that can be bought and is steady afterwards.</summary>
public sealed class PulsingFrame : Image
{
    private bool isPulsing;
    private float seconds;

    public PulsingFrame(float size)
        : base("tree_ring", size)
    {
        Floating = true;
    }

    public void Refresh(bool buyable, bool bought)
    {
        Active = buyable || bought;
        (isPulsing, seconds, Alpha) = (buyable, 0, 1);
    }

    protected override void Tick()
    {
        if (isPulsing)
        {
            seconds += Time.DeltaTime;
            Alpha = (MathF.Sin(MathF.Tau * seconds) + 1) / 2;
        }
    }
}
