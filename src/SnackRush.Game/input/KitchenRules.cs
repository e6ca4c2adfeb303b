using SnackRush.Audio;
using SnackRush.Customers;
using SnackRush.Kitchen;

namespace SnackRush.Input;

/// <summary>
/// What a counted tap does in the kitchen: raw food onto a free cooker, cooked food onto the first dish that takes it,
/// toppings onto dishes, dishes and drinks to customers, and burned food or an unwanted dish into the trash.
/// Every search runs from the first element of its list and the first that qualifies wins.
/// </summary>
internal static class KitchenRules
{
    /// <summary>A second tap on a burned cooker within this many seconds throws the food away.</summary>
    public const float BurnedDoubleTap = 0.5f;

    /// <summary>A second tap on a dish nobody wants within this many seconds empties it.</summary>
    public const float DishDoubleTap = 0.3f;

    public static bool RawFood(Restaurant kitchen, EnumFoodItems food, EnumIngredients kind)
    {
        foreach (var cooker in kitchen.m_Cookers)
        {
            if (cooker.m_EnumIngredient != kind || cooker.m_CookerState != EnumCookerState.NONE)
            {
                continue;
            }
            if (FindOnMenu(kitchen, food, kind, last: false) is { } ingredient)
            {
                cooker.m_IngredientProperties.CopyFrom(ingredient);
                kitchen.SetCookerState(cooker, EnumCookerState.UNCOOKED);
                cooker.m_Timer = 0f;
                return true;
            }
        }
        return false;
    }

    public static bool Cookers(Restaurant kitchen, EnumClickIds id, float now)
    {
        foreach (var cooker in kitchen.m_Cookers)
        {
            if (cooker.m_CookerMachine != id)
            {
                continue;
            }
            if (cooker.m_CookerState is EnumCookerState.COOKED or EnumCookerState.BURNING)
            {
                var offer = cooker.m_IngredientProperties;
                foreach (var dish in kitchen.m_FoodContainersReady)
                {
                    if (Accepts(dish, offer, offer.m_BelongsToFood, fromCooker: true, cooker.m_EnumIngredient))
                    {
                        kitchen.SetCookerState(cooker, EnumCookerState.NONE);
                        cooker.m_Timer = 0f;
                        PlaceOnDish(kitchen, dish, offer);
                        return true;
                    }
                }
            }
            else if (cooker.m_CookerState == EnumCookerState.BURNED && now - cooker.m_LastClickTime < BurnedDoubleTap)
            {
                kitchen.SetCookerState(cooker, EnumCookerState.NONE);
                cooker.m_Timer = 0f;
                var sounds = SoundsManager.Instance;
                sounds.PlaySound(EnumSounds.TRASH_BIN, sounds.m_SoundSourceCookerDone);
                AnimateTrashCan(kitchen);
            }
            cooker.m_LastClickTime = now;
        }
        return false;
    }

    public static bool Dishes(Restaurant kitchen, EnumClickIds id, float now)
    {
        foreach (var dish in kitchen.m_FoodContainersReady)
        {
            if (dish.m_enumClickId != id)
            {
                continue;
            }
            if (CustomersManager.Instance.FindCustomerToServeOrder(dish))
            {
                EmptyDish(kitchen, dish);
                return true;
            }
            if (now - dish.m_LastClickTime < DishDoubleTap)
            {
                EmptyDish(kitchen, dish);
                AnimateTrashCan(kitchen);
                var sounds = SoundsManager.Instance;
                sounds.PlaySound(EnumSounds.TRASH_BIN, sounds.m_SoundSourceCookerDone);
                return true;
            }
            dish.m_LastClickTime = now;
        }
        return false;
    }

    public static bool Toppings(Restaurant kitchen, EnumFoodItems food, EnumIngredients kind)
    {
        // Of several menu entries for one topping, the last one is the one used.
        if (FindOnMenu(kitchen, food, kind, last: true) is not { } topping)
        {
            return false;
        }
        foreach (var dish in kitchen.m_FoodContainersReady)
        {
            if (Accepts(dish, topping, food, fromCooker: false, kind))
            {
                PlaceOnDish(kitchen, dish, topping);
                return true;
            }
        }
        return false;
    }

