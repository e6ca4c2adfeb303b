namespace SnackRush.Kitchen;

public partial class Restaurant
{
    /// <summary>Advances every cooker once per frame of play.</summary>
    private void CookerStates()
    {
    }

    /// <summary>Advances every drink machine once per frame of play.</summary>
    private void DrinkMachineStates()
    {
    }
}
