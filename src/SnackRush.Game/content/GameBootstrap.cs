using System.Numerics;
using SnackRush.Platform;

namespace SnackRush.Content;

/// <summary>Registers the game's scenes and resources on an engine and opens the first scene.</summary>
public static class GameBootstrap
{
    public const string MainSceneName = "Main";

    public static void Start(Engine engine)
    {
        engine.RegisterScene(MainSceneName, BuildPreviewScene);
        engine.LoadScene(MainSceneName);
    }

    // Stand-in until the real main scene lands: a camera, the kitchen backdrop, a few machines and a UI strip.
    private static void BuildPreviewScene(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.AddComponent<Camera2D>().OrthographicSize = 6.5f;

        var background = scene.Create("Background");
        background.AddComponent<SpriteRenderer>().Sprite = Art.BurgerBackground;

        var grill = scene.Create("Grill");
        grill.LocalPosition = new Vector3(-6f, -3f, 0f);
        var grillRenderer = grill.AddComponent<SpriteRenderer>();
        grillRenderer.Sprite = Art.Grill;
        grillRenderer.SortingOrder = 5;

        var canvasObject = scene.Create("Canvas");
        canvasObject.AddComponent<UiCanvas>();
        canvasObject.AddComponent<UiRect>().Size = UiCanvas.ReferenceSize;

        var bar = scene.Create("Top Bar", canvasObject);
        var barRect = bar.AddComponent<UiRect>();
        barRect.Size = new Vector2(700f, 110f);
        barRect.Anchor = new Vector2(0.5f, 1f);
        barRect.AnchoredPosition = new Vector2(0f, -70f);
        bar.AddComponent<UiPanel>().Fill = Rgba.Hex(0xFFF3D6);

        var label = scene.Create("Title", bar);
        label.AddComponent<UiRect>().Size = new Vector2(600f, 90f);
        var text = label.AddComponent<TextLabel>();
        text.Text = "SnackRush";
        text.Color = Rgba.Hex(0x5B3A29);
        text.Size = 64f;
    }
}
