/*
 * Checks the synthesised sound clips as raw 16-bit samples: names, durations, peaks, faded ends,
 * relative loudness and the seam of the music loops. Effects and music are built once into static
 * dictionaries that the tests only read, while the extra sounds are built inside their own test.
 * Peak and ActiveRmsDb turn samples into the figures compared, and a second build of the clips
 * shows that synthesis is repeatable.
 */
using SnackRush.Audio.Synth;

namespace SnackRush.Tests.Audio;

public class SynthTests
{
    /// <summary>-1 dBFS in 16-bit steps.</summary>
    private const int PeakLimit = 29204;

    private static readonly IReadOnlyDictionary<string, AudioClip> Effects = GameSounds.CreateEffects();
    private static readonly IReadOnlyDictionary<string, AudioClip> Music = GameSounds.CreateMusic();

    /// <summary>
    /// Rows hold the name and the shortest and longest length in seconds. The names double as the
    /// full list of expected effects, so a new effect needs a row here.
    /// </summary>
    public static TheoryData<string, float, float> EffectLengths => new()
    {
        { "BUTTON", 0.1f, 1.5f },
        { "GAMEPLAY_CLICK", 0.1f, 1.5f },
        { "COOKER_DONE", 0.1f, 1.5f },
        { "COOKER_BURNED", 0.1f, 1.5f },
        { "ORDER_CART_OPEN", 0.1f, 1.5f },
        { "CUSTOMER_SERVED", 0.1f, 1.5f },
        { "LEVEL_START", 0.1f, 1.5f },
        { "LEVEL_COMPLETE", 1.5f, 2.5f },
        { "LEVEL_FAIL", 0.1f, 1.5f },
        { "TRASH_BIN", 0.1f, 1.5f },
    };

    /// <summary>The soft "no" of a refused tap, the chime of a tutorial step and the tick of the keyboard's ring.</summary>
    [Theory]
    [InlineData(GameSounds.Refused, 0.2f, 0.5f)]
    [InlineData(GameSounds.TutorialStep, 0.3f, 0.8f)]
    [InlineData(GameSounds.Focus, 0.03f, 0.12f)]
    public void A_sound_beside_the_tables_is_short_unclipped_and_quieter_than_every_effect(string name, float shortest, float longest)
    {
        var clip = GameSounds.CreateExtras()[name];

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Duration, shortest, longest);
        // The lower bound of 1 rejects a silent clip, whose loudness of negative infinity would
        // pass the softness check below.
        Assert.InRange(Peak(clip.Samples), 1, PeakLimit);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 100);
        Assert.All(Effects.Values, effect => Assert.True(ActiveRmsDb(clip) < ActiveRmsDb(effect) - 3.0, $"{name} is not clearly softer than {effect.Name}"));
    }

    [Theory]
    [MemberData(nameof(EffectLengths))]
    public void An_effect_has_its_name_and_length_and_neither_clips_nor_clicks(string name, float shortest, float longest)
    {
        var clip = Effects[name];

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Duration, shortest, longest);
        Assert.InRange(Peak(clip.Samples), 1, PeakLimit);

        // Faded ends: the first and last samples sit at silence, not on a step.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 100);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 100);
    }

    /// <summary>
    /// Both sides are sorted, so order is free but a missing or additional name fails.
    /// </summary>
    [Fact]
    public void There_are_exactly_the_effects_the_game_plays() =>
        Assert.Equal(EffectLengths.Select(row => (string)row[0]).Order(), Effects.Keys.Order());

    /// <summary>
    /// The limit is measured from the mean of the decibel values, so two effects on opposite sides
    /// of it can be up to 6 dB apart.
    /// </summary>
    [Fact]
    public void Effects_are_within_3_dB_of_each_other()
    {
        var loudness = Effects.Values.ToDictionary(clip => clip.Name, ActiveRmsDb);
        var mean = loudness.Values.Average();

        Assert.All(loudness, pair => Assert.True(Math.Abs(pair.Value - mean) <= 3.0, $"{pair.Key}: {pair.Value:F1} dB against a mean of {mean:F1} dB"));
    }

    [Theory]
    [InlineData("MENU")]
    [InlineData("GAMEPLAY")]
    public void A_music_loop_is_long_stereo_unclipped_and_joins_without_a_step(string name)
    {
        var clip = Music[name];

        Assert.Equal((name, 2), (clip.Name, clip.Channels));
        Assert.InRange(clip.Duration, 20f, 40f);
        Assert.InRange(Peak(clip.Samples), 1, PeakLimit);

        var frames = clip.Samples.Length / 2;
        for (var channel = 0; channel < 2; channel++)
        {
            // Wraps frame numbers round the loop, adding frames because % keeps the minus sign.
            // With 1000 frames, At(-1) becomes frame 999 and reads sample 1998 plus the channel.
            int At(int frame) => clip.Samples[(((frame % frames) + frames) % frames * 2) + channel];

            // The step across the seam is compared with the steps around it, which are ordinary music.
            var seam = Math.Abs(At(0) - At(-1));
            // Covers steps -64 to 63. Step 0 is the seam itself and must stay out, or the
            // comparison could never fail.
            var around = Enumerable.Range(-64, 128).Where(f => f != 0).Max(f => Math.Abs(At(f) - At(f - 1)));
            Assert.True(seam <= around, $"{name} channel {channel}: seam step {seam}, largest step around it {around}");
        }
    }

    [Fact]
    public void Every_clip_is_the_same_on_every_start()
    {
        var effects = GameSounds.CreateEffects();
        var music = GameSounds.CreateMusic();

        Assert.All(Effects.Values.Concat(Music.Values), clip =>
        {
            var again = effects.TryGetValue(clip.Name, out var effect) ? effect : music[clip.Name];
            Assert.True(clip.Samples.AsSpan().SequenceEqual(again.Samples), $"{clip.Name} differs between runs");
        });
    }

    /// <summary>
    /// Widens to int first, because Math.Abs throws on the short value -32768.
    /// </summary>
    private static int Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample));

    /// <summary>Plain RMS in dBFS over the 50 ms blocks within 20 dB of the loudest one.</summary>
    private static double ActiveRmsDb(AudioClip clip)
    {
        // A block is counted in samples over all channels: 2205 for mono at 44100 Hz, 4410 for
        // stereo.
        var block = clip.SampleRate * clip.Channels / 20;
        var powers = clip.Samples.Chunk(block).Select(chunk => chunk.Average(s => (double)s * s)).ToArray();
        // Powers are squared amplitudes, so 20 dB is a factor of 100. The gate keeps quiet tails
        // and pauses from lowering the figure.
        var gate = powers.Max() / 100.0;
        return 10.0 * Math.Log10(powers.Where(p => p >= gate).Average() / (32768.0 * 32768.0));
    }
}
