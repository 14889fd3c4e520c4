namespace Ostrel;

/// <summary>The large, breathing button that leads on from a full-screen celebration.</summary>
public sealed class MainButton : TextButton
{
    private MainButton(string name, string key, ButtonColor color)
        : base(key, color)
    {
        (Name, Width, Height) = (name, 560, 150);
        Add(new Pulse());
    }

    public static MainButton Continue() => new("Continue", "continue", ButtonColor.YELLOW);

    public static MainButton Claim() => new("Claim", "claim", ButtonColor.GREEN);
}
