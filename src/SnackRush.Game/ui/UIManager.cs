namespace SnackRush.UI;

/// <summary>
/// The menus of the game's one scene. This file holds the menu gate: the current menu and the open level dialog,
/// which every frame step of play and every kitchen tap tests before doing anything.
/// </summary>
public sealed partial class UIManager : Component
{
    public EnumMenus m_SelectedMenu = EnumMenus.Loading;

    public EnumDialogueBoxes m_SelectedDialogueBox = EnumDialogueBoxes.NONE;

    public static UIManager Instance => SingleInstance<UIManager>.Get();

    /// <summary>True while a level is being played with no dialog open: the kitchen's timers run only then.</summary>
    public bool IsPlayingWithoutDialog => m_SelectedMenu == EnumMenus.GamePlay && m_SelectedDialogueBox == EnumDialogueBoxes.NONE;
}
