using SnackRush.Ads;
using SnackRush.Levels;

namespace SnackRush.UI;

/// <summary>The level dialogs: the goal dialog, the failure dialogs with their continue offers, and the item-received dialog.</summary>
public sealed partial class UIManager
{
    /// <summary>Holder panel of the three failure dialogs.</summary>
    public SceneObject? m_PnlDialoguesBoxesLevelFailed;

    /// <summary>Diamond balance shown on the failure dialogs.</summary>
    public TextLabel? m_TxtBalanceLevelFailedDlg;

    public SceneObject? m_DlgOutOfCustomer;

    public SceneObject? m_DlgOutOfTime;

    public SceneObject? m_DlgCustomerMissed;

    /// <summary>Holder panel of the goal dialog.</summary>
    public SceneObject? m_PnlDialoguesBoxesLevelStart;

    public SceneObject? m_DlgLevelTarget;

    /// <summary>Goal line of the customers to serve; its first child carries the text.</summary>
    public SceneObject? m_TxtCustomerToServeLevelStartTarget;

    /// <summary>Goal line of the time limit; its first child carries the text.</summary>
    public SceneObject? m_TimeLimitLevelStartTarget;

    /// <summary>Goal line telling the player to miss no customer.</summary>
    public SceneObject? m_DontMissCustomerLevelStartTarget;

    public TextLabel? m_TxtLevelNoLevelStartTarget;

    /// <summary>The notice shown when a continue cannot be paid.</summary>
    public SceneObject? m_ImgInsufficientBalance;

    public SceneObject? m_PnlDialoguesBoxesItemRecieved;

    /// <summary>Level clock of the in-level panel; its parent is the clock row.</summary>
    public TextLabel? m_TxtTimerGamePlay;

    /// <summary>Customers still to serve.</summary>
    public TextLabel? m_TxtCustomersInfoGamePlay;

    /// <summary>Diamonds earned in the level.</summary>
    public TextLabel? m_TxtDiamondsEarnedGameplay;

    /// <summary>Customers progress bar; its horizontal scale shows the share served.</summary>
    public SceneObject? m_ImgCustomerProgressBarGamePlay;

    /// <summary>The diamond icon next to the diamonds-earned label; served customers' diamonds fly to it.</summary>
    public SceneObject? m_ImgDiamondGameplay;

    /// <summary>The pictures of the item-received dialog.</summary>
    public List<RecievedItem> m_RecivedItemsList = [];

    public TextLabel? m_TxtRecievedItem;

    /// <summary>Opens the goal dialog with <c>LevelTarget</c>; its start button passes <c>NONE</c>, which closes it and starts play.</summary>
    public void SelectDialogueBoxLevelStart(int EnumDlgBox)
    {
        var box = (EnumDialogueBoxes)EnumDlgBox;
        m_SelectedMenu = EnumMenus.DialogueOpen;
        m_SelectedDialogueBox = box;
        m_PnlDialoguesBoxesLevelStart?.SetActive(true);
        m_DlgLevelTarget?.SetActive(false);
        if (box == EnumDialogueBoxes.LevelTarget)
        {
            ShowLevelTarget();
        }
        else if (box == EnumDialogueBoxes.NONE)
        {
            m_PnlDialoguesBoxesLevelStart?.SetActive(false);
            SelectMenu((int)EnumMenus.GamePlay);
        }
    }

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

