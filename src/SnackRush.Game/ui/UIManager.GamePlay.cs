using SnackRush.Levels;

namespace SnackRush.UI;

public sealed partial class UIManager
{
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
            // A customer served in the two seconds before the completed panel opens would count past the goal.
            m_TxtCustomersInfoGamePlay.Text = NumberText.Of(Math.Max(0, level.m_CustomersToServed - levels.m_CustomersServed));
        }
        if (m_TxtDiamondsEarnedGameplay != null)
        {
            m_TxtDiamondsEarnedGameplay.Text = NumberText.Of(levels.m_DiamondsEarned);
        }
    }
}