    public static bool Drinks(Restaurant kitchen, EnumClickIds id, EnumFoodItems food, EnumIngredients kind)
    {
        foreach (var machine in kitchen.m_DrinkMachines)
        {
            if (machine.m_DrinkMachine != id)
            {
                continue;
            }
            if (machine.m_MachineState == EnumDrinkMachineState.Idle)
            {
                if (FindOnMenu(kitchen, null, kind, last: false) is { } drink)
                {
                    machine.m_IngredientProperties.CopyFrom(drink);
                    machine.m_Timer = 0f;
                    kitchen.SetDrinkMachineState(machine, EnumDrinkMachineState.Filling);
                    return true;
                }
            }
            else if (machine.m_MachineState == EnumDrinkMachineState.Filled)
            {
                var handOver = PrepareDrinkHandOver(kitchen, food, machine);
                var served = CustomersManager.Instance.FindCustomerToServeOrder(handOver);
                SpareRecords.Of(kitchen.Scene).Empty(handOver.m_FoodItem.m_Ingredients);
                if (served)
                {
                    kitchen.SetDrinkMachineState(machine, EnumDrinkMachineState.Idle);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a dish takes an ingredient: unlocked, of the offer's food, no duplicate (by exclusion group, and from a
    /// cooker also by kind), a base present or arriving, and the opening ingredients in order first.
    /// </summary>
    public static bool Accepts(FoodContainer dish, Ingredient offer, EnumFoodItems food, bool fromCooker, EnumIngredients kind)
    {
        if (dish.m_Islocked || dish.m_FoodItem.m_Name != food)
        {
            return false;
        }
        var placed = dish.m_FoodItem.m_Ingredients;
        var hasBase = offer.m_MustToHave;
        foreach (var ingredient in placed)
        {
            if (ingredient.m_ID == offer.m_ID || (fromCooker && ingredient.m_Ingredient == kind))
            {
                return false;
            }
            hasBase |= ingredient.m_MustToHave;
        }
        if (!hasBase)
        {
            return false;
        }
        var opening = dish.m_OpeningIngredientList;
        return opening.Count == 0 || placed.Count >= opening.Count || offer.m_Ingredient == opening[placed.Count].m_OpeningIngredient;
    }

    /// <summary>Clears what lies on a dish: the list and its pictures together.</summary>
    public static void EmptyDish(Restaurant kitchen, FoodContainer dish)
    {
        SpareRecords.Of(kitchen.Scene).Empty(dish.m_FoodItem.m_Ingredients);
        dish.m_ContainerImage?.RecycleChildren();
    }

    /// <summary>A dish of no list holding the drink, its picture the machine's filled cup, every other field empty.</summary>
    private static FoodContainer PrepareDrinkHandOver(Restaurant kitchen, EnumFoodItems food, DrinkMachine machine)
    {
        // The scene's one hand-over dish: it ends with the scene, so it never names a machine of a kitchen gone.
        var spare = SpareRecords.Of(kitchen.Scene);
        var dish = spare.DrinkHandOver;
        dish.m_FoodItem.m_Name = food;
        spare.Empty(dish.m_FoodItem.m_Ingredients);
        dish.m_FoodItem.m_Ingredients.Add(spare.CopyOf(machine.m_IngredientProperties));
        dish.m_ContainerImage = machine.m_ImageFilled;
        return dish;
    }

    private static void PlaceOnDish(Restaurant kitchen, FoodContainer dish, Ingredient ingredient)
    {
        dish.m_FoodItem.m_Ingredients.Add(SpareRecords.Of(kitchen.Scene).CopyOf(ingredient));
        if (ingredient.m_ImgFoodItem is { } picture && dish.m_ContainerImage is { } image)
        {
            var copy = kitchen.Scene.Instantiate(picture, image);
            copy.LocalPosition = dish.m_Position;
            copy.LocalScale = dish.m_Scale;
        }
    }

    private static void AnimateTrashCan(Restaurant kitchen)
    {
        if (kitchen.m_TrashCan is { } can)
        {
            can.LocalScale = Vector3.One;
            kitchen.Scene.Tweens.Scale(can, Vector3.One, 0.5f).From(new Vector3(0.5f, 0.95f, 1f)).SetEase(Ease.OutElastic);
        }
    }

    /// <summary>The first (or last) menu ingredient of that kind, in items of that food (or in every item when <paramref name="food"/> is null).</summary>
    /// <summary>Whether any item of the kitchen's menu holds an ingredient of <paramref name="kind"/>.</summary>
    internal static bool IsOnMenu(Restaurant kitchen, EnumIngredients kind) => FindOnMenu(kitchen, null, kind, last: false) != null;

    private static Ingredient? FindOnMenu(Restaurant kitchen, EnumFoodItems? food, EnumIngredients kind, bool last)
    {
        Ingredient? found = null;
        foreach (var item in kitchen.m_OrdersChoice.m_FoodItems)
        {
            if (food.HasValue && item.m_Name != food.Value)
            {
                continue;
            }
            foreach (var ingredient in item.m_Ingredients)
            {
                if (ingredient.m_Ingredient == kind)
                {
                    if (!last)
                    {
                        return ingredient;
                    }
                    found = ingredient;
                }
            }
        }
        return found;
    }
}
