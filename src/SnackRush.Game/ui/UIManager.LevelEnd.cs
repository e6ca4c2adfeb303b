using SnackRush.Audio;
using SnackRush.Levels;

namespace SnackRush.UI;

/// <summary>The end of a level: the pause and failed panels, retrying, and moving on after a completed level.</summary>
public sealed partial class UIManager
{
    /// <summary>Back to this restaurant's level selection: the scene starts again and reopens it.</summary>
    public void OnBtnRetry()
    {
        if (ResturantManager.Instance.m_selectedRestaurant is { } kitchen)
        {
            GlobalInfo.g_SelectedRestuarentID = kitchen.m_ResturantName;
        }
        Engine.ReloadScene(Scene.Name);
    }

    /// <summary>The completed panel's next button.</summary>
    public void LevelCompleteNextBtn() =>
        StartRoutine(_levelCompleteNext is { WasStarted: false } prepared ? prepared : PrepareRoutine(LevelCompleteNext()));

    // Made with the scene: the scene reloads after it, so one start is all a scene needs (a second tap makes its own).
    private Routine? _levelCompleteNext;

    /// <summary>Opens the pause panel one frame after the menu switch has hidden every panel.</summary>
    public IEnumerator<Wait> PauseGame()
    {
        yield return Wait.NextFrame;
        if (FirstChild(m_PausedMenu) is { } box)
        {
            _openings.PopFrom(Scene.Tweens, box, 0.35f, new Vector3(2100f, 2000f, 0f), 0.3f);
        }
        m_PausedMenu?.SetActive(true);
        m_SelectedMenu = EnumMenus.Paused;
    }

    /// <summary>Opens the failed panel one frame after the menu switch, and resets the level's counters.</summary>
    public IEnumerator<Wait> LevelFailed()
    {
        yield return Wait.NextFrame;
        var sounds = SingleInstance<SoundsManager>.Find();
        sounds?.PlayMusic(EnumMusic.NONE);
        sounds?.PlaySound(EnumSounds.LEVEL_FAIL, sounds.m_SoundSourceLevelSounds);
        if (FirstChild(m_LevelFailMenu) is { } box)
        {
            _openings.PopFrom(Scene.Tweens, box, 0.35f, new Vector3(0f, -2000f, 0f), 0.3f);
        }
        m_LevelFailMenu?.SetActive(true);
        LevelsManager.Instance.ResetLevelData();
        m_SelectedMenu = EnumMenus.LevelFail;
    }

    /// <summary>Reopens the newly unlocked restaurant, else this one, at its level selection.</summary>
    public IEnumerator<Wait> LevelCompleteNext()
    {
        yield return Wait.NextFrame;
        var registry = ResturantManager.Instance;
        var unlocked = GlobalInfo.g_NewKitchenUnlocked;
        if (unlocked != -1)
        {
            if (unlocked >= 0 && unlocked < registry.m_Resturants.Count)
            {
                GlobalInfo.g_SelectedRestuarentID = registry.m_Resturants[unlocked].m_ResturantName;
            }
        }
        else if (RestaurantProgress.LevelsOpen(registry.m_selectedRestaurantInfo) <= GlobalInfo.g_TotalLevels && registry.m_selectedRestaurant is { } kitchen)
        {
            GlobalInfo.g_SelectedRestuarentID = kitchen.m_ResturantName;
        }
        Engine.ReloadScene(Scene.Name);
    }
}
