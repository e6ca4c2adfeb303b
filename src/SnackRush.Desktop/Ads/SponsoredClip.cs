using SnackRush.Platform;
using Vector2 = System.Numerics.Vector2;

namespace SnackRush.Desktop.Ads;

/// <summary>
/// The desktop's rewarded video: a full-screen advert of our own for another of the game's kitchens, with a
/// countdown to the reward and a close button. It plays for <see cref="Length"/> seconds of frame time; the reward
/// is reported only when it has played to the end, and closing it earlier reports only that it closed. The host
/// draws it over the game and, while it shows, gives it the pointer and Esc instead of the game.
/// </summary>
internal sealed class SponsoredClip(int firstSpot = 0) : IAdPresenter, IInputCapture
{
    public const float DefaultLength = 15f;

    private IAdViewing? _viewing;
    private int _nextSpot = firstSpot;
    private Control _pressed;

    /// <summary>Seconds the clip plays before the reward is earned.</summary>
    public float Length { get; init; } = DefaultLength;

    /// <summary>Pauses (true) and resumes (false) the game's music and effects.</summary>
    public Action<bool>? PauseGameAudio { get; set; }

    public bool IsShowing => _viewing != null;

    public bool IsCapturing => IsShowing;

    public ClipSpot Spot { get; private set; } = ClipSpot.All[Math.Abs(firstSpot) % ClipSpot.All.Count];

    /// <summary>Seconds played of the advert on screen.</summary>
    public float Time { get; private set; }

    public bool PlayedToEnd { get; private set; }

    /// <summary>The clip holds still while the window is in the background.</summary>
    public bool WindowActive { get; set; } = true;

    public Control Hovered { get; private set; }

    public Control Pressed => _pressed;

    public bool PointerOverControl => Hovered != Control.None;

    /// <summary>Whether the player is using the keyboard as a clip starts: it then starts with the ring shown.</summary>
    public Func<bool>? KeyboardInUse { get; set; }

    /// <summary>The control the keyboard is on: the close button, and the continue button once the reward is earned.</summary>
    public Control Focused { get; private set; }

    /// <summary>Whether the focus ring shows: after a key moved or pressed, until the pointer is pressed.</summary>
    public bool RingShown { get; private set; }

    /// <summary>Whole seconds left until the reward, as the countdown shows them.</summary>
    public int SecondsLeft => PlayedToEnd ? 0 : Math.Max(1, (int)MathF.Ceiling(Length - Time));

    public bool TryPresent(IAdViewing viewing)
    {
        if (_viewing != null)
        {
            return false;
        }
        Spot = ClipSpot.All[Math.Abs(_nextSpot) % ClipSpot.All.Count];
        _nextSpot++;
        Time = 0f;
        PlayedToEnd = false;
        Hovered = Control.None;
        _pressed = Control.None;
        Focused = Control.Close;
        RingShown = KeyboardInUse?.Invoke() == true;
        _viewing = viewing;
        PauseGameAudio?.Invoke(true);
        return true;
    }

    public void Update(float deltaTime)
    {
        if (_viewing is null || !WindowActive)
        {
            return;
        }
        Time += deltaTime;
        if (!PlayedToEnd && Time >= Length)
        {
            PlayedToEnd = true;
            // What the player wants next is to go on.
            Focused = Control.Continue;
            _viewing.PlayedToEnd();
        }
    }

    public void PointerMoved(Vector2 position, Vector2 viewport) => Hovered = ControlAt(ToClip(position, viewport));

    public void PointerDown(Vector2 position, Vector2 viewport)
    {
        Hovered = ControlAt(ToClip(position, viewport));
        _pressed = Hovered;
        RingShown = false;
    }

    public void PointerUp(Vector2 position, Vector2 viewport)
    {
        var pressed = _pressed;
        _pressed = Control.None;
        Hovered = ControlAt(ToClip(position, viewport));
        if (pressed != Control.None && pressed == Hovered)
        {
            Close();
        }
    }

    /// <summary>
    /// Esc closes the clip at any time. Tab and the arrows move the ring between the shown controls, Enter or Space
    /// presses the ringed one; while the ring is hidden, the first of those keys shows it, except that Enter or Space
    /// once the reward is earned goes on at once, as the continue button.
    /// </summary>
    public void KeyPressed(Key key)
    {
        if (_viewing is null)
        {
            return;
        }
        switch (key)
        {
            case Key.Escape:
                Close();
                break;
            case Key.Enter or Key.Space:
                if (RingShown || PlayedToEnd)
                {
                    Close();
                }
                RingShown = true;
                break;
            case Key.Tab or Key.ShiftTab or Key.Left or Key.Right or Key.Up or Key.Down:
                if (RingShown && PlayedToEnd)
                {
                    Focused = Focused == Control.Close ? Control.Continue : Control.Close;
                }
                RingShown = true;
                break;
        }
    }

    /// <summary>The close button, the end card's continue button, or Esc.</summary>
    public void Close()
    {
        if (_viewing is not { } viewing)
        {
            return;
        }
        _viewing = null;
        Hovered = Control.None;
        _pressed = Control.None;
        PauseGameAudio?.Invoke(false);
        viewing.Dismissed();
    }

    private static Vector2 ToClip(Vector2 position, Vector2 viewport) =>
        viewport.X > 0f && viewport.Y > 0f ? position * (ClipCanvas.Size / viewport) : position;

    private Control ControlAt(Vector2 point)
    {
        if (_viewing is null)
        {
            return Control.None;
        }
        if (Vector2.Distance(point, ClipLayout.CloseCentre) <= ClipLayout.CloseHitRadius)
        {
            return Control.Close;
        }
        var offset = Vector2.Abs(point - ClipLayout.ContinueCentre);
        if (PlayedToEnd && offset.X <= ClipLayout.ContinueSize.X * 0.5f && offset.Y <= ClipLayout.ContinueSize.Y * 0.5f)
        {
            return Control.Continue;
        }
        return Control.None;
    }

    public enum Control
    {
        None,
        Close,
        Continue,
    }
}

/// <summary>Where the clip's controls are, in clip pixels (1920 × 1080, y down).</summary>
internal static class ClipLayout
{
    public static readonly Vector2 CloseCentre = new(1836f, 84f);
    public const float CloseRadius = 46f;
    public const float CloseHitRadius = 58f;
    public static readonly Vector2 ContinueCentre = new(960f, 942f);
    public static readonly Vector2 ContinueSize = new(460f, 120f);
}
