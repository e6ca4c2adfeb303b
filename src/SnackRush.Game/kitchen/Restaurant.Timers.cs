using SnackRush.Audio;
using SnackRush.Input;
using SnackRush.Levels;
using SnackRush.Tutorial;

namespace SnackRush.Kitchen;

public partial class Restaurant
{
    private const string ArcParameter = "_Arc2";

    // Written so the reads in TouchTimers are not optimised away.
    private float _touched;

    /// <summary>
    /// Between two frames the renderer and the driver push the machines out of every cache, and the pass below would
    /// stall on each one in turn, then on its food and its arc. Reading them all first lets those loads overlap.
    /// </summary>
    private void TouchTimers()
    {
        var sum = 0f;
        foreach (var cooker in m_Cookers)
        {
            sum += cooker.m_Timer + (cooker.m_IngredientProperties?.m_TimeToCook ?? 0f) + ArcTouch(cooker.CookingArc) + ArcTouch(cooker.BurningArc);
        }
        foreach (var machine in m_DrinkMachines)
        {
            sum += machine.m_Timer + (machine.m_IngredientProperties?.m_TimeToCook ?? 0f) + ArcTouch(machine.FillingArc);
        }
        _touched = sum;
    }

    private static float ArcTouch(Material? arc) => arc is not null && arc.HasFloat(ArcParameter) ? 1f : 0f;

    /// <summary>
    /// Advances every cooker once per frame of play: food cooks, stays safe for a third of its burning time,
    /// burns, and is burned. An automatic cooker that starts cooking ends the pass for this frame.
    /// </summary>
    private void CookerStates()
    {
        var deltaTime = Engine.Clock.DeltaTime;
        foreach (var cooker in m_Cookers)
        {
            switch (cooker.m_CookerState)
            {
                case EnumCookerState.NONE:
                    if (cooker.m_IsAutoCook && !ReferenceEquals(cooker.MenuWithout, m_OrdersChoice.m_FoodItems))
                    {
                        if (TryStartAutoCook(cooker))
                        {
                            return;
                        }
                        cooker.MenuWithout = m_OrdersChoice.m_FoodItems;
                    }
                    break;
                case EnumCookerState.UNCOOKED:
                    AdvanceCooking(cooker, deltaTime);
                    break;
                case EnumCookerState.COOKED:
                    // Safe for a third of the burning time; food that cannot burn stays cooked. No arc while cooked.
                    var burnTime = cooker.m_IngredientProperties.m_TimeToBurnOrMelt;
                    if (burnTime > 0f && TimedStateEnds(ref cooker.m_Timer, burnTime / 3f, deltaTime))
                    {
                        SetCookerState(cooker, EnumCookerState.BURNING);
                    }
                    break;
                case EnumCookerState.BURNING:
                    AdvanceBurning(cooker, deltaTime);
                    break;
            }
        }
    }

    /// <summary>Advances every drink machine once per frame of play; an idle machine starts the next drink by itself.</summary>
    private void DrinkMachineStates()
    {
        var deltaTime = Engine.Clock.DeltaTime;
        foreach (var machine in m_DrinkMachines)
        {
            switch (machine.m_MachineState)
            {
                case EnumDrinkMachineState.Filling:
                    var duration = machine.m_IngredientProperties.m_TimeToCook;
                    if (TimedStateEnds(ref machine.m_Timer, duration, deltaTime, ArcOf(ref machine.FillingArc, machine.m_ImageTimer)))
                    {
                        SetDrinkMachineState(machine, EnumDrinkMachineState.Filled);
                        PlayKitchenSound(EnumSounds.COOKER_DONE);
                        RunTutorialHook(enumInputTypes.Drinks);
                    }
                    break;
                case EnumDrinkMachineState.Idle:
                    if (!ReferenceEquals(machine.MenuWithout, m_OrdersChoice.m_FoodItems) || !IsSelected)
                    {
                        InputManager.Instance.InputHandler(enumInputTypes.Drinks, machine.m_DrinkMachine, EnumFoodItems.DRINK, EnumIngredients.DRINK, EnumRestaurantNames.NONE);
                        NoteDrinkOffMenu(machine);
                    }
                    break;
            }
        }
    }

    private bool IsSelected => ResturantManager.Instance.m_selectedRestaurant == this;

