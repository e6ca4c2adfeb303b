using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SnackRush.Desktop.Ads;
using SnackRush.Desktop.Rendering;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// One frame's drawing: the scene letterboxed into the back buffer (or an offscreen target for a screenshot), and
/// the mouse cursor that says whether the pointer is over something that reacts.
/// </summary>
internal sealed class DrawingPass(GraphicsDevice device, SceneRenderer renderer)
{
    private MouseCursor? _cursor;

    /// <summary>The scene's rectangle in the window, in window pixels.</summary>
    public Rectangle Viewport { get; private set; }

    /// <summary>A full-screen advert drawn instead of the scene while it shows.</summary>
    public ClipOverlay? Overlay { get; set; }

    /// <summary>Veiled pictures blended into textures of their own on the frame thread so far (the profile reports them).</summary>
    public int VeiledCopiesMade => renderer.VeiledCopiesMade;

    public int DrawCalls => Overlay is { IsShowing: true } overlay ? overlay.DrawCalls : renderer.DrawCalls;

    /// <summary>Pixels drawn in the last frame, overdraw counted, while profiling: the advert's when it was drawn instead of the scene.</summary>
    public double FillPixels => Overlay is { IsShowing: true } overlay ? overlay.FillPixels : renderer.FillPixels;

    /// <summary>Counts the fill of the frames drawn while set (the scene's and the advert's).</summary>
    public bool CountFill
    {
        get => renderer.CountFill;
        set
        {
            renderer.CountFill = value;
            if (Overlay != null)
            {
                Overlay.CountFill = value;
            }
        }
    }

    public Point BackBufferSize
    {
        get
        {
            var parameters = device.PresentationParameters;
            return new Point(parameters.BackBufferWidth, parameters.BackBufferHeight);
        }
    }

    /// <summary>Fits the scene to the back buffer as it is now and tells the engine the size it draws at.</summary>
    public void FitViewport(Engine engine)
    {
        var size = BackBufferSize;
        Viewport = Letterbox.Fit(size.X, size.Y);
        engine.ViewportSize = new System.Numerics.Vector2(Viewport.Width, Viewport.Height);
    }

    /// <summary>Draws the scene into the bound target, which has the back buffer's size; in full: without the cached layers.</summary>
    /// <remarks><paramref name="uncut"/>: every picture drawn whole (for comparing with the frame drawn cut).</remarks>
    public void Draw(Engine engine, bool inFull = false, bool uncut = false)
    {
        var size = BackBufferSize;
        if (Overlay is { IsShowing: true } overlay)
        {
            overlay.Draw(Viewport, size.X, size.Y);
            return;
        }
        var cutting = renderer.CutFill;
        renderer.CutFill = cutting && !uncut;
        renderer.Draw(engine, Viewport, size.X, size.Y, inFull);
        renderer.CutFill = cutting;
    }

    public void UpdateCursor()
    {
        var overControl = Overlay is { IsShowing: true } overlay ? overlay.PointerOverControl : renderer.PointerOverControl;
        var wanted = overControl ? MouseCursor.Hand : MouseCursor.Arrow;
        if (!ReferenceEquals(wanted, _cursor))
        {
            Mouse.SetCursor(wanted);
            _cursor = wanted;
        }
    }
}
