/*
 * Turns the state of the selected kitchen into at most one tap decision per frame. BeforeFrame
 * must be called before each engine step: it caches the trays when the kitchen changes, tracks the
 * cookers, sends a pending second tap, and otherwise asks TakeTurn for a move. TakeTurn tries its
 * moves in order, and each returns true only if it tapped, which ends the turn and starts the
 * reaction pause. The moves reread dishes, cookers and orders every time, so the state kept
 * between frames is the tap timing, the cached trays and the burn bookkeeping.
 */
using System.Numerics;
using SnackRush.Customers;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.UI;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Benchmarks.Play;

/// <summary>
/// A burger-kitchen player for benchmarks: it reads the orders and the kitchen and acts only through pointer taps,
/// with a human pause between taps. It serves what matches, builds one burger at a time, keeps the grills and fries
/// stand as busy as the orders need, and lets every fifth patty burn so binning is played too. Allocation-free, so a
/// benchmark's allocation column is the game's own.
/// </summary>
internal sealed class KitchenBot(Engine engine, Action<Vector2, Vector2>? onTap = null)
{
    /// <summary>
    /// At 60 steps a second this is about 18 frames between decisions; tutorial taps wait three
    /// times as long.
    /// </summary>
    private const float ReactionTime = 0.3f;
    private const float DoubleTapGap = 0.15f;
    private const int BurnEvery = 5;
    private const int MaxCookers = 16;

    /// <summary>
    /// Both arrays share their index with the kitchen's m_Cookers. The last state lets WatchCookers
    /// spot the frame a patty goes on, and the burn flag holds until the next patty on that cooker.
    /// </summary>
    private readonly EnumCookerState[] _lastStates = new EnumCookerState[MaxCookers];
    private readonly bool[] _letBurn = new bool[MaxCookers];
    private Restaurant? _kitchen;
    private SceneObject? _pattyTray, _bunTray, _cheeseTray, _tomatoTray, _lettuceTray, _friesTray;
    private float _nextTapAt;
    private SceneObject? _secondTap;
    private float _secondTapAt;
    private int _pattiesStarted;

    public int Taps { get; private set; }

    public int PattiesLetBurn { get; private set; }

    /// <summary>Queues this frame's tap, if the player would make one now.</summary>
    public void BeforeFrame()
    {
        var kitchen = ResturantManager.Instance.m_selectedRestaurant;
        if (kitchen is null || kitchen.IsDestroyed)
        {
            return;
        }
        // Handled before Learn, so a tutorial needs no trays and leaves cookers unwatched. A patty
        // still UNCOOKED when normal play begins is counted then.
        if (UIManager.Instance.m_SelectedMenu == EnumMenus.Tutorial)
        {
            FollowTutorial(kitchen);
            return;
        }
        if (!UIManager.Instance.IsPlayingWithoutDialog)
        {
            return;
        }
        // A different restaurant object makes the cached trays and cooker history stale, so they
        // are renewed before anything uses them.
        if (!ReferenceEquals(kitchen, _kitchen))
        {
            Learn(kitchen);
        }
        // Runs ahead of the timing checks, so a patty put on during a pause is still noticed and
        // its burn flag is set before a move reads it.
        WatchCookers();
        var now = engine.Clock.Time;
        // A pending second tap blocks new moves, since a tap elsewhere would split the pair. A
        // first tap at 10.00 s gives the second at about 10.15 s and the next move at about 10.45
        // s, because the pause restarts here.
        if (_secondTap != null)
        {
            if (now >= _secondTapAt)
            {
                Tap(_secondTap);
                _secondTap = null;
                _nextTapAt = now + ReactionTime;
            }
            return;
        }
        if (now >= _nextTapAt && TakeTurn())
        {
            _nextTapAt = now + ReactionTime;
        }
    }

    /// <summary>A tutorial step waits for a tap on what it points at: a player reads the caption, then taps it.</summary>
    private void FollowTutorial(Restaurant kitchen)
    {
        var now = engine.Clock.Time;
        // A missing level, an empty object list or a null target all fail the pattern, so nothing
        // is tapped and the next frame checks again.
        if (now >= _nextTapAt && kitchen.m_SelectedLevel is { m_tutorialObjects.Count: > 0 } level && level.m_tutorialObjects[0].m_ObjectToClick is { } target)
        {
            Tap(target);
            _nextTapAt = now + (ReactionTime * 3f);
        }
    }

