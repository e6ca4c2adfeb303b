namespace SnackRush.Data;

/// <summary>One entry of the sequence of ingredients that must open a dish. A value record.</summary>
public sealed class OpeningIngredient
{
    public EnumIngredients m_OpeningIngredient;

    public OpeningIngredient Copy() => (OpeningIngredient)MemberwiseClone();
}
