using SnackRush.Customers;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Tests.Harness;

/// <summary>The real game opened on a restaurant's kitchen, in play, with a level of the test's choosing or one of its own.</summary>
public sealed class KitchenFixture
{
    private KitchenFixture(GameHarness game, Restaurant kitchen)
    {
        Game = game;
        Kitchen = kitchen;
    }

    public GameHarness Game { get; }

    public Restaurant Kitchen { get; }

    public Level Level => Kitchen.m_SelectedLevel!;

    public UIManager Ui => UIManager.Instance;

    public CustomersManager Customers => CustomersManager.Instance;

    public LevelsManager Levels => LevelsManager.Instance;

    /// <summary>Opens the burger kitchen; by default with a level that sends nobody, so a test brings in what it needs.</summary>
    public static KitchenFixture Open(Action<Level>? level = null, int seed = 1, bool network = false) => Open(EnumRestaurantNames.BURGER, level, seed, network);

    /// <summary>
    /// Opens a restaurant's kitchen in play the way a player gets there: past the loading screen to the map, the
    /// restaurant chosen, its first level started and the goal dialog closed, with no frame of play run yet. The
    /// level is the test's: by default one that sends nobody.
    /// </summary>
    public static KitchenFixture Open(EnumRestaurantNames restaurant, Action<Level>? level = null, int seed = 1, bool network = false) =>
        OpenIn(GameHarness.StartGame(seed, network: network), restaurant, level);

    /// <summary>As <see cref="Open(EnumRestaurantNames, Action{Level}?, int, bool)"/>, in a game already running (after a scene reload, say).</summary>
    public static KitchenFixture OpenIn(GameHarness game, EnumRestaurantNames restaurant, Action<Level>? level = null) =>
        Play(game, restaurant, 1, kitchen =>
        {
            var chosen = new Level
            {
                m_LevelNo = 1,
                m_LevelTask = enumLevelTask.CompleteInCustomers,
                m_TotalNumberofCustomersToCome = 0,
                m_CustomersToServed = 5,
                m_MaxNumberOfCustomersAtATime = 4,
                m_MaxNumberOfItemsPerCustomer = 1,
                m_TimeGapBetweenCustomerGeneration = 2f,
            };
            level?.Invoke(chosen);
            kitchen.m_Levels[0] = chosen;
        });

    /// <summary>
    /// Opens a restaurant's kitchen in play on level <paramref name="levelNo"/> of its own table (opened for the test
    /// if it is not yet), with <paramref name="upgradesPerGroup"/> more objects of every upgrade group open than a new
    /// kitchen has, as if the player had bought them earlier.
    /// </summary>
    public static KitchenFixture OpenTableLevel(EnumRestaurantNames restaurant, int levelNo, int seed = 1, int upgradesPerGroup = 0) =>
        Play(GameHarness.StartGame(seed), restaurant, levelNo, kitchen =>
        {
            SaveUpgrades(kitchen, upgradesPerGroup);
            // As the level selection does when it opens: the saved counts open their groups.
            kitchen.SettingKitchenUpgradesFromPlayerPrefsValues();
        });