    private void Learn(Restaurant kitchen)
    {
        _kitchen = kitchen;
        _pattyTray = kitchen.Owner.FindDescendant("Patty Tray");
        _bunTray = kitchen.Owner.FindDescendant("Bun Tray");
        _cheeseTray = kitchen.Owner.FindDescendant("Cheese Tray");
        _tomatoTray = kitchen.Owner.FindDescendant("Tomato Tray");
        _lettuceTray = kitchen.Owner.FindDescendant("Lettuce Tray");
        _friesTray = kitchen.Owner.FindDescendant("Fries Tray");
        // The per-cooker arrays have a fixed size, so a larger kitchen throws here rather than
        // running past their end in WatchCookers.
        LevelOpener.Require(kitchen.m_Cookers.Count <= MaxCookers, "the bot knows at most 16 cookers");
        Array.Clear(_lastStates);
        Array.Clear(_letBurn);
        // A second tap still due would aim at an object of the previous kitchen, so it is dropped.
        // The patty count is kept, so the burn rhythm carries on across kitchens.
        _secondTap = null;
        _nextTapAt = 0f;
    }

    /// <summary>Every fifth patty put on a grill is left there until it burns.</summary>
    private void WatchCookers()
    {
        var cookers = _kitchen!.m_Cookers;
        for (var i = 0; i < cookers.Count; i++)
        {
            var state = cookers[i].m_CookerState;
            // Only the change into UNCOOKED counts, not the frames spent in it. Patties 1 to 4 get
            // false and patty 5 gets true; the write also clears the flag left by the cooker's
            // previous patty.
            if (state == EnumCookerState.UNCOOKED && _lastStates[i] != EnumCookerState.UNCOOKED)
            {
                _letBurn[i] = ++_pattiesStarted % BurnEvery == 0;
                PattiesLetBurn += _letBurn[i] ? 1 : 0;
            }
            _lastStates[i] = state;
        }
    }

    /// <summary>
    /// The order is the priority: serving and binning come first, then work on the plate, and new
    /// fries or patties start only when nothing else can be done.
    /// </summary>
    private bool TakeTurn() => ServeAnything() || ThrowAwayBurned() || MovePattyToBun() || BuildBurger() || StartFries() || StartPatty();

    private bool ServeAnything()
    {
        var dishes = _kitchen!.m_FoodContainersReady;
        for (var d = 0; d < dishes.Count; d++)
        {
            var dish = dishes[d];
            if (!dish.m_Islocked && dish.m_FoodItem.m_Ingredients.Count > 0 && AnyoneWants(dish.m_FoodItem))
            {
                return Tap(dish.m_ContainerImage!);
            }
        }
        var machines = _kitchen.m_DrinkMachines;
        for (var m = 0; m < machines.Count; m++)
        {
            // Drinks are compared by count alone: one waiting customer with an open drink item is
            // enough to tap the first filled machine.
            if (machines[m].m_MachineState == EnumDrinkMachineState.Filled && CountWanted(EnumFoodItems.DRINK) > 0)
            {
                return Tap(machines[m].m_ImageLock!.Parent!);
            }
        }
        return false;
    }

    private bool ThrowAwayBurned()
    {
        var cookers = _kitchen!.m_Cookers;
        for (var i = 0; i < cookers.Count; i++)
        {
            if (cookers[i].m_CookerState == EnumCookerState.BURNED)
            {
                return DoubleTap(cookers[i].m_ImageIdle!.Parent!);
            }
        }
        return false;
    }

    /// <summary>
    /// Prefers an unlocked burger plate that already holds something over an empty one.
    /// MovePattyToBun and BuildBurger thus agree on one plate until it is served or cleared. Null
    /// means there is no unlocked burger plate.
    /// </summary>
    private FoodContainer? FocusPlate()
    {
        FoodContainer? empty = null;
        var dishes = _kitchen!.m_FoodContainersReady;
        for (var d = 0; d < dishes.Count; d++)
        {
            var dish = dishes[d];
            if (dish.m_Islocked || dish.m_FoodItem.m_Name != EnumFoodItems.BURGER)
            {
                continue;
            }
            if (dish.m_FoodItem.m_Ingredients.Count > 0)
            {
                return dish;
            }
            empty ??= dish;
        }
        return empty;
    }

