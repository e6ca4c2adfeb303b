namespace SnackRush.Content;

/// <summary>Registers the game's scenes and resources on an engine and opens the first scene.</summary>
public static class GameBootstrap
{
    public const string MainSceneName = "Main";

    public static void Start(Engine engine)
    {
        MainScene.RegisterKitchens(engine.Resources);
        engine.RegisterScene(MainSceneName, MainScene.Build);
        engine.LoadScene(MainSceneName);
    }
}