    /// <summary>
    /// An idle machine's start goes through the taps' rules for the chosen kitchen, which start it only with a drink
    /// on the menu; with none there, and no other machine answering to its key (a full one would be handed over),
    /// later frames would change nothing.
    /// </summary>
    private void NoteDrinkOffMenu(DrinkMachine machine)
    {
        if (machine.m_MachineState != EnumDrinkMachineState.Idle || !IsSelected || KitchenRules.IsOnMenu(this, EnumIngredients.DRINK))
        {
            return;
        }
        foreach (var other in m_DrinkMachines)
        {
            if (other != machine && other.m_DrinkMachine == machine.m_DrinkMachine)
            {
                return;
            }
        }
        machine.MenuWithout = m_OrdersChoice.m_FoodItems;
    }

    private bool TryStartAutoCook(Cooker cooker)
    {
        foreach (var item in m_OrdersChoice.m_FoodItems)
        {
            if (item.m_Name != cooker.m_IngredientProperties.m_BelongsToFood)
            {
                continue;
            }
            foreach (var ingredient in item.m_Ingredients)
            {
                if (ingredient.m_Ingredient == cooker.m_EnumIngredient)
                {
                    cooker.m_IngredientProperties.CopyFrom(ingredient);
                    SetCookerState(cooker, EnumCookerState.UNCOOKED);
                    cooker.m_Timer = 0f;
                    return true;
                }
            }
        }
        return false;
    }

    private void AdvanceCooking(Cooker cooker, float deltaTime)
    {
        var duration = cooker.m_IngredientProperties.m_TimeToCook;
        if (TimedStateEnds(ref cooker.m_Timer, duration, deltaTime, ArcOf(ref cooker.CookingArc, cooker.m_ImageTimer)))
        {
            SetCookerState(cooker, EnumCookerState.COOKED);
            PlayKitchenSound(EnumSounds.COOKER_DONE);
            RunTutorialHook(enumInputTypes.Cookers);
        }
    }

    private void AdvanceBurning(Cooker cooker, float deltaTime)
    {
        var duration = cooker.m_IngredientProperties.m_TimeToBurnOrMelt;
        if (TimedStateEnds(ref cooker.m_Timer, duration, deltaTime, ArcOf(ref cooker.BurningArc, cooker.m_ImageBurningTimer)))
        {
            SetCookerState(cooker, EnumCookerState.BURNED);
            PlayKitchenSound(EnumSounds.COOKER_BURNED);
        }
    }

    /// <summary>
    /// One frame of a timed state: the timer advances and its arc is drawn before the end is tested (strictly past the
    /// duration), so the last arc may dip just below 0. At the end the timer starts over for the next state.
    /// </summary>
    private static bool TimedStateEnds(ref float timer, float duration, float deltaTime, Material? arc = null)
    {
        timer += deltaTime;
        // The arc still to run, 360 at the start of the state down to 0 at its end.
        arc?.SetFloat(ArcParameter, 360f - (360f / duration * timer));
        if (timer > duration)
        {
            timer = 0f;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The material of a timer holder's arc, kept once found: the holder's one timer lives as long as the kitchen, so
    /// a frame of cooking reads the material alone instead of walking the holder's children to it.
    /// </summary>
    private static Material? ArcOf(ref Material? kept, SceneObject? holder)
    {
        if (kept != null || holder is null || holder.ChildCount == 0)
        {
            return kept;
        }
        var timer = holder.GetChild(0);
        if (timer.ChildCount > 0 && timer.GetChild(0).GetComponent<SpriteRenderer>() is { } arc)
        {
            kept = arc.Material;
        }
        return kept;
    }

    private static void PlayKitchenSound(EnumSounds sound)
    {
        var sounds = SoundsManager.Instance;
        sounds.PlaySound(sound, sounds.m_SoundSourceCookerDone);
    }

    /// <summary>A cooked-food or drink tutorial step starts the moment food or a drink is ready.</summary>
    private void RunTutorialHook(enumInputTypes kind)
    {
        if (m_SelectedLevel is { m_tutorialObjects.Count: > 0 } level && level.m_tutorialObjects[0].m_Type == kind)
        {
            TutorialManager.Instance.StartTutorialSpriteObject(level.m_tutorialObjects[0]);
        }
    }
}
