using SnackRush.Audio;
using SnackRush.UI;

namespace SnackRush.Content.Screens;

/// <summary>What the back buttons of the level pages and the upgrades screen do.</summary>
public static class ScreenButtons
{
    public static void Back(UIManager ui)
    {
        var sounds = SoundsManager.Instance;
        sounds.PlaySound(EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
        switch (ui.m_SelectedMenu)
        {
            case EnumMenus.LevelSelection:
                ui.SelectMenu((int)EnumMenus.ResturantSelection);
                break;
            case EnumMenus.Upgrades:
                ui.SelectMenu((int)EnumMenus.LevelSelection);
                break;
        }
    }
}
