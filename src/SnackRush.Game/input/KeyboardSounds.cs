using SnackRush.Audio;

namespace SnackRush.Input;

/// <summary>A faint tick each time the keyboard's ring moves on, on the taps' source, when sound is on.</summary>
public sealed class KeyboardSounds : Component
{
    public AudioClip? m_FocusClip;

    private int _moves;

    protected override void OnCreate() => _moves = Engine.Input.Focus.Moves;

    protected override void OnFrame()
    {
        var moves = Engine.Input.Focus.Moves;
        if (moves == _moves)
        {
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
