namespace SnackRush.UI;

/// <summary>Fits the camera to the screen's aspect once, when the scene is made; other rules use its camera to map world to screen.</summary>
public sealed class CameraManager : Component
{
    public Camera2D? m_MainCamera;

    public static CameraManager? Instance => SingleInstance<CameraManager>.Find();

    protected override void OnCreate() => SetCameraZoomAccordingToAspect();

    public void SetCameraZoomAccordingToAspect()
    {
        if (m_MainCamera is null)
        {
            return;
        }
        var aspect = m_MainCamera.Aspect;
        m_MainCamera.OrthographicSize = aspect switch
        {
            <= 1.8f => 6.5f,
            <= 1.95f => 6.2f,
            <= 2.05f => 5.8f,
            <= 2.15f => 5.5f,
            <= 2.25f => 5.25f,
            <= 2.4f => 5f,
            _ => 6.5f,
        };
    }
}
