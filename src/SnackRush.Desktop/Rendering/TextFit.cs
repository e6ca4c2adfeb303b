namespace SnackRush.Desktop.Rendering;

/// <summary>
/// How large a UI label is drawn when the player asks for larger text: its authored size times the text scale, but
/// no wider than its box, and never smaller than authored. At a scale of 1 every label keeps its authored size.
/// </summary>
internal static class TextFit
{
    /// <summary>How far a label's outline reaches past its glyphs on each side, at <paramref name="pixelSize"/>.</summary>
    public static float OutlineWidth(int pixelSize) => MathF.Max(1.5f, pixelSize * 0.07f);

    /// <summary>The pixel size the player's text scale asks for.</summary>
    public static int Wanted(int authored, float textScale) => textScale <= 1f ? authored : (int)MathF.Round(authored * textScale);

    /// <summary>
    /// The pixel size drawn: <paramref name="wanted"/> when its line (<paramref name="widthAtWanted"/> pixels wide at
    /// that size) fits <paramref name="boxWidth"/>, else as large as fits, and never below <paramref name="authored"/>.
    /// Only the width binds: a line may grow taller than its box, which screens leave room for.
    /// </summary>
    public static int Chosen(int authored, int wanted, float boxWidth, float widthAtWanted)
    {
        if (wanted <= authored || boxWidth <= 0f || !(widthAtWanted > boxWidth))
        {
            return Math.Max(authored, wanted);
        }
        return Math.Max(authored, (int)MathF.Floor(wanted * (boxWidth / widthAtWanted)));
    }
}