    private static KitchenFixture Play(GameHarness game, EnumRestaurantNames restaurant, int levelNo, Action<Restaurant>? prepare)
    {
        var ui = UIManager.Instance;
        game.RunUntil(() => ui.m_SelectedMenu is EnumMenus.ResturantSelection or EnumMenus.Tips, "the restaurant map to open");
        var registry = ResturantManager.Instance;
        var info = registry.m_Resturants.First(r => r.m_ResturantName == restaurant);
        info.m_Islocked = 0;
        ui.SelectRestaurant((int)restaurant);
        game.RunUntil(() => ui.m_SelectedMenu == EnumMenus.LevelSelection, $"the {restaurant} kitchen to load");
        var kitchen = registry.m_selectedRestaurant!;
        prepare?.Invoke(kitchen);
        info.m_LevelsUnlocked = Math.Max(info.m_LevelsUnlocked, levelNo);
        ui.SelectLevel(levelNo - 1);
        // The goal dialog opens at once rather than 0.3 s later, so the test's level starts with no frame played yet.
        ui.CancelCall("ShowLevelTargetDlg");
        ui.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.LevelTarget);
        ui.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.NONE);
        Assert.Equal(EnumMenus.GamePlay, ui.m_SelectedMenu);
        return new KitchenFixture(game, kitchen);
    }

    /// <summary>Writes the saved count of every upgrade group: the group's open objects plus <paramref name="extra"/>, at most all of them.</summary>
    private static void SaveUpgrades(Restaurant kitchen, int extra)
    {
        if (extra <= 0)
        {
            return;
        }
        var groups = kitchen.m_Cookers.Select(c => (c.m_UpgradeID, open: c.m_CookerState != EnumCookerState.LOCKED))
            .Concat(kitchen.m_FoodContainersReady.Select(d => (d.m_UpgradeID, open: !d.m_Islocked)))
            .Concat(kitchen.m_DrinkMachines.Select(m => (m.m_UpgradeID, open: m.m_MachineState != EnumDrinkMachineState.LOCKED)))
            .Where(o => o.m_UpgradeID != EnumUpgradeID.None)
            .GroupBy(o => o.m_UpgradeID);
        foreach (var group in groups)
        {
            kitchen.Engine.Store.SetInt(kitchen.UpgradeKey(group.Key), Math.Min(group.Count(), group.Count(o => o.open) + extra));
        }
    }

    public Cooker Cooker(int index) => Kitchen.m_Cookers[index];

    public FoodContainer Dish(int index) => Kitchen.m_FoodContainersReady[index];

    public DrinkMachine DrinkMachine(int index) => Kitchen.m_DrinkMachines[index];

    /// <summary>The menu entry of an ingredient (the record every copy is made from).</summary>
    public Ingredient MenuIngredient(EnumIngredients kind) =>
        Kitchen.m_OrdersChoice.m_FoodItems.SelectMany(f => f.m_Ingredients).First(i => i.m_Ingredient == kind);

    /// <summary>Puts a customer at its order point, waiting, with the given order (ingredient kinds per item).</summary>
    public Customer SeatCustomer(int poolIndex, float waited, params (EnumFoodItems food, EnumIngredients[] ingredients)[] order)
    {
        var customer = Customers.m_Customers[poolIndex];
        customer.m_Order.m_FoodItems = order.Select(item => new FoodItem
        {
            m_Name = item.food,
            m_Ingredients = item.ingredients.Select(kind => MenuIngredient(kind).Copy()).ToList(),
        }).ToList();
        customer.m_OrderPointIndex = poolIndex % Customers.m_CustomersOrderPoints.Count;
        customer.Owner.SetActive(true);
        customer.m_OrderCartObj!.SetActive(true);
        customer.m_WaitingTimer = waited;
        customer.m_CustomerState = waited > customer.m_WaitingTimeMax * 0.5f ? Customer.EnumCustomerStates.WAITING_SAD : Customer.EnumCustomerStates.WAITING_IDLE;
        customer.ShowContent(customer.m_CustomerState == Customer.EnumCustomerStates.WAITING_IDLE);
        Customers.m_TotalActiveCustomers++;
        return customer;
    }

    /// <summary>A dish holding copies of the given menu ingredients (not one of the kitchen's, so no rule sees it).</summary>
    public FoodContainer LooseDish(EnumFoodItems food, params EnumIngredients[] ingredients) => new()
    {
        m_FoodItem = new FoodItem { m_Name = food, m_Ingredients = ingredients.Select(kind => MenuIngredient(kind).Copy()).ToList() },
        m_ContainerImage = Kitchen.m_FoodContainersReady[0].m_ContainerImage,
    };
}
