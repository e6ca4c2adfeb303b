namespace SnackRush.UI;

/// <summary>Moving between menus: the loading screen, kitchen loading, back, pause, home and quit.</summary>
public sealed partial class UIManager
{
    /// <summary>Loads the selected restaurant's kitchen into the scene, then opens the level selection.</summary>
    private IEnumerator<Wait> LoadLevel()
    {
        yield break;
    }

    /// <summary>Opens the level's goal dialog (a delayed call after a level is picked).</summary>
    private void ShowLevelTargetDlg() { }
}
