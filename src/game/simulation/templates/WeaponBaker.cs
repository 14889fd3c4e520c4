/*
 * Bakes a weapon's template from its authored entry. Bake adds the components for play, fading and
 * sound, then AddOrientation picks one way of facing and AddClips one source of clips. The
 * builders those two return are ignored, since the entity has already been changed.
 */
namespace Ostrel;

internal static class WeaponBaker
{
    public static void Bake(TemplateBuilder template, WeaponAuthoring authoring, int id)
    {
        var fades = authoring.alphaAnimationType != AnimationType.NONE;
        // A shield gets MatOverrideAlpha even when it has no alpha animation.
        template
            .Add(new Weapon { Id = id })
            .Add(new Transform2D { Size = authoring.scale, BallisticHeight = authoring.ballisticHeight })
            .Add<EntityId>()
            .Add<RandomGenerator>()
            .Add<Movement>()
            .Add<Lifespan>()
            .Add(new CleanUp { IsSpawnFinished = true, IsAnimationFinished = true })
            .AddBuffer<Collision>()
            .Add<MatOverrideDirection>()
            .AddIf(fades, authoring.Alpha)
            .AddIf(fades || authoring.isShield, new MatOverrideAlpha(1))
            .AddIf(authoring.sizeAnimationType != AnimationType.NONE, authoring.Size)
            .AddSound(authoring, authoring.limitSoundToFirstBatchIndex);
        AddOrientation(template, authoring);
        AddClips(template, authoring);
    }

    /// <summary>
    /// The first matching arm wins, so each weapon gets exactly one of these components. With
    /// rotateTowardsDirection set and a rotationSpeed of 90, only RotateTowardsDirection is added
    /// and the speed is ignored. The order of the arms is therefore their priority.
    /// </summary>
    private static TemplateBuilder AddOrientation(TemplateBuilder template, WeaponAuthoring authoring) => authoring switch
    {
        { rotateTowardsDirection: true } =>
            template.Add(new RotateTowardsDirection(float.DegreesToRadians(authoring.angleOffset))),
        { rotationSpeed: not 0 } => template.Add(new RotationAnimation(authoring.rotationSpeed)),
        { rotateTowardsPlayer: true } => template.Add<RotateTowardsPlayer>(),
        { rotateTowardsGhost: true } => template.Add<RotateTowardsGhost>(),
        _ => template.Add<HorizontalDirectionTag>(),
    };

    /// <summary>
    /// A mimicking weapon takes the character's idle and run clips, and its own
    /// CellAnimationDefault is not read.
    /// </summary>
    private static TemplateBuilder AddClips(TemplateBuilder template, WeaponAuthoring authoring) =>
        authoring.mimicCharacterAnimation
        ? template.AddClips(CharacterBaker.IdleClip, CharacterBaker.RunClip).Add<CharacterAnimation>().Add<CharacterMimick>()
        : template.AddClips(TemplateBuilder.Clip(authoring.CellAnimationDefault, authoring.isAnimationLooping));
}
