using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Kitchen;

/// <summary>
/// The component at the root of a kitchen: its menu, levels, machines and dishes. It shows the picture of each
/// object's state and, while a level is played with no dialog open, advances the cooking and filling timers.
/// </summary>
public partial class Restaurant : Component
{
    public EnumRestaurantNames m_ResturantName;

    /// <summary>The menu: every food item the kitchen can make, with all its possible ingredients.</summary>
    public Order m_OrdersChoice = new();

    public List<Level> m_Levels = [];

    public Level? m_SelectedLevel;

    public List<FoodContainer> m_FoodContainersReady = [];

    public List<Cooker> m_Cookers = [];

    public List<DrinkMachine> m_DrinkMachines = [];

    public List<Upgrades> m_Upgrades = [];

    public SceneObject? m_TrashCan;

    /// <summary>Frames in which the timers advanced (a witness for the menu gate).</summary>
    internal int TimerPasses { get; private set; }

    /// <summary>Makes the copies play will need, then shows every dish, cooker and drink machine in the state it has.</summary>
    protected override void OnCreate()
    {
        PrepareCopies();
        foreach (var dish in m_FoodContainersReady)
        {
            SetDishesImagesState(dish);
        }
        foreach (var cooker in m_Cookers)
        {
            SetCookerState(cooker, cooker.m_CookerState);
        }
        foreach (var machine in m_DrinkMachines)
        {
            SetDrinkMachineState(machine, machine.m_MachineState);
        }
    }

    protected override void OnFrame()
    {
        if (UIManager.Instance.IsPlayingWithoutDialog)
        {
            TimerPasses++;
            TouchTimers();
            CookerStates();
            DrinkMachineStates();
        }
    }

    public void SetCookerState(Cooker cooker, EnumCookerState cookerState)
    {
        cooker.m_CookerState = cookerState;
        SetCookerImagesState(cooker);
    }

    public void SetDrinkMachineState(DrinkMachine drinkMachine, EnumDrinkMachineState drinkMachineState)
    {
        drinkMachine.m_MachineState = drinkMachineState;
        SetDrinkMachinesImagesState(drinkMachine);
    }

    /// <summary>Shows the dish, or hides it and shows its locked look (the second child of its picture's parent).</summary>
    public void SetDishesImagesState(FoodContainer Dish)
    {
        var image = Dish.m_ContainerImage;
        if (image is null)
        {
            return;
        }
        image.SetActive(!Dish.m_Islocked);
        var holder = image.Parent;
        if (holder != null && holder.ChildCount > 1)
        {
            holder.GetChild(1).SetActive(Dish.m_Islocked);
        }
    }

    public void SetCookerImagesState(Cooker cooker)
    {
        Hide(cooker.m_ImageBurning);
        Hide(cooker.m_ImageCooked);
        Hide(cooker.m_ImageIdle);
        Hide(cooker.m_ImageLock);
        Hide(cooker.m_ImageUnCooked);
        Hide(cooker.m_ImageBurned);
        Hide(cooker.m_ImageTimer);
        Hide(cooker.m_ImageBurningTimer);

        switch (cooker.m_CookerState)
        {
            case EnumCookerState.LOCKED:
                Show(cooker.m_ImageLock);
                break;
            case EnumCookerState.NONE:
                Show(cooker.m_ImageIdle);
                break;
            case EnumCookerState.UNCOOKED:
                Show(cooker.m_ImageUnCooked);
                ShowTimer(cooker.m_ImageTimer, ResturantManager.Instance.m_CookingTimerTemplate);
                break;
            case EnumCookerState.COOKED:
                Show(cooker.m_ImageCooked);
                break;
            case EnumCookerState.BURNING:
                Show(cooker.m_ImageBurning);
                ShowTimer(cooker.m_ImageBurningTimer, ResturantManager.Instance.m_BurningTimerTemplate);
                break;
            case EnumCookerState.BURNED:
                Show(cooker.m_ImageBurned);
                break;
        }
    }

    public void SetDrinkMachinesImagesState(DrinkMachine drinkMachine)
    {
        Hide(drinkMachine.m_ImageFilled);
        Hide(drinkMachine.m_ImageFilling);
        Hide(drinkMachine.m_ImageIdle);
        Hide(drinkMachine.m_ImageLock);
        Hide(drinkMachine.m_ImageTimer);

        switch (drinkMachine.m_MachineState)
        {
            case EnumDrinkMachineState.LOCKED:
                Show(drinkMachine.m_ImageLock);
                break;
            case EnumDrinkMachineState.Idle:
                Show(drinkMachine.m_ImageIdle);
                break;
            case EnumDrinkMachineState.Filled:
                Show(drinkMachine.m_ImageFilled);
                break;
            case EnumDrinkMachineState.Filling:
                Show(drinkMachine.m_ImageFilling);
                ShowTimer(drinkMachine.m_ImageTimer, ResturantManager.Instance.m_CookingTimerTemplate);
                break;
        }
    }

    /// <summary>Shows a timer holder, making its timer if the kitchen has not yet: one copy per holder, reused for the kitchen's life.</summary>
    private void ShowTimer(SceneObject? holder, Template? template)
    {
        if (holder is null)
        {
            return;
        }
        holder.SetActive(true);
        MakeTimer(holder, template);
    }

    private static void Show(SceneObject? picture) => picture?.SetActive(true);

    private static void Hide(SceneObject? picture) => picture?.SetActive(false);
}
