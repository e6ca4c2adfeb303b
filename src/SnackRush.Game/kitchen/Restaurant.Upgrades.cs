namespace SnackRush.Kitchen;

public partial class Restaurant
{
    /// <summary>
    /// Opens, in each upgrade group, as many of the group's first objects as the saved count says. Only opens, never
    /// locks; a group with no saved count keeps its scene states. Pictures follow at the next creation step.
    /// </summary>
    public void SettingKitchenUpgradesFromPlayerPrefsValues()
    {
        var prefs = PlayerPrefsManager.Instance;
        var store = Engine.Store;
        var group = EnumUpgradeID.None;
        var count = 0;

        void Follow(EnumUpgradeID id, int fallback)
        {
            if (id == group)
            {
                return;
            }
            group = id;
            var key = UpgradeKey(id);
            if (store.HasKey(key))
            {
                count = prefs.GetKitchenUpgradePlayerPrefs(key, fallback);
            }
        }

        foreach (var cooker in m_Cookers)
        {
            Follow(cooker.m_UpgradeID, 2);
            if (count > 0)
            {
                cooker.m_CookerState = EnumCookerState.NONE;
                count--;
            }
        }
        count = 0;
        foreach (var dish in m_FoodContainersReady)
        {
            Follow(dish.m_UpgradeID, 2);
            if (count > 0)
            {
                dish.m_Islocked = false;
                count--;
            }
        }
        count = 0;
        foreach (var machine in m_DrinkMachines)
        {
            Follow(machine.m_UpgradeID, 1);
            if (count > 0)
            {
                machine.m_MachineState = EnumDrinkMachineState.Idle;
                count--;
            }
        }
    }

    /// <summary>The saved key of a group's count in this kitchen: the group's name then the restaurant's, e.g. "DonutCookerDONUT".</summary>
    public string UpgradeKey(EnumUpgradeID group) => group.ToString().Trim() + m_ResturantName.ToString().Trim();
}
