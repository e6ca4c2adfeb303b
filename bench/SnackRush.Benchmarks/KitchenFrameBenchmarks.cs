using BenchmarkDotNet.Attributes;
using SnackRush.Content;
using SnackRush.Customers;
using SnackRush.Data;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.Platform;

namespace SnackRush.Benchmarks;

/// <summary>
/// One frame of play in the burger kitchen: four customers waiting, every grill cooking, every soda machine filling,
/// their timers and patience bars moving; and the same with a player tapping dishes together and throwing them away.
/// </summary>
[MemoryDiagnoser]
public class KitchenFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private Engine _engine = null!;
    private Restaurant _kitchen = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        GlobalInfo.StartRun();
        _engine = new Engine(new EngineServices { Audio = _ => new SilentAudio() });
        GameBootstrap.Start(_engine);
        while (ResturantManager.Instance.m_selectedRestaurant?.Owner.ActiveInHierarchy != true)
        {
            _engine.Step(FrameTime);
        }
        _kitchen = ResturantManager.Instance.m_selectedRestaurant!;
        _kitchen.m_SelectedLevel = new Level { m_CustomersToServed = 99, m_MaxNumberOfItemsPerCustomer = 2, m_MaxNumberOfCustomersAtATime = 4 };
        var menu = _kitchen.m_OrdersChoice.m_FoodItems;
        var patty = menu[0].m_Ingredients[1];
        var drink = menu[2].m_Ingredients[0];
        patty.m_TimeToCook = 1e7f;
        drink.m_TimeToCook = 1e7f;
        foreach (var cooker in _kitchen.m_Cookers)
        {
            cooker.m_IngredientProperties.CopyFrom(patty);
            _kitchen.SetCookerState(cooker, EnumCookerState.UNCOOKED);
        }
        foreach (var machine in _kitchen.m_DrinkMachines)
        {
            _kitchen.SetDrinkMachineState(machine, EnumDrinkMachineState.Idle);
        }
        SeatCustomers(menu);
        for (var i = 0; i < 600; i++)
        {
            TapFrame();
        }
    }

    [Benchmark(Baseline = true, Description = "Kitchen frame: 4 customers waiting, all machines running")]
    public void PlayingFrame() => _engine.Step(FrameTime);

    [Benchmark(Description = "Kitchen frame with a tap every 6th frame (bun, cheese, plate, plate)")]
    public void TapFrame()
    {
        var step = _frame++ % 24;
        if (step % 6 == 0)
        {
            Tap(step switch
            {
                0 => Tray("Bun Tray"),
                6 => Tray("Cheese Tray"),
                _ => _kitchen.m_FoodContainersReady[0].m_ContainerImage!,
            });
        }
        _engine.Step(FrameTime);
    }

    private SceneObject Tray(string name) => _kitchen.Owner.FindDescendant(name)!;

    private void Tap(SceneObject target)
    {
        var screen = _engine.MainCamera!.WorldToScreen(target.Position);
        _engine.Input.QueuePointerDown(screen);
        _engine.Input.QueuePointerUp(screen);
    }

    private static void SeatCustomers(List<FoodItem> menu)
    {
        var customers = CustomersManager.Instance;
        for (var i = 0; i < 4; i++)
        {
            var customer = customers.m_Customers[i];
            customer.m_Order.m_FoodItems = [menu[0].Copy(), menu[2].Copy()];
            customer.m_OrderPointIndex = i;
            customer.m_WaitingTimeMax = 1e7f;
            customer.m_CustomerState = Customer.EnumCustomerStates.WAITING_IDLE;
            customer.Owner.SetActive(true);
            customer.m_OrderCartObj!.SetActive(true);
            customers.m_TotalActiveCustomers++;
        }
    }
}
