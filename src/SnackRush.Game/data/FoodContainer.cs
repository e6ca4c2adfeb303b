using System.Numerics;
using SnackRush.Platform;

namespace SnackRush.Data;

/// <summary>A dish on the counter. Shared: every holder sees the same dish.</summary>
public sealed class FoodContainer
{
    /// <summary>The kind of dish (<see cref="FoodItem.m_Name"/>) and what lies on it so far.</summary>
    public FoodItem m_FoodItem = new();

    /// <summary>The dish's picture; placed ingredient pictures become its children.</summary>
    public SceneObject? m_ContainerImage;

    /// <summary>A locked dish is hidden and takes nothing.</summary>
    public bool m_Islocked;

    /// <summary>Local position given to every ingredient picture placed on the dish.</summary>
    public Vector3 m_Position;

    /// <summary>Local scale given to every ingredient picture placed on the dish.</summary>
    public Vector3 m_Scale;

    /// <summary>The id of the dish's sprite.</summary>
    public EnumClickIds m_enumClickId;

    /// <summary>The ingredients that must open the dish, in order; empty when any first ingredient will do.</summary>
    public List<OpeningIngredient> m_OpeningIngredientList = [];

    /// <summary>Game time of the last tap that neither served nor emptied the dish.</summary>
    public float m_LastClickTime;

    public EnumUpgradeID m_UpgradeID;
}
