using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Customers;

public sealed partial class CustomersManager
{
    /// <summary>
    /// A served item flying into its bubble: a bare node the served dish's pictures are built into, put away with
    /// them when it lands. Recyclable, so flights come from the scene's pools.
    /// </summary>
    // Room for a whole item's pictures, made with each spare flight, so filling one in play allocates nothing.
    internal static readonly Template ServeFlight = new("Serve Flight", static root => root.ReserveChildren(SpareRecords.IngredientsPerItem)) { Recyclable = true };

    /// <summary>The picture of a diamond flying from a customer's badge to the play screen's counter (recyclable).</summary>
    public Template? m_DiamondFlightTemplate;

    private Action? _onServeFlightEnd;
    private Action? _onDiamondFlightEnd;

    /// <summary>
    /// Offers a dish (or a drink in a temporary container) to the waiting customers: the one who has waited longest
    /// among those whose order holds a matching item takes it. False when nobody wants it; then nothing changed.
    /// </summary>
    public bool FindCustomerToServeOrder(FoodContainer foodContainer)
    {
        Customer? chosen = null;
        var chosenItem = -1;
        foreach (var customer in m_Customers)
        {
            if (customer.m_CustomerState is not (Customer.EnumCustomerStates.WAITING_IDLE or Customer.EnumCustomerStates.WAITING_SAD))
            {
                continue;
            }
            var item = FirstMatchingItem(customer.m_Order, foodContainer.m_FoodItem);
            if (item >= 0 && (chosen is null || customer.m_WaitingTimer > chosen.m_WaitingTimer))
            {
                chosen = customer;
                chosenItem = item;
            }
        }
        if (chosen is null)
        {
            return false;
        }
        Serve(chosen, chosenItem, foodContainer);
        return true;
    }

    /// <summary>The end of a serve flight: the slot's old icons and the flying copy go.</summary>
    public void animateOrderServedEnd()
    {
        if (objEmpty.Count == 0)
        {
            return;
        }
        var copy = objEmpty[0];
        objEmpty.RemoveAt(0);
        var slot = copy.Parent;
        if (slot != null)
        {
            for (var i = 0; i < slot.ChildCount; i++)
            {
                if (slot.GetChild(i) != copy)
                {
                    slot.GetChild(i).Recycle();
                }
            }
        }
        // Its pictures go back first, then the flight itself, all into the scene's pools.
        copy.RecycleChildren();
        copy.Recycle();
    }

    /// <summary>The end of a diamond's flight: it goes, and the counter's icon pulses.</summary>
    public void OnDiamondMoveComplete()
    {
        if (objDiamondsList.Count > 0)
        {
            objDiamondsList[0].Recycle();
            objDiamondsList.RemoveAt(0);
        }
        if (UIManager.Instance.m_ImgDiamondGameplay is { } icon)
        {
            Scene.Tweens.Sequence()
                .Append(Scene.Tweens.Scale(icon, new Vector3(1.5f, 1.5f, 1.5f), 0.7f).SetEase(Ease.OutElastic))
                .Append(Scene.Tweens.Scale(icon, Vector3.One, 0.5f).SetEase(Ease.InOutElastic));
        }
    }

    /// <summary>The first unserved item of the order with the same food, the same number of ingredients and every ordered one present.</summary>
    private static int FirstMatchingItem(Order order, FoodItem food)
    {
        for (var i = 0; i < order.m_FoodItems.Count; i++)
        {
            var wanted = order.m_FoodItems[i];
            if (wanted.m_Ingredients.Count > 0
                && wanted.m_Name == food.m_Name
                && wanted.m_Ingredients.Count == food.m_Ingredients.Count
                && HasEveryIngredient(food.m_Ingredients, wanted.m_Ingredients))
            {
                return i;
            }
        }
        return -1;
    }

    private static bool HasEveryIngredient(List<Ingredient> offered, List<Ingredient> wanted)
    {
        foreach (var want in wanted)
        {
            var found = false;
            foreach (var have in offered)
            {
                if (have.m_Ingredient == want.m_Ingredient)
                {
                    found = true;
                    break;
                }
            }
            if (!found)
            {
                return false;
            }
        }
        return true;
    }

