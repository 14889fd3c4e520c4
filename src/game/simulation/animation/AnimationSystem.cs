/*
 * Runs the animation jobs in a fixed order, handing them the frame's delta time, stick axes and
 * target positions. Progress lives in the components, not in the system. The mimic is coupled to
 * the hero last, so the hero's phase replaces any NextPhase a job chose for it.
 */
namespace Ostrel;

/// <summary>Drives every entity's sprite cell, rotation, colour, alpha and size.</summary>
public sealed class AnimationSystem(World world) : IEntitySystem
{
    private static readonly Query Mimics = Query.All.With<CharacterMimick>();

    public void Update()
    {
        var deltaTime = Time.DeltaTime;
        if (GameController.CurrentPlayerState._MoveMode == GameController.PlayerState.MoveMode.CONTROLLED)
        {
            world.Run(new CharacterCellAnimationJob(deltaTime, VirtualStick.NormalizedAxes));
        }

        world.Run(new EnemyCellAnimationJob(deltaTime));
        world.Run(new RotationAnimationJob(deltaTime));
        world.Run(new ColorAnimationJob(deltaTime));
        world.Run(default(RotateTowardsJob));
        world.Run(new RotateTowardsPlayerJob(GameController.PlayerPosition));
        world.Run(new RotateTowardsGhostJob(ZyphelPlayer.Position));
        world.Run(new AlphaAnimationJob(deltaTime));
        world.Run(new SizeAnimationJob(deltaTime));
        ImitateHero();
    }

    private void ImitateHero()
    {
        if (world.TryGetSingle(Mimics, out var mimic) && world.TryGetSingle(Simulation.Hero, out var hero))
        {
            var phase = hero.Get<CellAnimationHandler>().CurrentPhase;
            mimic.Get<MatOverrideDirection>() = hero.Get<MatOverrideDirection>();
            // The hero's phase is read after the jobs have run, so the mimic enters it on a later
            // Update. DIE becomes DEFAULT because EnterNextPhase never leaves DIE, which would
            // lock the mimic there.
            mimic.Get<CellAnimationHandler>().NextPhase =
                phase == CellAnimationHandler.AnimationPhase.DIE ? CellAnimationHandler.AnimationPhase.DEFAULT : phase;
        }
    }
}
