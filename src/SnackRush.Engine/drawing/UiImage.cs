namespace SnackRush.Platform;

/// <summary>A picture on the UI canvas, filling its object's <see cref="UiRect"/>; the picture can be swapped.</summary>
public sealed class UiImage : Component
{
    public Sprite? Sprite { get; set; }

    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Keep the picture's aspect inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;
}

/// <summary>A rounded, filled panel drawn in code (dialog boxes, bars, buttons), filling its object's <see cref="UiRect"/>.</summary>
public sealed class UiPanel : Component
{
    public Rgba Fill { get; set; } = Rgba.White;

    /// <summary>Second colour of a top-to-bottom gradient; none for a flat fill.</summary>
    public Rgba? FillBottom { get; set; }

    public Rgba? Border { get; set; }

    public float BorderWidth { get; set; } = 4f;

    public float CornerRadius { get; set; } = 24f;

    /// <summary>Soft drop shadow under the panel.</summary>
    public bool Shadow { get; set; } = true;
}
