namespace SnackRush.UI;

/// <summary>The kinds of the item-received dialog; buttons pass them as plain integers.</summary>
public enum enumRecievedItems
{
    /// <summary>Closes the dialog.</summary>
    None = 0,

    Diamonds = 1,

    Restaurant = 3,
}
