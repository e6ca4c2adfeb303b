/*
 * Switches the game between its menus and loads a restaurant's kitchen. SelectMenu is the hub: it
 * records the current menu, hides the panels, then shows, animates and sounds the chosen one,
 * leaving pause and failure to routines that finish a frame later. LoadLevel waits for a kitchen,
 * makes it the registry's selected restaurant and only then opens the level selection, which works
 * on it. A request that must outlast a scene reload travels in GlobalInfo: retrying or moving on
 * stores a restaurant there, and entering the map uses it up.
 */
using SnackRush.Audio;
using SnackRush.Kitchen;
using SnackRush.Levels;

namespace SnackRush.UI;

/// <summary>Moving between menus: switching the current menu, the loading screen, kitchen loading and the outside links.</summary>
public sealed partial class UIManager
{
    /// <summary>The game's store page (the rate button).</summary>
    public string m_StorePageUrl = string.Empty;

    /// <summary>The maker's page in the store (the more-games button).</summary>
    public string m_MakerPageUrl = string.Empty;

    /// <summary>
    /// Opened through OpenLink, which does nothing without a reachable network or when the text
    /// does not parse as a web address.
    /// </summary>
    public string m_PrivacyPolicyUrl = string.Empty;

    /// <summary>
    /// Shared by the menus and the dialogs, because it remembers each panel's laid-out placement
    /// from its first animation. A second instance could meet a panel in mid-opening and record
    /// that passing placement as the laid-out one.
    /// </summary>
    private readonly PanelTweens _openings = new();

    /// <summary>Hides every panel, makes <paramref name="enumMenus"/> current, then shows, animates and sounds it.</summary>
    public void SelectMenu(int enumMenus)
    {
        var menu = (EnumMenus)enumMenus;
        m_SelectedMenu = menu;
        // A value with no case below, such as DialogueOpen, ends with these panels hidden and
        // nothing shown in their place.
        HideAllPanels();
        var sounds = SingleInstance<SoundsManager>.Find();
        switch (menu)
        {
            case EnumMenus.Loading:
                m_LoadingMenu?.SetActive(true);
                m_LoadingAnimationObj?.SetActive(true);
                // HideAllPanels leaves the map sprites alone, so a menu that must not have the map
                // behind it hides them itself, as GamePlay also does.
                m_ResturantSelectionMenuSprites?.SetActive(false);
                break;
            case EnumMenus.ResturantSelection:
                EnterResturantSelection(sounds);
                break;
            case EnumMenus.LevelSelection:
                SetLevelSelectionSlider();
                m_LevelSelectionMenu?.SetActive(true);
                if (m_LevelsButtonsContainer?.Owner.Parent is { } pages)
                {
                    _openings.PopFrom(Scene.Tweens, pages, 0.6f, axis: 1, from: -1500f, moveSeconds: 0.4f);
                }
                if (m_BtnUpgradeLevelSelection != null)
                {
                    // One pulse takes 0.4 s up and 0.7 s down, so five last 5.5 s.
                    _openings.Pulse(Scene.Tweens, m_BtnUpgradeLevelSelection, 1.2f, 5);
                }
                // Needs the kitchen already in the registry, which is why LoadLevel stores it
                // before selecting this menu; without one the step is skipped.
                ResturantManager.Instance.m_selectedRestaurant?.SettingKitchenUpgradesFromPlayerPrefsValues();
                break;
            case EnumMenus.Settings:
                OpenPanel(sounds, m_SettingsMenu, 0.35f, 2100f, 0.3f);
                break;
            case EnumMenus.GamePlay:
                sounds?.PlayMusic(EnumMusic.GAMEPLAY);
                sounds?.PlaySound(EnumSounds.LEVEL_START, sounds.m_SoundSourceLevelSounds);
                m_GamePlayMenu?.SetActive(true);
                m_ResturantSelectionMenuSprites?.SetActive(false);
                SetGamePlayInfo();
                ResturantManager.Instance.m_selectedRestaurant?.Owner.SetActive(true);
                break;
            case EnumMenus.Paused:
                // The panel appears a frame later, when the routine also sets m_SelectedMenu
                // again. LevelFail works the same way.
                StartRoutine(PauseGame());
                break;
            case EnumMenus.LevelComplete:
                // Each entry adds the level's diamonds to the balance, so select this menu once
                // per completed level.
                EnterLevelComplete(sounds);
                break;
            case EnumMenus.LevelFail:
                StartRoutine(LevelFailed());
                break;
            case EnumMenus.Upgrades:
                ClickSound(sounds);
                m_UpgradesMenu?.SetActive(true);
                if (FirstChild(m_UpgradesMenu) is { } upgradesBox)
                {
                    _openings.ScaleFrom(Scene.Tweens, upgradesBox, 0f, 0.4f, Ease.OutFlash);
                }
                // Clears a notice left from an earlier visit.
                m_UpgradeInsufficientBalance?.SetActive(false);
                SetUpgradeRestaurantDataInMenu();
                break;
            case EnumMenus.Shop:
                OpenPanel(sounds, m_ShopMenu, 0.35f, 2100f, 0.3f);
                break;
            case EnumMenus.DailyReward:
                ClickSound(sounds);
                m_DailyRewardMenu?.SetActive(true);
                break;
            case EnumMenus.Quit:
                OpenPanel(sounds, m_QuitMenu, 0.5f, -3100f, 0.4f);
                break;
            case EnumMenus.Tips:
                OpenPanel(sounds, m_TipsMenu, 0.5f, 3100f, 0.4f);
                break;
        }
    }

