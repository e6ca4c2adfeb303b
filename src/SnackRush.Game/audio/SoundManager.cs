namespace SnackRush.Audio;

/// <summary>An older audio component the scene still carries; all audio behaviour is <see cref="SoundsManager"/>'s.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Instance => SingleInstance<SoundManager>.Find();

    public void OnBtnMusicClick(bool isToggle) => _ = isToggle;

    public void OnBtnSoundClick(bool isToggle) => _ = isToggle;

    public void OnslidrChangeMusicSoundVolume(int MusicSound) => _ = MusicSound;

    public void SetVolumeMusicSound() { }
}
