using SnackRush.Customers;
using SnackRush.Input;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.UI;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Harness;

/// <summary>
/// A player that sees what is on screen (orders in the bubbles, the cookers' looks, what lies on each dish, what each
/// tray holds) and acts only by tapping, with a human pause between taps. It works in any kitchen: it gives each dish
/// the order item of the most impatient customer that fits it, taps whatever brings a dish closer to its item (knowing
/// that food lands on the first dish that takes it), keeps the cookers as busy as the orders need, serves whatever
/// matches and throws away what nobody can use.
/// </summary>
/// <param name="tap">How a tap is made; by default a press and release within one frame.</param>
public sealed class Autoplayer(GameHarness game, float reactionTime = 0.3f, Action<SceneObject>? tap = null)
{
    private readonly List<ClickOnSprite> _tappables = [];
    private Restaurant? _seen;

    public int Taps { get; private set; }

    private Restaurant Kitchen => ResturantManager.Instance.m_selectedRestaurant!;

    /// <summary>Plays until <paramref name="done"/> holds or the time runs out; returns the game seconds played.</summary>
    public float PlayUntil(Func<bool> done, float maxSeconds)
    {
        var start = game.Time;
        while (!done() && game.Time - start < maxSeconds)
        {
            var menu = UIManager.Instance.m_SelectedMenu;
            if (menu == EnumMenus.Tutorial ? !FollowTutorial() : menu != EnumMenus.GamePlay || !TakeTurn())
            {
                game.RunFor(0.1f);
            }
        }
        return game.Time - start;
    }

    /// <summary>A tutorial step waits for its one object: the player taps where the hand points.</summary>
    private bool FollowTutorial()
    {
        if (Kitchen.m_SelectedLevel is not { m_tutorialObjects: [{ m_ObjectToClick: { } target }, ..] })
        {
            return false;
        }
        game.RunFor(reactionTime);
        return Tap(target);
    }

    /// <summary>One decision: the most useful tap, if any.</summary>
    private bool TakeTurn()
    {
        LookAround();
        var wanted = WantedItems();
        var plan = PlanDishes(wanted);
        return Serve(wanted)
            || ThrowAwayBurned()
            || ClearUnwanted(plan)
            || BuildDishes(plan)
            || StartCooking(wanted, plan);
    }

    /// <summary>Order items not yet served, the most impatient customer's first.</summary>
    private static List<FoodItem> WantedItems() => CustomersManager.Instance.m_Customers
        .Where(c => c.m_CustomerState is States.WAITING_IDLE or States.WAITING_SAD)
        .OrderByDescending(c => c.m_WaitingTimer)
        .SelectMany(c => c.m_Order.m_FoodItems.Where(i => i.m_Ingredients.Count > 0))
        .ToList();

    private static bool Holds(List<Ingredient> ingredients, EnumIngredients kind) => ingredients.Exists(i => i.m_Ingredient == kind);

    private static bool Matches(FoodItem wanted, FoodItem onDish) =>
        wanted.m_Name == onDish.m_Name
        && wanted.m_Ingredients.Count == onDish.m_Ingredients.Count
        && wanted.m_Ingredients.TrueForAll(w => Holds(onDish.m_Ingredients, w.m_Ingredient));

    /// <summary>Whether what lies on a dish can still become <paramref name="item"/>.</summary>
    private static bool Fits(FoodItem item, FoodItem onDish) =>
        item.m_Name == onDish.m_Name
        && onDish.m_Ingredients.Count <= item.m_Ingredients.Count
        && onDish.m_Ingredients.TrueForAll(d => Holds(item.m_Ingredients, d.m_Ingredient));

    /// <summary>Each open dish and the order item it is being built for: dishes already started first, then empty ones.</summary>
    private List<(FoodContainer dish, FoodItem? target)> PlanDishes(List<FoodItem> wanted)
    {
        var left = new List<FoodItem>(wanted);
        var plan = new List<(FoodContainer dish, FoodItem? target)>();
        var dishes = Kitchen.m_FoodContainersReady.Where(d => !d.m_Islocked).ToList();
        var targets = new Dictionary<FoodContainer, FoodItem?>();
        foreach (var dish in dishes.Where(d => d.m_FoodItem.m_Ingredients.Count > 0))
        {
            targets[dish] = Take(left, item => Fits(item, dish.m_FoodItem));
        }
        foreach (var dish in dishes.Where(d => d.m_FoodItem.m_Ingredients.Count == 0))
        {
            targets[dish] = Take(left, item => item.m_Name == dish.m_FoodItem.m_Name);
        }
        // Work on the dishes in the order of the customers they are for.
        foreach (var item in wanted)
        {
            foreach (var (dish, target) in targets)
            {
                if (ReferenceEquals(target, item))
                {
                    plan.Add((dish, target));
                }
            }
        }
        plan.AddRange(targets.Where(t => t.Value is null).Select(t => (t.Key, (FoodItem?)null)));
        return plan;
    }

