using SnackRush.Audio;
using SnackRush.Input;
using SnackRush.Tutorial;

namespace SnackRush.Kitchen;

public partial class Restaurant
{
    private const string ArcParameter = "_Arc2";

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
                    if (cooker.m_IsAutoCook && TryStartAutoCook(cooker))
                    {
                        return;
                    }
                    break;
                case EnumCookerState.UNCOOKED:
                    AdvanceCooking(cooker, deltaTime);
                    break;
                case EnumCookerState.COOKED:
                    // Safe for a third of the burning time; food that cannot burn stays cooked. No arc while cooked.
                    var burnTime = cooker.m_IngredientProperties.m_TimeToBurnOrMelt;
                    if (burnTime > 0f && TimedStateEnds(ref cooker.m_Timer, burnTime / 3f, null, deltaTime))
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
                    if (TimedStateEnds(ref machine.m_Timer, machine.m_IngredientProperties.m_TimeToCook, machine.m_ImageTimer, deltaTime))
                    {
                        SetDrinkMachineState(machine, EnumDrinkMachineState.Filled);
                        PlayKitchenSound(EnumSounds.COOKER_DONE);
                        RunTutorialHook(enumInputTypes.Drinks);
                    }
                    break;
                case EnumDrinkMachineState.Idle:
                    InputManager.Instance.InputHandler(enumInputTypes.Drinks, machine.m_DrinkMachine, EnumFoodItems.DRINK, EnumIngredients.DRINK, EnumRestaurantNames.NONE);
                    break;
            }
        }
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
        if (TimedStateEnds(ref cooker.m_Timer, cooker.m_IngredientProperties.m_TimeToCook, cooker.m_ImageTimer, deltaTime))
        {
            SetCookerState(cooker, EnumCookerState.COOKED);
            PlayKitchenSound(EnumSounds.COOKER_DONE);
            RunTutorialHook(enumInputTypes.Cookers);
        }
    }

    private void AdvanceBurning(Cooker cooker, float deltaTime)
    {
        if (TimedStateEnds(ref cooker.m_Timer, cooker.m_IngredientProperties.m_TimeToBurnOrMelt, cooker.m_ImageBurningTimer, deltaTime))
        {
            SetCookerState(cooker, EnumCookerState.BURNED);
            PlayKitchenSound(EnumSounds.COOKER_BURNED);
        }
    }

    /// <summary>
    /// One frame of a timed state: the timer advances and its arc is drawn before the end is tested (strictly past the
    /// duration), so the last arc may dip just below 0. At the end the timer starts over for the next state.
    /// </summary>
    private static bool TimedStateEnds(ref float timer, float duration, SceneObject? holder, float deltaTime)
    {
        timer += deltaTime;
        WriteArc(holder, duration, timer);
        if (timer > duration)
        {
            timer = 0f;
            return true;
        }
        return false;
    }

    /// <summary>Writes the arc still to run, 360 at the start of the state down to 0 at its end, into the holder's timer.</summary>
    private static void WriteArc(SceneObject? holder, float duration, float elapsed)
    {
        if (holder is null || holder.ChildCount == 0)
        {
            return;
        }
        var timer = holder.GetChild(0);
        if (timer.ChildCount > 0 && timer.GetChild(0).GetComponent<SpriteRenderer>() is { } arc)
        {
            arc.Material.SetFloat(ArcParameter, 360f - (360f / duration * elapsed));
        }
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