    /// <summary>The restaurant selection, then the tips once per run of the program (the map stays behind them).</summary>
    public void ShowResturantsMenu()
    {
        SelectMenu((int)EnumMenus.ResturantSelection);
        if (!GlobalInfo.g_TipsShown)
        {
            // Selecting the map first matters: it turns on the map sprites, which this second
            // switch does not hide, so they remain visible behind the tips.
            SelectMenu((int)EnumMenus.Tips);
            GlobalInfo.g_TipsShown = true;
        }
    }

    /// <summary>Loads the selected restaurant's kitchen into the scene, then opens the level selection.</summary>
    private IEnumerator<Wait> LoadLevel()
    {
        var registry = ResturantManager.Instance;
        // The restaurant's name doubles as the resource key, so the two must match. It is read
        // before the wait, so a selection changed meanwhile does not alter what is loaded.
        var name = registry.m_selectedRestaurantInfo.m_ResturantName.ToString();
        var load = Engine.Resources.LoadAsync(name);
        yield return Wait.ForLoad(load);
        if (load.Result is null)
        {
            // A failed load ends here, before the earlier kitchen is destroyed and without
            // switching menus.
            yield break;
        }
        // One kitchen at a time: a copy placed by an earlier load that was overtaken goes.
        if (registry.m_selectedRestaurant is { IsDestroyed: false } earlier)
        {
            earlier.Owner.Destroy();
        }
        var copy = Scene.Instantiate(load.Result);
        copy.SetParent(registry.m_restaurantsParent, keepWorldPlacement: true);
        registry.m_selectedRestaurant = copy.GetComponent<Kitchen.Restaurant>();
        // The level pages show while the kitchen's spare copies and its levels' texts are made, so play makes none.
        if (registry.m_selectedRestaurant is { } kitchen)
        {
            kitchen.PrepareCopies();
            LevelsManager.PrepareTexts(kitchen);
        }
        SelectMenu((int)EnumMenus.LevelSelection);
    }

