using Microsoft.Xna.Framework.Graphics;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>A screenshot asked for on the command line could not be written.</summary>
public sealed class ScreenshotException(string message, Exception inner) : Exception(message, inner);

/// <summary>Saves the frame as a PNG of the back buffer's size, drawn offscreen so the window's own frame is untouched.</summary>
internal static class Screenshot
{
    /// <param name="inFull">Drawn without the cached layers (which keep what they hold), to compare with the frame drawn from them.</param>
    /// <param name="uncut">Drawn in full with every picture whole, to compare with the frame drawn cut around what hides it.</param>
    public static void Save(GraphicsDevice device, DrawingPass pass, Engine engine, string path, bool inFull = false, bool uncut = false)
    {
        var size = pass.BackBufferSize;
        using var target = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(target);
        // The frame's fill is counted too, so a script of screenshots shows what each screen costs software GL.
        var counting = pass.CountFill;
        pass.CountFill = true;
        pass.Draw(engine, inFull, uncut);
        var fill = pass.FillPixels;
        pass.CountFill = counting;
        device.SetRenderTarget(null);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using var file = File.Create(path);
            target.SaveAsPng(file, size.X, size.Y);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScreenshotException($"cannot save the screenshot {path}: {e.Message}", e);
        }
        var screen = (double)pass.Viewport.Width * pass.Viewport.Height;
        Console.WriteLine(FormattableString.Invariant(
            $"SnackRush: saved {size.X}x{size.Y} screenshot {path} at {engine.Clock.Time:F2} s; fill {fill / 1e6:F2} Mpx, {fill / Math.Max(1.0, screen):F2}x the screen"));
    }
}
