using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Art;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// The art for the window's size. At start, first the pictures the scene shows now (the splash waits for those
/// alone), then all the others while that first screen, the loading screen, shows. Later, a new preparation once the
/// scene's viewport has settled at another size (meanwhile pictures draw from the nearest size they have; the old
/// sizes are released once they go undrawn). Each window size has its own group in the disk cache.
/// </summary>
/// <param name="sizes">Every picture with the pixel size it first shows at in the engine's viewport as it is.</param>
internal sealed class WindowArt(ArtLibrary art, GraphicsDevice device, Func<Engine, IEnumerable<(string Name, int Width, int Height)>> sizes)
{
    // A drag resizes the window every frame; prepare once it rests.
    private const int SettleFrames = 20;

    private ArtPreparation? _first;
    private ArtPreparation? _all;
    private Engine? _engine;
    private Point _prepared;
    private Point _seen;
    private int _stableFrames;

    /// <summary>What the scene shows now is made: it can be drawn.</summary>
    public bool Ready => _first is { IsComplete: true };

    /// <summary>Every picture is made (scripted runs wait for this, so they repeat exactly).</summary>
    public bool AllReady => _all is { IsComplete: true };

    public float Progress => _first?.Progress ?? 0f;

    /// <param name="shown">The pictures the scene shows now, at the sizes they draw at.</param>
    public void Start(Engine engine, IEnumerable<(string Name, int Width, int Height)> shown)
    {
        _engine = engine;
        var size = SizeOf(engine);
        _prepared = size;
        _seen = size;
        _first = art.PrepareInBackground(device, shown, $"{size.X}x{size.Y}", pin: false);
    }

    /// <summary>Once per frame: starts on the rest of the art once the first screen's is in; prepares it all again when the viewport has settled at a new size.</summary>
    public void Follow(Engine engine)
    {
        if (_all is null && Ready)
        {
            _all = Prepare(engine, _prepared);
        }
        var size = SizeOf(engine);
        if (size != _seen)
        {
            _seen = size;
            _stableFrames = 0;
            return;
        }
        if (size != _prepared && ++_stableFrames >= SettleFrames && _all != null)
        {
            _all = Prepare(engine, size);
        }
    }

    private ArtPreparation Prepare(Engine engine, Point size)
    {
        _prepared = size;
        _seen = size;
        return art.PrepareInBackground(device, sizes(engine), $"{size.X}x{size.Y}");
    }

    private static Point SizeOf(Engine engine) => new((int)engine.ViewportSize.X, (int)engine.ViewportSize.Y);
}
