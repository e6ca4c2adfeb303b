using SnackRush.UI;

namespace SnackRush.Audio;

/// <summary>
/// Plays the music and the effects on five sources (music; kitchen machines; taps and buttons; customers; level
/// events), honouring the two switches and volumes, and serves the settings controls.
/// </summary>
public sealed class SoundsManager : Component
{
    public MusicContainer[] m_Musics = [];

    public SoundsContainer[] m_Sounds = [];

    public AudioSource? m_MusicSource;

    public AudioSource? m_SoundSourceCookerDone;

    public AudioSource? m_SoundSourceGamplayClick;

    public AudioSource? m_SoundSourceCustomers;

    public AudioSource? m_SoundSourceLevelSounds;

    public static SoundsManager Instance => SingleInstance<SoundsManager>.Get();

    /// <summary>Plays an effect once on <paramref name="audioSource"/>; <paramref name="clip"/> is used only for FROM_PARAMETER.</summary>
    public void PlaySound(EnumSounds enumSound, AudioSource? audioSource, AudioClip? clip = null)
    {
        if (!GlobalInfo.g_SoundOn)
        {
            ClearEffectClips();
            return;
        }
        if (audioSource is null)
        {
            return;
        }
        audioSource.Clip = enumSound == EnumSounds.FROM_PARAMETER ? clip : GetSound(enumSound);
        audioSource.PlayOneShot(audioSource.Clip);
    }

    public void PlayMusic(EnumMusic enumMusic, AudioClip? clip = null)
    {
        if (m_MusicSource is null)
        {
            return;
        }
        if (!GlobalInfo.g_MusicOn)
        {
            StopMusic();
            return;
        }
        switch (enumMusic)
        {
            case EnumMusic.NONE:
                StopMusic();
                break;
            case EnumMusic.MENU or EnumMusic.GAMEPLAY:
                var track = GetMusic(enumMusic);
                if (track == m_MusicSource.Clip)
                {
                    return; // the same track goes on without restarting
                }
                m_MusicSource.Clip = track;
                StartMusic();
                break;
            case EnumMusic.FROM_PARAMETER:
                m_MusicSource.Clip = clip;
                StartMusic();
                break;
        }
    }

    public AudioClip? GetSound(EnumSounds enumSound)
    {
        foreach (var entry in m_Sounds)
        {
            if (entry.m_Type == enumSound)
            {
                return entry.m_Sound;
            }
        }
        return null;
    }

    public AudioClip? GetMusic(EnumMusic enumMusic)
    {
        foreach (var entry in m_Musics)
        {
            if (entry.m_Type == enumMusic)
            {
                return entry.m_Music;
            }
        }
        return null;
    }

    /// <summary>Loops an effect on a source unless that source already holds it.</summary>
    public void PlayLoopSound(EnumSounds enumSound, AudioSource? source)
    {
        var clip = GetSound(enumSound);
        if (source is null || source.Clip == clip)
        {
            return;
        }
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    public void OnBtnMusicClick(bool isToggle)
    {
        if (!isToggle)
        {
            return;
        }
        GlobalInfo.g_MusicOn = !GlobalInfo.g_MusicOn;
        PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.MusicOnOff);
        ShowSwitch(UIManagerOrNull?.m_BtnMusic, GlobalInfo.g_MusicOn);
        SetVolumeMusicSound();
    }

    public void OnBtnSoundClick(bool isToggle)
    {
        if (!isToggle)
        {
            return;
        }
        GlobalInfo.g_SoundOn = !GlobalInfo.g_SoundOn;
        PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.SoundOnOff);
        ShowSwitch(UIManagerOrNull?.m_BtnSound, GlobalInfo.g_SoundOn);
        SetVolumeMusicSound();
    }

    /// <summary>A slider moved: 0 is the music slider, 1 the sound slider.</summary>
    public void OnslidrChangeMusicSoundVolume(int MusicSound)
    {
        var ui = UIManagerOrNull;
        if (MusicSound == 0 && ui?.m_SldrMusic is { } music)
        {
            GlobalInfo.g_MusicVolume = music.Value;
            PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.MusicVol);
        }
        else if (MusicSound == 1 && ui?.m_SldrSound is { } sound)
        {
            GlobalInfo.g_SoundVolume = sound.Value;
            PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.SoundVol);
        }
        SetVolumeMusicSound();
    }

    public void SetVolumeMusicSound()
    {
        SetVolume(m_MusicSource, GlobalInfo.g_MusicOn ? GlobalInfo.g_MusicVolume : 0f);
        var effects = GlobalInfo.g_SoundOn ? GlobalInfo.g_SoundVolume : 0f;
        SetVolume(m_SoundSourceCookerDone, effects);
        SetVolume(m_SoundSourceCustomers, effects);
        SetVolume(m_SoundSourceGamplayClick, effects);
        SetVolume(m_SoundSourceLevelSounds, effects);
    }

    /// <summary>Start-up: 0.1 s after the saved settings load, shows them on the controls, then applies them a frame later.</summary>
    public IEnumerator<Wait> SetSoundsFromPlayerPrefs()
    {
        yield return Wait.ForSeconds(0.1f);
        var ui = UIManagerOrNull;
        if (ui != null)
        {
            // The controls show what was loaded; storing it again would overwrite a saved value the load could not use.
            ui.m_SldrMusic?.SetValueWithoutNotify(GlobalInfo.g_MusicVolume);
            ui.m_SldrSound?.SetValueWithoutNotify(GlobalInfo.g_SoundVolume);
            ShowSwitch(ui.m_BtnMusic, GlobalInfo.g_MusicOn);
            ShowSwitch(ui.m_BtnSound, GlobalInfo.g_SoundOn);
        }
        yield return Wait.NextFrame;
        SetVolumeMusicSound();
    }

    private static UIManager? UIManagerOrNull => SingleInstance<UIManager>.Find();

    /// <summary>Exactly one of the switch's two children shows: the first while on, the second while off.</summary>
    private static void ShowSwitch(SceneObject? button, bool on)
    {
        if (button is null || button.ChildCount < 2)
        {
            return;
        }
        button.GetChild(0).SetActive(on);
        button.GetChild(1).SetActive(!on);
    }

    private void ClearEffectClips()
    {
        ClearClip(m_SoundSourceCookerDone);
        ClearClip(m_SoundSourceCustomers);
        ClearClip(m_SoundSourceGamplayClick);
        ClearClip(m_SoundSourceLevelSounds);
    }

    private void StopMusic()
    {
        m_MusicSource!.Clip = null;
        m_MusicSource.Stop();
    }

    private void StartMusic()
    {
        m_MusicSource!.Loop = true;
        m_MusicSource.Play();
    }

    private static void ClearClip(AudioSource? source)
    {
        if (source != null)
        {
            source.Clip = null;
        }
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source != null)
        {
            source.Volume = volume;
        }
    }
}
