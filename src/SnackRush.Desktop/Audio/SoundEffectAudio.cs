using Microsoft.Xna.Framework.Audio;
using SnackRush.Platform;

namespace SnackRush.Desktop.Audio;

/// <summary>
/// Plays the game's PCM clips through MonoGame's SoundEffect: one looping-capable voice per source, and one-shots
/// as fire-and-forget instances that overlap freely.
/// </summary>
internal sealed class SoundEffectAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, (SoundEffectInstance Voice, SoundEffect Effect)> _voices = new(ReferenceEqualityComparer.Instance);
    // One stopped voice per sound, made with the sound while menus show and kept when it stops, so starting a voice
    // in play (the level's music) makes no instance.
    private readonly Dictionary<SoundEffect, SoundEffectInstance> _spareVoices = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundEffectInstance> _pausedVoices = [];
    private readonly Queue<AudioClip> _ahead = new();
    private float _volumeBeforePause = 1f;

    /// <summary>Everything holds still (a full-screen advert plays): voices pause where they are, new one-shots are dropped.</summary>
    public bool Paused { get; private set; }

    /// <summary>The sound device, or null (and a note on stdout) when there is none: the game then runs silent.</summary>
    public static IAudioBackend Open(GameClock clock)
    {
        try
        {
            SoundEffect.Initialize();
            return new SoundEffectAudio();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
        {
            Console.WriteLine($"SnackRush: no sound device ({e.GetType().Name}); running silent.");
            return new SilentAudio(clock);
        }
    }

    public void Play(AudioSource source)
    {
        StopVoice(source);
        if (source.Clip is null)
        {
            return;
        }
        try
        {
            var effect = Effect(source.Clip);
            var voice = _spareVoices.Remove(effect, out var spare) ? spare : effect.CreateInstance();
            voice.IsLooped = source.Loop;
            voice.Volume = source.Volume;
            voice.Play();
            _voices[source] = (voice, effect);
            if (Paused)
            {
                voice.Pause();
                _pausedVoices.Add(voice);
            }
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is dropped.
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (Paused)
        {
            return;
        }
        try
        {
            Effect(clip).Play(Math.Clamp(source.Volume * volumeScale, 0f, 1f), 0f, 0f);
        }
        catch (InstancePlayLimitException)
        {
            // As above.
        }
    }

    public void Stop(AudioSource source) => StopVoice(source);

    /// <summary>
    /// Clips to make into sound effects before their first play (a clip's first play copies its samples, megabytes
    /// for a music loop): <see cref="PrepareNext"/> makes one at a time, while menus show.
    /// </summary>
    public void PrepareAhead(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            _ahead.Enqueue(clip);
        }
    }

    /// <summary>
    /// Makes the next clip waiting in <see cref="PrepareAhead"/>, if any; once all are made, fills the sound library's
    /// store of one-shot voices (it makes a voice whenever more one-shots overlap than ever before, in play too).
    /// </summary>
    public void PrepareNext()
    {
        if (_ahead.TryDequeue(out var clip))
        {
            var effect = Effect(clip);
            if (!_spareVoices.ContainsKey(effect))
            {
                _spareVoices.Add(effect, effect.CreateInstance());
            }
            if (_shortest is null || clip.Duration < _shortest.Value.Duration)
            {
                _shortest = (effect, clip.Duration);
            }
            return;
        }
        if (!_oneShotsReady && _shortest is { } shortest)
        {
            _oneShotsReady = true;
            // Silent, all at once: each voice goes back to the library's store when its sound ends.
            for (var i = 0; i < OneShotVoices; i++)
            {
                try
                {
                    shortest.Effect.Play(0f, 0f, 0f);
                }
                catch (InstancePlayLimitException)
                {
                    break;
                }
            }
        }
    }

    // More one-shots than a busy kitchen ever overlaps.
    private const int OneShotVoices = 24;
    private (SoundEffect Effect, float Duration)? _shortest;
    private bool _oneShotsReady;

    public void VolumeChanged(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            voice.Voice.Volume = source.Volume;
        }
    }

    /// <summary>A voice held by <see cref="SetPaused"/> still counts as playing: it goes on where it stopped.</summary>
    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var voice) && voice.Voice.State is SoundState.Playing or SoundState.Paused;

    public void SetPaused(bool paused)
    {
        if (paused == Paused)
        {
            return;
        }
        Paused = paused;
        if (paused)
        {
            // Muting the master volume also silences one-shots already under way, which cannot be paused.
            _volumeBeforePause = SoundEffect.MasterVolume;
            SoundEffect.MasterVolume = 0f;
            foreach (var (voice, _) in _voices.Values)
            {
                if (voice.State == SoundState.Playing)
                {
                    voice.Pause();
                    _pausedVoices.Add(voice);
                }
            }
            return;
        }
        SoundEffect.MasterVolume = _volumeBeforePause;
        foreach (var voice in _pausedVoices)
        {
            if (!voice.IsDisposed && voice.State == SoundState.Paused)
            {
                voice.Resume();
            }
        }
        _pausedVoices.Clear();
    }

    private void StopVoice(AudioSource source)
    {
        if (_voices.Remove(source, out var voice))
        {
            voice.Voice.Stop();
            if (!_spareVoices.TryAdd(voice.Effect, voice.Voice))
            {
                voice.Voice.Dispose();
            }
        }
    }

    private SoundEffect Effect(AudioClip clip)
    {
        if (!_effects.TryGetValue(clip, out var effect))
        {
            var bytes = new byte[clip.Samples.Length * 2];
            Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
            if (!BitConverter.IsLittleEndian)
            {
                for (var i = 0; i < bytes.Length; i += 2)
                {
                    (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
                }
            }
            effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Name = clip.Name };
            _effects.Add(clip, effect);
        }
        return effect;
    }

    public void Dispose()
    {
        foreach (var (voice, _) in _voices.Values)
        {
            voice.Dispose();
        }
        _voices.Clear();
        foreach (var voice in _spareVoices.Values)
        {
            voice.Dispose();
        }
        _spareVoices.Clear();
        foreach (var effect in _effects.Values)
        {
            effect.Dispose();
        }
        _effects.Clear();
    }
}

/// <summary>No sound device: plays nothing and records nothing, but keeps the voices' timing so the game's questions get sensible answers.</summary>
internal sealed class SilentAudio(GameClock clock) : IAudioBackend
{
    private readonly Dictionary<AudioSource, float> _voiceEnds = new(ReferenceEqualityComparer.Instance);

    public void Play(AudioSource source)
    {
        if (source.Clip is null)
        {
            _voiceEnds.Remove(source);
            return;
        }
        _voiceEnds[source] = source.Loop ? float.PositiveInfinity : clock.Time + source.Clip.Duration;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) { }

    public void Stop(AudioSource source) => _voiceEnds.Remove(source);

    public void VolumeChanged(AudioSource source) { }

    public bool IsPlaying(AudioSource source) => _voiceEnds.TryGetValue(source, out var end) && clock.Time < end;
}
