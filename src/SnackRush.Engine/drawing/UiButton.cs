namespace SnackRush.Platform;

/// <summary>A pressable UI control: a press and release inside its <see cref="UiRect"/> raises <see cref="Clicked"/>.</summary>
public sealed class UiButton : Component
{
    public event Action? Clicked;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                // A hovered button that stops taking presses is no longer the pointer's.
                HitWatch.Changed();
            }
        }
    }

    private bool _interactable = true;

    /// <summary>True while the pointer is over the button (for the hover look).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>True while the pointer that pressed the button is still held (or, briefly, after a key pressed it).</summary>
    public bool Pressed { get; internal set; }

    /// <summary>Where keyboard focus lands first when this button's screen comes up (a dialog's main button).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>
    /// A key that presses this button wherever the focus is (the page arrows' PageUp and PageDown). Arrow keys skip
    /// such a button; at the end of a row Left and Right press the one whose key is PageUp or PageDown.
    /// </summary>
    public Key? Shortcut { get; set; }

    /// <summary>Clicks the button as the pointer would (tests, keyboard shortcuts).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }
}
