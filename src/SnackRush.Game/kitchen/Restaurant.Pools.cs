using SnackRush.Customers;
using SnackRush.Levels;

namespace SnackRush.Kitchen;

public partial class Restaurant
{
    /// <summary>
    /// Makes, while the kitchen opens (its level pages show), every copy its play will ask for: each cooker's and machine's timer, and enough
    /// spare pictures of each menu ingredient for every dish and every customer's order at once, so cooking, building
    /// dishes and showing orders allocate nothing. The copies are the scene's and end with it.
    /// </summary>
    public void PrepareCopies()
    {
        var registry = ResturantManager.Instance;
        foreach (var cooker in m_Cookers)
        {
            MakeTimer(cooker.m_ImageTimer, registry.m_CookingTimerTemplate);
            MakeTimer(cooker.m_ImageBurningTimer, registry.m_BurningTimerTemplate);
        }
        foreach (var machine in m_DrinkMachines)
        {
            MakeTimer(machine.m_ImageTimer, registry.m_CookingTimerTemplate);
        }

        // Room on each dish for a full build, so the first ingredients placed in play allocate nothing.
        foreach (var dish in m_FoodContainersReady)
        {
            dish.m_FoodItem.m_Ingredients.EnsureCapacity(SpareRecords.IngredientsPerItem);
            dish.m_ContainerImage?.ReserveChildren(dish.m_ContainerImage.ChildCount + SpareRecords.IngredientsPerItem);
        }

        var orderSlots = 0;
        if (SingleInstance<CustomersManager>.Find() is { } customers)
        {
            foreach (var customer in customers.m_Customers)
            {
                orderSlots += customer.m_OrderCartObj?.ChildCount ?? 0;
            }
        }
        var copies = m_FoodContainersReady.Count + orderSlots;
        foreach (var item in m_OrdersChoice.m_FoodItems)
        {
            foreach (var ingredient in item.m_Ingredients)
            {
                if (ingredient.m_ImgFoodItem is { Recyclable: true } picture)
                {
                    Scene.Pools.Prewarm(picture, copies);
                }
            }
        }
    }

    /// <summary>A timer holder's one timer, made once and kept for the kitchen's life; the holder keeps its visibility.</summary>
    private void MakeTimer(SceneObject? holder, Template? template)
    {
        if (holder is null || template is null || holder.ChildCount > 0)
        {
            return;
        }
        var timer = Scene.Instantiate(template, holder);
        if (timer.ChildCount > 0 && timer.GetChild(0).GetComponent<SpriteRenderer>() is { } arc)
        {
            // Each timer draws its own arc, so it needs a material no other timer shares.
            arc.Material = new Material(arc.Material);
        }
    }
}
