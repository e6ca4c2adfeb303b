using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// Tells the scene's focus listeners when the window gains or loses focus. The window reports it at any time; the
/// listeners hear it once, in the next frame, before the scene steps.
/// </summary>
internal sealed class FocusRelay
{
    private readonly List<IFocusListener> _listeners = [];
    private bool? _pending;

    public void WindowFocused() => _pending = true;

    public void WindowUnfocused() => _pending = false;

    public void Deliver(Engine engine)
    {
        if (_pending is not { } focused)
        {
            return;
        }
        _pending = null;
        _listeners.Clear();
        engine.Scene.FindAll(_listeners);
        for (var i = 0; i < _listeners.Count; i++)
        {
            if (_listeners[i] is not Component { IsActiveAndEnabled: false })
            {
                _listeners[i].OnWindowFocusChanged(focused);
            }
        }
    }
}
