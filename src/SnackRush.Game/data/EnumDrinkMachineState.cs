namespace SnackRush.Data;

/// <summary>The life cycle of a drink machine.</summary>
public enum EnumDrinkMachineState
{
    /// <summary>Not yet opened by an upgrade.</summary>
    LOCKED = 0,

    /// <summary>Open and empty; starts filling by itself.</summary>
    Idle = 1,

    /// <summary>Filling: the timer runs.</summary>
    Filling = 2,

    /// <summary>A drink is ready to be handed over.</summary>
    Filled = 3,
}
