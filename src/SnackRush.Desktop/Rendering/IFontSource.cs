using FontStashSharp;
using SnackRush.Platform;

namespace SnackRush.Desktop.Rendering;

/// <summary>The game's two faces at a pixel size (FontStashSharp keeps one rasterized set per size).</summary>
public interface IFontSource
{
    SpriteFontBase Get(FontFace face, int pixelSize);
}
