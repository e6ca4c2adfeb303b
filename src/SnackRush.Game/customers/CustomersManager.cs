using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Customers;

/// <summary>
/// Owns the customer pool and the order points: releases customers on the level's arrival gap with random orders,
/// takes them back when they have walked away, and hands them the dishes they ordered.
/// </summary>
public sealed partial class CustomersManager : Component
{
    public List<customerPositions> m_CustomersOrderPoints = [];

    public List<Customer> m_Customers = [];

    /// <summary>Customers holding an order who have not yet turned happy or angry.</summary>
    public int m_TotalActiveCustomers;

    /// <summary>Time since the last release attempt; starts at 1.5 so the first customer comes a little sooner.</summary>
    public float m_CustomerGenrationTimer = 1.5f;

    /// <summary>Serve-flight copies in flight, oldest first.</summary>
    public List<SceneObject> objEmpty = [];

    /// <summary>Flying diamonds, oldest first.</summary>
    public List<SceneObject> objDiamondsList = [];

    /// <summary>The pass that steps the customers, on an object turned on with the first one sent in.</summary>
    internal CustomerSteps? Steps;

    public static CustomersManager Instance => SingleInstance<CustomersManager>.Get();

    private static Level? SelectedLevel => ResturantManager.Instance.m_selectedRestaurant?.m_SelectedLevel;

    private static bool TutorialRemains => SelectedLevel is { m_tutorialObjects.Count: > 0 };

    /// <summary>The scene's spare order records.</summary>
    private SpareRecords Spare => SpareRecords.Of(Scene);

    protected override void OnCreate()
    {
        _onServeFlightEnd = animateOrderServedEnd;
        _onDiamondFlightEnd = OnDiamondMoveComplete;
        AssignIdsToCustomers();
        PrepareSpares();
    }

    /// <summary>
    /// Fills the scene's pools while it loads, for every customer ordering a full cart at once: the order records and
    /// the records of the dishes that serve them, one flight per slot and one diamond per customer.
    /// </summary>
    private void PrepareSpares()
    {
        var slots = 0;
        foreach (var customer in m_Customers)
        {
            var cart = customer.m_OrderCartObj;
            var cartSlots = cart?.ChildCount ?? 0;
            slots += cartSlots;
            customer.m_Order.m_FoodItems.EnsureCapacity(cartSlots);
            // A slot holds an item's pictures and, once served, the copy that flies off.
            for (var i = 0; i < cartSlots; i++)
            {
                cart!.GetChild(i).ReserveChildren(SpareRecords.IngredientsPerItem + 1);
            }
        }
        Spare.Prewarm(items: slots, ingredients: 2 * slots * SpareRecords.IngredientsPerItem);
        objEmpty.EnsureCapacity(slots);
        objDiamondsList.EnsureCapacity(m_Customers.Count);
        // Diamonds fly in beside the play screen's counter, one per customer at most.
        if (SingleInstance<UIManager>.Find()?.m_ImgDiamondGameplay?.Parent is { } counter)
        {
            counter.ReserveChildren(counter.ChildCount + m_Customers.Count);
        }
        Scene.Pools.Prewarm(ServeFlight, slots);
        if (m_DiamondFlightTemplate is { Recyclable: true } diamond)
        {
            Scene.Pools.Prewarm(diamond, m_Customers.Count);
        }
    }

    protected override void OnFrame()
    {
        if (UIManager.Instance.m_SelectedMenu == EnumMenus.GamePlay)
        {
            GenerateCustomer();
        }
    }

    public void AssignIdsToCustomers()
    {
        for (var i = 0; i < m_Customers.Count; i++)
        {
            m_Customers[i].m_Index = i;
        }
    }

    /// <summary>One release attempt, run every frame of play.</summary>
    public void GenerateCustomer()
    {
        var level = SelectedLevel;
        if (level is null)
        {
            return;
        }
        var levels = LevelsManager.Instance;
        if (TutorialRemains && m_TotalActiveCustomers > 0)
        {
            return; // one customer at a time while the tutorial lasts
        }
        if (levels.m_CustomersGenerated >= level.m_TotalNumberofCustomersToCome)
        {
            return;
        }
        m_CustomerGenrationTimer += Engine.Clock.DeltaTime;
        if (!(m_CustomerGenrationTimer > level.m_TimeGapBetweenCustomerGeneration))
        {
            return;
        }
        if (m_TotalActiveCustomers < level.m_MaxNumberOfCustomersAtATime
            && m_TotalActiveCustomers < level.m_CustomersToServed - levels.m_CustomersServed)
        {
            var index = GetNewCustomerIndex();
            if (index == -1)
            {
                return; // no pooled customer is free: try again next frame, without restarting the gap
            }
            if (TutorialRemains)
            {
                CreateTutorialOrderToAddCustomersCart(index);
            }
            else
            {
                CreateOrderToAddCustomersCart(index);
            }
            AssignVacantOrderPointToCustomer(index);
            m_TotalActiveCustomers++;
            levels.m_CustomersGenerated++;
        }
        m_CustomerGenrationTimer = 0f;
    }

