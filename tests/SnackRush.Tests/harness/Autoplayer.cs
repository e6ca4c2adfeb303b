/*
 * Plays the kitchen by itself for tests. PlayUntil repeats TakeTurn, which reads the waiting
 * orders and tries its actions in a fixed priority until one of them taps. Nothing is remembered
 * between turns except the tap count: plates, grills and customers are read afresh from the game's
 * singletons. Every tap also advances game time, so the next decision sees its effect.
 */
using SnackRush.Customers;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.UI;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Harness;

/// <summary>
/// A player that sees what is on screen (orders in the bubbles, the cookers' looks, what lies on each dish) and acts
/// only by tapping, with a human pause between taps. It builds one burger at a time on the first plate, keeps the
/// grills as busy as the orders need, serves whatever matches and throws away what nobody can use.
/// </summary>
public sealed class Autoplayer(GameHarness game, float reactionTime = 0.3f)
{
    /// <summary>
    /// Counts taps made through Tap; the opening tap of a double tap goes straight to the game, so
    /// a discard adds one.
    /// </summary>
    public int Taps { get; private set; }

    private Restaurant Kitchen => ResturantManager.Instance.m_selectedRestaurant!;

    /// <summary>
    /// Customers in any other state are left out, so their orders start no cooking.
    /// </summary>
    private static IEnumerable<Customer> Waiting => CustomersManager.Instance.m_Customers
        .Where(c => c.m_CustomerState is States.WAITING_IDLE or States.WAITING_SAD);

    /// <summary>Plays until <paramref name="done"/> holds or the time runs out; returns the game seconds played.</summary>
    public float PlayUntil(Func<bool> done, float maxSeconds)
    {
        var start = game.Time;
        // The limit is tested between turns, so the last turn may run slightly past maxSeconds.
        while (!done() && game.Time - start < maxSeconds)
        {
            // With another menu open or nothing useful to tap, time must still move, or this loop
            // would never reach its limit.
            if (UIManager.Instance.m_SelectedMenu != EnumMenus.GamePlay || !TakeTurn())
            {
                game.RunFor(0.1f);
            }
        }
        return game.Time - start;
    }

    /// <summary>One decision: the most useful tap, if any.</summary>
    private bool TakeTurn()
    {
        // The first action that taps ends the turn, so the wanted list cannot go stale within it.
        // Serving comes first because it frees plates, and new patties come last.
        var wanted = WantedItems();
        return ServeAnything(wanted)
            || ThrowAwayBurned()
            || MovePattyToBun()
            || BuildBurger(wanted)
            || StartFries(wanted)
            || StartPatty(wanted);
    }

    /// <summary>
    /// Longest wait first, so BuildBurger's first fitting burger belongs to the customer who has
    /// waited longest. Items without ingredients are dropped, since an empty plate would otherwise
    /// count as a start on them.
    /// </summary>
    private List<FoodItem> WantedItems() => Waiting
        .OrderByDescending(c => c.m_WaitingTimer)
        .SelectMany(c => c.m_Order.m_FoodItems.Where(i => i.m_Ingredients.Count > 0))
        .ToList();

    /// <summary>
    /// Order on the dish does not matter, but the counts must agree: bun and patty do not match an
    /// order for bun, patty and cheese.
    /// </summary>
    private static bool Matches(FoodItem wanted, List<Ingredient> onDish, EnumFoodItems food) =>
        wanted.m_Name == food
        && wanted.m_Ingredients.Count == onDish.Count
        && wanted.m_Ingredients.All(w => onDish.Any(d => d.m_Ingredient == w.m_Ingredient));

    private bool ServeAnything(List<FoodItem> wanted)
    {
        foreach (var dish in Kitchen.m_FoodContainersReady.Where(d => !d.m_Islocked && d.m_FoodItem.m_Ingredients.Count > 0))
        {
            if (wanted.Any(w => Matches(w, dish.m_FoodItem.m_Ingredients, dish.m_FoodItem.m_Name)))
            {
                return Tap(dish.m_ContainerImage!);
            }
        }
        // Drinks are matched by name alone, without comparing ingredients.
        foreach (var machine in Kitchen.m_DrinkMachines.Where(m => m.m_MachineState == EnumDrinkMachineState.Filled))
        {
            if (wanted.Any(w => w.m_Name == EnumFoodItems.DRINK))
            {
                return Tap(machine.m_ImageLock!.Parent!);
            }
        }
        return false;
    }

    /// <summary>
    /// Discards with two taps on the same grill. The 0.15 s gap is fixed, so a long reactionTime
    /// cannot pull the pair apart.
    /// </summary>
    private bool ThrowAwayBurned()
    {
        var burned = Kitchen.m_Cookers.FirstOrDefault(c => c.m_CookerState == EnumCookerState.BURNED);
        if (burned is null)
        {
            return false;
        }
        var grill = burned.m_ImageIdle!.Parent!;
        game.Tap(grill);
        game.RunFor(0.15f);
        return Tap(grill);
    }

    /// <summary>
    /// The one plate being worked on: true sorts before false, so a plate already started wins over
    /// an empty one, and ties keep kitchen order. It is worked out on every read and is null when
    /// no burger plate is unlocked.
    /// </summary>
    private FoodContainer? FocusPlate => Kitchen.m_FoodContainersReady
        .Where(d => !d.m_Islocked && d.m_FoodItem.m_Name == EnumFoodItems.BURGER)
        .OrderByDescending(d => d.m_FoodItem.m_Ingredients.Count > 0)
        .FirstOrDefault();

