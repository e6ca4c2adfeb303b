using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SnackRush.Benchmarks.Rendering;

/// <summary>
/// A MonoGame window that is never run: it exists for its OpenGL context, current on the thread that made it, so a
/// benchmark can draw with the real device (under Xvfb, the same software GL the game gets there).
/// </summary>
internal sealed class GlWindow : Game
{
    public GlWindow(int width, int height)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
    }

    /// <summary>Opens the window and its device; needs a display (DISPLAY set, e.g. an Xvfb).</summary>
    public static GlWindow Open(int width, int height)
    {
        var window = new GlWindow(width, height);
        window.RunOneFrame();
        return window;
    }

    /// <summary>Waits until the GPU has drawn everything asked of it (glFinish on the current context).</summary>
    public static void Finish() => glFinish();

    [DllImport("libGL.so.1")]
    private static extern void glFinish();
}
