namespace Ostrel;

/// <summary>The game's entry point, the same for the window, the tools and the tests.</summary>
public static class OstrelGame
{
    public static void Start(App app)
    {
        app.MakeCurrent();

        // These work every frame or take a few to get ready, so they cannot wait for their first caller.
        AudioController.GetInstance();
        Store.GetInstance();
        UIController.GetInstance();
    }
}
