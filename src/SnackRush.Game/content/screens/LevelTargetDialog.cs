using SnackRush.Kitchen;
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The goal dialog at the start of a level: its number, the customers to serve, and its limit if it has one.</summary>
public static class LevelTargetDialog
{
    private static readonly Vector2 BoxSize = new(900f, 560f);

    public static void Build(SceneObject canvas, UIManager ui)
    {
        var holder = ScreenHolder(canvas, "Level Target Panel", dimmed: true);
        var box = DialogBox(holder, "Level Target Box", BoxSize, Vector2.Zero, string.Empty);
        ui.m_TxtLevelNoLevelStartTarget = box.GetChild(0).GetChild(0).GetComponent<TextLabel>();
        ui.m_TxtLevelNoLevelStartTarget!.Text = "LEVEL 1";

        Line(box, "Goal Caption", "Serve", new Vector2(600f, 50f), new Vector2(0f, 160f), 40f);
        ui.m_TxtCustomerToServeLevelStartTarget = GoalLine(box, "Customers Goal", 70f, Art.LineIcon, "x 0", "happy customers");
        ui.m_TimeLimitLevelStartTarget = GoalLine(box, "Time Goal", -50f, Art.LineClock, "00:00", "before the clock runs out");
        ui.m_DontMissCustomerLevelStartTarget = GoalLine(box, "Dont Miss Goal", -50f, Art.LineAngry, string.Empty, "Don't let customers walk out angry");

        var relaxed = Panel(box, "Relaxed Kitchen Line", new Vector2(640f, 70f), new Vector2(0f, -150f), Rgba.Hex(0xD9F2C9), radius: 35f);
        relaxed.GetComponent<UiPanel>()!.Shadow = false;
        Image(relaxed, "Icon", Art.RelaxedMark, new Vector2(52f, 52f), new Vector2(-270f, 0f));
        var note = Line(relaxed, "Caption", string.Empty, new Vector2(520f, 44f), new Vector2(30f, 0f), 32f);
        box.AddComponent<RelaxedKitchenLine>().Bind(relaxed, note);

        // The way back to the level pages: the scene starts again there, so the level's exclusions and the 0.3 s
        // it has run are gone.
        CloseButton(box, "Level Target Back Button", BoxSize, WithClick(() => UIManager.Instance.OnBtnRetry()));

        TextButton(box, "Start Level Button", "Start!", new Vector2(380f, 116f), new Vector2(0f, -(BoxSize.Y * 0.5f) + 20f), Mint,
            () => UIManager.Instance.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.NONE)).FocusFirst = true;

        box.SetActive(false);
        holder.SetActive(false);
        ui.m_PnlDialoguesBoxesLevelStart = holder;
        ui.m_DlgLevelTarget = box;
    }

    /// <summary>A goal line: its first child is the text the dialog fills, then the picture and a caption.</summary>
    private static SceneObject GoalLine(SceneObject box, string name, float y, Sprite icon, string value, string caption)
    {
        var line = Panel(box, name, new Vector2(760f, 104f), new Vector2(0f, y), Rgba.Hex(0xFFE8B8), radius: 52f);
        line.GetComponent<UiPanel>()!.Shadow = false;
        var hasValue = value.Length > 0;
        Title(line, "Value", value, new Vector2(200f, 90f), new Vector2(-190f, 3f), 66f);
        Image(line, "Icon", icon, new Vector2(80f, 80f), new Vector2(hasValue ? -320f : -310f, 0f));
        Line(line, "Caption", caption, new Vector2(hasValue ? 440f : 600f, 50f), new Vector2(hasValue ? 150f : 40f, 0f), 36f, hasValue ? TextAlign.Left : TextAlign.Center);
        return line;
    }
}

/// <summary>The goal dialog's line saying the level is played in the relaxed kitchen; shown only while it is.</summary>
public sealed class RelaxedKitchenLine : Component
{
    private SceneObject? _line;
    private TextLabel? _caption;
    private float _shownFactor = 1f;

    public void Bind(SceneObject line, TextLabel caption)
    {
        _line = line;
        _caption = caption;
        line.SetActive(false);
    }

    /// <summary>What the line says for a factor, e.g. "Relaxed kitchen: 1.5× patience and burn time".</summary>
    public static string Caption(float factor) =>
        "Relaxed kitchen: " + factor.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "\u00d7 patience and burn time";

    protected override void OnFrame()
    {
        if (_line is null || _caption is null)
        {
            return;
        }
        var factor = RelaxedKitchen.Instance?.m_AppliedFactor ?? 1f;
        var on = factor > 1f;
        _line.SetActive(on);
        if (on && factor != _shownFactor)
        {
            _shownFactor = factor;
            _caption.Text = Caption(factor);
        }
    }
}
