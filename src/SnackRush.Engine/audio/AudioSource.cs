namespace SnackRush.Platform;

/// <summary>A place sounds are played from: a clip, a volume and looping for its own voice, plus overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (Created)
            {
                Engine.Audio.VolumeChanged(this);
            }
        }
    }

    public bool IsPlaying => Engine.Audio.IsPlaying(this);

    public void Play() => Engine.Audio.Play(this);

    public void Stop() => Engine.Audio.Stop(this);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip != null)
        {
            Engine.Audio.PlayOneShot(this, clip, volumeScale);
        }
    }

    protected override void OnDestroyed() => Engine.Audio.Stop(this);
}
