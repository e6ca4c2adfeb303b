namespace SnackRush.Audio;

/// <summary>One entry of the music table: a track by kind.</summary>
public sealed class MusicContainer
{
    public EnumMusic m_Type;

    public AudioClip? m_Music;
}

/// <summary>One entry of the effects table: a clip by kind.</summary>
public sealed class SoundsContainer
{
    public EnumSounds m_Type;

    public AudioClip? m_Sound;
}
