using SnackRush.Audio;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Content;

/// <summary>Opens the burger kitchen straight away, in play, with every machine in the state its data gives it.</summary>
public sealed class KitchenPreview : Component, IFocusListener
{
    /// <summary>Play freezes while the window is in the background and goes on where it stood when the player returns.</summary>
    public void OnWindowFocusChanged(bool focused)
    {
        var ui = UIManager.Instance;
        if (!focused && ui.m_SelectedMenu == EnumMenus.GamePlay)
        {
            ui.m_SelectedMenu = EnumMenus.Paused;
        }
        else if (focused && ui.m_SelectedMenu == EnumMenus.Paused)
        {
            ui.m_SelectedMenu = EnumMenus.GamePlay;
        }
    }

    protected override void OnCreate()
    {
        SoundsManager.Instance.PlayMusic(EnumMusic.MENU);
        StartRoutine(OpenKitchen());
    }

    private IEnumerator<Wait> OpenKitchen()
    {
        var registry = ResturantManager.Instance;
        var load = Engine.Resources.LoadAsync(nameof(EnumRestaurantNames.BURGER));
        yield return Wait.ForLoad(load);
        if (load.Result is null)
        {
            yield break;
        }
        var kitchen = Scene.Instantiate(load.Result, registry.m_restaurantsParent);
        registry.m_selectedRestaurant = kitchen.GetComponent<Kitchen.Restaurant>();
        registry.m_selectedRestaurantInfo = registry.m_Resturants[0];
        registry.m_selectedRestaurant!.m_SelectedLevel = DemoLevels.Burger();
        UIManager.Instance.m_SelectedMenu = EnumMenus.GamePlay;
        kitchen.SetActive(true);
        UIManager.Instance.SetGamePlayInfo();
        var sounds = SoundsManager.Instance;
        sounds.PlayMusic(EnumMusic.GAMEPLAY);
        sounds.PlaySound(EnumSounds.LEVEL_START, sounds.m_SoundSourceLevelSounds);
    }
}
