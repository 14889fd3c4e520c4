/*
 * Releases at most one piece a frame, at short random intervals, from the shared pool, and reuses
 * its own pieces once that is empty. Teardown gives them back for other panels.
 */
namespace Ostrel;

/// <summary>Rains confetti over its parent while it is active.</summary>
public sealed class ConfettiPanel : Element
{
    private const float MinDelay = 0.02f;
    private const float MaxDelay = 0.05f;

    private float confettiSpawnTimer;
    private int confettiCounter;

    public ConfettiPanel() => Floating = true;

    protected override void Tick()
    {
        confettiSpawnTimer -= Time.DeltaTime;
        if (confettiSpawnTimer > 0)
        {
            return;
        }

        confettiSpawnTimer = Chance.Range(MinDelay, MaxDelay);
        if ((ConfettiPool.GetParticle(this) ?? OldestPiece()) is { } piece)
        {
            piece.Release(Chance.Range(-0.45f, 0.45f) * Size.X);
            confettiCounter++;
        }
    }

    protected override void Teardown()
    {
        // The copy is needed because returning a piece moves it out of Children.
        foreach (var piece in Children.OfType<Confetti>().ToList())
        {
            ConfettiPool.ReturnParticle(piece);
        }
    }

    /// <summary>
    /// With 150 pieces held and 150 released the index is 0, the first one taken, and it moves on
    /// by one per release.
    /// </summary>
    private Confetti? OldestPiece() => Children.Count > 0 ? (Confetti)Children[confettiCounter % Children.Count] : null;
}