    private bool MovePattyToBun()
    {
        var plate = FocusPlate();
        // BuildBurger lays the bun first, so exactly one ingredient means a bun waiting for its
        // patty.
        if (plate is null || plate.m_FoodItem.m_Ingredients.Count != 1)
        {
            return false;
        }
        var cookers = _kitchen!.m_Cookers;
        for (var i = 0; i < cookers.Count; i++)
        {
            // The pattern groups as (COOKED or BURNING) and not flagged, so a patty chosen to burn
            // is passed over in both states.
            if (cookers[i].m_CookerState is EnumCookerState.COOKED or EnumCookerState.BURNING && !_letBurn[i])
            {
                return Tap(cookers[i].m_ImageIdle!.Parent!);
            }
        }
        return false;
    }

    private bool BuildBurger()
    {
        var plate = FocusPlate();
        if (plate is null)
        {
            return false;
        }
        var onPlate = plate.m_FoodItem.m_Ingredients;
        // Chosen afresh each turn, so the plate can pass to another customer whose burger still
        // contains everything on it. An empty plate fits any wanted burger.
        var target = OldestBurgerTaking(onPlate);
        if (target is null)
        {
            // Nobody can use what lies on the plate: a quick double tap clears it.
            return onPlate.Count > 0 && DoubleTap(plate.m_ContainerImage!);
        }
        if (onPlate.Count == 0)
        {
            return Tap(_bunTray!);
        }
        if (onPlate.Count == 1)
        {
            // Returning false lets the turn go on to StartFries and StartPatty, which is how the
            // missing patty gets started.
            return false; // waiting for a patty
        }
        for (var i = 0; i < target.m_Ingredients.Count; i++)
        {
            var kind = target.m_Ingredients[i].m_Ingredient;
            // Adds one topping per turn, in the order's own sequence. With bun and patty down and
            // cheese and tomato wanted, this turn taps cheese and the next tomato. Kinds without a
            // tray are skipped.
            if (!Holds(onPlate, kind) && TrayOf(kind) is { } tray)
            {
                return Tap(tray);
            }
        }
        return false;
    }

    private bool StartFries()
    {
        var ready = 0;
        var freeStand = false;
        var dishes = _kitchen!.m_FoodContainersReady;
        for (var d = 0; d < dishes.Count; d++)
        {
            var dish = dishes[d];
            if (dish.m_FoodItem.m_Name == EnumFoodItems.FRIES && !dish.m_Islocked)
            {
                ready += dish.m_FoodItem.m_Ingredients.Count > 0 ? 1 : 0;
                freeStand |= dish.m_FoodItem.m_Ingredients.Count == 0;
            }
        }
        // Two portions wanted, one ready and one stand empty gives 2 > 1, so fries are started.
        // Locked stands count neither as ready nor as free.
        return CountWanted(EnumFoodItems.FRIES) > ready && freeStand && _friesTray != null && Tap(_friesTray);
    }

    private bool StartPatty()
    {
        var started = 0;
        var dishes = _kitchen!.m_FoodContainersReady;
        for (var d = 0; d < dishes.Count; d++)
        {
            started += Holds(dishes[d].m_FoodItem.m_Ingredients, EnumIngredients.PATTY) ? 1 : 0;
        }
        var freeGrill = false;
        var cookers = _kitchen.m_Cookers;
        for (var i = 0; i < cookers.Count; i++)
        {
            var state = cookers[i].m_CookerState;
            // A patty meant to burn is not counted, so a replacement can start on another grill.
            // With three burgers wanted, one patty on a plate and one cooking normally, 3 > 2
            // starts another if a grill is in state NONE; a BURNED one is not free.
            started += state is EnumCookerState.UNCOOKED or EnumCookerState.COOKED or EnumCookerState.BURNING && !_letBurn[i] ? 1 : 0;
            freeGrill |= state == EnumCookerState.NONE;
        }
        return CountWanted(EnumFoodItems.BURGER) > started && freeGrill && Tap(_pattyTray!);
    }

    private static bool IsWaiting(Customer customer) => customer.m_CustomerState is States.WAITING_IDLE or States.WAITING_SAD;

