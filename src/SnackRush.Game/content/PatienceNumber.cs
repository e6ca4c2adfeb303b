using SnackRush.Customers;

namespace SnackRush.Content;

/// <summary>
/// The seconds of patience a waiting customer has left, written under the patience bar when the player asks for
/// numbers, so patience never reads by the bar's colour alone. It lives on the bar's holder, showing and shrinking
/// away with the bar.
/// </summary>
public sealed class PatienceNumber : Component
{
    public const float TextSize = 0.5f;

    private Customer? _customer;
    private TextLabel? _label;

    public void Bind(Customer customer, TextLabel label)
    {
        _customer = customer;
        _label = label;
        label.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (_customer is null || _label is null)
        {
            return;
        }
        var shown = PlayOptions.Instance is { m_PatienceNumbers: true };
        _label.Enabled = shown;
        if (shown)
        {
            var left = _customer.m_WaitingTimeMax - _customer.m_WaitingTimer;
            _label.Text = NumberText.Of(Math.Max(0, (int)MathF.Ceiling(left)));
            _label.Size = TextSize * Engine.Display.TextScale;
        }
    }
}