    private void Serve(Customer customer, int itemIndex, FoodContainer food)
    {
        Spare.Empty(customer.m_Order.m_FoodItems[itemIndex].m_Ingredients);
        StartServeFlight(customer, itemIndex, food);

        foreach (var item in customer.m_Order.m_FoodItems)
        {
            if (item.m_Ingredients.Count > 0)
            {
                PartialServe(customer);
                return;
            }
        }
        if (customer.m_CustomerState == Customer.EnumCustomerStates.WAITING_IDLE)
        {
            LevelsManager.Instance.m_DiamondsEarned++;
            StartDiamondFlight(customer);
        }
        customer.m_PlayOnceHappy = true;
        customer.m_CustomerState = Customer.EnumCustomerStates.HAPPY;
        customer.Play(Customer.HappyState);
    }

    /// <summary>Part of the order served: a third of the patience comes back, and a sad customer may be content again.</summary>
    private static void PartialServe(Customer customer)
    {
        customer.m_WaitingTimer -= customer.m_WaitingTimeMax / 3f;
        if (customer.m_WaitingTimer < customer.m_WaitingTimeMax * 0.5f)
        {
            customer.m_CustomerState = Customer.EnumCustomerStates.WAITING_IDLE;
            customer.Play(Customer.IdleState);
            customer.ShowContent(true);
        }
        if (customer.m_WaitingTimer < 0f)
        {
            customer.m_WaitingTimer = 0f;
        }
        customer.SetTimerImageScale(-1f);
    }

    /// <summary>
    /// The served item flies from the dish into the bubble: its pictures (the ones the slot shows, since a customer
    /// takes only the item it ordered) on a flight placed where the slot's icons are.
    /// </summary>
    private void StartServeFlight(Customer customer, int itemIndex, FoodContainer food)
    {
        var cart = customer.m_OrderCartObj;
        if (cart is null || itemIndex >= cart.ChildCount)
        {
            return;
        }
        var slot = cart.GetChild(itemIndex);
        var copy = Scene.Instantiate(ServeFlight, slot);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        copy.LocalRotation = Vector3.Zero;
        foreach (var ingredient in food.m_FoodItem.m_Ingredients)
        {
            if (ingredient.m_ImgFoodItem is { } picture)
            {
                Scene.Instantiate(picture, copy);
            }
        }
        objEmpty.Add(copy);
        var flying = objEmpty[^1];
        var from = food.m_ContainerImage?.Position ?? flying.Position;
        Scene.Tweens.Move(flying, flying.Position, 0.5f).AsFlight().From(from).SetEase(Ease.OutCirc).OnComplete(_onServeFlightEnd!);
    }

    /// <summary>A diamond flies from the customer's badge to the diamond counter of the play screen.</summary>
    private void StartDiamondFlight(Customer customer)
    {
        var ui = UIManager.Instance;
        var icon = ui.m_ImgDiamondGameplay;
        var badge = customer.m_ImgDiamondOrderCart;
        var camera = CameraManager.Instance?.m_MainCamera ?? Engine.MainCamera;
        if (icon is null || badge is null || camera is null || m_DiamondFlightTemplate is null)
        {
            return;
        }
        var diamond = Scene.Instantiate(m_DiamondFlightTemplate, icon.Parent);
        diamond.LocalScale = icon.LocalScale;
        diamond.LocalRotation = icon.LocalRotation;
        if (diamond.GetComponent<UiRect>() is { } rect && icon.GetComponent<UiRect>() is { } iconRect)
        {
            rect.Size = iconRect.Size;
        }
        var canvas = UiCanvasOf(icon);
        var screen = camera.WorldToScreen(badge.Position);
        var start = canvas?.ScreenToCanvas(screen) ?? new Vector2(screen.X, screen.Y);
        diamond.Position = new Vector3(start, icon.Position.Z);
        Scene.Tweens.Move(diamond, icon.Position, 1f).AsFlight().SetEase(Ease.InSine).OnComplete(_onDiamondFlightEnd!);
        objDiamondsList.Add(diamond);
    }

    private static UiCanvas? UiCanvasOf(SceneObject node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<UiCanvas>() is { } canvas)
            {
                return canvas;
            }
        }
        return null;
    }
}