    private static bool AnyoneWants(FoodItem onDish)
    {
        var customers = CustomersManager.Instance.m_Customers;
        for (var c = 0; c < customers.Count; c++)
        {
            if (!IsWaiting(customers[c]))
            {
                continue;
            }
            var items = customers[c].m_Order.m_FoodItems;
            for (var i = 0; i < items.Count; i++)
            {
                if (Matches(items[i], onDish))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Order of ingredients does not matter. Equal counts plus every wanted kind present means the
    /// same set, provided no kind repeats in the wanted list. An item with no ingredients matches
    /// nothing.
    /// </summary>
    private static bool Matches(FoodItem wanted, FoodItem onDish)
    {
        if (wanted.m_Name != onDish.m_Name || wanted.m_Ingredients.Count == 0 || wanted.m_Ingredients.Count != onDish.m_Ingredients.Count)
        {
            return false;
        }
        for (var i = 0; i < wanted.m_Ingredients.Count; i++)
        {
            if (!Holds(onDish.m_Ingredients, wanted.m_Ingredients[i].m_Ingredient))
            {
                return false;
            }
        }
        return true;
    }

    private static int CountWanted(EnumFoodItems food)
    {
        var count = 0;
        var customers = CustomersManager.Instance.m_Customers;
        for (var c = 0; c < customers.Count; c++)
        {
            if (!IsWaiting(customers[c]))
            {
                continue;
            }
            var items = customers[c].m_Order.m_FoodItems;
            for (var i = 0; i < items.Count; i++)
            {
                count += items[i].m_Name == food && items[i].m_Ingredients.Count > 0 ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>The wanted burger of the customer who has waited longest that holds everything already on the plate.</summary>
    private static FoodItem? OldestBurgerTaking(List<Ingredient> onPlate)
    {
        FoodItem? best = null;
        var longest = float.NegativeInfinity;
        var customers = CustomersManager.Instance.m_Customers;
        for (var c = 0; c < customers.Count; c++)
        {
            var customer = customers[c];
            // Starting from negative infinity admits any timer value. The strict comparison keeps
            // the earlier customer on a tie, and the bar rises only when a burger fits, so a
            // longer wait without a fitting burger blocks nobody.
            if (!IsWaiting(customer) || customer.m_WaitingTimer <= longest)
            {
                continue;
            }
            var items = customer.m_Order.m_FoodItems;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].m_Name == EnumFoodItems.BURGER && items[i].m_Ingredients.Count > 0 && HoldsAll(items[i].m_Ingredients, onPlate))
                {
                    best = items[i];
                    longest = customer.m_WaitingTimer;
                    break;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Checks that the placed ingredients are a subset of the wanted ones; an empty plate passes.
    /// </summary>
    private static bool HoldsAll(List<Ingredient> wanted, List<Ingredient> placed)
    {
        for (var i = 0; i < placed.Count; i++)
        {
            if (!Holds(wanted, placed[i].m_Ingredient))
            {
                return false;
            }
        }
        return true;
    }

    private static bool Holds(List<Ingredient> ingredients, EnumIngredients kind)
    {
        for (var i = 0; i < ingredients.Count; i++)
        {
            if (ingredients[i].m_Ingredient == kind)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A patty has no entry because it reaches the plate from a grill. Null also results when Learn
    /// found no such tray.
    /// </summary>
    private SceneObject? TrayOf(EnumIngredients kind) => kind switch
    {
        EnumIngredients.BUN => _bunTray,
        EnumIngredients.CHEEZ => _cheeseTray,
        EnumIngredients.TOMATO => _tomatoTray,
        EnumIngredients.SALAD => _lettuceTray,
        _ => null,
    };

    /// <summary>
    /// Sends the first tap now and leaves the second to BeforeFrame, which holds back other moves
    /// until it is sent.
    /// </summary>
    private bool DoubleTap(SceneObject target)
    {
        Tap(target);
        _secondTap = target;
        _secondTapAt = engine.Clock.Time + DoubleTapGap;
        return true;
    }

    /// <summary>
    /// Works out the screen point at the moment of the tap, so a second tap follows a target that
    /// has moved. The constant true lets callers end a condition with it and report the turn as
    /// used.
    /// </summary>
    private bool Tap(SceneObject target)
    {
        var point = ScreenTaps.PointOf(engine, target);
        ScreenTaps.Tap(engine, point);
        onTap?.Invoke(point, engine.ViewportSize);
        Taps++;
        return true;
    }
}