    /// <summary>A failure dialog's buttons: 0 gives up; 1 to 3 pay for that kind's continue, when the balance is above its price.</summary>
    public void OnDialogueBoxLevelFailedCloseReward(int DlgBox)
    {
        CloseFailureDialogs();
        var box = (EnumDialogueBoxes)DlgBox;
        if (box == EnumDialogueBoxes.NONE)
        {
            SelectMenu((int)EnumMenus.LevelFail);
            return;
        }
        if (ContinuePrice(box) is not { } price)
        {
            return;
        }
        if (GlobalInfo.g_Diamonds > price)
        {
            GlobalInfo.g_Diamonds -= price;
            PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.Diamonds);
            Continue(box);
            return;
        }
        m_ImgInsufficientBalance?.SetActive(true);
        SelectDialogueBoxLevelFailed(DlgBox);
    }

    /// <summary>A rewarded video granted a continue of kind 1 to 3, free of charge; 0 fails the level.</summary>
    public void OnDialogueBoxLevelFailedCloseRewardAD(int DlgBox)
    {
        CloseFailureDialogs();
        var box = (EnumDialogueBoxes)DlgBox;
        if (box == EnumDialogueBoxes.NONE)
        {
            SelectMenu((int)EnumMenus.LevelFail);
        }
        else if (ContinuePrice(box) != null)
        {
            Continue(box);
        }
    }

    /// <summary>
    /// Shows a rewarded video for <paramref name="RewardType"/> (an <see cref="EnumRewards"/> value) when one is ready;
    /// otherwise nothing happens. The dialog that offered it stays open while it plays.
    /// </summary>
    public void OnBtnRewardedVideoClick(int RewardType)
    {
        var ads = MyAdsManager.Instance;
        if (ads != null && ads.ShowRewardedAdVideo(true))
        {
            ads.m_EnumRewards = (EnumRewards)RewardType;
            ads.ShowRewardedAdVideo(false);
        }
    }

    /// <summary>Opens the item-received dialog for a kind (<c>None</c> closes it), with its picture and caption.</summary>
    public void SelectDialogueBoxItemRecieved(int EnumItem, string msg)
    {
        m_PnlDialoguesBoxesItemRecieved?.SetActive(true);
        var kind = (enumRecievedItems)EnumItem;
        var shown = 0;
        for (var i = 0; i < m_RecivedItemsList.Count; i++)
        {
            var entry = m_RecivedItemsList[i];
            var match = entry.enumItem == kind;
            entry.Item?.SetActive(match);
            if (match)
            {
                shown = i;
            }
        }
        switch (kind)
        {
            case enumRecievedItems.None:
                m_PnlDialoguesBoxesItemRecieved?.SetActive(false);
                break;
            case enumRecievedItems.Diamonds:
                SetRecievedCaption("Recieved  " + msg);
                break;
            case enumRecievedItems.Restaurant:
                SetRecievedCaption("Unlocked");
                var picture = ResturantManager.Instance.m_selectedRestaurantInfo.m_ImgRestaurantLevelPage?.GetComponent<UiImage>();
                if (shown < m_RecivedItemsList.Count && m_RecivedItemsList[shown].Item?.GetComponent<UiImage>() is { } image && picture != null)
                {
                    image.Sprite = picture.Sprite;
                }
                break;
        }
    }

    public void CloseDialogueItemRecived() => SelectDialogueBoxItemRecieved((int)enumRecievedItems.None, string.Empty);

    private void ShowLevelTarget()
    {
        m_DontMissCustomerLevelStartTarget?.SetActive(false);
        m_TimeLimitLevelStartTarget?.SetActive(false);
        if (ResturantManager.Instance.m_selectedRestaurant?.m_SelectedLevel is { } level)
        {
            if (m_TxtLevelNoLevelStartTarget != null)
            {
                m_TxtLevelNoLevelStartTarget.Text = NumberText.Of("LEVEL ", level.m_LevelNo);
            }
            SetFirstChildText(m_TxtCustomerToServeLevelStartTarget, NumberText.Of("x ", level.m_CustomersToServed));
            if (level.m_LevelTask == enumLevelTask.CompleteInTime)
            {
                m_TimeLimitLevelStartTarget?.SetActive(true);
                var limit = level.m_TimeToCompleteLevel;
                SetFirstChildText(m_TimeLimitLevelStartTarget, ClockText.Of((int)MathF.Floor(limit / 60f), (int)MathF.Floor(limit % 60f)));
            }
            else if (level.m_LevelTask == enumLevelTask.DontMissCustomer)
            {
                m_DontMissCustomerLevelStartTarget?.SetActive(true);
            }
        }
        m_DlgLevelTarget?.SetActive(true);
        if (m_DlgLevelTarget != null)
        {
            _openings.PopFrom(Scene.Tweens, m_DlgLevelTarget, 0.35f, axis: 1, from: -2100f, moveSeconds: 0.3f);
        }
    }

    private void CloseFailureDialogs()
    {
        m_SelectedDialogueBox = EnumDialogueBoxes.NONE;
        m_DlgOutOfCustomer?.SetActive(false);
        m_DlgOutOfTime?.SetActive(false);
        m_DlgCustomerMissed?.SetActive(false);
        m_PnlDialoguesBoxesLevelFailed?.SetActive(false);
        m_ImgInsufficientBalance?.SetActive(false);
    }

    /// <summary>The diamond price of a failure's continue; none for a value that is no failure.</summary>
    private static int? ContinuePrice(EnumDialogueBoxes box) => box switch
    {
        EnumDialogueBoxes.OutOfCustomer => GlobalInfo.g_BuyCustomerDiamondRate,
        EnumDialogueBoxes.OutOfTime => GlobalInfo.g_Buy30SecondsRate,
        EnumDialogueBoxes.CustomerMissed => GlobalInfo.g_BuyCustomerMissedRate,
        _ => null,
    };

    private void Continue(EnumDialogueBoxes box)
    {
        switch (box)
        {
            case EnumDialogueBoxes.OutOfCustomer:
                LevelsManager.Instance.AddMoreCustomersToLevel(3);
                break;
            case EnumDialogueBoxes.OutOfTime:
                LevelsManager.Instance.AddMoreTimeToLevel(30);
                break;
            case EnumDialogueBoxes.CustomerMissed:
                SelectMenu((int)EnumMenus.GamePlay);
                break;
        }
    }

    private void SetRecievedCaption(string caption)
    {
        if (m_TxtRecievedItem != null)
        {
            m_TxtRecievedItem.Text = caption;
        }
    }

    private static void SetFirstChildText(SceneObject? line, string text)
    {
        if (line is { ChildCount: > 0 } && line.GetChild(0).GetComponent<TextLabel>() is { } label)
        {
            label.Text = text;
        }
    }
}
