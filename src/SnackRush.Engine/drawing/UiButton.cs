namespace SnackRush.Platform;

/// <summary>A pressable UI control: a press and release inside its <see cref="UiRect"/> raises <see cref="Clicked"/>.</summary>
public sealed class UiButton : Component
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer is over the button (for the hover look).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>True while the pointer that pressed the button is still held.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>Clicks the button as the pointer would (tests, keyboard shortcuts).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }
}
