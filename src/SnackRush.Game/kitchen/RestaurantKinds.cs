/*
 * Gives each restaurant a sealed type of its own on top of Restaurant, so code can tell the kinds
 * apart by type alone. Both overrides in each class only forward to the base, so OnCreate and
 * OnFrame run the same shared logic whichever kind is in play. A change meant for all restaurants
 * belongs in Restaurant; one written into an override here reaches that single kind, and dropping
 * its base call would cut that kind off from the shared logic.
 */
namespace SnackRush.Kitchen;

// One class per restaurant; they add nothing, so each kitchen template names its own kind.

public sealed class DonutRestaurant : Restaurant
{
    protected override void OnCreate() => base.OnCreate();

    protected override void OnFrame() => base.OnFrame();
}

public sealed class SteakRestaurant : Restaurant
{
    protected override void OnCreate() => base.OnCreate();

    protected override void OnFrame() => base.OnFrame();
}

public sealed class IcecreamRestaurant : Restaurant
{
    protected override void OnCreate() => base.OnCreate();

    protected override void OnFrame() => base.OnFrame();
}

public sealed class BurgerRestaurant : Restaurant
{
    protected override void OnCreate() => base.OnCreate();

    protected override void OnFrame() => base.OnFrame();
}

public sealed class CupcakeRestaurant : Restaurant
{
    protected override void OnCreate() => base.OnCreate();

    protected override void OnFrame() => base.OnFrame();
}

public sealed class HotdogRestaurant : Restaurant
{
    protected override void OnCreate() => base.OnCreate();

    protected override void OnFrame() => base.OnFrame();
}

public sealed class PancakeRestaurant : Restaurant
{
    protected override void OnCreate() => base.OnCreate();

    protected override void OnFrame() => base.OnFrame();
}

public sealed class SandwichRestaurant : Restaurant
{
    protected override void OnCreate() => base.OnCreate();

    protected override void OnFrame() => base.OnFrame();
}