    /// <summary>Opens the level's goal dialog (a delayed call after a level is picked).</summary>
    private void ShowLevelTargetDlg() => SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.LevelTarget);

    /// <summary>A level dialog is open, or the goal dialog is about to open (a level was picked less than 0.3 s ago).</summary>
    public bool IsLevelDialogOpenOrDue => m_SelectedDialogueBox != EnumDialogueBoxes.NONE || IsCallPending(nameof(ShowLevelTargetDlg));

    /// <summary>
    /// Returns to the map: drops the loaded kitchen, refreshes locks and balance, then carries out
    /// any restaurant request left in GlobalInfo.
    /// </summary>
    private void EnterResturantSelection(SoundsManager? sounds)
    {
        var registry = ResturantManager.Instance;
        if (registry.m_selectedRestaurant is { IsDestroyed: false } kitchen)
        {
            kitchen.Owner.Destroy();
        }
        // Cleared as well as destroyed, so later null checks do not find a dead kitchen.
        registry.m_selectedRestaurant = null;
        sounds?.PlayMusic(EnumMusic.MENU);
        if (m_ResturantSelectionMenuSprites != null)
        {
            _openings.ScaleFrom(Scene.Tweens, m_ResturantSelectionMenuSprites, 2f, 0.25f, Ease.OutFlash);
        }
        SetRestaurantsLockStatus();
        if (m_TxtDiamondsMainMenu != null)
        {
            m_TxtDiamondsMainMenu.Text = NumberText.Of(GlobalInfo.g_Diamonds);
        }
        m_ResturantSelectionMenu?.SetActive(true);
        m_ResturantSelectionMenuSprites?.SetActive(true);
        // NONE means nobody asked for a restaurant, so the map simply stays open. A pending unlock
        // notice is then left for a later visit.
        if (GlobalInfo.g_SelectedRestuarentID == EnumRestaurantNames.NONE)
        {
            return;
        }
        SelectRestaurant((int)GlobalInfo.g_SelectedRestuarentID);
        // Here -1 means no new kitchen. If 2 was stored, LevelCompleteNext requested the
        // restaurant at index 2 before the reload; the flag is now reset and saved, so the notice
        // shows once.
        if (GlobalInfo.g_NewKitchenUnlocked != -1)
        {
            GlobalInfo.g_NewKitchenUnlocked = -1;
            PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.NewKitchenUnlocked);
            SelectDialogueBoxItemRecieved((int)enumRecievedItems.Restaurant, string.Empty);
        }
        // Uses up the request; otherwise every later visit to the map would select the same
        // restaurant again.
        GlobalInfo.g_SelectedRestuarentID = EnumRestaurantNames.NONE;
    }

    /// <summary>Banks the level's diamonds and opens the next level, or the next restaurant after the last level.</summary>
    private void EnterLevelComplete(SoundsManager? sounds)
    {
        sounds?.PlayMusic(EnumMusic.NONE);
        sounds?.PlaySound(EnumSounds.LEVEL_COMPLETE, sounds.m_SoundSourceLevelSounds);
        m_LevelCompleteMenu?.SetActive(true);

        var earned = LevelsManager.Instance.m_DiamondsEarned;
        GlobalInfo.g_Diamonds += earned;
        var prefs = PlayerPrefsManager.Instance;
        // Saved at once, because the scene reload that follows does not bank diamonds.
        prefs.SetPlayerPrefsData(enumPlayerPrefsData.Diamonds);

        var registry = ResturantManager.Instance;
        var info = registry.m_selectedRestaurantInfo;
        if (registry.m_selectedRestaurant is { m_SelectedLevel: { } level } kitchen)
        {
            var total = GlobalInfo.g_TotalLevels;
            var open = RestaurantProgress.LevelsOpen(info);
            // Only a win on the newest open level opens another. With 5 open, winning level 5
            // makes it 6, while replaying level 3 changes nothing.
            if (level.m_LevelNo == open && open < total)
            {
                info.m_LevelsUnlocked = open + 1;
                prefs.SetPlayerPrefsData(enumPlayerPrefsData.TotalLevelsUnlocked);
            }
            else if (level.m_LevelNo == open && open == total)
            {
                // The open count stays at the total, so every further win of the last level comes
                // through here again.
                registry.UnlockNextRestaurant(kitchen.m_ResturantName);
            }
            // Recorded for replays too, with a factor of 1 when there is no RelaxedKitchen
            // instance.
            PlayOptions.Instance?.RecordWin(kitchen.m_ResturantName, level.m_LevelNo, RelaxedKitchen.Instance?.m_AppliedFactor ?? 1f);
        }
        if (m_TxtDiamondEarnedLevelComplete != null)
        {
            m_TxtDiamondEarnedLevelComplete.Text = NumberText.Of(earned);
        }
    }

    /// <summary>
    /// A new menu's panel must be added here, or it stays visible over the next menu. The map
    /// sprites and the dialog holders are not included.
    /// </summary>
    private void HideAllPanels()
    {
        m_LoadingMenu?.SetActive(false);
        m_ResturantSelectionMenu?.SetActive(false);
        m_LoadingAnimationObj?.SetActive(false);
        m_LevelSelectionMenu?.SetActive(false);
        m_SettingsMenu?.SetActive(false);
        m_GamePlayMenu?.SetActive(false);
        m_PausedMenu?.SetActive(false);
        m_LevelCompleteMenu?.SetActive(false);
        m_LevelFailMenu?.SetActive(false);
        m_UpgradesMenu?.SetActive(false);
        m_ShopMenu?.SetActive(false);
        m_DailyRewardMenu?.SetActive(false);
        m_QuitMenu?.SetActive(false);
        m_TipsMenu?.SetActive(false);
    }

    /// <summary>Click sound, the panel shown, its content box popping in from a world x.</summary>
    private void OpenPanel(SoundsManager? sounds, SceneObject? panel, float scaleSeconds, float fromX, float moveSeconds)
    {
        ClickSound(sounds);
        panel?.SetActive(true);
        // Only the first child is animated; a panel without children just appears.
        if (FirstChild(panel) is { } box)
        {
            _openings.PopFrom(Scene.Tweens, box, scaleSeconds, axis: 0, from: fromX, moveSeconds);
        }
    }

    /// <summary>The visible content box of a full-screen panel, which its opening animates.</summary>
    private static SceneObject? FirstChild(SceneObject? panel) => panel is { ChildCount: > 0 } ? panel.GetChild(0) : null;

    /// <summary>
    /// Without a sounds manager the whole call is skipped, including the read of its sound source.
    /// </summary>
    private static void ClickSound(SoundsManager? sounds) => sounds?.PlaySound(EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
}
