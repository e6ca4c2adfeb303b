using SnackRush.Audio;

namespace SnackRush.UI;

/// <summary>The back, pause, home and quit buttons, the outside links, and Esc.</summary>
public sealed partial class UIManager
{
    /// <summary>Back: the click sound, then one step back from the current menu.</summary>
    public void OnBtnBackClick()
    {
        ClickSound(SingleInstance<SoundsManager>.Find());
        var back = m_SelectedMenu switch
        {
            EnumMenus.ResturantSelection => EnumMenus.Quit,
            EnumMenus.LevelSelection or EnumMenus.Settings or EnumMenus.Shop or EnumMenus.DailyReward or EnumMenus.Quit or EnumMenus.Tips => EnumMenus.ResturantSelection,
            EnumMenus.GamePlay => EnumMenus.Paused,
            EnumMenus.Paused => EnumMenus.GamePlay,
            EnumMenus.Upgrades => EnumMenus.LevelSelection,
            _ => (EnumMenus?)null,
        };
        if (back is { } menu)
        {
            SelectMenu((int)menu);
        }
    }

    /// <summary>Pauses, unless a tutorial step waits for its tap.</summary>
    public void OnBtnPause()
    {
        ClickSound(SingleInstance<SoundsManager>.Find());
        if (m_SelectedMenu != EnumMenus.Tutorial)
        {
            SelectMenu((int)EnumMenus.Paused);
        }
    }

    /// <summary>Back to the map: the scene starts again (nothing is saved here, so a level's diamonds are not banked).</summary>
    public void BtnHomeClick()
    {
        ClickSound(SingleInstance<SoundsManager>.Find());
        Engine.ReloadScene(Scene.Name);
    }

    public void QuitApplication() => Engine.App.Quit();

    public void OnBtnMoreGames() => OpenLink(m_MakerPageUrl);

    public void OnBtnPrivacyPolicyClick() => OpenLink(m_PrivacyPolicyUrl);

    public void OnBtnRateUs() => OpenLink(m_StorePageUrl);

    /// <summary>Only with a reachable network, and only a web address; the app hands it to the browser as one argument.</summary>
    private void OpenLink(string url)
    {
        var app = Engine.App;
        if (app.IsNetworkReachable && WebAddress.TryParse(url, out var address))
        {
            app.OpenUrl(address.AbsoluteUri);
        }
    }

    /// <summary>Esc is the back button; over a dialog it is the dialog's decline or close button.</summary>
    private void OnEscape()
    {
        if (m_PnlDialoguesBoxesItemRecieved is { ActiveSelf: true })
        {
            CloseDialogueItemRecived();
            return;
        }
        if (m_SelectedMenu == EnumMenus.DialogueOpen)
        {
            if (m_SelectedDialogueBox == EnumDialogueBoxes.LevelTarget)
            {
                SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.NONE);
            }
            else if (m_SelectedDialogueBox is EnumDialogueBoxes.OutOfCustomer or EnumDialogueBoxes.OutOfTime or EnumDialogueBoxes.CustomerMissed)
            {
                OnDialogueBoxLevelFailedCloseReward((int)EnumDialogueBoxes.NONE);
            }
            return;
        }
        OnBtnBackClick();
    }
}