    private bool MovePattyToBun()
    {
        var plate = FocusPlate;
        // A patty in the BURNING state is still used; only BURNED ones are thrown away.
        var cooked = Kitchen.m_Cookers.FirstOrDefault(c => c.m_CookerState is EnumCookerState.COOKED or EnumCookerState.BURNING);
        // Exactly one ingredient means just the bun, because BuildBurger always lays that first.
        // The plate only decides whether to tap; the tap itself goes to the grill.
        if (plate is null || cooked is null || plate.m_FoodItem.m_Ingredients.Count != 1)
        {
            return false;
        }
        return Tap(cooked.m_ImageIdle!.Parent!);
    }

    private bool BuildBurger(List<FoodItem> wanted)
    {
        var plate = FocusPlate;
        if (plate is null)
        {
            return false;
        }
        var onPlate = plate.m_FoodItem.m_Ingredients;
        // An order fits when it contains everything already on the plate. An empty plate fits any
        // burger, while bun, patty and tomato rule out an order for bun, patty and cheese.
        var target = wanted.FirstOrDefault(w => w.m_Name == EnumFoodItems.BURGER
            && onPlate.All(p => w.m_Ingredients.Any(i => i.m_Ingredient == p.m_Ingredient)));
        if (target is null)
        {
            // Nobody can use what lies on the plate: a quick double tap clears it.
            if (onPlate.Count > 0)
            {
                game.Tap(plate.m_ContainerImage!);
                game.RunFor(0.1f);
                return Tap(plate.m_ContainerImage!);
            }
            return false;
        }
        if (onPlate.Count == 0)
        {
            return Tap(TrayOf(EnumIngredients.BUN));
        }
        if (onPlate.Count == 1)
        {
            return false; // waiting for a patty
        }
        // Adds one missing topping per turn, in the order's own sequence; with nothing missing
        // there is no tap.
        var missing = target.m_Ingredients.FirstOrDefault(i => onPlate.All(p => p.m_Ingredient != i.m_Ingredient));
        return missing != null && Tap(TrayOf(missing.m_Ingredient));
    }

    private bool StartFries(List<FoodItem> wanted)
    {
        // Cooks only for a shortfall: with two wanted, one ready and an unlocked empty stand, the
        // tray is tapped.
        var friesWanted = wanted.Count(w => w.m_Name == EnumFoodItems.FRIES);
        var friesReady = Kitchen.m_FoodContainersReady.Count(d => d.m_FoodItem.m_Name == EnumFoodItems.FRIES && d.m_FoodItem.m_Ingredients.Count > 0);
        var freeStand = Kitchen.m_FoodContainersReady.Any(d => d.m_FoodItem.m_Name == EnumFoodItems.FRIES && !d.m_Islocked && d.m_FoodItem.m_Ingredients.Count == 0);
        return friesWanted > friesReady && freeStand && Tap(TrayOf(EnumIngredients.FRIES));
    }

    private bool StartPatty(List<FoodItem> wanted)
    {
        // Patties on plates and on grills count against demand. With three burgers wanted, one
        // patty plated and one cooking, 3 > 2 starts another; after that 3 > 3 stops. Burned
        // patties are not counted, so they get replaced.
        var burgers = wanted.Count(w => w.m_Name == EnumFoodItems.BURGER);
        var onPlates = Kitchen.m_FoodContainersReady.Count(d => d.m_FoodItem.m_Ingredients.Any(i => i.m_Ingredient == EnumIngredients.PATTY));
        var onGrills = Kitchen.m_Cookers.Count(c => c.m_CookerState is EnumCookerState.UNCOOKED or EnumCookerState.COOKED or EnumCookerState.BURNING);
        var freeGrill = Kitchen.m_Cookers.Any(c => c.m_CookerState == EnumCookerState.NONE);
        return burgers > onPlates + onGrills && freeGrill && Tap(TrayOf(EnumIngredients.PATTY));
    }

    /// <summary>
    /// Tray names differ from some enum names, such as CHEEZ and SALAD. An ingredient without a
    /// tray throws, so the test fails at once instead of idling until its time runs out.
    /// </summary>
    private SceneObject TrayOf(EnumIngredients ingredient) => ingredient switch
    {
        EnumIngredients.PATTY => Find("Patty Tray"),
        EnumIngredients.BUN => Find("Bun Tray"),
        EnumIngredients.CHEEZ => Find("Cheese Tray"),
        EnumIngredients.TOMATO => Find("Tomato Tray"),
        EnumIngredients.SALAD => Find("Lettuce Tray"),
        EnumIngredients.FRIES => Find("Fries Tray"),
        _ => throw new InvalidOperationException($"No tray holds {ingredient}."),
    };

    private SceneObject Find(string name) => Kitchen.Owner.FindDescendant(name)
        ?? throw new InvalidOperationException($"The kitchen has no '{name}'.");

    /// <summary>
    /// Returns true every time, so callers can pass it on as "this turn is used". The pause lets
    /// the game react before the next decision.
    /// </summary>
    private bool Tap(SceneObject target)
    {
        game.Tap(target);
        Taps++;
        game.RunFor(reactionTime);
        return true;
    }
}
