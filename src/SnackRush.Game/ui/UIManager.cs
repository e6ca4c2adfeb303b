namespace SnackRush.UI;

/// <summary>
/// The menus of the game's one scene. This file holds the menu gate (the current menu and the open level dialog,
/// which every frame step of play and every kitchen tap tests before doing anything), the full-screen panels, the
/// creation step and the frame step.
/// </summary>
public sealed partial class UIManager : Component, IFocusListener
{
    public EnumMenus m_SelectedMenu
    {
        get => _selectedMenu;
        set
        {
            _selectedMenu = value;
            // The frame step has work in every menu but play, where it sleeps between keys.
            WakeFrameSteps();
        }
    }

    private EnumMenus _selectedMenu = EnumMenus.Loading;

    private Action? _wake;

    public EnumDialogueBoxes m_SelectedDialogueBox = EnumDialogueBoxes.NONE;

    public SceneObject? m_LoadingMenu;

    /// <summary>The restaurant selection panel (buttons, diamond balance) over the map.</summary>
    public SceneObject? m_ResturantSelectionMenu;

    /// <summary>The map's world sprites, one button sprite per restaurant; not part of the common hide list.</summary>
    public SceneObject? m_ResturantSelectionMenuSprites;

    public SceneObject? m_LevelSelectionMenu;

    public SceneObject? m_SettingsMenu;

    /// <summary>The in-level panel.</summary>
    public SceneObject? m_GamePlayMenu;

    public SceneObject? m_PausedMenu;

    public SceneObject? m_LevelCompleteMenu;

    public SceneObject? m_LevelFailMenu;

    public SceneObject? m_UpgradesMenu;

    public SceneObject? m_ShopMenu;

    public SceneObject? m_DailyRewardMenu;

    public SceneObject? m_QuitMenu;

    public SceneObject? m_TipsMenu;

    /// <summary>The loading bar; its horizontal local scale shows progress.</summary>
    public SceneObject? m_ImgLoadingBar;

    /// <summary>Shown only on the loading screen.</summary>
    public SceneObject? m_LoadingAnimationObj;

    public TextLabel? m_TxtDiamondEarnedLevelComplete;

    /// <summary>The diamond balance on the restaurant selection.</summary>
    public TextLabel? m_TxtDiamondsMainMenu;

    /// <summary>The upgrades button of the level selection; it pulses when the screen opens.</summary>
    public SceneObject? m_BtnUpgradeLevelSelection;

    /// <summary>Seconds spent on the loading screen.</summary>
    public float m_LoadingTimer;

    /// <summary>Full width of the loading bar, in its x scale.</summary>
    public const float LoadingBarFullScale = 1.22f;

    /// <summary>How long the loading screen stays before the restaurant selection opens.</summary>
    public const float LoadingScreenSeconds = 3f;

    public static UIManager Instance => SingleInstance<UIManager>.Get();

    /// <summary>True while a level is being played with no dialog open: the kitchen's timers run only then.</summary>
    public bool IsPlayingWithoutDialog => m_SelectedMenu == EnumMenus.GamePlay && m_SelectedDialogueBox == EnumDialogueBoxes.NONE;

    protected override void OnCreate()
    {
        _wake = WakeFrameSteps;
        Engine.Input.KeyPressed += _wake;
        SelectMenu((int)EnumMenus.Loading);
        CallLater(nameof(ShowResturantsMenu), LoadingScreenSeconds);
        PrepareCall(nameof(ShowLevelTargetDlg));
        _openings.Prepare(m_DlgLevelTarget);
        _levelCompleteNext = PrepareRoutine(LevelCompleteNext());
    }

    protected override void OnDestroyed() => Engine.Input.KeyPressed -= _wake;

    protected override void OnFrame()
    {
        if (Engine.Input.WasPressed(Key.Escape))
        {
            OnEscape();
        }
        AnimateLoadingBar(2f);
        AnimateLevelSelectionPageShift();
        if (m_SelectedMenu == EnumMenus.GamePlay)
        {
            // In play only Esc needs this step: woken by the next key or menu change.
            SleepFrameSteps();
        }
    }

    /// <summary>The bar fills over <paramref name="seconds"/> while the loading screen shows.</summary>
    private void AnimateLoadingBar(float seconds)
    {
        if (m_SelectedMenu != EnumMenus.Loading)
        {
            return;
        }
        m_LoadingTimer += Engine.Clock.DeltaTime;
        if (m_ImgLoadingBar is { } bar)
        {
            bar.LocalScale = bar.LocalScale with { X = LoadingBarFullScale * Math.Clamp(m_LoadingTimer / seconds, 0f, 1f) };
        }
    }

    /// <summary>Losing the window's focus during play opens the pause panel; coming back leaves it for the player to close.</summary>
    public void OnWindowFocusChanged(bool focused)
    {
        if (!focused && m_SelectedMenu == EnumMenus.GamePlay)
        {
            SelectMenu((int)EnumMenus.Paused);
        }
    }
}
