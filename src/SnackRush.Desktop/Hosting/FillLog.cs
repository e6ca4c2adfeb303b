/*
 * Condenses the figures that the pass and renderer hold for the last drawn frame into one console
 * line, giving fill both in megapixels and relative to the viewport's area.
 */
using SnackRush.Desktop.Rendering;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>One line per drawn frame: its fill and where its layers came from, so the frames that cost most can be found.</summary>
internal static class FillLog
{
    public static void Print(Engine engine, DrawingPass pass, SceneRenderer renderer, int texturesMade)
    {
        // At least 1, so an empty viewport never divides by zero; at 1280x720, 1,843,200 filled
        // pixels print as 2.00x.
        var screen = Math.Max(1.0, (double)pass.Viewport.Width * pass.Viewport.Height);
        var fill = pass.FillPixels;
        // The first match wins; a showing clip is drawn instead of the scene, so it outranks the
        // cache flags.
        var layers = pass.Overlay is { IsShowing: true } ? "clip"
            : renderer.FrameCached ? "frame cached"
            : renderer.StandingCached ? "standing frame cached"
            : renderer.BackdropCached ? "backdrop cached"
            : "direct";
        var (backdrop, over) = renderer.LayerFills();
        var (backdropChange, backdropDirty, overChange, overDirty) = renderer.LayerChanges();
        // Invariant formatting keeps a decimal point under any locale; the dirty figures are
        // printed undivided.
        Console.WriteLine(FormattableString.Invariant(
            $"SnackRush: fill at {engine.Clock.Time:F2} s: {fill / 1e6:F2} Mpx, {fill / screen:F2}x the screen; {layers}; {renderer.BackdropPaints} layer paints; {texturesMade} textures made; drawn directly, backdrop {backdrop / screen:F2}x and over it {over / screen:F2}x; changed: backdrop {backdropChange} {backdropDirty:F2}x, over it {overChange} {overDirty:F2}x"));
    }
}
