using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Art;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// The art for the window's size: the first preparation, which the splash waits for, and a new one once the scene's
/// viewport has settled at another size (meanwhile pictures draw from the nearest size they have; the old sizes are
/// released once they go undrawn). Each size has its own group in the disk cache.
/// </summary>
/// <param name="sizes">Every picture with the pixel size it first shows at in the engine's viewport as it is.</param>
internal sealed class WindowArt(ArtLibrary art, GraphicsDevice device, Func<Engine, IEnumerable<(string Name, int Width, int Height)>> sizes)
{
    // A drag resizes the window every frame; prepare once it rests.
    private const int SettleFrames = 20;

    private ArtPreparation? _first;
    private Point _prepared;
    private Point _seen;
    private int _stableFrames;

    /// <summary>The first preparation is complete: the scene can be drawn.</summary>
    public bool Ready => _first is { IsComplete: true };

    public float Progress => _first?.Progress ?? 0f;

    public void Start(Engine engine) => _first = Prepare(engine, SizeOf(engine));

    /// <summary>Once per frame: prepares the art again when the viewport has settled at a new size.</summary>
    public void Follow(Engine engine)
    {
        var size = SizeOf(engine);
        if (size != _seen)
        {
            _seen = size;
            _stableFrames = 0;
            return;
        }
        if (size != _prepared && ++_stableFrames >= SettleFrames)
        {
            Prepare(engine, size);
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
