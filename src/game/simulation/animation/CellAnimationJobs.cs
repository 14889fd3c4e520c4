/*
 * Steps sprite clips and moves entities between animation phases. Each job first serves the
 * pending NextPhase, then seeks the phase's clip, from zero after a change and onwards otherwise,
 * and last reacts to the clip's end. A phase requested at that point waits for the job's next run.
 */
using Phase = Ostrel.CellAnimationHandler.AnimationPhase;

namespace Ostrel;

/// <summary>Plays the clips (default, hit, death) of everything but the hero and its imitation.</summary>
internal readonly struct EnemyCellAnimationJob(float deltaTime) : IEntityJob
{
    public static Query Query { get; } = Query.All
        .With<MatOverrideCellState, CellAnimationHandler, CellAnimation>()
        .With<CleanUp, Pausible>()
        .Without<CharacterAnimation>()
        .Without<Stunned>();

    public void Execute(EntityRef entity)
    {
        ref var handler = ref entity.Get<CellAnimationHandler>();
        var clips = entity.Buffer<CellAnimation>().Span;
        // A phase without a clip is not entered: with one clip, HIT fails 1 < 1 and the current
        // clip plays on. The length test comes first because EnterNextPhase changes the phase.
        var restarts = (int)handler.NextPhase < clips.Length && handler.EnterNextPhase();
        ref var clip = ref clips[handler.CurrentPhase == Phase.RUN ? 0 : (int)handler.CurrentPhase];
        clip.Seek(restarts ? 0 : clip.lifeTime + deltaTime, ref entity.Get<MatOverrideCellState>());
        // Only ONE_TIME clips set HasEnded, so a looping death clip does not raise the flag here.
        if (clip.HasEnded && handler.CurrentPhase == Phase.DIE)
        {
            entity.Get<CleanUp>().IsAnimationFinished = true;
        }
        else if (clip.HasEnded && handler.CurrentPhase == Phase.HIT)
        {
            handler.NextPhase = Phase.DEFAULT;
        }
    }
}

/// <summary>Plays the clips (idle, run, death) of the hero and its imitation, and chooses between them.</summary>
internal readonly struct CharacterCellAnimationJob(float deltaTime, Vector2 joystickPower) : IEntityJob
{
    private const float ANIM_SPEED_FACTOR = 1.5f;

    public static Query Query { get; } = Query.All
        .With<CharacterAnimation, Movement, Transform2D, MatOverrideCellState>()
        .With<CellAnimationHandler, CellAnimation, CleanUp, Pausible>()
        .Without<Enemy>();

    public void Execute(EntityRef entity)
    {
        ref var handler = ref entity.Get<CellAnimationHandler>();
        ref var cleanUp = ref entity.Get<CleanUp>();
        var restarts = handler.EnterNextPhase();
        // Clip order differs from the phase numbers: RUN is 3 but plays clip 1. A stick length of
        // 0.5 runs at 0.5 * 1.5 = 0.75 speed, and 0 freezes the run clip.
        var (index, speed) = handler.CurrentPhase switch
        {
            Phase.RUN => (1, joystickPower.Length() * ANIM_SPEED_FACTOR),
            Phase.DIE => (2, 1f),
            _ => (0, 1f),
        };
        ref var clip = ref entity.Buffer<CellAnimation>()[index];
        clip.Seek(restarts ? 0 : clip.lifeTime + speed * deltaTime, ref entity.Get<MatOverrideCellState>());
        cleanUp.IsAnimationFinished |= clip.HasEnded && handler.CurrentPhase == Phase.DIE;
        // A finished lifespan outranks movement, so a moving hero still dies.
        handler.NextPhase = cleanUp.IsLifespanFinished ? Phase.DIE : entity.Get<Movement>().IsMoving ? Phase.RUN : Phase.DEFAULT;
    }
}
