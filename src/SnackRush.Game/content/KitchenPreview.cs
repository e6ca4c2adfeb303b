using System.Globalization;
using SnackRush.Audio;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Content;

/// <summary>
/// Opens the burger kitchen straight away, in play, with every machine in the state its data gives it, and plays the
/// practice level again once it is won or its customers have all gone (until the menus take over those screens).
/// </summary>
public sealed class KitchenPreview : Component, IFocusListener
{
    public const float BannerDelay = 2f;
    public const float RestartDelay = 4f;

    /// <summary>The banner that says how the level ended; its first label is the title, its second the detail.</summary>
    public SceneObject? m_Banner;

    private bool _ending;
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
        m_Banner?.SetActive(false);
        SoundsManager.Instance.PlayMusic(EnumMusic.MENU);
        StartRoutine(OpenKitchen());
    }

    protected override void OnFrame()
    {
        if (_ending || ResturantManager.Instance.m_selectedRestaurant?.m_SelectedLevel is null)
        {
            return;
        }
        if (UIManager.Instance.m_SelectedMenu == EnumMenus.LevelComplete)
        {
            _ending = true;
            CallLater(nameof(ShowLevelComplete), BannerDelay);
        }
        else if (FailureTitle(UIManager.Instance.m_SelectedDialogueBox) is { } title)
        {
            // The failure dialogs with their continues arrive with the menus; the practice level just starts again.
            _ending = true;
            ShowBanner(title, "The practice level starts again", EnumSounds.LEVEL_FAIL);
            CallLater(nameof(PlayAgain), RestartDelay);
        }
    }

    public void ShowLevelComplete()
    {
        var diamonds = LevelsManager.Instance.m_DiamondsEarned.ToString(CultureInfo.InvariantCulture);
        ShowBanner("Level complete!", "Diamonds earned: " + diamonds, EnumSounds.LEVEL_COMPLETE);
        CallLater(nameof(PlayAgain), RestartDelay);
    }

    public void PlayAgain() => Engine.ReloadScene(GameBootstrap.MainSceneName);

    private static string? FailureTitle(EnumDialogueBoxes dialog) => dialog switch
    {
        EnumDialogueBoxes.OutOfCustomer => "Out of customers",
        EnumDialogueBoxes.OutOfTime => "Out of time",
        EnumDialogueBoxes.CustomerMissed => "Too many customers left",
        _ => null,
    };

    private void ShowBanner(string title, string detail, EnumSounds sound)
    {
        var sounds = SoundsManager.Instance;
        sounds.PlayMusic(EnumMusic.NONE);
        sounds.PlaySound(sound, sounds.m_SoundSourceLevelSounds);
        if (m_Banner is null)
        {
            return;
        }
        m_Banner.SetActive(true);
        m_Banner.GetChild(0).GetComponent<TextLabel>()!.Text = title;
        m_Banner.GetChild(1).GetComponent<TextLabel>()!.Text = detail;
        Scene.Tweens.Scale(m_Banner, Vector3.One, 0.45f).From(Vector3.Zero).SetEase(Ease.OutBack);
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
        // Where the level selection would open: saved upgrades apply before the kitchen first shows.
        registry.m_selectedRestaurant.SettingKitchenUpgradesFromPlayerPrefsValues();
        UIManager.Instance.m_SelectedMenu = EnumMenus.GamePlay;
        kitchen.SetActive(true);
        UIManager.Instance.SetGamePlayInfo();
        var sounds = SoundsManager.Instance;
        sounds.PlayMusic(EnumMusic.GAMEPLAY);
        sounds.PlaySound(EnumSounds.LEVEL_START, sounds.m_SoundSourceLevelSounds);
    }
}
