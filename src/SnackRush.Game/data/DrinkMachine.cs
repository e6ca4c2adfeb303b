using System.Numerics;
using SnackRush.Platform;

namespace SnackRush.Data;

/// <summary>One drink machine. Shared: every holder sees the same machine.</summary>
public sealed class DrinkMachine
{
    /// <summary>The drink being filled, copied from the menu; its cooking time is the filling time.</summary>
    public Ingredient m_IngredientProperties = new();

    public SceneObject? m_ImageIdle;

    public SceneObject? m_ImageFilling;

    /// <summary>Also where a handed-over drink starts its flight to the customer.</summary>
    public SceneObject? m_ImageFilled;

    /// <summary>Holder of the filling timer.</summary>
    public SceneObject? m_ImageTimer;

    public SceneObject? m_ImageLock;

    /// <summary>Authored but unused: the lock is the <see cref="EnumDrinkMachineState.LOCKED"/> state.</summary>
    public bool m_Islocked;

    /// <summary>Seconds spent filling.</summary>
    public float m_Timer;

    /// <summary>The material of the filling timer's arc, found once it is made, so a frame writes it directly.</summary>
    internal Material? FillingArc;

    /// <summary>The menu an idle machine found without a drink; as for a cooker, it stays without one.</summary>
    internal List<FoodItem>? MenuWithout;

    public Vector3 m_Position;

    public Vector3 m_Scale;

    public EnumDrinkMachineState m_MachineState;

    /// <summary>The id of the machine's sprite.</summary>
    public EnumClickIds m_DrinkMachine;

    public EnumIngredients m_EnumIngredient;

    public EnumUpgradeID m_UpgradeID;
}
