using SnackRush.Customers;
using SnackRush.Input;
using SnackRush.Kitchen;
using SnackRush.UI;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Benchmarks.Play;

/// <summary>
/// The burger kitchen at its busiest and steady: level 16 of its table in play with every machine bought, customers
/// arrived through the game and waiting at every order point, every grill cooking and every soda machine filling.
/// Cooking, filling and patience are stretched so this state lasts; its timers, arcs and patience bars really move.
/// </summary>
internal sealed class BusyKitchen
{
    private const float Forever = 1e7f;

    private BusyKitchen(Engine engine, Restaurant kitchen)
    {
        Engine = engine;
        Kitchen = kitchen;
    }

    public Engine Engine { get; }

    public Restaurant Kitchen { get; }

    public void Frame() => Engine.Step(LevelOpener.FrameTime);

    public static BusyKitchen Open(int seed = 16) => Open(EnumRestaurantNames.BURGER, 16, seed);

    /// <summary>Any restaurant's kitchen at its busiest on a level of its table: every raw tray tapped until its cookers are full.</summary>
    public static BusyKitchen Open(EnumRestaurantNames restaurant, int levelNo, int seed)
    {
        var engine = LevelOpener.StartGame(seed);
        var kitchen = LevelOpener.Open(engine, restaurant, levelNo);
        var level = kitchen.m_SelectedLevel!;
        level.m_TimeToCompleteLevel = Forever;
        level.m_TimeGapBetweenCustomerGeneration = 0.5f;
        foreach (var customer in CustomersManager.Instance.m_Customers)
        {
            customer.m_WaitingTimeMax = Forever;
        }
        foreach (var item in kitchen.m_OrdersChoice.m_FoodItems)
        {
            foreach (var ingredient in item.m_Ingredients)
            {
                if (ingredient.m_TimeToCook > 0f)
                {
                    ingredient.m_TimeToCook = Forever;
                }
            }
        }
        foreach (var machine in kitchen.m_DrinkMachines)
        {
            machine.m_IngredientProperties.m_TimeToCook = Forever;
        }
        // A cooker that cooks by itself has already started, with the menu's time as it was.
        foreach (var cooker in kitchen.m_Cookers)
        {
            cooker.m_IngredientProperties.m_TimeToCook = Forever;
        }
        // Each tap fills one free cooker of the tray's food; cookers that cook by themselves start on their own.
        var trays = new List<ClickOnSprite>();
        kitchen.Owner.GetComponentsInChildren(trays);
        foreach (var tray in trays.Where(t => t.m_EnumInputType == enumInputTypes.RawFood))
        {
            for (var i = 0; i < kitchen.m_Cookers.Count; i++)
            {
                ScreenTaps.Tap(engine, ScreenTaps.PointOf(engine, tray.Owner));
                engine.Step(LevelOpener.FrameTime);
            }
        }
        var busy = new BusyKitchen(engine, kitchen);
        for (var frame = 0; frame < 60 * 30 && WaitingCustomers() < CustomersManager.Instance.m_CustomersOrderPoints.Count; frame++)
        {
            busy.Frame();
        }
        busy.RequireBusy();
        return busy;
    }

    /// <summary>Fails loudly unless the level is in play with every machine running and customers waiting, their timers moving.</summary>
    public void RequireBusy()
    {
        var ui = UIManager.Instance;
        LevelOpener.Require(ui.IsPlayingWithoutDialog, $"the level is not in play (menu {ui.m_SelectedMenu}, dialog {ui.m_SelectedDialogueBox})");
        var waiting = WaitingCustomers();
        LevelOpener.Require(waiting == CustomersManager.Instance.m_CustomersOrderPoints.Count, $"{waiting} customers wait, not one at every order point");
        foreach (var cooker in Kitchen.m_Cookers)
        {
            LevelOpener.Require(cooker.m_CookerState == EnumCookerState.UNCOOKED, $"a grill is {cooker.m_CookerState}, not cooking");
        }
        foreach (var machine in Kitchen.m_DrinkMachines)
        {
            LevelOpener.Require(machine.m_MachineState == EnumDrinkMachineState.Filling, $"a soda machine is {machine.m_MachineState}, not filling");
        }
        // The ice cream parlour has no cookers and the bakery no drink machines.
        var cookerTimer = Kitchen.m_Cookers.Count > 0 ? Kitchen.m_Cookers[0].m_Timer : 0f;
        var machineTimer = Kitchen.m_DrinkMachines.Count > 0 ? Kitchen.m_DrinkMachines[0].m_Timer : 0f;
        var patience = FirstWaiting().m_WaitingTimer;
        Frame();
        LevelOpener.Require(Kitchen.m_Cookers.Count == 0 || Kitchen.m_Cookers[0].m_Timer > cookerTimer, "the grills' timers stand still");
        LevelOpener.Require(Kitchen.m_DrinkMachines.Count == 0 || Kitchen.m_DrinkMachines[0].m_Timer > machineTimer, "the soda machines' timers stand still");
        LevelOpener.Require(FirstWaiting().m_WaitingTimer > patience, "the customers' patience stands still");
    }

    private static int WaitingCustomers()
    {
        var count = 0;
        foreach (var customer in CustomersManager.Instance.m_Customers)
        {
            count += customer.m_CustomerState is States.WAITING_IDLE or States.WAITING_SAD ? 1 : 0;
        }
        return count;
    }

    private static Customer FirstWaiting() => CustomersManager.Instance.m_Customers.Find(c => c.m_CustomerState == States.WAITING_IDLE)
        ?? throw new InvalidOperationException("Benchmark setup: nobody waits.");
}
