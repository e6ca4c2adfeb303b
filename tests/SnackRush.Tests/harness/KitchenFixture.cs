using SnackRush.Customers;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Tests.Harness;

/// <summary>The real game opened on the burger kitchen, in play, with a level of the test's choosing.</summary>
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
    public static KitchenFixture Open(Action<Level>? level = null, int seed = 1) => Open(EnumRestaurantNames.BURGER, level, seed);

    /// <summary>Opens a restaurant's kitchen in play; by default with a level that sends nobody.</summary>
    public static KitchenFixture Open(EnumRestaurantNames restaurant, Action<Level>? level = null, int seed = 1) =>
        OpenIn(GameHarness.StartGame(seed), restaurant, level);

    /// <summary>Opens a restaurant's kitchen in play in the game's current scene (after a reload, say).</summary>
    public static KitchenFixture OpenIn(GameHarness game, EnumRestaurantNames restaurant, Action<Level>? level = null)
    {
        // Tests drive their own levels: the practice loop neither opens its kitchen nor ends a test's level.
        var preview = game.Scene.FindFirst<Content.KitchenPreview>()!;
        preview.StopAllRoutines();
        preview.Enabled = false;
        var load = game.Engine.Resources.LoadAsync(restaurant.ToString());
        game.RunUntil(() => load.IsDone, $"the {restaurant} kitchen to load");
        Assert.True(load.Result != null, $"no kitchen template named {restaurant}");
        var registry = ResturantManager.Instance;
        var copy = game.Scene.Instantiate(load.Result!, registry.m_restaurantsParent);
        var kitchen = copy.GetComponent<Restaurant>()!;
        registry.m_selectedRestaurant = kitchen;
        registry.m_selectedRestaurantInfo = registry.m_Resturants.First(r => r.m_ResturantName == restaurant);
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
        kitchen.m_SelectedLevel = chosen;
        kitchen.SettingKitchenUpgradesFromPlayerPrefsValues();
        UIManager.Instance.m_SelectedMenu = EnumMenus.GamePlay;
        copy.SetActive(true);
        UIManager.Instance.SetGamePlayInfo();
        return new KitchenFixture(game, kitchen);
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
