namespace SnackRush.Platform;

/// <summary>An audio backend that plays and remembers nothing: for benchmarks and hosts without a sound device.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void Play(AudioSource source) { }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) { }

    public void Stop(AudioSource source) { }

    public void VolumeChanged(AudioSource source) { }

    public bool IsPlaying(AudioSource source) => false;
}
