using SnackRush.Desktop.Art.Painters;

namespace SnackRush.Desktop.Art;

/// <summary>Finds the painter of a "drawn:" sprite by its full name; a seam so the art library can be run with other painters.</summary>
public interface IPainterLookup
{
    bool TryGet(string spriteName, out Painter painter);

    /// <summary>
    /// A number to raise when painted output changes for a reason the painter code does not show, so cached
    /// rasters of drawn pictures are redrawn.
    /// </summary>
    int Version { get; }
}

/// <summary>The game's painters.</summary>
public sealed class CatalogPainters : IPainterLookup
{
    public static CatalogPainters Instance { get; } = new();

    public int Version => 1;

    public bool TryGet(string spriteName, out Painter painter) => PainterCatalog.TryGet(spriteName, out painter);
}
