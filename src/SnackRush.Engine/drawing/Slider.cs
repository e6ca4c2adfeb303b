namespace SnackRush.Platform;

/// <summary>A horizontal slider from 0 to 1, dragged with the pointer along its <see cref="UiRect"/>.</summary>
public sealed class Slider : Component
{
    private float _value;

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _value)
            {
                return;
            }
            _value = clamped;
            ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>Shows <paramref name="value"/> without raising <see cref="ValueChanged"/>: a control set to what is already stored.</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, 0f, 1f);

    /// <summary>Raised when <see cref="Value"/> changes, from the pointer or from code.</summary>
    public event Action<float>? ValueChanged;

    public Rgba Track { get; set; } = Rgba.Hex(0x5B3A29, 160);

    public Rgba FillColor { get; set; } = Rgba.Hex(0xFFB627);

    public Rgba Knob { get; set; } = Rgba.White;

    internal bool Dragging { get; set; }
}
