using SnackRush.Audio;

namespace SnackRush.Input;

/// <summary>A faint tick each time the keyboard's ring moves on, on the taps' source, when sound is on.</summary>
public sealed class KeyboardSounds : Component
{
    public AudioClip? m_FocusClip;

    private int _moves;
    private Action? _wake;

    protected override void OnCreate()
    {
        var focus = Engine.Input.Focus;
        _moves = focus.Moves;
        _wake = WakeFrameSteps;
        focus.Moved += _wake;
    }

    protected override void OnDestroyed() => Engine.Input.Focus.Moved -= _wake;

    protected override void OnFrame()
    {
        var moves = Engine.Input.Focus.Moves;
        if (moves == _moves)
        {
            // Silent until the ring moves again.
            SleepFrameSteps();
            return;
        }
        _moves = moves;
        var source = SingleInstance<SoundsManager>.Find()?.m_SoundSourceGamplayClick;
        if (GlobalInfo.g_SoundOn && source != null && m_FocusClip != null)
        {
            source.PlayOneShot(m_FocusClip);
        }
    }
}
