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
        customer.PlayOptionsChanged = _wake;
    }

    public PatienceNumber() => _wake = WakeFrameSteps;

    private readonly Action _wake;

    /// <summary>The bar shows again: the number looks at the option once more.</summary>
    public void Wake() => WakeFrameSteps();

    protected override void OnFrame()
    {
        if (_customer is null || _label is null)
        {
            return;
        }
        var shown = PlayOptions.Instance is { m_PatienceNumbers: true };
        _label.Enabled = shown;
        if (!shown)
        {
            // Hidden numbers stay hidden until the bar shows again or the option changes; both wake this.
            SleepFrameSteps();
        }
        else
        {
            var left = _customer.m_WaitingTimeMax - _customer.m_WaitingTimer;
            _label.Text = NumberText.Of(Math.Max(0, (int)MathF.Ceiling(left)));
            _label.Size = TextSize * Engine.Display.TextScale;
        }
    }
}
