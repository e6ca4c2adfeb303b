using Microsoft.Xna.Framework.Graphics;

namespace SnackRush.Desktop.Art;

/// <summary>
/// Textures for the game's sprite names ("emoji:…", "drawn:…"), premultiplied, rasterized near the size they are
/// drawn at. A texture's <c>Tag</c> may hold its <see cref="Coverage"/>: what of it shows and what is opaque.
/// </summary>
public interface IArtSource
{
    /// <summary>The texture of <paramref name="spriteName"/> for drawing about <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> pixels.</summary>
    Texture2D Get(string spriteName, int pixelWidth, int pixelHeight);

    /// <summary>The picture is going to be drawn at about this size (made ahead where that is worth it; nothing by default).</summary>
    void Want(string spriteName, int pixelWidth, int pixelHeight)
    {
    }
}
