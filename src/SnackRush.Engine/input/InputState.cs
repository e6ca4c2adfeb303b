using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// Pointer and keyboard as the game sees them. Hosts queue raw events at any time; at the start of a frame
/// <see cref="Dispatch"/> applies them in order, gives presses to the UI first, then to the topmost tappable sprite.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _queue = new();
    private readonly List<Key> _keysThisFrame = [];
    private Component? _pressedUi;
    private ITapTarget? _pressedSprite;
    private Vector2 _lastFramePointer;

    /// <summary>Pointer position in screen pixels (y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down during this frame.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>The pointer went up during this frame.</summary>
    public bool PointerWentUp { get; private set; }

    /// <summary>The tappable sprite the pointer is over, for the hover look; null over UI or nothing.</summary>
    public ITapTarget? HoveredTapTarget { get; private set; }

    /// <summary>Taps delivered to sprites since start (a test's witness that a click went through).</summary>
    public int TapsDelivered { get; private set; }

    /// <summary>Where the keyboard points, and the ring that shows it.</summary>
    public KeyboardFocus Focus { get; } = new();

    public void QueuePointerMove(Vector2 screen) => _queue.Enqueue(new InputEvent(InputEventKind.Move, screen, default));

    /// <summary>The pointer left the window: nothing is hovered until it moves back in.</summary>
    public void QueuePointerLeft() => _queue.Enqueue(new InputEvent(InputEventKind.Left, default, default));

    /// <summary>False once the pointer has left the window, until it moves again.</summary>
    public bool PointerInside { get; private set; } = true;

    public void QueuePointerDown(Vector2 screen) => _queue.Enqueue(new InputEvent(InputEventKind.Down, screen, default));

    public void QueuePointerUp(Vector2 screen) => _queue.Enqueue(new InputEvent(InputEventKind.Up, screen, default));

    public void QueueKey(Key key) => _queue.Enqueue(new InputEvent(InputEventKind.Key, default, key));

    public bool WasPressed(Key key) => _keysThisFrame.Contains(key);

    /// <summary>Raised for each key of the frame as the input is dispatched (before the frame steps), so what answers keys can sleep between them.</summary>
    public event Action? KeyPressed;

    /// <summary>Touches this frame: 1 while the pointer is held or was lifted this frame, else 0.</summary>
    public int TouchCount => PointerHeld || PointerWentUp ? 1 : 0;

    /// <summary>The pointer as a touch; valid for an index below <see cref="TouchCount"/>.</summary>
    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "There are only " + TouchCount + " touches this frame.");
        }
        var phase = Phase();
        return new Touch(PointerPosition, phase == TouchPhase.Began ? Vector2.Zero : PointerPosition - _lastFramePointer, phase);
    }

    // A press and release within one frame reads as a touch that ended; no frame ever saw it held.
    private TouchPhase Phase() => PointerWentUp ? TouchPhase.Ended
        : PointerWentDown ? TouchPhase.Began
        : PointerPosition != _lastFramePointer ? TouchPhase.Moved
        : TouchPhase.Stationary;

    /// <summary>While it is capturing, pointer and key events go to it and the scene sees none (a full-screen advert).</summary>
    public IInputCapture? Capture { get; set; }

    internal void Dispatch(Scene scene, IStepProfiler? profiler = null)
    {
        PointerWentDown = false;
        PointerWentUp = false;
        _lastFramePointer = PointerPosition;
        _keysThisFrame.Clear();
        var pointerEvents = false;
        while (_queue.Count > 0)
        {
            var input = _queue.Dequeue();
            if (Capture is { IsCapturing: true } capture)
            {
                Divert(capture, input, scene.Engine.ViewportSize);
                continue;
            }
            pointerEvents |= input.Kind != InputEventKind.Key;
            switch (input.Kind)
            {
                case InputEventKind.Move:
                    PointerPosition = input.Position;
                    PointerInside = true;
                    break;
                case InputEventKind.Left:
                    PointerInside = false;
                    break;
                case InputEventKind.Down:
                    PointerPosition = input.Position;
                    PointerHeld = true;
                    PointerInside = true;
                    PointerWentDown = true;
                    Press(scene);
                    break;
                case InputEventKind.Up:
                    PointerPosition = input.Position;
                    PointerHeld = false;
                    PointerWentUp = true;
                    Release(scene);
                    break;
                case InputEventKind.Key:
                    _keysThisFrame.Add(input.Key);
                    Focus.KeyPressed(scene, this, input.Key);
                    KeyPressed?.Invoke();
                    break;
            }
        }
        DragSlider(scene);
        profiler?.PhaseDone(StepPhase.InputEvents);
        var newScene = !ReferenceEquals(scene, _hoverScene);
        if (!newScene && !pointerEvents && _hoverRest.Holds(HoveredTapTarget))
        {
            // Nothing the hover depends on changed: it stands, and so does its look.
            _hoverRest.Frames++;
        }
        else
        {
            _hoverScene = scene;
            _hover.Update(scene, PointerPosition, PointerInside, pointerEvents, ref _hoverRest);
            ShowHover(scene, newScene);
        }
        profiler?.PhaseDone(StepPhase.Hover);
        Focus.AfterInput(scene, _pressedUi as UiButton);
        profiler?.PhaseDone(StepPhase.Focus);
    }

    /// <summary>A released tap on <paramref name="target"/>, from the pointer or from the keyboard: one path for both.</summary>
    internal void DeliverTap(ITapTarget target)
    {
        TapsDelivered++;
        target.OnTapReleased();
    }

    private readonly PointerHover _hover = new();
    private HoverRest _hoverRest = new() { Version = -1 };
    private Scene? _hoverScene;
    private UiButton? _hoveredButton;

    private static void Divert(IInputCapture capture, InputEvent input, Vector2 viewport)
    {
        switch (input.Kind)
        {
            case InputEventKind.Move:
                capture.PointerMoved(input.Position, viewport);
                break;
            case InputEventKind.Down:
                capture.PointerDown(input.Position, viewport);
                break;
            case InputEventKind.Up:
                capture.PointerUp(input.Position, viewport);
                break;
            case InputEventKind.Key:
                capture.KeyPressed(input.Key);
                break;
        }
    }

    private void Press(Scene scene)
    {
        Focus.PointerPressed();
        _pressedUi = PointerHits.TopmostUi(scene, PointerPosition);
        _pressedSprite = null;
        if (_pressedUi is UiButton button)
        {
            button.Pressed = true;
        }
        else if (_pressedUi is Slider slider)
        {
            slider.Dragging = true;
        }
        else if (_pressedUi is null)
        {
            _pressedSprite = PointerHits.TopmostTapTarget(scene, PointerPosition);
        }
    }

    private void Release(Scene scene)
    {
        var ui = _pressedUi;
        var sprite = _pressedSprite;
        _pressedUi = null;
        _pressedSprite = null;

        if (ui is UiButton button)
        {
            button.Pressed = false;
            if (PointerHits.TopmostUi(scene, PointerPosition) == button)
            {
                button.Click();
            }
        }
        else if (ui is Slider slider)
        {
            slider.Dragging = false;
        }
        else if (sprite != null && PointerHits.TopmostTapTarget(scene, PointerPosition) == sprite)
        {
            DeliverTap(sprite);
        }
    }

    private void DragSlider(Scene scene)
    {
        if (_pressedUi is Slider { IsDestroyed: false } slider && PointerHeld)
        {
            var canvas = PointerHits.CanvasOf(slider.Owner);
            var rect = slider.Owner.GetComponent<UiRect>();
            if (canvas != null && rect != null)
            {
                var point = canvas.ScreenToCanvas(PointerPosition);
                var width = rect.Size.X * slider.Owner.LossyScale.X;
                var left = slider.Owner.Position.X - (width * 0.5f);
                slider.Value = width <= 0 ? slider.Value : (point.X - left) / width;
            }
        }
        _ = scene;
    }

    private void ShowHover(Scene scene, bool newScene)
    {
        var button = _hover.Ui as UiButton;
        if (!ReferenceEquals(button, _hoveredButton) || newScene)
        {
            // Every button's flag is set only when the hovered one changes.
            _hoveredButton = button;
            PointerHits.SetHoveredButton(scene, button);
        }
        HoveredTapTarget = _hover.TapTarget;
    }

    private enum InputEventKind
    {
        Move,
        Left,
        Down,
        Up,
        Key,
    }

    private readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key);
}
