using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The three failure dialogs, each offering a paid continue, a rewarded video and giving up; the balance and the not-enough notice above them.</summary>
public static class LevelFailedDialogs
{
    private static readonly Vector2 BoxSize = new(1000f, 720f);
    private static readonly Vector2 BoxCentre = new(0f, 30f);

    /// <summary>What the video button of each dialog asks for, as the rewards are numbered.</summary>
    private const int RewardCustomerMissed = 1;
    private const int RewardThreeCustomers = 2;
    private const int RewardMoreTime = 3;

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Level Failed Panel", dimmed: true);
        ui.m_DlgOutOfCustomer = Dialog(holder, EnumDialogueBoxes.OutOfCustomer, "Out of customers", Art.FailOutOfCustomers,
            "Every customer of the level has been.", "3 more customers", GlobalInfo.g_BuyCustomerDiamondRate, RewardThreeCustomers);
        ui.m_DlgOutOfTime = Dialog(holder, EnumDialogueBoxes.OutOfTime, "Time's up", Art.FailOutOfTime,
            "The clock ran out before the goal.", "30 more seconds", GlobalInfo.g_Buy30SecondsRate, RewardMoreTime);
        ui.m_DlgCustomerMissed = Dialog(holder, EnumDialogueBoxes.CustomerMissed, "A customer left", Art.FailCustomerMissed,
            "Too many customers walked out angry.", "Keep going", GlobalInfo.g_BuyCustomerMissedRate, RewardCustomerMissed);

        // The balance sits in the dialog's top-right corner, whichever dialog is open.
        var balance = Panel(holder, "Failed Balance", new Vector2(300f, 84f), BoxCentre + new Vector2(310f, 230f), Rgba.Hex(0xFFE8B8), radius: 42f);
        balance.GetComponent<UiPanel>()!.Shadow = false;
        Line(balance, "Caption", "You have", new Vector2(150f, 50f), new Vector2(-62f, 0f), 32f);
        Image(balance, "Diamond", Art.HudDiamond, new Vector2(50f, 50f), new Vector2(40f, 0f));
        ui.m_TxtBalanceLevelFailedDlg = Title(balance, "Balance", "0", new Vector2(80f, 64f), new Vector2(105f, 2f), 46f);

        var notice = Panel(holder, "Insufficient Balance", new Vector2(640f, 96f), BoxCentre - new Vector2(0f, (BoxSize.Y * 0.5f) + 64f), Tomato, radius: 48f);
        Title(notice, "Notice", "Not enough diamonds!", new Vector2(600f, 70f), new Vector2(0f, 2f), 46f);
        notice.SetActive(false);
        ui.m_ImgInsufficientBalance = notice;

        holder.SetActive(false);
        ui.m_PnlDialoguesBoxesLevelFailed = holder;
    }

    private static SceneObject Dialog(SceneObject holder, EnumDialogueBoxes kind, string title, Sprite icon, string why, string offer, int price, int reward)
    {
        var box = DialogBox(holder, kind + " Dialog", BoxSize, BoxCentre, title, Tomato);
        Image(box, "Icon", icon, new Vector2(150f, 150f), new Vector2(0f, 195f));
        Line(box, "Why", why, new Vector2(900f, 50f), new Vector2(0f, 85f), 40f);

        var pay = TextButton(box, kind + " Continue Button", offer, new Vector2(560f, 110f), new Vector2(0f, -20f), Mint,
            WithClick(() => UIManager.Instance.OnDialogueBoxLevelFailedCloseReward((int)kind)));
        pay.FocusFirst = true;
        var cost = Panel(pay.Owner, "Price", new Vector2(150f, 74f), new Vector2(210f, 0f), Cream, radius: 37f);
        cost.GetComponent<UiPanel>()!.Shadow = false;
        Image(cost, "Diamond", Art.ButtonGem, new Vector2(46f, 46f), new Vector2(-38f, 0f));
        Label(cost, "Amount", NumberText.Of(price), new Vector2(80f, 60f), new Vector2(28f, 2f), 40f);
        // The caption keeps to the room left of the price, so larger text stops short of it and of the button's edge.
        var caption = pay.Owner.FindChild("Caption")!;
        caption.LocalPosition -= new Vector3(70f, 0f, 0f);
        caption.GetComponent<UiRect>()!.Size = new Vector2(354f, 110f);

        // Grey and saying so while no video is ready; a video watched to the end grants the same continue for free.
        var video = TextButton(box, kind + " Video Button", "Watch a video", new Vector2(560f, 96f), new Vector2(0f, -140f), Sky,
            () => UIManager.Instance.OnBtnRewardedVideoClick(reward), Art.ButtonVideo);
        RewardedVideoButton.Attach(video, Sky, "Watch a video", "No video available");
        TextButton(box, kind + " Give Up Button", "Give up", new Vector2(300f, 90f), new Vector2(0f, -258f), Tomato,
            () => UIManager.Instance.OnDialogueBoxLevelFailedCloseReward((int)EnumDialogueBoxes.NONE), Art.MenuQuit);
        box.SetActive(false);
        return box;
    }
}
