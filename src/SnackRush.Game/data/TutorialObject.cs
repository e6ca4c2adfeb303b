using SnackRush.Platform;

namespace SnackRush.Data;

/// <summary>One tutorial step. A value record.</summary>
public sealed class TutorialObject
{
    /// <summary>The kind of tap the step teaches.</summary>
    public enumInputTypes m_Type;

    /// <summary>Brought in front of the dimming layer and pointed at.</summary>
    public SpriteRenderer? m_SpriteObj;

    /// <summary>The one object whose tap completes the step.</summary>
    public SceneObject? m_ObjectToClick;

    /// <summary>A copy sharing the scene things it points at.</summary>
    public TutorialObject Copy() => (TutorialObject)MemberwiseClone();
}
