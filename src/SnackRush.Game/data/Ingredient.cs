using SnackRush.Platform;

namespace SnackRush.Data;

/// <summary>One ingredient with its properties. A value record: rules take a <see cref="Copy"/> where they keep one.</summary>
public sealed class Ingredient
{
    public EnumIngredients m_Ingredient;

    /// <summary>Seconds a cooker needs to cook it, or a drink machine to fill it.</summary>
    public float m_TimeToCook;

    /// <summary>The picture copied onto a dish and into an order bubble.</summary>
    public Template? m_ImgFoodItem;

    /// <summary>A base: a dish takes other ingredients only once it holds a base.</summary>
    public bool m_MustToHave;

    /// <summary>Exclusion group: ingredients with equal ids are alternatives to each other.</summary>
    public int m_ID;

    /// <summary>Seconds until cooked food burns; 0 or less never burns.</summary>
    public float m_TimeToBurnOrMelt;

    /// <summary>The kind of dish that takes this ingredient when it comes off a cooker.</summary>
    public EnumFoodItems m_BelongsToFood;

    /// <summary>The counter object the player takes it from.</summary>
    public SceneObject? m_ImgToppingOnCounter;

    /// <summary>An independent copy; the picture and counter object are scene things and stay shared.</summary>
    public Ingredient Copy() => (Ingredient)MemberwiseClone();

    /// <summary>Overwrites every field with <paramref name="source"/>'s: a copy into a record this holder owns, without allocating.</summary>
    public void CopyFrom(Ingredient source)
    {
        m_Ingredient = source.m_Ingredient;
        m_TimeToCook = source.m_TimeToCook;
        m_ImgFoodItem = source.m_ImgFoodItem;
        m_MustToHave = source.m_MustToHave;
        m_ID = source.m_ID;
        m_TimeToBurnOrMelt = source.m_TimeToBurnOrMelt;
        m_BelongsToFood = source.m_BelongsToFood;
        m_ImgToppingOnCounter = source.m_ImgToppingOnCounter;
    }
}