    /// <summary>The free customer with the lowest id below 10000 (earliest on ties), whose id then grows; −1 if none.</summary>
    public int GetNewCustomerIndex()
    {
        var chosen = -1;
        var lowest = 10000;
        for (var i = 0; i < m_Customers.Count; i++)
        {
            var customer = m_Customers[i];
            if (customer.m_CustomerState == Customer.EnumCustomerStates.NONE && customer.m_Id < lowest)
            {
                lowest = customer.m_Id;
                chosen = i;
            }
        }
        if (chosen >= 0)
        {
            m_Customers[chosen].m_Id++;
        }
        return chosen;
    }

    public void AssignVacantOrderPointToCustomer(int CustomerInd)
    {
        for (var i = 0; i < m_CustomersOrderPoints.Count; i++)
        {
            if (m_CustomersOrderPoints[i].m_IsVacant)
            {
                m_Customers[CustomerInd].m_OrderPointIndex = i;
                m_CustomersOrderPoints[i].m_IsVacant = false;
                return;
            }
        }
    }

    /// <summary>A random order from the menu, trimmed by coin tosses, shown in the customer's bubble; then the customer walks in.</summary>
    public void CreateOrderToAddCustomersCart(int CustomerIndex)
    {
        var customer = m_Customers[CustomerIndex];
        var menu = ResturantManager.Instance.m_selectedRestaurant!.m_OrdersChoice.m_FoodItems;
        var itemCount = SelectedLevel!.m_MaxNumberOfItemsPerCustomer;
        // A new, empty order: the customer's own list, emptied into the records kept for reuse.
        var order = customer.m_Order.m_FoodItems;
        Spare.Empty(order);
        for (var slot = 0; slot < itemCount; slot++)
        {
            var template = menu[Engine.Random.Range(0, menu.Count)];
            var item = Spare.Item(template.m_Name);
            foreach (var ingredient in template.m_Ingredients)
            {
                item.m_Ingredients.Add(Spare.CopyOf(ingredient));
            }
            order.Add(item);
            Prune(item.m_Ingredients);
            ShowIcons(customer, slot, item);
        }
        SendIn(customer, order);
    }

    /// <summary>The tutorial's fixed order, untrimmed; the tutorial customer stands at the counter from its first step.</summary>
    public void CreateTutorialOrderToAddCustomersCart(int CustomerIndex)
    {
        var customer = m_Customers[CustomerIndex];
        var template = SelectedLevel!.m_OrdersChoiceTutorial.m_FoodItems[0];
        var order = customer.m_Order.m_FoodItems;
        Spare.Empty(order);
        var item = Spare.Item(template.m_Name);
        foreach (var ingredient in template.m_Ingredients)
        {
            item.m_Ingredients.Add(Spare.CopyOf(ingredient));
        }
        order.Add(item);
        ShowIcons(customer, 0, item);
        SendIn(customer, order);
        customer.m_LerpMoveValue = 1f;
    }

    /// <summary>Returns a customer that has walked back to the pool.</summary>
    public void ResetCustomer(int customerIndex)
    {
        var customer = m_Customers[customerIndex];
        customer.m_LerpMoveValue = 0f;
        customer.SetTimerImageScale(0f);
        customer.m_CustomerState = Customer.EnumCustomerStates.NONE;
        var cart = customer.m_OrderCartObj;
        var slots = SelectedLevel?.m_MaxNumberOfItemsPerCustomer ?? 0;
        for (var i = 0; cart != null && i < slots && i < cart.ChildCount; i++)
        {
            cart.GetChild(i).RecycleChildren();
        }
        Spare.Empty(customer.m_Order.m_FoodItems);
        customer.Owner.SetActive(false);
        LevelsManager.Instance.OutOfCustomers();
    }

    private readonly List<Ingredient> _beforePruning = new(SpareRecords.IngredientsPerItem);

    /// <summary>Trims an item with the coin procedure and keeps the records it trimmed away.</summary>
    private void Prune(List<Ingredient> ingredients)
    {
        _beforePruning.Clear();
        _beforePruning.AddRange(ingredients);
        OrderPruning.Prune(ingredients, Engine.Random);
        foreach (var ingredient in _beforePruning)
        {
            if (!ingredients.Contains(ingredient))
            {
                Spare.Return(ingredient);
            }
        }
    }

    private void SendIn(Customer customer, List<FoodItem> order)
    {
        customer.m_Order.m_FoodItems = order;
        customer.m_CustomerState = Customer.EnumCustomerStates.WALKING_TOWARDS;
        Steps?.Owner.SetActive(true);
        customer.Owner.SetActive(true);
        customer.Play(Customer.WalkState);
        customer.SentIn?.Invoke();
    }

    private void ShowIcons(Customer customer, int slotIndex, FoodItem item)
    {
        var cart = customer.m_OrderCartObj;
        if (cart is null || slotIndex >= cart.ChildCount)
        {
            return;
        }
        var slot = cart.GetChild(slotIndex);
        foreach (var ingredient in item.m_Ingredients)
        {
            if (ingredient.m_ImgFoodItem != null)
            {
                Scene.Instantiate(ingredient.m_ImgFoodItem, slot);
                slot.SetActive(true);
            }
        }
    }
}
