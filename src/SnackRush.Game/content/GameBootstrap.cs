namespace SnackRush.Content;

/// <summary>Registers the game's scenes and resources on an engine and opens the first scene.</summary>
public static class GameBootstrap
{
    public const string MainSceneName = "Main";

    /// <summary>Opens the game. A broken level table stops it here, before anything is shown, with a message naming the table, level and field.</summary>
    public static void Start(Engine engine)
    {
        CastCacheWarmup.Run();
        // Counters show these numbers in play; their texts are made once, here.
        NumberText.Prepare(1000);
        MainScene.RegisterKitchens(engine.Resources);
        engine.RegisterScene(MainSceneName, MainScene.Build);
        engine.LoadScene(MainSceneName);
        VerifyKitchens(engine);
    }

    // Building each kitchen once, inactive, reads and checks its level table; the copy goes at the end of the frame.
    private static void VerifyKitchens(Engine engine)
    {
        foreach (var kitchen in MainScene.Kitchens)
        {
            engine.Scene.Instantiate(kitchen).Destroy();
        }
    }
}
