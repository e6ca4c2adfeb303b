using System.Numerics;
using SnackRush.Platform;

namespace SnackRush.Data;

/// <summary>One cooking place. Shared: every holder sees the same cooker.</summary>
public sealed class Cooker
{
    /// <summary>The ingredient being cooked or last cooked, copied from the menu when cooking starts.</summary>
    public Ingredient m_IngredientProperties = new();

    public SceneObject? m_ImageIdle;

    public SceneObject? m_ImageUnCooked;

    public SceneObject? m_ImageCooked;

    public SceneObject? m_ImageBurning;

    public SceneObject? m_ImageBurned;

    /// <summary>Holder of the cooking timer.</summary>
    public SceneObject? m_ImageTimer;

    /// <summary>Holder of the burning timer.</summary>
    public SceneObject? m_ImageBurningTimer;

    public SceneObject? m_ImageLock;

    /// <summary>Authored but unused: the lock is the <see cref="EnumCookerState.LOCKED"/> state.</summary>
    public bool m_Islocked;

    /// <summary>Seconds spent in the current timed state.</summary>
    public float m_Timer;

    /// <summary>The arcs' materials of the two timers, found once they are made, so a frame writes them directly.</summary>
    internal Material? CookingArc;

    internal Material? BurningArc;

    /// <summary>
    /// The menu an automatic cooker found without its food. A menu only loses items once its kitchen is built, so
    /// while it is still the menu, looking again each frame would find nothing.
    /// </summary>
    internal List<FoodItem>? MenuWithout;

    public Vector3 m_Position;

    public Vector3 m_Scale;

    public EnumCookerState m_CookerState;

    /// <summary>The id of the cooker's sprite.</summary>
    public EnumClickIds m_CookerMachine;

    /// <summary>The raw ingredient this cooker takes.</summary>
    public EnumIngredients m_EnumIngredient;

    /// <summary>Game time of the last tap that did not move the food to a dish.</summary>
    public float m_LastClickTime;

    /// <summary>Starts cooking by itself whenever it is empty.</summary>
    public bool m_IsAutoCook;

    public EnumUpgradeID m_UpgradeID;
}
