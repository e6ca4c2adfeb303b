namespace SnackRush.UI;

/// <summary>The level dialog that is open, if any.</summary>
/// <remarks>Screen buttons pass these numbers as plain integers, so a value never moves.</remarks>
public enum EnumDialogueBoxes
{
    /// <summary>No dialog; passed to close a dialog or to decline a continue offer.</summary>
    NONE = 0,

    /// <summary>Every customer of the level has come and gone before the serving target was reached.</summary>
    OutOfCustomer = 1,

    /// <summary>The level's time limit has run out.</summary>
    OutOfTime = 2,

    /// <summary>The level's limit of missed customers has been reached.</summary>
    CustomerMissed = 3,

    /// <summary>The level's goal, shown at the start of a level.</summary>
    LevelTarget = 4,
}
