namespace SnackRush.Platform;

/// <summary>
/// A component that wants to know when the game window gains or loses focus (to pause play). The desktop host calls
/// every active one in the scene, before the next frame step; headless nothing calls it.
/// </summary>
public interface IFocusListener
{
    void OnWindowFocusChanged(bool focused);
}
