using Microsoft.Xna.Framework;
using SkiaSharp;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Art.Painters;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// The game's own window icon, in place of the framework's logo: the Noto burger on a warm rounded tile, so it reads
/// on light and dark task bars alike.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 128;

    /// <summary>
    /// Sets the icon painted by <see cref="Paint"/> (which may run on any thread) on <paramref name="window"/>; a
    /// window system that takes none keeps its own.
    /// </summary>
    public static void Apply(GameWindow window, byte[] painted) =>
        _ = NativeSdl.SetWindowIcon(window.Handle, painted, Size, Size);

    /// <summary>The icon as straight RGBA bytes, row by row from the top, the layout SDL takes.</summary>
    public static byte[] Paint(AssetFolder assets)
    {
        using var burger = SvgRasterizer.Parse(assets.ReadAll("emoji/hamburger.svg"), AssetFolder.Display("emoji/hamburger.svg"));
        using var food = burger.Rasterize((int)(Size * 0.74f), (int)(Size * 0.74f));
        using var bitmap = Raster.NewBitmap(Size, Size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Save();
            canvas.Scale(Size);
            PaintTile(canvas);
            canvas.Restore();
            var inset = (Size - food.Width) / 2f;
            using var image = SKImage.FromBitmap(food);
            canvas.DrawImage(image, inset, inset + (Size * 0.02f), new SKSamplingOptions(SKFilterMode.Linear));
            canvas.Flush();
        }
        var straight = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[Size * Size * 4];
        using var pixmap = bitmap.PeekPixels();
        unsafe
        {
            fixed (byte* target = bytes)
            {
                _ = pixmap.ReadPixels(straight, (IntPtr)target, Size * 4);
            }
        }
        return bytes;
    }

    /// <summary>In a 1 × 1 design box: the tile with its gradient, rim, gloss and a soft pool of light under the food.</summary>
    private static void PaintTile(SKCanvas c)
    {
        using var tile = Draw.Box(0.04f, 0.04f, 0.92f, 0.92f, 0.22f);
        Draw.Gradient(c, tile, Ink.Hex(0xFFC65C), Ink.Hex(0xE8532E));
        using var light = Draw.Oval(0.5f, 0.56f, 0.34f, 0.3f);
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        Draw.Glow(c, light, SKColors.White.Alpha(0.35f), 0.08f);
        c.Restore();
        Draw.Gloss(c, tile, new SKRect(0.1f, 0.02f, 0.9f, 0.42f), 0.45f);
        Draw.Outline(c, tile, Ink.Hex(0xB8381C), 0.025f);
    }
}
