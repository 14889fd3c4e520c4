namespace Ostrel;

/// <summary>The pieces that all confetti panels share. They are made one a frame.</summary>
public sealed class ConfettiPool : MonoSingleton<ConfettiPool>
{
    public const int POOL_SIZE = 150;

    private readonly Element poolParent = new Element().Hidden();

    /// <summary>Moves a free piece under that parent, if there is one.</summary>
    public static Confetti? GetParticle(Element parent) =>
        GetInstance().poolParent.Children is [Confetti piece, ..] ? parent.Add(piece) : null;

    public static void ReturnParticle(Confetti piece) => Existing?.poolParent.Add(piece.Hidden());

    protected override void Init()
    {
        Owner.Add(poolParent);
        StartRoutine(Fill());
    }

    private IEnumerable<Wait> Fill()
    {
        for (var i = 0; i < POOL_SIZE; i++)
        {
            yield return Wait.Frame;
            poolParent.Add(new Confetti());
        }
    }
}
