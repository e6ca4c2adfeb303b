namespace SnackRush.Platform;

/// <summary>One thing a source was asked to play.</summary>
public readonly record struct PlayedSound(AudioSource Source, AudioClip Clip, bool OneShot, float Volume, float Time);

/// <summary>The headless audio backend: plays nothing, remembers everything (tests read <see cref="Played"/>).</summary>
public sealed class RecordingAudio(GameClock clock) : IAudioBackend
{
    private readonly Dictionary<AudioSource, float> _voiceEnds = [];

    public List<PlayedSound> Played { get; } = [];

    public void Play(AudioSource source)
    {
        if (source.Clip is null)
        {
            _voiceEnds.Remove(source);
            return;
        }
        Played.Add(new PlayedSound(source, source.Clip, false, source.Volume, clock.Time));
        _voiceEnds[source] = source.Loop ? float.PositiveInfinity : clock.Time + source.Clip.Duration;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Played.Add(new PlayedSound(source, clip, true, source.Volume * volumeScale, clock.Time));

    public void Stop(AudioSource source) => _voiceEnds.Remove(source);

    public void VolumeChanged(AudioSource source) { }

    public bool IsPlaying(AudioSource source) => _voiceEnds.TryGetValue(source, out var end) && clock.Time < end;
}
