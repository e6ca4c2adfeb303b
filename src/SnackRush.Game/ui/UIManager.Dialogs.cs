namespace SnackRush.UI;

public sealed partial class UIManager
{
    /// <summary>Holder panel of the three failure dialogs.</summary>
    public SceneObject? m_PnlDialoguesBoxesLevelFailed;

    /// <summary>Diamond balance shown on the failure dialogs.</summary>
    public TextLabel? m_TxtBalanceLevelFailedDlg;

    public SceneObject? m_DlgOutOfCustomer;

    public SceneObject? m_DlgOutOfTime;

    public SceneObject? m_DlgCustomerMissed;

    /// <summary>Opens a failure dialog: play freezes on the dialog state, the balance is shown, and the dialog of that kind opens.</summary>
    public void SelectDialogueBoxLevelFailed(int DlgBox)
    {
        m_SelectedMenu = EnumMenus.DialogueOpen;
        m_SelectedDialogueBox = (EnumDialogueBoxes)DlgBox;
        if (m_TxtBalanceLevelFailedDlg != null)
        {
            m_TxtBalanceLevelFailedDlg.Text = NumberText.Of(GlobalInfo.g_Diamonds);
        }
        m_PnlDialoguesBoxesLevelFailed?.SetActive(true);
        m_DlgOutOfCustomer?.SetActive(false);
        m_DlgOutOfTime?.SetActive(false);
        m_DlgCustomerMissed?.SetActive(false);
        switch ((EnumDialogueBoxes)DlgBox)
        {
            case EnumDialogueBoxes.NONE:
                m_PnlDialoguesBoxesLevelFailed?.SetActive(false);
                break;
            case EnumDialogueBoxes.OutOfCustomer:
                m_DlgOutOfCustomer?.SetActive(true);
                break;
            case EnumDialogueBoxes.OutOfTime:
                m_DlgOutOfTime?.SetActive(true);
                break;
            case EnumDialogueBoxes.CustomerMissed:
                m_DlgCustomerMissed?.SetActive(true);
                break;
        }
    }
}
