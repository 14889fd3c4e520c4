/*
 * Bakes a particle's template and settles what ends the particle: its lifespan, its clip or both.
 * Bake works out which of the two exist and marks the absent ones as finished in CleanUp, so that
 * they are not waited for. AddClip then puts the clip in the slot that suits the way it plays.
 */
namespace Ostrel;

internal static class ParticleBaker
{
    public static void Bake(TemplateBuilder template, ParticleAuthoring authoring, int id)
    {
        var loops = authoring.isAnimationLooping;
        // A looping particle gets a Lifespan even with a lifeTime of 0, and then it is Endless. A
        // clip that plays once with a lifeTime of 0 gets none: IsLifespanFinished starts as true,
        // IsAnimationFinished as false, and only the clip is left to end.
        var hasLifespan = loops || authoring.lifeTime > 0;
        var fades = authoring.alphaAnimationType != AnimationType.NONE;
        template
            .Add(new Particle(id))
            .Add(new Transform2D { Size = authoring.scale })
            .Add<EntityId>()
            .Add<Movement>()
            .AddIf(hasLifespan, authoring.lifeTime > 0 ? Lifespan.Timed(authoring.lifeTime) : Lifespan.Endless)
            .Add(new CleanUp
            {
                IsLifespanFinished = !hasLifespan,
                IsSpawnFinished = true,
                IsAnimationFinished = loops || !authoring.hasCellAnimation,
            })
            .AddIf(authoring.sizeAnimationType != AnimationType.NONE, authoring.Size)
            .AddIf(authoring.rotationSpeed != 0, new RotationAnimation(authoring.rotationSpeed))
            .AddIf(fades, authoring.Alpha)
            .AddIf<MatOverrideAlpha>(fades);
        if (authoring.hasCellAnimation)
        {
            AddClip(template, TemplateBuilder.Clip(authoring.cellAnimation, loops));
        }
    }

    private static void AddClip(TemplateBuilder template, CellAnimation clip)
    {
        if (clip.animationType == AnimationType.LOOPING)
        {
            template.AddClips(clip);
            return;
        }

        // A clip that plays once is the particle's death clip, so that its end is the particle's end.
        const CellAnimationHandler.AnimationPhase dying = CellAnimationHandler.AnimationPhase.DIE;
        // The two empty clips push this one into the third slot, that of DIE. The handler must
        // come after AddClips, which adds a default one itself.
        template.AddClips(default, default, clip).Add(new CellAnimationHandler { CurrentPhase = dying, NextPhase = dying });
    }
}
