using SnackRush.Platform;

namespace SnackRush.Desktop.Art;

/// <summary>The pixel size each picture first shows at, so the loading step can make them all before play.</summary>
public static class FirstSizes
{
    /// <summary>
    /// Emoji in canvas pixels (the UI icons), the rest in world units through the scene's camera, for the engine's
    /// viewport as it is now. Other sizes are made when first drawn.
    /// </summary>
    public static IEnumerable<(string name, int w, int h)> Of(Engine engine, IEnumerable<Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var viewport = engine.ViewportSize;
        var canvasScale = MathF.Min(viewport.X / UiCanvas.ReferenceSize.X, viewport.Y / UiCanvas.ReferenceSize.Y);
        var pixelsPerUnit = viewport.Y / (2f * (engine.MainCamera?.OrthographicSize ?? 5f));
        foreach (var sprite in sprites)
        {
            var scale = sprite.Name.StartsWith(ArtLibrary.EmojiPrefix, StringComparison.Ordinal) ? canvasScale : pixelsPerUnit;
            yield return (sprite.Name, Math.Max(1, (int)MathF.Round(sprite.Size.X * scale)), Math.Max(1, (int)MathF.Round(sprite.Size.Y * scale)));
        }
    }
}
