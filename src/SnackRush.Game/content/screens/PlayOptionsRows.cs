/*
 * Stacks five setting rows and a note using OptionControls, which reads each current value through
 * a callback and passes each new one to a PlayOptions setter.
 */
namespace SnackRush.Content.Screens;

/// <summary>The settings column of the player's own way to play; each row saves its choice at once.</summary>
public static class PlayOptionsRows
{
    private const float RowStep = 104f;

    /// <summary>
    /// Captions match PlayOptions.TextSizes by position, as RelaxedCaptions match RelaxedFactors,
    /// so each pair must keep the same length and order.
    /// </summary>
    private static readonly string[] TextSizeCaptions = ["100%", "125%", "150%"];
    private static readonly string[] RelaxedCaptions = ["Off", "1.5\u00d7", "2\u00d7"];

    /// <summary>Five rows from <paramref name="top"/> down, centred on <paramref name="x"/>.</summary>
    public static void Build(SceneObject box, float x, float top)
    {
        // Looked up anew on each call, so the rows can be built before PlayOptions exists: until
        // then they show 100%, off and factor 1, and clicks change nothing.
        static PlayOptions? Options() => PlayOptions.Instance;

        // A stored size that is not in the table gives -1, and then no choice is lit.
        OptionControls.Choice(box, "Text Size", "Text size", new Vector2(x, top), TextSizeCaptions,
            () => Array.IndexOf(PlayOptions.TextSizes, Options()?.m_TextSize ?? 100),
            index => Options()?.SetTextSize(PlayOptions.TextSizes[index]));
        OptionControls.Switch(box, "Reduced Motion", "Reduced motion", new Vector2(x, top - RowStep),
            () => Options()?.m_ReducedMotion ?? false, on => Options()?.SetReducedMotion(on));
        OptionControls.Switch(box, "High Contrast", "High contrast", new Vector2(x, top - (2f * RowStep)),
            () => Options()?.m_HighContrast ?? false, on => Options()?.SetHighContrast(on));
        OptionControls.Switch(box, "Patience Numbers", "Patience in seconds", new Vector2(x, top - (3f * RowStep)),
            () => Options()?.m_PatienceNumbers ?? false, on => Options()?.SetPatienceNumbers(on));
        OptionControls.Choice(box, "Relaxed Kitchen", "Relaxed kitchen", new Vector2(x, top - (4f * RowStep)), RelaxedCaptions,
            () => Array.IndexOf(PlayOptions.RelaxedFactors, Options()?.m_RelaxedKitchen ?? 1f),
            index => Options()?.SetRelaxedKitchen(PlayOptions.RelaxedFactors[index]));
        // Sits 62 below the fifth row's centre, just clear of its 76-high buttons, whose lower
        // edge is 38 below.
        Widgets.Line(box, "Relaxed Kitchen Note", "More patience and longer before food burns", new Vector2(OptionControls.RowWidth, 40f),
            new Vector2(x, top - (4f * RowStep) - 62f), 28f, TextAlign.Left);
    }
}
