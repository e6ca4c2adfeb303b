using SnackRush.Audio;
using SnackRush.Audio.Synth;

namespace SnackRush.Content;

/// <summary>The clip tables of the scene's sound manager: every effect and track, synthesized once per run and shared by every scene load.</summary>
public static class GameAudio
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Effects = new(CreateEffects);
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Music = new(CreateMusic);
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Extras = new(GameSounds.CreateExtras);

    public static readonly EnumSounds[] PlayedEffects =
    [
        EnumSounds.BUTTON, EnumSounds.GAMEPLAY_CLICK, EnumSounds.COOKER_DONE, EnumSounds.COOKER_BURNED,
        EnumSounds.ORDER_CART_OPEN, EnumSounds.CUSTOMER_SERVED, EnumSounds.LEVEL_START, EnumSounds.LEVEL_COMPLETE,
        EnumSounds.LEVEL_FAIL, EnumSounds.TRASH_BIN,
    ];

    /// <summary>Starts synthesizing on a worker thread, so the clips are ready by the time the scene asks for them.</summary>
    public static void PrepareInBackground() => _ = Task.Run(() => (Effects.Value, Music.Value, Extras.Value));

    /// <summary>Every clip of the run, for a backend that turns them into its own sounds ahead of their first play.</summary>
    public static IEnumerable<AudioClip> AllClips() => Effects.Value.Values.Concat(Music.Value.Values).Concat(Extras.Value.Values);

    /// <summary>The soft "no" of a refused tap, played beside the clip tables.</summary>
    public static AudioClip Refused => Extras.Value[GameSounds.Refused];

    /// <summary>The tick of the keyboard's ring moving on.</summary>
    public static AudioClip FocusMoved => Extras.Value[GameSounds.Focus];

    /// <summary>The chime a tutorial step starts with.</summary>
    public static AudioClip TutorialStep => Extras.Value[GameSounds.TutorialStep];

    public static SoundsContainer[] SoundTable()
    {
        var table = new SoundsContainer[PlayedEffects.Length];
        for (var i = 0; i < table.Length; i++)
        {
            Effects.Value.TryGetValue(PlayedEffects[i].ToString(), out var clip);
            table[i] = new SoundsContainer { m_Type = PlayedEffects[i], m_Sound = clip };
        }
        return table;
    }

    public static MusicContainer[] MusicTable()
    {
        EnumMusic[] tracks = [EnumMusic.MENU, EnumMusic.GAMEPLAY];
        var table = new MusicContainer[tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            Music.Value.TryGetValue(tracks[i].ToString(), out var clip);
            table[i] = new MusicContainer { m_Type = tracks[i], m_Music = clip };
        }
        return table;
    }

    private static IReadOnlyDictionary<string, AudioClip> CreateEffects() => GameSounds.CreateEffects();

    private static IReadOnlyDictionary<string, AudioClip> CreateMusic() => GameSounds.CreateMusic();
}