    private static FoodItem? Take(List<FoodItem> items, Predicate<FoodItem> fits)
    {
        var index = items.FindIndex(fits);
        if (index < 0)
        {
            return null;
        }
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    private bool Serve(List<FoodItem> wanted)
    {
        foreach (var dish in Kitchen.m_FoodContainersReady.Where(d => !d.m_Islocked && d.m_FoodItem.m_Ingredients.Count > 0))
        {
            if (wanted.Exists(w => Matches(w, dish.m_FoodItem)))
            {
                return Tap(dish.m_ContainerImage!);
            }
        }
        if (!wanted.Exists(w => w.m_Name == EnumFoodItems.DRINK))
        {
            return false;
        }
        var filled = Kitchen.m_DrinkMachines.FirstOrDefault(m => m.m_MachineState == EnumDrinkMachineState.Filled);
        return filled != null && Tap(Tappable(enumInputTypes.Drinks, filled.m_DrinkMachine));
    }

    private bool ThrowAwayBurned()
    {
        var burned = Kitchen.m_Cookers.FirstOrDefault(c => c.m_CookerState == EnumCookerState.BURNED);
        if (burned is null)
        {
            return false;
        }
        var cooker = Tappable(enumInputTypes.Cookers, burned.m_CookerMachine);
        Press(cooker);
        game.RunFor(0.15f);
        return Tap(cooker);
    }

    /// <summary>A quick double tap empties a dish that nobody waiting can use.</summary>
    private bool ClearUnwanted(List<(FoodContainer dish, FoodItem? target)> plan)
    {
        foreach (var (dish, target) in plan)
        {
            if (target is null && dish.m_FoodItem.m_Ingredients.Count > 0)
            {
                Press(dish.m_ContainerImage!);
                game.RunFor(0.1f);
                return Tap(dish.m_ContainerImage!);
            }
        }
        return false;
    }

    /// <summary>For the dishes in the order of their customers: cooked food first (it burns), then what the counter holds.</summary>
    private bool BuildDishes(List<(FoodContainer dish, FoodItem? target)> plan)
    {
        foreach (var (dish, target) in plan)
        {
            if (target is null)
            {
                continue;
            }
            foreach (var need in target.m_Ingredients.Where(i => !Holds(dish.m_FoodItem.m_Ingredients, i.m_Ingredient)))
            {
                foreach (var cooker in CookedFood(dish.m_FoodItem.m_Name, need.m_Ingredient))
                {
                    if (LandsWhereNeeded(cooker.m_IngredientProperties, fromCooker: true, plan))
                    {
                        return Tap(Tappable(enumInputTypes.Cookers, cooker.m_CookerMachine));
                    }
                }
                if (Topping(dish.m_FoodItem.m_Name, need.m_Ingredient) is { } topping
                    && LandsWhereNeeded(topping.ingredient, fromCooker: false, plan))
                {
                    return Tap(topping.tray);
                }
            }
        }
        return false;
    }

    /// <summary>Cooked food of a kind waiting on the cookers, the one burning first.</summary>
    private IEnumerable<Cooker> CookedFood(EnumFoodItems food, EnumIngredients kind) => Kitchen.m_Cookers
        .Where(c => c.m_CookerState is EnumCookerState.COOKED or EnumCookerState.BURNING
            && c.m_IngredientProperties.m_Ingredient == kind
            && c.m_IngredientProperties.m_BelongsToFood == food)
        .OrderByDescending(c => c.m_CookerState == EnumCookerState.BURNING);

    /// <summary>
    /// Food goes to the first dish that takes it. A tap is worth it when that dish is being built for an item that
    /// lacks the food, or when it is an empty spare dish and some dish in the plan still lacks it (the plan then
    /// moves that item to the dish the food opened).
    /// </summary>
    private bool LandsWhereNeeded(Ingredient food, bool fromCooker, List<(FoodContainer dish, FoodItem? target)> plan)
    {
        var receiver = Kitchen.m_FoodContainersReady.FirstOrDefault(d => Accepts(d, food, fromCooker));
        if (receiver is null)
        {
            return false;
        }
        var (_, target) = plan.FirstOrDefault(p => p.dish == receiver);
        if (target != null)
        {
            return Holds(target.m_Ingredients, food.m_Ingredient);
        }
        return receiver.m_FoodItem.m_Ingredients.Count == 0
            && plan.Exists(p => p.target != null && Holds(p.target.m_Ingredients, food.m_Ingredient) && !Holds(p.dish.m_FoodItem.m_Ingredients, food.m_Ingredient));
    }

    /// <summary>The kitchen's rule for a dish taking food: its kind, no second of a group, a base first, the opening order.</summary>
    internal static bool Accepts(FoodContainer dish, Ingredient food, bool fromCooker)
    {
        var onDish = dish.m_FoodItem.m_Ingredients;
        if (dish.m_Islocked || dish.m_FoodItem.m_Name != food.m_BelongsToFood)
        {
            return false;
        }
        if (onDish.Exists(i => i.m_ID == food.m_ID || (fromCooker && i.m_Ingredient == food.m_Ingredient)))
        {
            return false;
        }
        if (!food.m_MustToHave && !onDish.Exists(i => i.m_MustToHave))
        {
            return false;
        }
        var opening = dish.m_OpeningIngredientList;
        return opening.Count == 0 || onDish.Count >= opening.Count || opening[onDish.Count].m_OpeningIngredient == food.m_Ingredient;
    }

    /// <summary>Puts raw food on a free cooker while the orders want more of it than is cooking or waiting.</summary>
    private bool StartCooking(List<FoodItem> wanted, List<(FoodContainer dish, FoodItem? target)> plan)
    {
        foreach (var tray in Visible(enumInputTypes.RawFood))
        {
            var kind = tray.m_EnumIngredientType;
            var food = tray.m_FoodItemType;
            var onDishes = plan.Count(p => p.target != null && p.dish.m_FoodItem.m_Name == food && Holds(p.dish.m_FoodItem.m_Ingredients, kind));
            var needed = wanted.Count(w => w.m_Name == food && Holds(w.m_Ingredients, kind)) - onDishes;
            var cooking = Kitchen.m_Cookers.Count(c => c.m_EnumIngredient == kind
                && c.m_CookerState is EnumCookerState.UNCOOKED or EnumCookerState.COOKED or EnumCookerState.BURNING);
            var free = Kitchen.m_Cookers.Exists(c => c.m_EnumIngredient == kind && c.m_CookerState == EnumCookerState.NONE);
            if (needed > cooking && free)
            {
                return Tap(tray.Owner);
            }
        }
        return false;
    }

    private (SceneObject tray, Ingredient ingredient)? Topping(EnumFoodItems food, EnumIngredients kind)
    {
        var tray = Visible(enumInputTypes.Toppings).FirstOrDefault(t => t.m_FoodItemType == food && t.m_EnumIngredientType == kind);
        if (tray is null)
        {
            return null;
        }
        // The tray gives the last menu entry of its kind, as the kitchen's rule does.
        var entry = Kitchen.m_OrdersChoice.m_FoodItems.Where(f => f.m_Name == food).SelectMany(f => f.m_Ingredients).LastOrDefault(i => i.m_Ingredient == kind);
        return entry is null ? null : (tray.Owner, entry);
    }

    /// <summary>What a player sees they can tap: the counter objects and machines of the kitchen, by what they hold.</summary>
    private void LookAround()
    {
        if (_seen == Kitchen)
        {
            return;
        }
        _seen = Kitchen;
        _tappables.Clear();
        Kitchen.Owner.GetComponentsInChildren(_tappables, includeInactive: true);
    }

    private IEnumerable<ClickOnSprite> Visible(enumInputTypes kind) =>
        _tappables.Where(t => t.m_EnumInputType == kind && t.Owner.ActiveInHierarchy);

    private SceneObject Tappable(enumInputTypes kind, EnumClickIds id) =>
        _tappables.First(t => t.m_EnumInputType == kind && t.m_EnumClickID == id).Owner;

    private void Press(SceneObject target)
    {
        if (tap is null)
        {
            game.Tap(target);
        }
        else
        {
            tap(target);
        }
    }

    private bool Tap(SceneObject target)
    {
        Press(target);
        Taps++;
        game.RunFor(reactionTime);
        return true;
    }
}
