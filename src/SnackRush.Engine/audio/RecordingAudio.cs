namespace SnackRush.Platform;

/// <summary>One thing a source was asked to play.</summary>
public readonly record struct PlayedSound(AudioSource Source, AudioClip Clip, bool OneShot, float Volume, float Time);

/// <summary>
/// The headless audio backend: plays nothing, remembers the newest plays (tests read <see cref="Played"/>). It keeps
/// at most <see cref="Keep"/> of them, dropping the older half when full, so a long headless run does not hold every
/// scene it ever played a sound from.
/// </summary>
public sealed class RecordingAudio(GameClock clock, int keep = RecordingAudio.DefaultKeep) : IAudioBackend
{
    public const int DefaultKeep = 64;

    // Made at their full size, so the first plays of a game (in its first level) allocate nothing.
    private readonly Dictionary<AudioSource, float> _voiceEnds = new(64);

    /// <summary>The newest plays, oldest first.</summary>
    public List<PlayedSound> Played { get; } = new(keep > 1 ? keep : DefaultKeep);

    /// <summary>How many plays are kept at most; raise it for a test that reads a long stretch of play.</summary>
    public int Keep { get; set; } = keep > 1 ? keep : throw new ArgumentOutOfRangeException(nameof(keep), "at least 2 plays are kept");

    public void Play(AudioSource source)
    {
        if (source.Clip is null)
        {
            _voiceEnds.Remove(source);
            return;
        }
        Record(new PlayedSound(source, source.Clip, false, source.Volume, clock.Time));
        _voiceEnds[source] = source.Loop ? float.PositiveInfinity : clock.Time + source.Clip.Duration;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Record(new PlayedSound(source, clip, true, source.Volume * volumeScale, clock.Time));

    public void Stop(AudioSource source) => _voiceEnds.Remove(source);

    public void VolumeChanged(AudioSource source) { }

    public bool IsPlaying(AudioSource source) => _voiceEnds.TryGetValue(source, out var end) && clock.Time < end;

    private void Record(PlayedSound sound)
    {
        if (Played.Count >= Keep)
        {
            // Dropping half at a time keeps recording O(1) on average and allocation-free.
            Played.RemoveRange(0, Played.Count - (Keep / 2));
        }
        Played.Add(sound);
    }
}
