using SnackRush.Levels;

namespace SnackRush.UI;

public sealed partial class UIManager
{
    /// <summary>Level clock of the in-level panel; its parent is the clock row.</summary>
    public TextLabel? m_TxtTimerGamePlay;

    /// <summary>Customers still to serve.</summary>
    public TextLabel? m_TxtCustomersInfoGamePlay;

    /// <summary>Diamonds earned in the level.</summary>
    public TextLabel? m_TxtDiamondsEarnedGameplay;

    /// <summary>Customers progress bar; its horizontal scale shows the share served.</summary>
    public SceneObject? m_ImgCustomerProgressBarGamePlay;

    /// <summary>The diamond icon next to the diamonds-earned label; served customers' diamonds fly to it.</summary>
    public SceneObject? m_ImgDiamondGameplay;

    /// <summary>Refreshes the in-level panel: the clock row on timed levels, customers left, diamonds earned.</summary>
    public void SetGamePlayInfo()
    {
        var level = ResturantManager.Instance.m_selectedRestaurant?.m_SelectedLevel;
        if (level is null)
        {
            return;
        }
        var levels = LevelsManager.Instance;
        if (level.m_LevelTask == enumLevelTask.CompleteInTime)
        {
            m_TxtTimerGamePlay?.Owner.Parent?.SetActive(true);
        }
        if (m_TxtCustomersInfoGamePlay != null)
        {
            m_TxtCustomersInfoGamePlay.Text = NumberText.Of(level.m_CustomersToServed - levels.m_CustomersServed);
        }
        if (m_TxtDiamondsEarnedGameplay != null)
        {
            m_TxtDiamondsEarnedGameplay.Text = NumberText.Of(levels.m_DiamondsEarned);
        }
    }

    /// <summary>Switches the current menu. The screens of each menu arrive with the menus; until then only the value changes.</summary>
    public void SelectMenu(int enumMenus) => m_SelectedMenu = (EnumMenus)enumMenus;
}
