using Microsoft.Xna.Framework;

namespace SnackRush.Desktop.Hosting;

/// <summary>The largest 16:9 rectangle centred in the window (the rest is black bars), and window pixels mapped into it.</summary>
public static class Letterbox
{
    public const int AspectWidth = 16;
    public const int AspectHeight = 9;

    public static Rectangle Fit(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return new Rectangle(0, 0, Math.Max(width, 1), Math.Max(height, 1));
        }
        // Integer arithmetic: an exact 16:9 window gets no bars at all.
        var fitWidth = width;
        var fitHeight = (int)((long)width * AspectHeight / AspectWidth);
        if (fitHeight > height)
        {
            fitHeight = height;
            fitWidth = (int)((long)height * AspectWidth / AspectHeight);
        }
        fitWidth = Math.Max(fitWidth, 1);
        fitHeight = Math.Max(fitHeight, 1);
        return new Rectangle((width - fitWidth) / 2, (height - fitHeight) / 2, fitWidth, fitHeight);
    }

    /// <summary>A window pixel as the engine sees it: relative to the scene's rectangle (outside it on the bars).</summary>
    public static System.Numerics.Vector2 ToViewport(Rectangle viewport, float windowX, float windowY) =>
        new(windowX - viewport.X, windowY - viewport.Y);
}
