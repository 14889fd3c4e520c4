/*
 * Fills an enemy's template entity from its authored entry. TemplateLibrary calls Bake for each
 * enemy entry whose name has an id above 0, with a builder that already carries the Appearance.
 * Bake adds the gameplay components and the sound, then BakeLook adds the clips, the facing and
 * the optional animations. Both write through the same builder, so the result is the entity itself
 * and nothing is returned.
 */
namespace Ostrel;

internal static class EnemyBaker
{
    public static void Bake(TemplateBuilder template, EnemyAuthoring authoring, int id)
    {
        // IsSpawnFinished starts as true because the template has nothing to spawn on its death;
        // ConfigUpdateSystem.SetDeathSpawn turns it to false when it adds a DeathSpawn.
        template
            .Add(new Enemy
            {
                _EnemyType = authoring.enemyType,
                Id = id,
                ShowHitPoints = authoring.showHitpoints,
                CountKill = authoring.countKill,
                IsHuman = authoring.isHuman,
                IsAffectedBySmartbomb = authoring.isAffectedBySmartbomb,
                IsAffectedByHitpointOffset = authoring.isAffectedByHitpointOffset,
                IgnoreCollision = authoring.ignoreCollision,
            })
            .Add(new Transform2D
            {
                Size = authoring.scale,
                BallisticType = authoring.ballisticType,
                BallisticHeight = authoring.ballisticHeight,
            })
            .Add<EntityId>()
            .Add<RandomGenerator>()
            .Add(WaveFactors.Create())
            .Add(Lifespan.Endless)
            .Add(new CleanUp { IsSpawnFinished = true })
            .AddBuffer<Collision>()
            .AddSwitchedOff<Stunned>()
            .AddIf<Movement>(authoring.requireMovement)
            .AddIf<DamageInfliction>(authoring.countKill)
            .AddIf<BossTag>(authoring.enemyType == Enemy.EnemyType.BOSS)
            .AddSound(authoring);
        BakeLook(template, authoring);
    }

    private static void BakeLook(TemplateBuilder template, EnemyAuthoring authoring)
    {
        // The position of a clip decides its phase: default, hit, die. An entry with both
        // lookAtPlayerX and rotateTowardsDirection gets only RotateTowardsDirection, so the two
        // ways of facing never meet on one template.
        template
            .AddClips(
                TemplateBuilder.Clip(authoring.CellAnimationDefault, loops: true),
                TemplateBuilder.Clip(authoring.CellAnimationHit, loops: false),
                TemplateBuilder.Clip(authoring.CellAnimationDie, loops: false))
            .Add<MatOverrideStun>()
            .Add<MatOverrideDirection>()
            .AddIf<RotateTowardsDirection>(authoring.rotateTowardsDirection)
            .AddIf<HorizontalDirectionTag>(authoring.lookAtPlayerX && !authoring.rotateTowardsDirection)
            .AddIf(authoring.rotationSpeed != 0, new RotationAnimation(authoring.rotationSpeed))
            .AddIf(authoring.addAlphaAnimation, authoring.Alpha)
            .AddIf(authoring.addAlphaAnimation, new MatOverrideAlpha(authoring.alphaValues.X))
            .AddIf(authoring.addSizeAnimation, authoring.Size);
        if (authoring.requireColorAnimation)
        {
            template.AddHurtFlash();
        }
    }
}
