using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Data;
using SnackRush.Desktop.Art;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// The art for the window's size. At start, first the pictures the scene shows now (the splash waits for those
/// alone), then the other shared ones (map, menus, customers) while that first screen, the loading screen, shows. A
/// kitchen's own pictures are made when its restaurant is chosen, while its level pages show, and the kitchen shown
/// before lets go of its own. Later, a new preparation once the scene's viewport has settled at another size
/// (meanwhile pictures draw from the nearest size they have; the old sizes are released once they go undrawn). Each
/// window size has its own group in the disk cache.
/// </summary>
/// <param name="sizes">Every shared picture with the pixel size it first shows at in the engine's viewport as it is.</param>
/// <param name="kitchenSizes">The same for one kitchen's own pictures.</param>
/// <param name="kitchenOf">The kitchen a picture belongs to, <see cref="EnumRestaurantNames.NONE"/> for a shared one.</param>
/// <param name="checkedAtStart">Every picture's name: checked with the shared art, so a missing one stops the start.</param>
internal sealed class WindowArt(
    ArtLibrary art,
    GraphicsDevice device,
    Func<Engine, IEnumerable<(string Name, int Width, int Height)>> sizes,
    Func<Engine, EnumRestaurantNames, IEnumerable<(string Name, int Width, int Height)>> kitchenSizes,
    Func<string, EnumRestaurantNames> kitchenOf,
    IEnumerable<string> checkedAtStart)
{
    // A drag resizes the window every frame; prepare once it rests.
    private const int SettleFrames = 20;
    private const string SharedPins = "shared";
    private const string KitchenPins = "kitchen";

    private ArtPreparation? _first;
    private ArtPreparation? _all;
    private ArtPreparation? _kitchenArt;
    private EnumRestaurantNames _kitchen = EnumRestaurantNames.NONE;
    private Point _prepared;
    private Point _seen;
    private int _stableFrames;

    /// <summary>What the scene shows now is made: it can be drawn.</summary>
    public bool Ready => _first is { IsComplete: true };

    /// <summary>Every shared picture is made (scripted runs wait for this, so they repeat exactly).</summary>
    public bool AllReady => _all is { IsComplete: true };

    /// <summary>The chosen kitchen's own pictures are made (or none is chosen): its levels can start.</summary>
    public bool KitchenReady => _kitchenArt is null or { IsComplete: true };

    /// <summary>The kitchen whose pictures are made or being made.</summary>
    public EnumRestaurantNames Kitchen => _kitchen;

    public float Progress => _first?.Progress ?? 0f;

    /// <param name="shown">The pictures the scene shows now, at the sizes they draw at.</param>
    public void Start(Engine engine, IEnumerable<(string Name, int Width, int Height)> shown)
    {
        var size = SizeOf(engine);
        _prepared = size;
        _seen = size;
        _first = art.PrepareInBackground(device, shown, GroupOf(size), pinGroup: null);
    }

    /// <summary>
    /// A restaurant was chosen: its kitchen's pictures are made from now on, and those of the kitchen chosen before
    /// (nothing draws them once the map shows) are released, with any of its art still being made.
    /// </summary>
    public void ShowKitchen(Engine engine, EnumRestaurantNames kitchen)
    {
        if (kitchen == _kitchen)
        {
            return;
        }
        var previous = _kitchen;
        _kitchen = kitchen;
        if (_kitchenArt != null)
        {
            art.Cancel(_kitchenArt);
        }
        if (previous != EnumRestaurantNames.NONE)
        {
            art.Release(name => kitchenOf(name) == previous);
        }
        _kitchenArt = kitchen == EnumRestaurantNames.NONE ? null : PrepareKitchen(engine, _prepared);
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
            if (_kitchen != EnumRestaurantNames.NONE)
            {
                if (_kitchenArt != null)
                {
                    art.Cancel(_kitchenArt);
                }
                _kitchenArt = PrepareKitchen(engine, size);
            }
        }
    }

    private ArtPreparation Prepare(Engine engine, Point size)
    {
        _prepared = size;
        _seen = size;
        return art.PrepareInBackground(device, sizes(engine), GroupOf(size), SharedPins, checkedAtStart);
    }

    private ArtPreparation PrepareKitchen(Engine engine, Point size) =>
        art.PrepareInBackground(device, kitchenSizes(engine, _kitchen), GroupOf(size), KitchenPins);

    private static string GroupOf(Point size) => $"{size.X}x{size.Y}";

    private static Point SizeOf(Engine engine) => new((int)engine.ViewportSize.X, (int)engine.ViewportSize.Y);
}
