namespace SnackRush.Platform;

/// <summary>Where audio sources send their sound: the sound device on the desktop, a recorder headless.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's own voice (replacing what it played) with its clip, volume and looping.</summary>
    void Play(AudioSource source);

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing; one-shots overlap.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    void Stop(AudioSource source);

    /// <summary>The source's volume changed: running voices follow it.</summary>
    void VolumeChanged(AudioSource source);

    bool IsPlaying(AudioSource source);
}
