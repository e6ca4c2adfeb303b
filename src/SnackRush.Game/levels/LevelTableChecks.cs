namespace SnackRush.Levels;

/// <summary>The rule checks of one level: values the customers, the clock and the menu could not play.</summary>
internal sealed partial class LevelTableReader
{
    /// <summary>The release timer starts this far along, so the first customer comes this much sooner than a full gap.</summary>
    private const float FirstArrivalHeadStart = 1.5f;

    private void CheckLevel(int n, Level level)
    {
        if (level.m_LevelNo != n)
        {
            throw Fail(n, "levelNo", $"{level.m_LevelNo} is out of order; the levels run from 1 to {rules.TotalLevels} in order, so entry {n} is level {n}");
        }
        NotNegative(n, "timeToComplete", level.m_TimeToCompleteLevel);
        if (level.m_LevelTask == enumLevelTask.CompleteInTime && level.m_TimeToCompleteLevel <= 0f)
        {
            throw Fail(n, "timeToComplete", $"{Num(level.m_TimeToCompleteLevel)} is not allowed on a CompleteInTime level; its clock needs a positive time limit in seconds");
        }
        NotNegative(n, "customersToCome", level.m_TotalNumberofCustomersToCome);
        AtLeastOne(n, "maxCustomersAtOnce", level.m_MaxNumberOfCustomersAtATime, "a level needs room for at least one customer");
        if (level.m_MaxNumberOfCustomersAtATime > rules.OrderPoints)
        {
            throw Fail(n, "maxCustomersAtOnce", $"{level.m_MaxNumberOfCustomersAtATime} is more than the {rules.OrderPoints} order points of the scene; a customer would find no free place");
        }
        AtLeastOne(n, "itemsPerCustomer", level.m_MaxNumberOfItemsPerCustomer, "every order has at least one item");
        if (level.m_MaxNumberOfItemsPerCustomer > rules.OrderCartSlots)
        {
            throw Fail(n, "itemsPerCustomer", $"{level.m_MaxNumberOfItemsPerCustomer} is more than the {rules.OrderCartSlots} item slots of a customer's order cart");
        }
        AtLeastOne(n, "customersToServe", level.m_CustomersToServed, "a level is won by serving at least one customer");
        NotNegative(n, "customersCanBeMissed", level.m_NumberOfCustomersCanBeMissed);
        NotNegative(n, "arrivalGap", level.m_TimeGapBetweenCustomerGeneration);
        NotNegative(n, "coinsForComplete", level.m_TotalNumberOfCoinsForLevelComplete);

        // Release stops for good after customersToCome, whatever the goal: with fewer, a level cannot be won, and only a
        // CompleteInCustomers level would even fail (the others would stay in play for ever).
        if (level.m_TotalNumberofCustomersToCome < level.m_CustomersToServed)
        {
            throw Fail(n, "customersToCome", $"{level.m_TotalNumberofCustomersToCome} is fewer than the {level.m_CustomersToServed} customers to serve; the level would run out of customers before its goal");
        }
        if (level.m_LevelTask == enumLevelTask.CompleteInTime)
        {
            CheckClockCoversArrivals(n, level);
        }
        CheckExclusions(n, level.m_ExcludedFoodAndIngredients);
    }

    /// <summary>Customers come at most one per gap and then walk to the counter: a clock shorter than that cannot be beaten.</summary>
    private void CheckClockCoversArrivals(int n, Level level)
    {
        var gap = level.m_TimeGapBetweenCustomerGeneration;
        var walk = 1f / rules.SlowestWalkSpeed;
        var lastArrival = Math.Max(0f, gap - FirstArrivalHeadStart) + ((level.m_CustomersToServed - 1) * gap) + walk;
        if (level.m_TimeToCompleteLevel <= lastArrival)
        {
            throw Fail(
                n,
                "timeToComplete",
                $"{Num(level.m_TimeToCompleteLevel)} s is too short; with a customer every {Num(gap)} s and a {Num(walk)} s walk for the slowest, the last of the {level.m_CustomersToServed} customers to serve cannot reach the counter before {Num(lastArrival)} s");
        }
    }

    /// <summary>Takes the exclusions out of a copy of the menu exactly as the level start does, then looks at what is left.</summary>
    private void CheckExclusions(int n, FoodItemsAndIngredients excluded)
    {
        List<(FoodItem item, Ingredient ingredient)> removedBases = [];
        var menu = LevelMenu(excluded, removedBases);
        if (menu.Count == 0)
        {
            throw Fail(n, "excluded.foodItems", $"excluding {string.Join(", ", excluded.m_FoodItems)} leaves no food item on the menu; customers would have nothing to order");
        }

        // Judged after every removal: a base's alternative may itself be excluded later in the list.
        foreach (var (item, ingredient) in removedBases)
        {
            if (!item.m_Ingredients.Exists(other => other.m_ID == ingredient.m_ID))
            {
                throw Fail(n, "excluded.ingredients", $"excluding {ingredient.m_Ingredient} takes a base of {item.m_Name} that has no alternative, so no {item.m_Name} could ever be made; exclude the food item {item.m_Name} instead");
            }
        }
    }

    /// <summary>A copy of the menu as a level with these exclusions plays it; the bases taken out are added to <paramref name="removedBases"/>.</summary>
    private List<FoodItem> LevelMenu(FoodItemsAndIngredients excluded, List<(FoodItem item, Ingredient ingredient)>? removedBases = null)
    {
        var menu = rules.Menu.Copy().m_FoodItems;
        foreach (var kind in excluded.m_FoodItems)
        {
            var index = menu.FindIndex(item => item.m_Name == kind);
            if (index >= 0)
            {
                menu.RemoveAt(index);
            }
        }
        foreach (var kind in excluded.m_Ingredients)
        {
            foreach (var item in menu)
            {
                var index = item.m_Ingredients.FindIndex(ingredient => ingredient.m_Ingredient == kind);
                if (index < 0)
                {
                    continue;
                }
                var removed = item.m_Ingredients[index];
                item.m_Ingredients.RemoveAt(index);
                if (removed.m_MustToHave)
                {
                    removedBases?.Add((item, removed));
                }
                break;
            }
        }
        return menu;
    }

    private void NotNegative(int n, string field, float value)
    {
        if (value < 0f)
        {
            throw Fail(n, field, $"{Num(value)} is not allowed; the field cannot be negative");
        }
    }

    private void AtLeastOne(int n, string field, int value, string why)
    {
        if (value < 1)
        {
            throw Fail(n, field, $"{value} is not allowed; {why}");
        }
    }
}
