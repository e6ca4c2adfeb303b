using Microsoft.Xna.Framework;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// The keyboard's focus ring, one look wherever it shows (the scene's buttons and sprites, the sponsored clip):
/// a gold band inside a cocoa one, a little outside what it marks.
/// </summary>
internal static class FocusRing
{
    // Gold inside cocoa: it reads on the cream dialogs, the warm kitchens and the dark veils alike.
    private static readonly Color Ink = new((byte)60, (byte)34, (byte)20, (byte)235);
    private static readonly Color Glow = new((byte)255, (byte)206, (byte)64, (byte)255);

    /// <param name="unit">Screen pixels per 1080p pixel, so the ring is as thick at every window size.</param>
    public static void Draw(Shapes shapes, in Frame frame, float cornerRadius, float unit)
    {
        var grow = MathF.Max(6f, 10f * unit);
        var outer = frame.Grown(grow, grow, grow, grow);
        var radius = cornerRadius + grow;
        var band = MathF.Max(7f, 14f * unit);
        shapes.Ring(outer, radius, band, Ink);
        var inset = band * 0.22f;
        shapes.Ring(outer.Grown(-inset, -inset, -inset, -inset), radius - inset, band * 0.56f, Glow);
    }
}
