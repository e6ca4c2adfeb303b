using System.Globalization;
using SnackRush.Levels;
using SnackRush.Platform;
using SnackRush.UI;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// Prints a line to standard output whenever a customer is served or a diamond is earned, and whenever the menu
/// changes, with what its screen says that a player checks (window tests read it).
/// </summary>
public sealed class PlayLog
{
    private int _served;
    private int _diamonds;
    private (EnumMenus, EnumDialogueBoxes, bool, bool)? _shown;

    public void Observe(Engine engine)
    {
        if (SingleInstance<LevelsManager>.Find() is { } levels && (levels.m_CustomersServed != _served || levels.m_DiamondsEarned != _diamonds))
        {
            _served = levels.m_CustomersServed;
            _diamonds = levels.m_DiamondsEarned;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"SnackRush: {engine.Clock.Time:0.00} s: served {_served}, diamonds {_diamonds}"));
        }
        if (SingleInstance<UIManager>.Find() is not { } ui)
        {
            return;
        }
        // The completed panel opens 2 s after the menu turns to LevelComplete; a refused payment keeps the dialog.
        var shown = (ui.m_SelectedMenu, ui.m_SelectedDialogueBox, ui.m_LevelCompleteMenu is { ActiveSelf: true }, ui.m_ImgInsufficientBalance is { ActiveInHierarchy: true });
        if (shown != _shown)
        {
            _shown = shown;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"SnackRush: {engine.Clock.Time:0.00} s: menu {ui.m_SelectedMenu}{Shows(ui)}"));
        }
    }

    private static string Shows(UIManager ui) => ui.m_SelectedMenu switch
    {
        EnumMenus.ResturantSelection or EnumMenus.Tips => $", the map shows {ui.m_TxtDiamondsMainMenu?.Text} diamonds",
        EnumMenus.LevelComplete when ui.m_LevelCompleteMenu is { ActiveSelf: true } => $", the panel shows {ui.m_TxtDiamondEarnedLevelComplete?.Text} diamonds earned",
        EnumMenus.DialogueOpen when ui.m_SelectedDialogueBox == EnumDialogueBoxes.LevelTarget => $", the goal dialog shows {ui.m_TxtLevelNoLevelStartTarget?.Text}",
        EnumMenus.DialogueOpen => $", dialog {ui.m_SelectedDialogueBox}, balance {ui.m_TxtBalanceLevelFailedDlg?.Text}" + (ui.m_ImgInsufficientBalance is { ActiveInHierarchy: true } ? ", not enough diamonds" : string.Empty),
        _ => string.Empty,
    };
}
