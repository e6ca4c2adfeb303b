namespace SnackRush.Audio.Synth;

/// <summary>
/// Every sound of the game, synthesized at start-up: the same samples on every run. Effects are mono, the music
/// loops stereo, all 16-bit at 44.1 kHz.
/// </summary>
public static class GameSounds
{
    /// <summary>The effects, keyed by their <see cref="EnumSounds"/> names.</summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateEffects() => SoundEffects.CreateAll();

    /// <summary>The name of the soft "no" a refused tap plays; it is not one of the <see cref="EnumSounds"/> effects.</summary>
    public const string Refused = SoundEffects.RefusedName;

    /// <summary>The name of the tick the keyboard's ring makes when it moves.</summary>
    public const string Focus = SoundEffects.FocusName;

    /// <summary>The name of the chime a tutorial step starts with; not one of the <see cref="EnumSounds"/> effects.</summary>
    public const string TutorialStep = SoundEffects.TutorialStepName;

    /// <summary>Effects played beside the sound tables, by name (<see cref="Refused"/>, <see cref="TutorialStep"/>, <see cref="Focus"/>).</summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateExtras() => SoundEffects.CreateExtras();

    /// <summary>The music loops, keyed by their <see cref="EnumMusic"/> names ("MENU", "GAMEPLAY").</summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateMusic() => MusicTracks.CreateAll();
}
