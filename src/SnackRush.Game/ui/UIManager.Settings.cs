namespace SnackRush.UI;

public sealed partial class UIManager
{
    /// <summary>Music volume slider of the settings.</summary>
    public Slider? m_SldrMusic;

    /// <summary>Sound-effects volume slider of the settings.</summary>
    public Slider? m_SldrSound;

    /// <summary>Music switch; its first child shows while music is on, its second while off.</summary>
    public SceneObject? m_BtnMusic;

    /// <summary>Sound switch; its first child shows while effects are on, its second while off.</summary>
    public SceneObject? m_BtnSound;
}
