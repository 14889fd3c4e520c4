namespace Ostrel;

/// <summary>Writes the tuning that run control publishes into the templates. Entities already alive keep their values.</summary>
public sealed partial class ConfigUpdateSystem(World world, TemplateLibrary templates) : IEntitySystem
{
    public void Update()
    {
        if (EnemyConfigController.IsUpdateAvailable)
        {
            ConfigureEnemies();
            EnemyConfigController.IsUpdateAvailable = false;
        }

        if (WeaponController.IsUpdateAvailable)
        {
            ConfigureWeapons();
            WeaponController.IsUpdateAvailable = false;
        }
    }

    /// <summary>Makes the animations that play once, and the ballistic arc, last as long as the entity.</summary>
    private static void FitToLifetime(EntityRef template, float lifetime)
    {
        template.Get<Transform2D>().BallisticLifetime = lifetime;
        if (template.Has<SizeAnimation>())
        {
            Fit(ref template.Get<SizeAnimation>().ParameterAnimation);
        }

        if (template.Has<AlphaAnimation>())
        {
            Fit(ref template.Get<AlphaAnimation>().ParameterAnimation);
        }

        void Fit(ref ParameterAnimation animation)
        {
            if (lifetime > 0 && animation.AnimationType == AnimationType.ONE_TIME)
            {
                animation.Duration = lifetime;
            }
        }
    }

    private void SetDeathSpawn(Entity template, DeathSpawn spawn)
    {
        world.AddBuffer(template, spawn);
        world[template].Get<CleanUp>().IsSpawnFinished = false;
    }
}
