namespace Ostrel;

/// <summary>The game's entry point, the same for the window, the tools and the tests.</summary>
public static class OstrelGame
{
    public static void Start(App app)
    {
        app.MakeCurrent();
        Simulation.Install();
        CreateControllers();
    }

    /// <summary>
    /// Controllers tick, and hear of a lost focus, in the order of their creation, so it is fixed here and not left to
    /// first use. The game controller's creation begins the start-up chain.
    /// </summary>
    internal static void CreateControllers()
    {
        AudioController.GetInstance();
        VibrationController.GetInstance();
        Store.GetInstance();
        TutorialController.GetInstance();
        GameController.GetInstance();
        SavegameController.GetInstance();
        StatsController.GetInstance();
        LevelController.GetInstance();
        CageController.GetInstance();
        EnemyController.GetInstance();
        CameraController.GetInstance();
        ZyphelController.GetInstance();
        WeaponController.GetInstance();
        UIController.GetInstance();
    }
}
