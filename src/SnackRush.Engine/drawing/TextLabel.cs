namespace SnackRush.Platform;

public enum FontFace
{
    /// <summary>Rounded display face: titles, buttons, numbers.</summary>
    Title,

    /// <summary>Body text.</summary>
    Body,
}

public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>A line of text. In the UI its size is in canvas pixels, in the world in world units.</summary>
public sealed class TextLabel : Component
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set
        {
            if (!string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value ?? string.Empty;
                TextVersion++;
            }
        }
    }

    /// <summary>Raised on every change of <see cref="Text"/>, so the renderer lays a label out again only when it changed.</summary>
    public int TextVersion { get; private set; }

    public FontFace Font { get; set; } = FontFace.Title;

    public float Size { get; set; } = 48f;

    public Rgba Color { get; set; } = Rgba.White;

    public Rgba? Outline { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>
    /// For a label in the world (a painted sign's name): how wide, in its own units, the player's larger text may
    /// grow it; 0 keeps it at its size. A label on the canvas grows within its rectangle instead.
    /// </summary>
    public float FitWidth { get; set; }

    public int SortingOrder { get; set; }
}
