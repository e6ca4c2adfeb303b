using SkiaSharp;
using SnackRush.Desktop.Art.Painters.Customers;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>The painter of every "drawn:" picture, by name without the prefix.</summary>
public static class PainterCatalog
{
    // Each picture is painted in its own design units (world units of its sprite), scaled to the canvas it is given,
    // so line weights and blur radii match across pictures at any pixel size.
    private static readonly Dictionary<string, Painter> Painters = new(StringComparer.Ordinal)
    {
        ["bg_burger"] = Sized(26f, 13.5f, Room.Background),
        ["worktop"] = Sized(26f, 6.2f, Room.Worktop),
        ["counter"] = Sized(26f, 1.6f, Room.Counter),

        ["grill"] = Sized(2.3f, 1.5f, Machines.Grill),
        ["grill_glow"] = Sized(2.3f, 1.5f, Machines.GrillGlow),
        ["grill_locked"] = Sized(2.3f, 1.5f, Machines.GrillLocked),
        ["soda_machine"] = Sized(1.7f, 2.5f, Machines.SodaMachine),
        ["soda_machine_locked"] = Sized(1.7f, 2.5f, Machines.SodaMachineLocked),
        ["timer_back"] = Sized(0.9f, 0.9f, Machines.TimerBack),
        ["timer_fill"] = Sized(0.9f, 0.9f, Machines.TimerFill),
        ["trash_can"] = Sized(1.3f, 1.6f, Machines.TrashCan),
        ["lock_badge"] = Sized(0.8f, 0.8f, Machines.LockBadge),

        ["patty_raw"] = Sized(1.5f, 0.75f, Food.PattyRaw),
        ["patty_cooked"] = Sized(1.5f, 0.75f, Food.PattyCooked),
        ["patty_burning"] = Sized(1.5f, 1.1f, Food.PattyBurning),
        ["patty_burned"] = Sized(1.5f, 0.75f, Food.PattyBurned),

        ["plate"] = Sized(2.1f, 0.8f, Dishes.Plate),
        ["plate_locked"] = Sized(2.1f, 0.8f, Dishes.PlateLocked),
        ["fries_holder"] = Sized(1.3f, 0.7f, Dishes.FriesHolder),
        ["fries_holder_locked"] = Sized(1.3f, 0.7f, Dishes.FriesHolderLocked),
        ["bun_bottom"] = Sized(1.5f, 0.45f, Food.BunBottom),
        ["bun_top"] = Sized(1.5f, 0.7f, Food.BunTop),
        ["patty_stack"] = Sized(1.45f, 0.4f, Food.PattyStack),
        ["cheese_slice"] = Sized(1.5f, 0.35f, Food.CheeseSlice),
        ["tomato_slices"] = Sized(1.4f, 0.3f, Food.TomatoSlices),
        ["lettuce"] = Sized(1.6f, 0.35f, Food.Lettuce),
        ["fries_carton"] = Sized(1.1f, 1.3f, Food.FriesCarton),
        ["cup_filling"] = Sized(0.9f, 1.2f, Food.CupFilling),
        ["cup_full"] = Sized(0.9f, 1.35f, Food.CupFull),

        ["tray_patties"] = Sized(2.0f, 1.2f, Dishes.TrayPatties),
        ["tray_buns"] = Sized(2.0f, 1.2f, Dishes.TrayBuns),
        ["tray_cheese"] = Sized(1.6f, 1.1f, Dishes.TrayCheese),
        ["tray_tomato"] = Sized(1.6f, 1.1f, Dishes.TrayTomato),
        ["tray_lettuce"] = Sized(1.6f, 1.1f, Dishes.TrayLettuce),
        ["tray_fries"] = Sized(1.8f, 1.3f, Dishes.TrayFries),
    };

    static PainterCatalog()
    {
        foreach (var (name, painter) in CustomerPainters.All)
        {
            // The patience bar stands upright beside the customer; its picture is painted lying down.
            Painters[name] = name.StartsWith("patience_", StringComparison.Ordinal) ? Upright(painter) : painter;
        }
    }

    public static IEnumerable<string> Names => Painters.Keys;

    public static bool TryGet(string name, out Painter painter) => Painters.TryGetValue(name, out painter!);

    /// <summary>Paints a lying-down picture standing up, its left end at the bottom.</summary>
    private static Painter Upright(Painter lying) => (canvas, width, height) =>
    {
        canvas.Save();
        canvas.Translate(0f, height);
        canvas.RotateDegrees(-90f);
        lying(canvas, height, width);
        canvas.Restore();
    };

    private static Painter Sized(float designWidth, float designHeight, Action<SKCanvas> paint) => (canvas, width, height) =>
    {
        canvas.Save();
        canvas.Scale(width / designWidth, height / designHeight);
        paint(canvas);
        canvas.Restore();
    };
}
