/*
 * Resolves a sprite name to the code that paints it. The family tables are joined into one
 * sequence, which is indexed by name once, when the class is initialised; lookups then read only
 * that index. Both lookups end in the same name search, and a sprite without a painter gives false
 * rather than an exception.
 */
using SnackRush.Desktop.Art.Painters.Customers;
using SnackRush.Platform;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>
/// The painter of every "drawn:" sprite. Each family of pictures keeps its own table next to its painting code;
/// adding a family is one line here.
/// </summary>
public static class PainterCatalog
{
    private static readonly IReadOnlyList<SpritePainter>[] Families =
    [
        Room.Painters,
        Machines.Painters,
        Food.Painters,
        Dishes.Painters,
        CustomerPainters.Painters,
        Map.MapPainters.Painters,
        Kitchens.DonutShop.Painters,
        Kitchens.DonutFood.Painters,
        Kitchens.SteakHouse.Painters,
        Kitchens.SteakFood.Painters,
        Kitchens.IceCreamParlour.Painters,
        Kitchens.IceCreamFood.Painters,
        Kitchens.CupcakeBakery.Painters,
        Kitchens.CupcakeFood.Painters,
        Kitchens.HotdogStand.Painters,
        Kitchens.HotdogFood.Painters,
        Kitchens.PancakeHouse.Painters,
        Kitchens.PancakeFood.Painters,
        Kitchens.SandwichBar.Painters,
        Kitchens.SandwichFood.Painters,
        TutorialPainters.Painters,
    ];

    /// <summary>
    /// Must stay below Families: static initialisers run in textual order, and Index reads Families
    /// through All, so moving this up would enumerate a null array.
    /// </summary>
    private static readonly Dictionary<string, SpritePainter> ByName = Index();

    /// <summary>Every painter, family by family.</summary>
    public static IEnumerable<SpritePainter> All => Families.SelectMany(family => family);

    public static bool TryGet(Sprite sprite, out Painter painter)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return TryGet(sprite.Name, out painter);
    }

    /// <summary>The painter of a sprite by its full name ("drawn:grill").</summary>
    public static bool TryGet(string spriteName, out Painter painter)
    {
        if (ByName.TryGetValue(spriteName, out var entry))
        {
            painter = entry.Painter;
            return true;
        }

        // The null is hidden from the compiler, so callers must test the result before using the
        // painter.
        painter = null!;
        return false;
    }

    /// <summary>
    /// Checks the tables while indexing them. A throw here surfaces as a
    /// TypeInitializationException on first use of the class, so one bad entry disables all
    /// lookups.
    /// </summary>
    private static Dictionary<string, SpritePainter> Index()
    {
        var index = new Dictionary<string, SpritePainter>(StringComparer.Ordinal);
        foreach (var entry in All)
        {
            if (!entry.Sprite.Name.StartsWith(ArtLibrary.DrawnPrefix, StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"{entry.Sprite.Name} is not a drawn picture, yet it has a painter.");
            }

            if (!index.TryAdd(entry.Sprite.Name, entry))
            {
                throw new InvalidOperationException($"{entry.Sprite.Name} has two painters.");
            }
        }

        return index;
    }
}
