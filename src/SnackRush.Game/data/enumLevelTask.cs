namespace SnackRush.Data;

/// <summary>The goal of a level, which adds the condition that can fail it.</summary>
public enum enumLevelTask
{
    /// <summary>Serve the customers within the level's time limit.</summary>
    CompleteInTime = 0,

    /// <summary>Serve them from the fixed number of customers the level sends.</summary>
    CompleteInCustomers = 1,

    /// <summary>Serve them while missing no more customers than the level allows.</summary>
    DontMissCustomer = 2,

    /// <summary>Kept for the level tables' numbers; no rule is keyed to it.</summary>
    DontBurn = 3,
}
