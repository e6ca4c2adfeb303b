using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The three failure dialogs, each offering a paid continue, a rewarded video and giving up; the balance and the not-enough notice above them.</summary>
public static class LevelFailedDialogs
{
    private static readonly Vector2 BoxSize = new(1000f, 700f);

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

        var balance = Panel(holder, "Failed Balance", new Vector2(340f, 90f), new Vector2(0f, (BoxSize.Y * 0.5f) + 40f), Cream, radius: 45f);
        Line(balance, "Caption", "You have", new Vector2(160f, 50f), new Vector2(-70f, 0f), 34f);
        Image(balance, "Diamond", Art.HudDiamond, new Vector2(54f, 54f), new Vector2(40f, 0f));
        ui.m_TxtBalanceLevelFailedDlg = Title(balance, "Balance", "0", new Vector2(120f, 70f), new Vector2(115f, 2f), 50f);

        var notice = Panel(holder, "Insufficient Balance", new Vector2(640f, 96f), new Vector2(0f, -(BoxSize.Y * 0.5f) - 56f), Tomato, radius: 48f);
        Title(notice, "Notice", "Not enough diamonds!", new Vector2(600f, 70f), new Vector2(0f, 2f), 46f);
        notice.SetActive(false);
        ui.m_ImgInsufficientBalance = notice;

        holder.SetActive(false);
        ui.m_PnlDialoguesBoxesLevelFailed = holder;
    }

    private static SceneObject Dialog(SceneObject holder, EnumDialogueBoxes kind, string title, Sprite icon, string why, string offer, int price, int reward)
    {
        var box = DialogBox(holder, kind + " Dialog", BoxSize, Vector2.Zero, title, Tomato);
        Image(box, "Icon", icon, new Vector2(150f, 150f), new Vector2(0f, 170f));
        Line(box, "Why", why, new Vector2(900f, 50f), new Vector2(0f, 60f), 40f);

        var pay = TextButton(box, kind + " Continue Button", offer, new Vector2(560f, 110f), new Vector2(0f, -50f), Mint,
            () => UIManager.Instance.OnDialogueBoxLevelFailedCloseReward((int)kind));
        var cost = Panel(pay.Owner, "Price", new Vector2(150f, 74f), new Vector2(210f, 0f), Cream, radius: 37f);
        cost.GetComponent<UiPanel>()!.Shadow = false;
        Image(cost, "Diamond", Art.ButtonGem, new Vector2(46f, 46f), new Vector2(-38f, 0f));
        Label(cost, "Amount", NumberText.Of(price), new Vector2(80f, 60f), new Vector2(28f, 2f), 40f);
        pay.Owner.FindChild("Caption")!.LocalPosition -= new Vector3(70f, 0f, 0f);

        // No rewarded video is available in this game: the button says so and grants nothing.
        TextButton(box, kind + " Video Button", "No video available", new Vector2(560f, 96f), new Vector2(0f, -170f), Stone,
            () => UIManager.Instance.OnBtnRewardedVideoClick(reward), Art.ButtonVideo);
        TextButton(box, kind + " Give Up Button", "Give up", new Vector2(300f, 90f), new Vector2(0f, -(BoxSize.Y * 0.5f) + 24f), Tomato,
            () => UIManager.Instance.OnDialogueBoxLevelFailedCloseReward((int)EnumDialogueBoxes.NONE), Art.MenuQuit);
        box.SetActive(false);
        return box;
    }
}
